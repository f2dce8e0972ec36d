/*
 * Copies the player's progress out of the local store into one SaverObject, and writes such a
 * record back through the store's setters. BuildRecord is the outward path: the quit upload calls
 * it, then serialises the result and posts it. ApplyRecord is the return path, where a member must
 * pass its gate before its setter or Raise is called: first that it was not rejected in parsing,
 * then a range or form check where it has one. A member that fails keeps its local value, so one
 * bad entry does not stop the rest. Saving to disk and refreshing the audio come last, once the
 * switches are in the store.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// The save record from the store (upload) and back into it (restore).
public static partial class VN_ServerSync
{
    /// <summary>
    /// A snapshot of the store in one step. Reads run the getters with their side effects (daily resets, stored
    /// default dates); the debris count is read right after the cash count.
    /// </summary>
    public static SaverObject BuildRecord(string deviceId)
    {
        // The device id comes from the caller; the other members set below are read from VN_Save.
        var r = new SaverObject { DeviceId = deviceId };
        r.AppId = VN_Save.GetAppId();
        r.Cash = VN_Save.GetCash();
        r.CashTimes = VN_Save.GetCashTimes();
        r.IphoneDebris = VN_Save.GetDebris();
        r.Current_GamePanel = VN_Save.GetGamePanel();
        r.CurrentBgIndex = VN_Save.GetCurrentBgIndex();
        // Some record members have other names than the store's accessors: Diamond carries the
        // slots token, ScratchTickets the scratch token. ApplyRecord must keep the same pairs, or
        // a restore would put one count into another's place.
        r.Diamond = VN_Save.GetSlotsToken();
        r.DiceCurrentStep = VN_Save.GetDiceStep();
        r.DiceLife = VN_Save.GetDiceLife();
        r.DiceNextGiftTime = VN_Save.GetDiceNextGiftTime();
        // The board travels as a string of digits rather than an array. ApplyRecord checks its
        // form and turns it back with DigitsToIntArray, so the two conversions have to change
        // together.
        r.DiceRewardEveryBrick = VN_Save.IntArrayToDigits(VN_Save.GetDiceRewardEveryBrick());
        r.DiceToken = VN_Save.GetDiceToken();
        r.DiceTotalPlayTimes = VN_Save.GetDiceTotalPlayTimes();
        r.FirstCome = VN_Save.GetFirstCome();
        r.Get777Times = VN_Save.GetGet777Times();
        r.GetAmazonTimes = VN_Save.GetGetAmazonTimes();
        r.GetFruitsTimes = VN_Save.GetGetFruitsTimes();
        r.Gold = VN_Save.GetGold();
        r.GuidDice = VN_Save.GetGuidDice();
        r.GuidScratch = VN_Save.GetGuidScratch();
        r.GuidSlots = VN_Save.GetGuidSlots();
        r.HasRateus = VN_Save.GetRateus();
        // Dates travel as text in the SaveDates form. The restore reads them with
        // SaveDates.TryParse and skips a text that does not parse, so a format changed on one side
        // would leave the local dates standing.
        r.LastRevertEnergyDate = SaveDates.Format(VN_Save.GetDiceLastRevertEnergyDate());
        r.LastSignDate = SaveDates.Format(VN_Save.GetLastSignDate());
        r.MusicOn = VN_Save.GetMusicOn();
        r.PackB = VN_Save.GetPackB();
        // Uploaded but not written back: ApplyRecord has no step for this member.
        r.PackLoading = VN_Save.GetPackLoading();
        r.ScratchBigPrizeNum = VN_Save.GetScratchBigPrizeNum();
        // Card codes are joined into one text; the restore expects nine of them separated by
        // commas and splits them with SplitIntArray.
        r.ScratchCardIndexs = VN_Save.JoinIntArray(VN_Save.GetScratchCardIndexs());
        r.ScratchCardRewardNum = VN_Save.GetScratchCardRewardNum();
        // A number in spite of the getter's name. The restore accepts -3 to -1 for it.
        r.ScratchCardRewardType = VN_Save.GetScratchCardRewardIsGold();
        r.ScratchedTimes = VN_Save.GetScratchTimes();
        r.ScratchLockDate = SaveDates.Format(VN_Save.GetScratchLockDate());
        r.ScratchLockPlayTimesIndex = VN_Save.GetScratchUnlockPlayTimes();
        r.ScratchPlayed = VN_Save.GetScratchPlayed();
        r.ScratchRewardCashAsTimeIndex = VN_Save.GetScratchRewardCashNeedTime();
        r.ScratchTargetCardIndex = VN_Save.GetScratchTargetCardIndex();
        r.ScratchTickets = VN_Save.GetScratchToken();
        r.ScratchTotalPlayTimes = VN_Save.GetScratchTotalPlayTimes();
        r.SignState = VN_Save.GetSignState();
        r.SlotsLockDate = SaveDates.Format(VN_Save.GetSlotsLockDate());
        r.SlotsLockPlayTimeIndex = VN_Save.GetSlotsUnlockPlayTimes();
        r.SlotsTotalPlayTimes = VN_Save.GetSlotsTotalPlayTimes();
        r.SoundOn = VN_Save.GetSoundOn();
        r.SpecialToken_777 = VN_Save.GetSpecialToken777();
        r.SpecialToken_Fruits = VN_Save.GetSpecialTokenFruits();
        r.TodayExtraRewardTimes = VN_Save.GetTodayExtraTimes();
        r.WheelLastLockDate = SaveDates.Format(VN_Save.GetWheelLockDate());
        r.WheelLockTimeIndex = VN_Save.GetWheelLastLockTimeIndex();
        r.WheelTickets = VN_Save.GetWheelTicket();
        r.WheelTotalPlayTimes = VN_Save.GetWheelTotalPlayTimes();
        return r;
    }

    /// <summary>
    /// Writes a server record through the store's setters, whose clamps and guards apply. A member named in
    /// rejected (wrong JSON type) or a text out of its form is skipped and logged by name, keeping the local value;
    /// an absent text is skipped quietly. The id, device id and handshake value are never applied.
    /// </summary>
    public static void ApplyRecord(SaverObject r, IReadOnlyCollection<(string Member, string Why)>? rejected = null)
    {
        // Holds the names of members to leave alone. They are compared ordinally with the nameof
        // values below, so a rejected name must match the member's spelling and case exactly.
        var skip = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (member, why) in rejected ?? Array.Empty<(string, string)>())
        {
            // Add returns false for a name already in the set, so a member rejected twice is
            // logged once, with its first reason.
            if (skip.Add(member)) Skipped(member, why);
        }
        // Silent on purpose of order: the loop above has already logged the members it turns away.
        bool Take(string member) => !skip.Contains(member);
        bool TakeText(string member, string? text, Func<string, bool> check, string form) =>
            Take(member) && !string.IsNullOrEmpty(text) && InForm(member, text, check, form);
        // Fills date and returns true when the text is present, not rejected and parses. Callers
        // use the date inside the if alone, because on false it holds no restored value.
        bool TakeDate(string member, string? text, out DateTime date)
        {
            // Assigned first because the && chain may stop before the second TryParse. The text is
            // parsed twice: the lambda is the form check and discards its result, since a lambda
            // cannot capture an out parameter, and the second call delivers the value.
            date = default;
            return TakeText(member, text, t => SaveDates.TryParse(t, out _), "not a date as " + SaveDates.Pattern) &&
                SaveDates.TryParse(text, out date);
        }
        // Take has to come before the range check. A member of the wrong JSON type stays at its
        // default, and a Gold of 0 lies inside 0 to int.MaxValue, so the range alone would let it
        // wipe the player's gold.
        bool TakeNumber(string member, int value) => Take(member) && InRange(member, value);
        // The daily counts are the record's day's; a record of an earlier day leaves today's to the device.
        bool today = ShowsPlayToday(r);
        // The range is tested before the day, so a number out of range is still logged when the
        // record is from an earlier day.
        bool TakeDaily(string member, int value) => TakeNumber(member, value) && today;
        if (!today) Debug.Log(EarlierDayLine);
        // Board and card texts: empty goes on to the setter, which refuses it and logs as it always has.
        bool TakeCodes(string member, string? text, Func<string, bool> check, string form) =>
            Take(member) && (string.IsNullOrEmpty(text) || InForm(member, text, check, form));

        // The message is built on each call, even when the id is good, hence the null-conditional
        // Length. It reports how long the text is and not the text itself.
        if (TakeText(nameof(r.AppId), r.AppId, IsShortAppId, $"{r.AppId?.Length} characters, not six letters or digits nor \"NoId\""))
            VN_Save.SetAppId(r.AppId!);
        // Example of the gate: a Cash of -5 is outside 0 to VN_Save.MaxCash, so InRange logs it
        // and returns false, SetCash is not called and the local cash stays.
        if (TakeNumber(nameof(r.Cash), r.Cash)) VN_Save.SetCash(r.Cash);
        if (TakeNumber(nameof(r.IphoneDebris), r.IphoneDebris)) VN_Save.SetDebris(r.IphoneDebris);
        // The running counters, such as this one and the total play times, are passed to Raise by
        // member name instead of to a setter here. Their range check still comes first, so a
        // negative count does not get that far.
        if (TakeNumber(nameof(r.CashTimes), r.CashTimes)) Raise(r, nameof(r.CashTimes));
        // Flags and the panel have no range or text form to test, so having the right JSON type is
        // their whole check.
        if (Take(nameof(r.Current_GamePanel))) VN_Save.SetGamePanel(r.Current_GamePanel);
        if (TakeNumber(nameof(r.CurrentBgIndex), r.CurrentBgIndex)) VN_Save.SetCurrentBgIndex(r.CurrentBgIndex);
        if (TakeNumber(nameof(r.Diamond), r.Diamond)) VN_Save.SetSlotsToken(r.Diamond);
        // The upper bound is BoardBricks - 1 because the step is an index on the board; a step
        // equal to BoardBricks is skipped.
        if (TakeNumber(nameof(r.DiceCurrentStep), r.DiceCurrentStep)) VN_Save.SetDiceStep(r.DiceCurrentStep);
        if (TakeNumber(nameof(r.DiceLife), r.DiceLife)) VN_Save.SetDiceLife(r.DiceLife);
        if (TakeNumber(nameof(r.DiceNextGiftTime), r.DiceNextGiftTime)) VN_Save.SetDiceNextGiftTime(r.DiceNextGiftTime);
        if (TakeCodes(nameof(r.DiceRewardEveryBrick), r.DiceRewardEveryBrick, IsBoardText, "not 26 brick digits"))
            VN_Save.SetDiceRewardEveryBrick(VN_Save.DigitsToIntArray(r.DiceRewardEveryBrick));
        if (TakeNumber(nameof(r.DiceToken), r.DiceToken)) VN_Save.SetDiceToken(r.DiceToken);
        if (TakeNumber(nameof(r.DiceTotalPlayTimes), r.DiceTotalPlayTimes)) Raise(r, nameof(r.DiceTotalPlayTimes));
        if (Take(nameof(r.FirstCome))) VN_Save.SetFirstCome(r.FirstCome);
        if (TakeNumber(nameof(r.Get777Times), r.Get777Times)) Raise(r, nameof(r.Get777Times));
        if (TakeNumber(nameof(r.GetAmazonTimes), r.GetAmazonTimes)) Raise(r, nameof(r.GetAmazonTimes));
        if (TakeNumber(nameof(r.GetFruitsTimes), r.GetFruitsTimes)) Raise(r, nameof(r.GetFruitsTimes));
        if (TakeNumber(nameof(r.Gold), r.Gold)) VN_Save.SetGold(r.Gold);
        if (Take(nameof(r.GuidDice))) VN_Save.SetGuidDice(r.GuidDice);
        if (Take(nameof(r.GuidScratch))) VN_Save.SetGuidScratch(r.GuidScratch);
        if (Take(nameof(r.GuidSlots))) VN_Save.SetGuidSlots(r.GuidSlots);
        if (Take(nameof(r.HasRateus))) VN_Save.SetRateus(r.HasRateus);
        if (TakeDate(nameof(r.LastRevertEnergyDate), r.LastRevertEnergyDate, out var energyDate)) VN_Save.SetDiceLastRevertEnergyDate(energyDate);
        if (TakeDate(nameof(r.LastSignDate), r.LastSignDate, out var signDate)) VN_Save.SetLastSignDate(signDate);
        if (Take(nameof(r.MusicOn))) VN_Save.SetMusicOn(r.MusicOn);
        // The B flag is only ever turned on.
        VN_Save.SetPackB((Take(nameof(r.PackB)) && r.PackB) || VN_Save.GetPackB());
        // Read back from the store, so the line shows the merged result. A record's false over a
        // local true stays true, and a rejected member leaves the local flag as it was.
        Debug.Log("最终的packb:" + Flag(VN_Save.GetPackB()));
        if (TakeNumber(nameof(r.ScratchBigPrizeNum), r.ScratchBigPrizeNum)) VN_Save.SetScratchBigPrizeNum(r.ScratchBigPrizeNum);
        if (TakeCodes(nameof(r.ScratchCardIndexs), r.ScratchCardIndexs, IsCardText, "not nine card codes joined by commas"))
            VN_Save.SetScratchCardIndexs(VN_Save.SplitIntArray(r.ScratchCardIndexs));
        if (TakeNumber(nameof(r.ScratchCardRewardNum), r.ScratchCardRewardNum)) VN_Save.SetScratchCardRewardNum(r.ScratchCardRewardNum);
        // A 0 is skipped here, unlike for most of the other numbers, because the range ends at -1.
        if (TakeNumber(nameof(r.ScratchCardRewardType), r.ScratchCardRewardType)) VN_Save.SetScratchCardRewardIsGold(r.ScratchCardRewardType);
        // Written directly, while ScratchPlayed and ScratchTotalPlayTimes below go through Raise.
        // The three are separate counts in the store.
        if (TakeNumber(nameof(r.ScratchedTimes), r.ScratchedTimes)) VN_Save.SetScratchTimes(r.ScratchedTimes);
        if (TakeDate(nameof(r.ScratchLockDate), r.ScratchLockDate, out var scratchLock)) VN_Save.SetScratchLockDate(scratchLock);
        if (TakeNumber(nameof(r.ScratchLockPlayTimesIndex), r.ScratchLockPlayTimesIndex)) VN_Save.SetScratchUnlockPlayTimes(r.ScratchLockPlayTimesIndex);
        if (TakeNumber(nameof(r.ScratchPlayed), r.ScratchPlayed)) Raise(r, nameof(r.ScratchPlayed));
        if (TakeNumber(nameof(r.ScratchRewardCashAsTimeIndex), r.ScratchRewardCashAsTimeIndex)) VN_Save.SetScratchRewardCashNeedTime(r.ScratchRewardCashAsTimeIndex);
        if (TakeNumber(nameof(r.ScratchTargetCardIndex), r.ScratchTargetCardIndex)) VN_Save.SetScratchTargetCardIndex(r.ScratchTargetCardIndex);
        if (TakeNumber(nameof(r.ScratchTickets), r.ScratchTickets)) VN_Save.SetScratchToken(r.ScratchTickets);
        if (TakeNumber(nameof(r.ScratchTotalPlayTimes), r.ScratchTotalPlayTimes)) Raise(r, nameof(r.ScratchTotalPlayTimes));
        // An empty sign state is out of form too: the week cannot be marked on it.
        if (Take(nameof(r.SignState)) && r.SignState != null && InForm(nameof(r.SignState), r.SignState, IsSignState, "not seven 0s and 1s"))
            VN_Save.SetSignState(r.SignState);
        if (TakeDate(nameof(r.SlotsLockDate), r.SlotsLockDate, out var slotsLock)) VN_Save.SetSlotsLockDate(slotsLock);
        if (TakeNumber(nameof(r.SlotsLockPlayTimeIndex), r.SlotsLockPlayTimeIndex)) VN_Save.SetSlotsUnlockPlayTimes(r.SlotsLockPlayTimeIndex);
        if (TakeNumber(nameof(r.SlotsTotalPlayTimes), r.SlotsTotalPlayTimes)) Raise(r, nameof(r.SlotsTotalPlayTimes));
        if (Take(nameof(r.SoundOn))) VN_Save.SetSoundOn(r.SoundOn);
        if (TakeNumber(nameof(r.SpecialToken_777), r.SpecialToken_777)) VN_Save.SetSpecialToken777(r.SpecialToken_777);
        if (TakeNumber(nameof(r.SpecialToken_Fruits), r.SpecialToken_Fruits)) VN_Save.SetSpecialTokenFruits(r.SpecialToken_Fruits);
        if (TakeDaily(nameof(r.TodayExtraRewardTimes), r.TodayExtraRewardTimes)) VN_Save.SetTodayExtraTimes(r.TodayExtraRewardTimes);
        if (TakeDate(nameof(r.WheelLastLockDate), r.WheelLastLockDate, out var wheelLock)) VN_Save.SetWheelLockDate(wheelLock);
        // The range starts at -1 here, so -1 is restored like any other index.
        if (TakeNumber(nameof(r.WheelLockTimeIndex), r.WheelLockTimeIndex)) VN_Save.SetWheelLastLockTimeIndex(r.WheelLockTimeIndex);
        // Tickets count as a daily number like the extra rewards above, so they are restored when
        // ShowsPlayToday holds for the record.
        if (TakeDaily(nameof(r.WheelTickets), r.WheelTickets)) VN_Save.SetWheelTicket(r.WheelTickets);
        if (TakeNumber(nameof(r.WheelTotalPlayTimes), r.WheelTotalPlayTimes)) Raise(r, nameof(r.WheelTotalPlayTimes));
        // Two setters ride on the next flush; the restored record is made durable here.
        PlayerPrefs.Save();
        // Must follow the SetMusicOn and SetSoundOn steps, because it reads the switches from the
        // store and not from the record. A switch that was skipped therefore keeps its local
        // setting.
        ApplyAudioSwitches();
    }

    /// <summary>The audio manager read the switches before the restore; it takes the restored ones now.</summary>
    private static void ApplyAudioSwitches()
    {
        // A restore may run with no audio manager present; the switches are in the store by then,
        // and there is nothing to update.
        var audio = VN_AudioManager.Instance;
        if (!audio) return;
        // Both take a mute flag.
        audio.SetMusicState(!VN_Save.GetMusicOn());
        audio.SetSoundState(!VN_Save.GetSoundOn());
    }
}
