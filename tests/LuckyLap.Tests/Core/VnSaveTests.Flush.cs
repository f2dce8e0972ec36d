/*
 * Checks which setters of the save store reach the disk at once and which leave their value in
 * memory until something else flushes. One table pairs each setter's name with its key and a
 * sample write, and a theory runs through it comparing the live value with the one on disk. Reopen
 * then plays the part of a restart, which keeps only flushed values. A reflection test compares
 * the table with the store's public methods, so a setter cannot be added without a row.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

// Which writes reach the disk at once, and what a restart without a flush loses.
public partial class VnSaveTests
{
    private static readonly DateTime Stamp = new(2026, 2, 1, 8, 30, 0);
    private static readonly int[] Card = { 3, 1, 0, 2, 8, 5, 4, 7, 6 };
    /// <summary>
    /// Cycles through the brick digits 0 to 8 and ends on 7, so it is a valid board that uses each
    /// digit.
    /// </summary>
    private static readonly int[] Board = Enumerable.Range(0, 26).Select(i => i % 9).ToArray();

    /// <summary>
    /// The key of a row is the method name without Set or Increment, because the reflection test
    /// compares them. The sample must be a value the setter accepts on an empty store: GuidDice
    /// writes true and FirstCome writes false, since the opposite values are refused and would
    /// store nothing.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Action Write)> Setters = new()
    {
        ["PackLoading"] = ("VN_PACK_LOADING", () => VN_Save.SetPackLoading(12)),
        ["AppId"] = ("VN_APP_ID", () => VN_Save.SetAppId("LL1")),
        ["GamePanel"] = ("VN_GamePanel", () => VN_Save.SetGamePanel(2)),
        ["Gold"] = ("VN_Gold", () => VN_Save.SetGold(5)),
        ["Cash"] = ("VN_Cash", () => VN_Save.SetCash(5)),
        ["Debris"] = ("VN_Debris", () => VN_Save.SetDebris(5)),
        ["CashTimes"] = ("VN_CashTimes", () => VN_Save.SetCashTimes(5)),
        ["LastSignDate"] = ("VN_LastSignDate", () => VN_Save.SetLastSignDate(Stamp)),
        ["MusicOn"] = ("VN_MusicOn", () => VN_Save.SetMusicOn(false)),
        ["SoundOn"] = ("VN_SoundOn", () => VN_Save.SetSoundOn(false)),
        ["PackB"] = ("VN_PackB", () => VN_Save.SetPackB(true)),
        ["CurrentBgIndex"] = ("VN_CurrentBgIndex", () => VN_Save.SetCurrentBgIndex(2)),
        ["Rateus"] = ("VN_Rateus", () => VN_Save.SetRateus(true)),
        ["DiceStep"] = ("VN_DiceStep", () => VN_Save.SetDiceStep(5)),
        ["DiceToken"] = ("VN_DiceToken", () => VN_Save.SetDiceToken(5)),
        ["DiceLife"] = ("VN_DiceLife", () => VN_Save.SetDiceLife(5)),
        ["DiceNextGiftTime"] = ("VN_DiceNextGiftTime", () => VN_Save.SetDiceNextGiftTime(5)),
        ["DiceRewardEveryBrick"] = ("VN_DiceRewardEveryBrick", () => VN_Save.SetDiceRewardEveryBrick(Board)),
        ["DiceLastRevertEnergyDate"] = ("VN_DiceLastRevertEnergyDate", () => VN_Save.SetDiceLastRevertEnergyDate(Stamp)),
        ["TodayExtraTimes"] = ("VN_TodayExtraTimes", () => VN_Save.SetTodayExtraTimes(5)),
        ["ScratchToken"] = ("VN_ScratchToken", () => VN_Save.SetScratchToken(5)),
        ["ScratchTimes"] = ("VN_ScratchTimes", () => VN_Save.SetScratchTimes(5)),
        ["ScratchCardIndexs"] = ("VN_ScratchCardIndexs", () => VN_Save.SetScratchCardIndexs(Card)),
        ["ScratchTargetCardIndex"] = ("VN_ScratchTargetCardIndex", () => VN_Save.SetScratchTargetCardIndex(5)),
        ["ScratchCardRewardNum"] = ("VN_ScratchCardRewardNum", () => VN_Save.SetScratchCardRewardNum(5)),
        ["ScratchCardRewardIsGold"] = ("VN_ScratchCardRewardIsGold", () => VN_Save.SetScratchCardRewardIsGold(-2)),
        ["ScratchBigPrizeNum"] = ("VN_ScratchBigPrizeNum", () => VN_Save.SetScratchBigPrizeNum(5)),
        ["ScratchUnlockPlayTimes"] = ("VN_ScratchUnlockPlayTimes", () => VN_Save.SetScratchUnlockPlayTimes(0)),
        ["ScratchLockDate"] = ("VN_ScratchLockDate", () => VN_Save.SetScratchLockDate(Stamp)),
        ["SlotsUnlockPlayTimes"] = ("VN_SlotsUnlockPlayTimes", () => VN_Save.SetSlotsUnlockPlayTimes(0)),
        ["SlotsLockDate"] = ("VN_SlotsLockDate", () => VN_Save.SetSlotsLockDate(Stamp)),
        ["DiceTotalPlayTimes"] = ("VN_DiceTotalPlayTimes", () => VN_Save.SetDiceTotalPlayTimes(5)),
        ["ScratchTotalPlayTimes"] = ("VN_ScratchTotalPlayTimes", () => VN_Save.SetScratchTotalPlayTimes(5)),
        ["SlotsTotalPlayTimes"] = ("VN_SlotsTotalPlayTimes", () => VN_Save.SetSlotsTotalPlayTimes(5)),
        ["WheelTotalPlayTimes"] = ("VN_WheelTotalPlayTimes", () => VN_Save.SetWheelTotalPlayTimes(5)),
        ["ScratchPlayed"] = ("VN_ScratchPlayed", () => VN_Save.SetScratchPlayed(5)),
        ["WheelLockDate"] = ("VN_WheelLockDate", () => VN_Save.SetWheelLockDate(Stamp)),
        ["WheelLastLockTimeIndex"] = ("VN_WheelLastLockTimeIndex", () => VN_Save.SetWheelLastLockTimeIndex(6)),
        ["SpecialToken777"] = ("VN_SpecialToken777", () => VN_Save.SetSpecialToken777(5)),
        ["SpecialTokenFruits"] = ("VN_SpecialTokenFruits", () => VN_Save.SetSpecialTokenFruits(5)),
        ["SlotsToken"] = ("VN_SlotsToken", () => VN_Save.SetSlotsToken(5)),
        ["GuidDice"] = ("VN_GuidDice", () => VN_Save.SetGuidDice(true)),
        ["GuidScratch"] = ("VN_GuidScratch", () => VN_Save.SetGuidScratch(true)),
        ["GuidSlots"] = ("VN_GuidSlots", () => VN_Save.SetGuidSlots(true)),
        ["FirstCome"] = ("VN_FirstCome", () => VN_Save.SetFirstCome(false)),
        ["Get777Times"] = ("VN_Get777Times", () => VN_Save.SetGet777Times(5)),
        ["GetFruitsTimes"] = ("VN_GetFruitsTimes", () => VN_Save.SetGetFruitsTimes(5)),
        ["GetAmazonTimes"] = ("VN_GetAmazonTimes", () => VN_Save.SetGetAmazonTimes(5)),
        ["GiveUpRewardTimes"] = ("VN_GiveUpRewardTimes", () => VN_Save.SetGiveUpRewardTimes(5)),
        ["SignState"] = ("VN_SignState", () => VN_Save.SetSignState("1000000")),
        ["UserTouchBuffTotalTimes"] = ("user_touch_buff_totaltimes", () => VN_Save.SetUserTouchBuffTotalTimes(5)),
        ["AfLogin"] = ("TZ_Af_Login", () => VN_Save.SetAfLogin(5)),
        ["AfRegDate"] = ("TZ_Af_RegDate", () => VN_Save.SetAfRegDate(Stamp)),
        ["AfLastLoginDate"] = ("TZ_Af_LastLoginDate", () => VN_Save.SetAfLastLoginDate(Stamp)),
        ["TutorialCompletion"] = ("TZ_Tutorial_Completion", () => VN_Save.SetTutorialCompletion(1)),
        ["AdTimes"] = ("TZ_Ad_Times", () => VN_Save.SetAdTimes(5)),
        ["RewardTimes"] = ("TZ_Reward_Times", () => VN_Save.SetRewardTimes(5)),
        ["RewardPlayTimes"] = ("TZ_Reward_Play_Times", () => VN_Save.SetRewardPlayTimes(5)),
        ["InterTimes"] = ("TZ_Inter_Times", () => VN_Save.SetInterTimes(5)),
        ["BackTimes"] = ("TZ_Back_Times", () => VN_Save.SetBackTimes(5)),
        ["RvShowButtonNoneTimes"] = ("TZ_RvShow_ButtonNone_Times", () => VN_Save.SetRvShowButtonNoneTimes(5)),
        ["LoginDay"] = ("TZ_Login_Day", () => VN_Save.SetLoginDay(5)),
        ["MediaSource"] = ("MediaSource", () => VN_Save.SetMediaSource("fb")),
        // The three that ride on the next flush.
        ["CurrentSignDay"] = ("VN_CurrentSignDay", VN_Save.IncrementCurrentSignDay),
        ["WheelTicket"] = ("VN_WheelTicket", () => VN_Save.SetWheelTicket(10)),
        ["ScratchRewardCashNeedTime"] = ("VN_ScratchRewardCashNeedTime", () => VN_Save.SetScratchRewardCashNeedTime(5)),
    };

    /// <summary>
    /// These names must match rows in Setters. A setter that starts or stops flushing has to be
    /// moved in or out of this list.
    /// </summary>
    private static readonly string[] Unflushed = { "CurrentSignDay", "WheelTicket", "ScratchRewardCashNeedTime" };

    /// <summary>
    /// Passes only the names, which xUnit can show as separate cases. The test looks up the key and
    /// the write in Setters.
    /// </summary>
    public static TheoryData<string> SetterNames => new(Setters.Keys);

    [Theory]
    [MemberData(nameof(SetterNames))]
    public void Every_setter_flushes_except_the_three_that_ride_on_the_next_flush(string name)
    {
        var (key, write) = Setters[name];

        write();

        object? live = _prefs.Raw(key);
        // Guards against a mistyped key or a refused sample: both reads would then be null, and
        // the final comparison would pass without proving anything.
        Assert.NotNull(live);
        if (Unflushed.Contains(name))
        {
            // Compares values instead of expecting an absent key, because the wheel ticket
            // setter's own read has already flushed 15 by the time 10 is held in memory.
            Assert.NotEqual(live, _prefs.OnDisk(key));
            VN_Save.SetGold(1); // any flushing setter persists the whole store
        }
        Assert.Equal(live, _prefs.OnDisk(key));
    }

    [Fact]
    public void Unflushed_writes_read_back_at_once_but_are_lost_on_a_restart_without_a_flush()
    {
        // Gold is the control: its setter flushes, so its 50 has to survive the restart that drops
        // the others.
        VN_Save.SetGold(50);
        VN_Save.SetWheelTicket(10); // its own read flushes what came before, so it goes first
        VN_Save.IncrementCurrentSignDay();
        VN_Save.SetScratchRewardCashNeedTime(6);
        // Before the restart, the getters already see the unflushed values, so a caller cannot
        // tell from a read that a value is not yet on disk.
        Assert.Equal(1, VN_Save.GetCurrentSignDay());
        Assert.Equal(6, VN_Save.GetScratchRewardCashNeedTime());

        Reopen();

        Assert.Equal(50, VN_Save.GetGold());
        Assert.Equal(0, VN_Save.GetCurrentSignDay());
        // 2 is the default returned when nothing is stored, so the 6 never reached the disk.
        Assert.Equal(2, VN_Save.GetScratchRewardCashNeedTime());
        Assert.Equal(15, VN_Save.GetWheelTicket()); // the read inside the spend flushed the old count
    }

    [Fact]
    public void Unflushed_writes_survive_a_restart_once_another_setter_flushed()
    {
        VN_Save.IncrementCurrentSignDay();
        VN_Save.SetWheelTicket(10);
        VN_Save.SetScratchRewardCashNeedTime(6);
        // Has to come after the three writes, because a flush saves only what is in memory at that
        // moment.
        VN_Save.SetSoundOn(false);

        Reopen();

        Assert.Equal(1, VN_Save.GetCurrentSignDay());
        // The clock has not moved, so the count is still for the same day. On another day this
        // read would give 15 whatever had been saved.
        Assert.Equal(10, VN_Save.GetWheelTicket());
        Assert.Equal(6, VN_Save.GetScratchRewardCashNeedTime());
        Assert.False(VN_Save.GetSoundOn());
    }

    [Fact]
    public void Refused_writes_do_not_flush()
    {
        // Puts 9 in place directly so that the 5 written below is a decrease, which this total
        // refuses.
        _prefs.SetInt("VN_DiceTotalPlayTimes", 9);
        // Taken after the setup, so only a flush caused by the calls below can change it.
        int saves = _prefs.SaveCount;

        VN_Save.SetDiceTotalPlayTimes(5);
        VN_Save.SetGuidDice(false);
        VN_Save.SetFirstCome(true);
        VN_Save.SetGet777Times(0);
        VN_Save.SetScratchBigPrizeNum(-1);
        VN_Save.SetScratchCardIndexs(null);
        VN_Save.SetDiceRewardEveryBrick(new int[25]);

        // One write getting through would raise the count. The seven calls cover a lower total,
        // flags set to their refused value, a zero, a negative number, a null card and a board one
        // short.
        Assert.Equal(saves, _prefs.SaveCount);
    }

    [Fact]
    public void Flush_table_names_every_setter_of_the_store()
    {
        // Takes the public static methods whose names begin with Set or Increment and cuts that
        // prefix, so SetGold gives Gold and IncrementCurrentSignDay gives CurrentSignDay. The
        // match is case-sensitive, which keeps out property accessors, whose names begin with
        // set_.
        var writers = typeof(VN_Save).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(m => m.Name)
            .Where(n => n.StartsWith("Set", StringComparison.Ordinal) || n.StartsWith("Increment", StringComparison.Ordinal))
            .Select(n => n.StartsWith("Set", StringComparison.Ordinal) ? n[3..] : n["Increment".Length..])
            .Order();
        // Fails in both directions, for a setter without a row and for a row without a setter. An
        // overloaded setter would also fail, because its name would appear twice on one side only.
        Assert.Equal(writers, Setters.Keys.Order());
    }
}
