/*
 * Maps keys of the preference store to typed game state and settles, key by key, whether a value
 * out of range is clamped, replaced, ignored or passed on with a logged error. Getters mostly go
 * through the guarded readers such as ReadClamped and ReadNoted, while setters mostly end in
 * StoreInt or StoreText, which write and then flush. A range often stands in both getter and
 * setter, and the two must change together. ProgressMark digests many of these getters, so those
 * must stay free of writes, and a changed default can make an already confirmed store look
 * unconfirmed.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

/// <summary>
/// Typed access to every persistent value. Holds nothing itself: each call reads or writes the preference store.
/// Every setter flushes at once, except IncrementCurrentSignDay, SetWheelTicket and SetScratchRewardCashNeedTime,
/// which ride on the next flush.
/// </summary>
public static partial class VN_Save
{
    /// <summary>
    /// Inclusive limit used on both the write and the read: SetCash(10500) stores 9998, and a 10500
    /// already in the store reads as 9998 and is reported.
    /// </summary>
    public const int MaxCash = 9998;

    // ---- start-up and identity ----

    public static int GetPackLoading() => ReadNoted("VN_PACK_LOADING", 0, static v => v is 0 or 1 or 2 or 12 or 22);
    /// <summary>
    /// Stored unchecked. The getter still returns a value outside its list, but logs it as out of
    /// range, so a new state must be added to that list as well.
    /// </summary>
    public static void SetPackLoading(int v) => StoreInt("VN_PACK_LOADING", v);

    /// <summary>
    /// The default shows for an absent key, while a stored empty text reads back as empty.
    /// IsShortAppId accepts this exact word, so the two must stay the same.
    /// </summary>
    public static string GetAppId() => StoredText("VN_APP_ID", "NoId");
    public static void SetAppId(string v) => StoreText("VN_APP_ID", v);

    /// <summary>Nothing writes this key; it stays at the installed build's number.</summary>
    public static int GetVersion() => StoredInt("VN_Version", 16);

    /// <summary>
    /// The pattern only decides whether an error is logged; the stored number is returned either
    /// way. A new panel type has to be added here, or each store holding it reports a refused
    /// value.
    /// </summary>
    public static int GetGamePanel() => ReadNoted("VN_GamePanel", 1, static v =>
        v is (int)VN_GamePanelType.ScratchPanel or (int)VN_GamePanelType.DicePanel or (int)VN_GamePanelType.SlotsPanel or (int)VN_GamePanelType.PlayCard);
    public static void SetGamePanel(int v) => StoreInt("VN_GamePanel", v);

    public static string GetMediaSource() => StoredText("MediaSource", "NoMedia");
    public static void SetMediaSource(string v) => StoreText("MediaSource", v);

    // ---- currencies ----

    public static int GetGold() => ReadNotNegative("VN_Gold", 0);
    public static void SetGold(int v) => StoreInt("VN_Gold", NotNegative(v));

    public static int GetCash() => ReadClamped("VN_Cash", 0, 0, MaxCash);
    public static void SetCash(int v) => StoreInt("VN_Cash", Math.Clamp(v, 0, MaxCash));

    /// <summary>
    /// The bounds are written twice. If only the setter were widened, a stored 120 would still read
    /// back as 99 and be reported as out of range.
    /// </summary>
    public static int GetDebris() => ReadClamped("VN_Debris", 0, 0, 99);
    public static void SetDebris(int v) => StoreInt("VN_Debris", Math.Clamp(v, 0, 99));

    /// <summary>
    /// Read without a range check, and the setter accepts a lower value too. For this count the
    /// rule that it only rises is kept by Raise in the sync code, not here.
    /// </summary>
    public static int GetCashTimes() => StoredInt("VN_CashTimes", 0);
    public static void SetCashTimes(int v) => StoreInt("VN_CashTimes", v);

    public static int GetDiceToken() => ReadClamped("VN_DiceToken", 0, 0, 98);
    public static void SetDiceToken(int v) => StoreInt("VN_DiceToken", Math.Clamp(v, 0, 98));

    public static int GetSpecialToken777() => ReadClamped("VN_SpecialToken777", 0, 0, 148);
    public static void SetSpecialToken777(int v) => StoreInt("VN_SpecialToken777", Math.Clamp(v, 0, 148));

    public static int GetSpecialTokenFruits() => ReadClamped("VN_SpecialTokenFruits", 0, 0, 198);
    public static void SetSpecialTokenFruits(int v) => StoreInt("VN_SpecialTokenFruits", Math.Clamp(v, 0, 198));

    public static int GetSlotsToken() => ReadClamped("VN_SlotsToken", 0, 0, 4999999);
    public static void SetSlotsToken(int v) => StoreInt("VN_SlotsToken", Math.Clamp(v, 0, 4999999));

    // ---- sign-in ----

    public static int GetCurrentSignDay() => ReadCount("VN_CurrentSignDay");
    /// <summary>No flush: persisted by the next setter that flushes.</summary>
    public static void IncrementCurrentSignDay() => PlayerPrefs.SetInt("VN_CurrentSignDay", GetCurrentSignDay() + 1);

    /// <summary>
    /// One character per sign-in day, seven in all, which is the form IsSignState demands of a
    /// restored text. The setter does not check length or characters, so the caller must keep them.
    /// </summary>
    public static string GetSignState() => StoredText("VN_SignState", "0000000");
    public static void SetSignState(string v) => StoreText("VN_SignState", v);

    // ---- settings and flags ----

    public static bool GetMusicOn() => ReadFlag("VN_MusicOn", 1);
    public static void SetMusicOn(bool v) => StoreBool("VN_MusicOn", v);

    public static bool GetSoundOn() => ReadFlag("VN_SoundOn", 1);
    public static void SetSoundOn(bool v) => StoreBool("VN_SoundOn", v);

    public static bool GetPackB() => ReadFlag("VN_PackB", 0);
    public static void SetPackB(bool v) => StoreBool("VN_PackB", v);

    public static bool GetRateus() => ReadFlag("VN_Rateus", 0);
    public static void SetRateus(bool v) => StoreBool("VN_Rateus", v);

    /// <summary>Background 0..3; anything else (a foreign save record) reads and writes as 0.</summary>
    public static int GetCurrentBgIndex() => ReadWithin("VN_CurrentBgIndex", 0, 0, 3, 0);
    public static void SetCurrentBgIndex(int v) => StoreInt("VN_CurrentBgIndex", v is >= 0 and <= 3 ? v : 0);

    // Guides and the first extra reward are one-way flags.
    public static bool GetGuidDice() => ReadFlag("VN_GuidDice", 0);
    public static void SetGuidDice(bool v) { if (v) StoreInt("VN_GuidDice", 1); }

    public static bool GetGuidScratch() => ReadFlag("VN_GuidScratch", 0);
    public static void SetGuidScratch(bool v) { if (v) StoreInt("VN_GuidScratch", 1); }

    public static bool GetGuidSlots() => ReadFlag("VN_GuidSlots", 0);
    public static void SetGuidSlots(bool v) { if (v) StoreInt("VN_GuidSlots", 1); }

    /// <summary>
    /// Runs opposite to the guide flags: it starts true, only a write of false is stored, and
    /// SetFirstCome(true) is ignored, so it cannot be raised again here.
    /// </summary>
    public static bool GetFirstCome() => ReadFlag("VN_FirstCome", 1);
    public static void SetFirstCome(bool v) { if (!v) StoreInt("VN_FirstCome", 0); }

    // ---- dice board ----

    public static int GetDiceStep() => ReadWithin("VN_DiceStep", 0, 0, 25, 0);
    /// <summary>
    /// An out-of-range step is neither clamped nor wrapped: 27 is logged and stored as 0, not as 25
    /// or 1. A caller that wants the surplus carried over must reduce the value first.
    /// </summary>
    public static void SetDiceStep(int v)
    {
        if (v is < 0 or > 25)
        {
            Debug.LogError("Set VN_DiceCurrentStep Error : value is out of index.");
            v = 0;
        }
        StoreInt("VN_DiceStep", v);
    }

    public static int GetDiceLife() => ReadClamped("VN_DiceLife", 20, 0, 20);
    public static void SetDiceLife(int v) => StoreInt("VN_DiceLife", Math.Clamp(v, 0, 20));

    /// <summary>
    /// The 2 applies only when no int is stored; a stored negative reads as 0, the same value the
    /// setter would have written for it.
    /// </summary>
    public static int GetDiceNextGiftTime() => ReadNotNegative("VN_DiceNextGiftTime", 2);
    public static void SetDiceNextGiftTime(int v) => StoreInt("VN_DiceNextGiftTime", NotNegative(v));

    public static int GetUserTouchBuffTotalTimes() => ReadCount("user_touch_buff_totaltimes");
    public static void SetUserTouchBuffTotalTimes(int v) => StoreInt("user_touch_buff_totaltimes", v);

    /// <summary>The dice board's roll count for the roll milestone events.</summary>
    public static int GetScratchPlayed() => ReadCount("VN_ScratchPlayed");
    public static void SetScratchPlayed(int v) => StoreInt("VN_ScratchPlayed", v);

    // ---- scratch card ----

    public static int GetScratchToken() => ReadNotNegative("VN_ScratchToken", 20);
    public static void SetScratchToken(int v) => StoreInt("VN_ScratchToken", NotNegative(v));

    public static int GetScratchTimes() => ReadNotNegative("VN_ScratchTimes", 0);
    public static void SetScratchTimes(int v) => StoreInt("VN_ScratchTimes", NotNegative(v));

    /// <summary>
    /// The second 2 is the substitute for a stored negative, matching the setter: -1 becomes 2,
    /// whereas 0 is valid and stays 0.
    /// </summary>
    public static int GetScratchRewardCashNeedTime() => ReadNotNegative("VN_ScratchRewardCashNeedTime", 2, 2);
    /// <summary>No flush: persisted by the next setter that flushes.</summary>
    public static void SetScratchRewardCashNeedTime(int v) => PlayerPrefs.SetInt("VN_ScratchRewardCashNeedTime", v < 0 ? 2 : v);

    public static int GetScratchTargetCardIndex() => ReadNotNegative("VN_ScratchTargetCardIndex", 0);
    /// <summary>
    /// A negative index leaves the previous one in place, unlike SetScratchTimes, which turns a
    /// negative into 0.
    /// </summary>
    public static void SetScratchTargetCardIndex(int v) { if (v >= 0) StoreInt("VN_ScratchTargetCardIndex", v); }

    public static int GetScratchCardRewardNum() => ReadNotNegative("VN_ScratchCardRewardNum", 200, 200);
    public static void SetScratchCardRewardNum(int v) { if (v >= 0) StoreInt("VN_ScratchCardRewardNum", v); }

    /// <summary>-1 gold, -2 cash, -3 lucky-seven token.</summary>
    public static int GetScratchCardRewardIsGold() => ReadNoted("VN_ScratchCardRewardIsGold", -1, static v => v is -1 or -2 or -3);
    public static void SetScratchCardRewardIsGold(int v) => StoreInt("VN_ScratchCardRewardIsGold", v);

    public static int GetScratchBigPrizeNum() => ReadNotNegative("VN_ScratchBigPrizeNum", 0);
    public static void SetScratchBigPrizeNum(int v) { if (v >= 0) StoreInt("VN_ScratchBigPrizeNum", v); }

    public static int GetScratchUnlockPlayTimes() => ReadCount("VN_ScratchUnlockPlayTimes");
    public static void SetScratchUnlockPlayTimes(int v)
    {
        // Raise the total first. With a total of 12, a write of 15 is dropped without a log and
        // the old count stays; once the total is 15, the same write is accepted, since equal is
        // allowed.
        if (v <= GetScratchTotalPlayTimes()) StoreInt("VN_ScratchUnlockPlayTimes", v);
    }

    // ---- slot machine and wheel ----

    /// <summary>Read as stored: the slot machine leaves its lock as it was for a count above the total.</summary>
    public static int GetSlotsUnlockPlayTimes() => ReadCount("VN_SlotsUnlockPlayTimes");
    public static void SetSlotsUnlockPlayTimes(int v)
    {
        // Same order as for the scratch card: SetSlotsTotalPlayTimes has to come before this call
        // when both move up.
        if (v <= GetSlotsTotalPlayTimes()) StoreInt("VN_SlotsUnlockPlayTimes", v);
    }

    public static int GetWheelLastLockTimeIndex()
    {
        // In C# -1 % 3 is -1, so the default would fail the multiple test; the HasKey check lets
        // it through unreported when the key is absent. If a text is stored, StoredInt reports it
        // and Refused adds no second line, because a key is logged once per store.
        int v = StoredInt("VN_WheelLastLockTimeIndex", -1);
        // -1 is the absent key's default; the setter itself only ever stores multiples of 3.
        return v % 3 == 0 || !PlayerPrefs.HasKey("VN_WheelLastLockTimeIndex") ? v : Refused("VN_WheelLastLockTimeIndex", v, -1);
    }
    public static void SetWheelLastLockTimeIndex(int v)
    {
        // Because -1 is no multiple of 3, this setter cannot put back the unset state; 0, 3 and 6
        // pass, and a refused index leaves the stored one untouched.
        if (v % 3 != 0)
        {
            Debug.LogError("Set VN_WheelLockIndex Error : index is not 3's mutiple.");
            return;
        }
        StoreInt("VN_WheelLastLockTimeIndex", v);
    }

    // ---- lifetime play counts: they only ever rise ----

    public static int GetDiceTotalPlayTimes() => ReadNotNegative("VN_DiceTotalPlayTimes", 0);
    public static void SetDiceTotalPlayTimes(int v) => StoreIfGreater("VN_DiceTotalPlayTimes", v);

    public static int GetScratchTotalPlayTimes() => ReadNotNegative("VN_ScratchTotalPlayTimes", 0);
    public static void SetScratchTotalPlayTimes(int v) => StoreIfGreater("VN_ScratchTotalPlayTimes", v);

    public static int GetSlotsTotalPlayTimes() => ReadNotNegative("VN_SlotsTotalPlayTimes", 0);
    public static void SetSlotsTotalPlayTimes(int v) => StoreIfGreater("VN_SlotsTotalPlayTimes", v);

    public static int GetWheelTotalPlayTimes() => ReadNotNegative("VN_WheelTotalPlayTimes", 0);
    public static void SetWheelTotalPlayTimes(int v) => StoreIfGreater("VN_WheelTotalPlayTimes", v);

    /// <summary>
    /// Summed afresh on each call: 3 dice, 2 scratch, 1 wheel and 4 slots plays give 10. A further
    /// game's counter must be added here to count.
    /// </summary>
    public static int TotalPlayTimes() =>
        GetDiceTotalPlayTimes() + GetScratchTotalPlayTimes() + GetWheelTotalPlayTimes() + GetSlotsTotalPlayTimes();

    // ---- prize counts: a write of 0 or less is ignored ----

    public static int GetGet777Times() => ReadNotNegative("VN_Get777Times", 0);
    /// <summary>
    /// Positive values are stored even when lower than the present count: 3 after 5 leaves 3.
    /// Callers must pass the new total, not an increment.
    /// </summary>
    public static void SetGet777Times(int v) => StoreIfPositive("VN_Get777Times", v);

    public static int GetGetFruitsTimes() => ReadNotNegative("VN_GetFruitsTimes", 0);
    public static void SetGetFruitsTimes(int v) => StoreIfPositive("VN_GetFruitsTimes", v);

    public static int GetGetAmazonTimes() => ReadNotNegative("VN_GetAmazonTimes", 0);
    public static void SetGetAmazonTimes(int v) => StoreIfPositive("VN_GetAmazonTimes", v);

    public static int GetGiveUpRewardTimes() => ReadNotNegative("VN_GiveUpRewardTimes", 0);
    public static void SetGiveUpRewardTimes(int v) => StoreIfPositive("VN_GiveUpRewardTimes", v);

    // ---- login ----

    public static int GetAfLogin() => StoredInt("TZ_Af_Login", 0);
    public static void SetAfLogin(int v) => StoreInt("TZ_Af_Login", v);

    public static int GetLoginDay() => StoredInt("TZ_Login_Day", 0);
    public static void SetLoginDay(int v) => StoreInt("TZ_Login_Day", v);

    /// <summary>Write-only: nothing reads it back.</summary>
    public static void SetTutorialCompletion(int v) => StoreInt("TZ_Tutorial_Completion", v);

    // ---- store helpers ----

    private static int NotNegative(int v) => v < 0 ? 0 : v;

    private static void StoreInt(string key, int v)
    {
        PlayerPrefs.SetInt(key, v);
        // Flushes the store as a whole, so values set earlier without a flush, such as the sign
        // day or wheel tickets, are persisted here too.
        PlayerPrefs.Save();
    }

    private static void StoreBool(string key, bool v) => StoreInt(key, v ? 1 : 0);

    private static void StoreText(string key, string v)
    {
        // A null becomes an empty text, so the key then exists; the date readers treat that like
        // an absent date.
        PlayerPrefs.SetString(key, v ?? "");
        PlayerPrefs.Save();
    }

    private static void StoreIfGreater(string key, int v)
    {
        // Compares with the raw stored int, so nothing is reported here. With 7 stored, 7 is
        // ignored and 8 is written; with no key, a write of 0 leaves the key absent.
        if (v > PlayerPrefs.GetInt(key, 0)) StoreInt(key, v);
    }

    private static void StoreIfPositive(string key, int v)
    {
        if (v > 0) StoreInt(key, v);
    }
}
