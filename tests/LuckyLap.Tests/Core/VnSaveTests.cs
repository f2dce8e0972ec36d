/*
 * Pins down how VN_Save reads, limits and writes player values in the preference store. The
 * constructor puts a new store, clock, log and attribution fake into the static Services, which
 * VN_Save works through, so a test must seed _prefs before it calls a getter. The Ints and Bools
 * tables pair a short name with its store key and its accessors, which lets one theory run over
 * many values. Tests seed through _prefs to imitate data that did not pass a setter, and through
 * VN_Save to test the setter itself; the log then shows what was reported.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Core;

public partial class VnSaveTests
{
    /// <summary>
    /// A fixed moment keeps date-dependent getters repeatable. Tests that need "the same day" store
    /// this value, formatted by SaveDates, as the last-use date.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// Not readonly, because Reopen replaces it. Seeds and raw checks go through this field, so it
    /// must be the same store that Services.Prefs holds.
    /// </summary>
    private FlushedDiskStore _prefs = new();
    private readonly ManualClock _clock = new() { Now = Noon };
    private readonly RecordingLogSink _log = new();
    private readonly FakeAttribution _attribution = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each row of a theory
    /// too. That gives the row an empty store and an empty log even though Services is static.
    /// </summary>
    public VnSaveTests()
    {
        Services.Prefs = _prefs;
        Services.Clock = _clock;
        Services.Log = _log;
        Services.Attribution = _attribution;
    }

    /// <summary>
    /// Stands for a restart of the game: VN_Save goes on with another store object, while the log
    /// sink stays the same and keeps its earlier lines.
    /// </summary>
    private void Reopen()
    {
        // Both the field and Services.Prefs must change together. If only one did, the test would
        // seed one store while VN_Save read the other.
        _prefs = _prefs.Reopen();
        Services.Prefs = _prefs;
    }

    /// <summary>
    /// Set is null for a value that has no setter in the table, as with Version and CurrentSignDay.
    /// Such names can be used in getter tests, but not in Int_setters_clamp_and_guard, which calls
    /// Set without a check.
    /// </summary>
    private sealed record IntValue(string Key, Func<int> Get, Action<int>? Set);

    /// <summary>
    /// The entries hold delegates to static methods and no stored values, so sharing the table
    /// between tests carries nothing over. The getters look at whatever store Services.Prefs holds
    /// when they are called. The dictionary key is the name used in the InlineData rows; the first
    /// constructor argument is the key in the store, and the two can differ in more than a prefix,
    /// as AdTimes and TZ_Ad_Times do.
    /// </summary>
    private static readonly Dictionary<string, IntValue> Ints = new()
    {
        ["PackLoading"] = new("VN_PACK_LOADING", VN_Save.GetPackLoading, VN_Save.SetPackLoading),
        ["Version"] = new("VN_Version", VN_Save.GetVersion, null),
        ["GamePanel"] = new("VN_GamePanel", VN_Save.GetGamePanel, VN_Save.SetGamePanel),
        ["Gold"] = new("VN_Gold", VN_Save.GetGold, VN_Save.SetGold),
        ["Cash"] = new("VN_Cash", VN_Save.GetCash, VN_Save.SetCash),
        ["Debris"] = new("VN_Debris", VN_Save.GetDebris, VN_Save.SetDebris),
        ["CashTimes"] = new("VN_CashTimes", VN_Save.GetCashTimes, VN_Save.SetCashTimes),
        ["CurrentSignDay"] = new("VN_CurrentSignDay", VN_Save.GetCurrentSignDay, null),
        ["CurrentBgIndex"] = new("VN_CurrentBgIndex", VN_Save.GetCurrentBgIndex, VN_Save.SetCurrentBgIndex),
        ["DiceStep"] = new("VN_DiceStep", VN_Save.GetDiceStep, VN_Save.SetDiceStep),
        ["DiceToken"] = new("VN_DiceToken", VN_Save.GetDiceToken, VN_Save.SetDiceToken),
        ["DiceLife"] = new("VN_DiceLife", VN_Save.GetDiceLife, VN_Save.SetDiceLife),
        ["DiceNextGiftTime"] = new("VN_DiceNextGiftTime", VN_Save.GetDiceNextGiftTime, VN_Save.SetDiceNextGiftTime),
        ["TodayExtraTimes"] = new("VN_TodayExtraTimes", VN_Save.GetTodayExtraTimes, VN_Save.SetTodayExtraTimes),
        ["ScratchToken"] = new("VN_ScratchToken", VN_Save.GetScratchToken, VN_Save.SetScratchToken),
        ["ScratchTimes"] = new("VN_ScratchTimes", VN_Save.GetScratchTimes, VN_Save.SetScratchTimes),
        ["ScratchRewardCashNeedTime"] = new("VN_ScratchRewardCashNeedTime", VN_Save.GetScratchRewardCashNeedTime, VN_Save.SetScratchRewardCashNeedTime),
        ["ScratchTargetCardIndex"] = new("VN_ScratchTargetCardIndex", VN_Save.GetScratchTargetCardIndex, VN_Save.SetScratchTargetCardIndex),
        ["ScratchCardRewardNum"] = new("VN_ScratchCardRewardNum", VN_Save.GetScratchCardRewardNum, VN_Save.SetScratchCardRewardNum),
        ["ScratchCardRewardIsGold"] = new("VN_ScratchCardRewardIsGold", VN_Save.GetScratchCardRewardIsGold, VN_Save.SetScratchCardRewardIsGold),
        ["ScratchBigPrizeNum"] = new("VN_ScratchBigPrizeNum", VN_Save.GetScratchBigPrizeNum, VN_Save.SetScratchBigPrizeNum),
        ["ScratchUnlockPlayTimes"] = new("VN_ScratchUnlockPlayTimes", VN_Save.GetScratchUnlockPlayTimes, VN_Save.SetScratchUnlockPlayTimes),
        ["SlotsUnlockPlayTimes"] = new("VN_SlotsUnlockPlayTimes", VN_Save.GetSlotsUnlockPlayTimes, VN_Save.SetSlotsUnlockPlayTimes),
        ["DiceTotalPlayTimes"] = new("VN_DiceTotalPlayTimes", VN_Save.GetDiceTotalPlayTimes, VN_Save.SetDiceTotalPlayTimes),
        ["ScratchTotalPlayTimes"] = new("VN_ScratchTotalPlayTimes", VN_Save.GetScratchTotalPlayTimes, VN_Save.SetScratchTotalPlayTimes),
        ["SlotsTotalPlayTimes"] = new("VN_SlotsTotalPlayTimes", VN_Save.GetSlotsTotalPlayTimes, VN_Save.SetSlotsTotalPlayTimes),
        ["WheelTotalPlayTimes"] = new("VN_WheelTotalPlayTimes", VN_Save.GetWheelTotalPlayTimes, VN_Save.SetWheelTotalPlayTimes),
        ["ScratchPlayed"] = new("VN_ScratchPlayed", VN_Save.GetScratchPlayed, VN_Save.SetScratchPlayed),
        ["WheelTicket"] = new("VN_WheelTicket", VN_Save.GetWheelTicket, VN_Save.SetWheelTicket),
        ["WheelLastLockTimeIndex"] = new("VN_WheelLastLockTimeIndex", VN_Save.GetWheelLastLockTimeIndex, VN_Save.SetWheelLastLockTimeIndex),
        ["SpecialToken777"] = new("VN_SpecialToken777", VN_Save.GetSpecialToken777, VN_Save.SetSpecialToken777),
        ["SpecialTokenFruits"] = new("VN_SpecialTokenFruits", VN_Save.GetSpecialTokenFruits, VN_Save.SetSpecialTokenFruits),
        ["SlotsToken"] = new("VN_SlotsToken", VN_Save.GetSlotsToken, VN_Save.SetSlotsToken),
        ["Get777Times"] = new("VN_Get777Times", VN_Save.GetGet777Times, VN_Save.SetGet777Times),
        ["GetFruitsTimes"] = new("VN_GetFruitsTimes", VN_Save.GetGetFruitsTimes, VN_Save.SetGetFruitsTimes),
        ["GetAmazonTimes"] = new("VN_GetAmazonTimes", VN_Save.GetGetAmazonTimes, VN_Save.SetGetAmazonTimes),
        ["GiveUpRewardTimes"] = new("VN_GiveUpRewardTimes", VN_Save.GetGiveUpRewardTimes, VN_Save.SetGiveUpRewardTimes),
        ["UserTouchBuffTotalTimes"] = new("user_touch_buff_totaltimes", VN_Save.GetUserTouchBuffTotalTimes, VN_Save.SetUserTouchBuffTotalTimes),
        ["AfLogin"] = new("TZ_Af_Login", VN_Save.GetAfLogin, VN_Save.SetAfLogin),
        ["AdTimes"] = new("TZ_Ad_Times", VN_Save.GetAdTimes, VN_Save.SetAdTimes),
        ["RewardTimes"] = new("TZ_Reward_Times", VN_Save.GetRewardTimes, VN_Save.SetRewardTimes),
        ["RewardPlayTimes"] = new("TZ_Reward_Play_Times", VN_Save.GetRewardPlayTimes, VN_Save.SetRewardPlayTimes),
        ["InterTimes"] = new("TZ_Inter_Times", VN_Save.GetInterTimes, VN_Save.SetInterTimes),
        ["BackTimes"] = new("TZ_Back_Times", VN_Save.GetBackTimes, VN_Save.SetBackTimes),
        ["RvShowButtonNoneTimes"] = new("TZ_RvShow_ButtonNone_Times", VN_Save.GetRvShowButtonNoneTimes, VN_Save.SetRvShowButtonNoneTimes),
        ["LoginDay"] = new("TZ_Login_Day", VN_Save.GetLoginDay, VN_Save.SetLoginDay),
    };

    /// <summary>
    /// Nothing is seeded, so the numbers here are what a new player starts with. Several are not
    /// zero, for example 20 for DiceLife, 15 for WheelTicket and -1 for WheelLastLockTimeIndex.
    /// </summary>
    [Fact]
    public void Fresh_store_yields_every_int_default()
    {
        var expected = new Dictionary<string, int>
        {
            ["PackLoading"] = 0, ["Version"] = 16, ["GamePanel"] = 1, ["Gold"] = 0, ["Cash"] = 0, ["Debris"] = 0,
            ["CashTimes"] = 0, ["CurrentSignDay"] = 0, ["CurrentBgIndex"] = 0, ["DiceStep"] = 0, ["DiceToken"] = 0,
            ["DiceLife"] = 20, ["DiceNextGiftTime"] = 2, ["TodayExtraTimes"] = 30, ["ScratchToken"] = 20,
            ["ScratchTimes"] = 0, ["ScratchRewardCashNeedTime"] = 2, ["ScratchTargetCardIndex"] = 0,
            ["ScratchCardRewardNum"] = 200, ["ScratchCardRewardIsGold"] = -1, ["ScratchBigPrizeNum"] = 0,
            ["ScratchUnlockPlayTimes"] = 0, ["SlotsUnlockPlayTimes"] = 0, ["DiceTotalPlayTimes"] = 0,
            ["ScratchTotalPlayTimes"] = 0, ["SlotsTotalPlayTimes"] = 0, ["WheelTotalPlayTimes"] = 0,
            ["ScratchPlayed"] = 0, ["WheelTicket"] = 15, ["WheelLastLockTimeIndex"] = -1, ["SpecialToken777"] = 0,
            ["SpecialTokenFruits"] = 0, ["SlotsToken"] = 0, ["Get777Times"] = 0, ["GetFruitsTimes"] = 0,
            ["GetAmazonTimes"] = 0, ["GiveUpRewardTimes"] = 0, ["UserTouchBuffTotalTimes"] = 0, ["AfLogin"] = 0,
            ["AdTimes"] = 0, ["RewardTimes"] = 0, ["RewardPlayTimes"] = 0, ["InterTimes"] = 0, ["BackTimes"] = 0,
            ["RvShowButtonNoneTimes"] = 0, ["LoginDay"] = 0,
        };
        // Comparing the sorted names first means that an entry added to Ints without an expected
        // default, or the reverse, fails here instead of going unchecked or throwing in the loop.
        Assert.Equal(Ints.Keys.Order(), expected.Keys.Order());
        // A plain Assert.Equal would show two numbers only; the message adds the name of the value
        // that differs.
        foreach (var (name, value) in Ints)
            Assert.True(value.Get() == expected[name], $"{name}: {value.Get()} instead of {expected[name]}");
        Assert.Equal(0, VN_Save.TotalPlayTimes());
        // An absent key is an ordinary case and must not be reported the way a bad stored value
        // is.
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// MusicOn, SoundOn and FirstCome start as true, so for these an absent key must not be read as
    /// a stored 0.
    /// </summary>
    [Fact]
    public void Fresh_store_yields_bool_and_text_defaults()
    {
        Assert.True(VN_Save.GetMusicOn());
        Assert.True(VN_Save.GetSoundOn());
        Assert.True(VN_Save.GetFirstCome());
        Assert.False(VN_Save.GetPackB());
        Assert.False(VN_Save.GetRateus());
        Assert.False(VN_Save.GetGuidDice());
        Assert.False(VN_Save.GetGuidScratch());
        Assert.False(VN_Save.GetGuidSlots());
        Assert.Equal("NoId", VN_Save.GetAppId());
        Assert.Equal("0000000", VN_Save.GetSignState());
        Assert.Equal("NoMedia", VN_Save.GetMediaSource());
        // These two give null when nothing is stored, not an empty collection or text, so callers
        // have to expect null on a new store.
        Assert.Null(VN_Save.GetScratchCardIndexs());
        Assert.Null(VN_Save.GetDiceRewardEveryBrick());
    }

    // seed: value already stored under the key (null: absent); then the write, then what the getter and the
    // raw store hold.
    [Theory]
    [InlineData("Gold", null, -5, 0)]
    [InlineData("Gold", null, 123456, 123456)]
    [InlineData("Cash", null, -5, 0)]
    [InlineData("Cash", null, 12000, 9998)]
    [InlineData("Cash", null, 9998, 9998)]
    [InlineData("Debris", null, -1, 0)]
    [InlineData("Debris", null, 100, 99)]
    [InlineData("DiceToken", null, 99, 98)]
    [InlineData("DiceLife", null, 21, 20)]
    [InlineData("DiceLife", null, -3, 0)]
    [InlineData("SpecialToken777", null, 149, 148)]
    [InlineData("SpecialTokenFruits", null, 199, 198)]
    [InlineData("SlotsToken", null, 5000000, 4999999)]
    [InlineData("SlotsToken", null, -1, 0)]
    [InlineData("DiceNextGiftTime", null, -1, 0)]
    [InlineData("ScratchToken", null, -1, 0)]
    [InlineData("ScratchTimes", null, -1, 0)]
    [InlineData("ScratchRewardCashNeedTime", null, -1, 2)]
    [InlineData("ScratchRewardCashNeedTime", null, 5, 5)]
    [InlineData("ScratchTargetCardIndex", 4, -1, 4)]
    [InlineData("ScratchTargetCardIndex", 4, 0, 0)]
    [InlineData("ScratchCardRewardNum", null, -1, 200)]
    [InlineData("ScratchBigPrizeNum", 3, -1, 3)]
    [InlineData("ScratchCardRewardIsGold", null, -2, -2)]
    [InlineData("CurrentBgIndex", 2, 4, 0)]
    [InlineData("CurrentBgIndex", 2, 3, 3)]
    [InlineData("CurrentBgIndex", 2, -1, 0)]
    [InlineData("DiceStep", 5, 26, 0)]
    [InlineData("DiceStep", 5, -1, 0)]
    [InlineData("DiceStep", 5, 25, 25)]
    [InlineData("WheelLastLockTimeIndex", null, -1, -1)]
    [InlineData("WheelLastLockTimeIndex", 6, -1, 6)]
    [InlineData("WheelLastLockTimeIndex", 6, 4, 6)]
    [InlineData("WheelLastLockTimeIndex", 6, 0, 0)]
    [InlineData("WheelLastLockTimeIndex", 6, 3, 3)]
    [InlineData("WheelLastLockTimeIndex", 6, -3, -3)]
    [InlineData("DiceTotalPlayTimes", 9, 5, 9)]
    [InlineData("DiceTotalPlayTimes", 9, 10, 10)]
    [InlineData("ScratchTotalPlayTimes", 9, 9, 9)]
    [InlineData("SlotsTotalPlayTimes", 9, 2, 9)]
    [InlineData("WheelTotalPlayTimes", null, -1, 0)]
    [InlineData("Get777Times", 3, 0, 3)]
    [InlineData("Get777Times", 3, 4, 4)]
    [InlineData("GetFruitsTimes", 3, -1, 3)]
    [InlineData("GetAmazonTimes", 3, 0, 3)]
    [InlineData("GiveUpRewardTimes", 3, 0, 3)]
    [InlineData("GiveUpRewardTimes", 3, 1, 1)]
    [InlineData("PackLoading", null, 12, 12)]
    [InlineData("AdTimes", null, 7, 7)]
    [InlineData("LoginDay", null, 2, 2)]
    public void Int_setters_clamp_and_guard(string name, int? seed, int write, int expected)
    {
        // The rows show several kinds of rule. Clamping moves the value to the nearest bound: Cash
        // 12000 becomes 9998 and -5 becomes 0. Wrapping sends an index outside its range to 0:
        // DiceStep 26 becomes 0, while 25 stays. Refusing keeps the old value: a lock index of 6
        // survives a write of 4, which is not a multiple of three, but 3, 0 and -3 are taken. The
        // total play counters only grow: 9 stays after a write of 5 and becomes 10 after a write
        // of 10.
        var value = Ints[name];
        // The seed goes directly to the store, so the setter's own rules do not touch it. With a
        // null seed the key stays absent, and a refused write then reads as the default, as in
        // ScratchCardRewardNum, where -1 leaves 200.
        if (seed is int s) _prefs.SetInt(value.Key, s);

        // The null-forgiving mark only quiets the compiler; a row naming a value without a setter
        // would throw here.
        value.Set!(write);

        Assert.Equal(expected, value.Get());
        // The clamp is applied on the way in, not only on reading; a refused write may leave the key absent.
        if (_prefs.Raw(value.Key) is int raw) Assert.Equal(expected, raw);
    }

    /// <summary>
    /// Bad values that are already stored have no earlier good value to fall back on, so the getter
    /// must choose one itself. Too large a number is cut to the maximum, as with DiceLife 25, which
    /// reads as 20. A lock index of 4 reads as -1 and a ScratchCardRewardNum of -1 as 200, which
    /// are the defaults of those two.
    /// </summary>
    [Theory]
    [InlineData("Cash", 12000, 9998)]
    [InlineData("Debris", 150, 99)]
    [InlineData("DiceToken", 120, 98)]
    [InlineData("SpecialToken777", 500, 148)]
    [InlineData("SpecialTokenFruits", 500, 198)]
    [InlineData("SlotsToken", 9999999, 4999999)]
    [InlineData("CurrentBgIndex", 7, 0)]
    [InlineData("CurrentBgIndex", -2, 0)]
    [InlineData("CurrentBgIndex", 3, 3)]
    [InlineData("Gold", -5, 0)]
    [InlineData("Cash", -5, 0)]
    [InlineData("Debris", -1, 0)]
    [InlineData("DiceToken", -1, 0)]
    [InlineData("SpecialToken777", -1, 0)]
    [InlineData("SpecialTokenFruits", -1, 0)]
    [InlineData("SlotsToken", -1, 0)]
    [InlineData("DiceStep", -7, 0)]
    [InlineData("DiceStep", 26, 0)]
    [InlineData("DiceStep", 999, 0)]
    [InlineData("DiceStep", 25, 25)]
    [InlineData("DiceLife", 25, 20)]
    [InlineData("DiceLife", -3, 0)]
    [InlineData("DiceNextGiftTime", -1, 0)]
    [InlineData("ScratchToken", -1, 0)]
    [InlineData("ScratchTimes", -1, 0)]
    [InlineData("ScratchRewardCashNeedTime", -1, 2)]
    [InlineData("ScratchTargetCardIndex", -1, 0)]
    [InlineData("ScratchCardRewardNum", -1, 200)]
    [InlineData("ScratchBigPrizeNum", -1, 0)]
    [InlineData("WheelLastLockTimeIndex", 4, -1)]
    [InlineData("WheelLastLockTimeIndex", -3, -3)]
    [InlineData("DiceTotalPlayTimes", -1, 0)]
    [InlineData("ScratchTotalPlayTimes", -1, 0)]
    [InlineData("SlotsTotalPlayTimes", -1, 0)]
    [InlineData("WheelTotalPlayTimes", -1, 0)]
    [InlineData("Get777Times", -1, 0)]
    [InlineData("GetFruitsTimes", -1, 0)]
    [InlineData("GetAmazonTimes", -1, 0)]
    [InlineData("GiveUpRewardTimes", -1, 0)]
    public void Getters_clamp_stored_values_from_elsewhere(string name, int stored, int expected)
    {
        // Writing by key skips the setter, which would have clamped or refused the number before
        // it reached the store.
        _prefs.SetInt(Ints[name].Key, stored);
        // The getter is called once only, so the count below shows what a single read reports.
        Assert.Equal(expected, Ints[name].Get());
        // A value the setter would have refused is reported once, naming the key; a good one is not.
        Assert.Equal(stored == expected ? 0 : 1, _log.Errors.Count(e => e.Contains(Ints[name].Key, StringComparison.Ordinal)));
    }

    /// <summary>
    /// These two counts depend on a stored date as well as on the number, so they are tested apart
    /// from the other getters. Bounds still hold within the day: 35 extra times read as 30, and -4
    /// tickets read as 0, not as the default of 15.
    /// </summary>
    [Theory]
    [InlineData("VN_TodayExtraTimes", 35, 30)]
    [InlineData("VN_TodayExtraTimes", -2, 0)]
    [InlineData("VN_WheelTicket", -4, 0)]
    public void Daily_counts_read_within_their_bounds_on_the_same_day(string key, int stored, int expected)
    {
        // Both dates are set to the clock's day whichever key the row tests. The number seeded
        // below is then read as today's count and not as one left from another day.
        _prefs.SetString("VN_LastGetExtraDate", SaveDates.Format(Noon));
        _prefs.SetString("VN_WheelLastUseDate", SaveDates.Format(Noon));
        _prefs.SetInt(key, stored);
        Assert.Equal(expected, key == "VN_WheelTicket" ? VN_Save.GetWheelTicket() : VN_Save.GetTodayExtraTimes());
    }

    /// <summary>
    /// Getters may be called very often, so repeated reads of one bad value must not fill the log.
    /// The memory of what was reported must not outlive the store, though, or a restart would hide
    /// a value that is still bad.
    /// </summary>
    [Fact]
    public void A_bad_stored_value_is_logged_once_however_often_it_is_read()
    {
        _prefs.SetInt("VN_DiceStep", -7);
        for (var i = 0; i < 5; i++) Assert.Equal(0, VN_Save.GetDiceStep());
        Assert.Equal(new[] { "Stored VN_DiceStep -7 is out of range; read as 0." }, _log.Errors);
        // A restart (another store) reports it again, once.
        Reopen();
        // The bad value is stored again, so the test does not depend on whether the first write
        // survived the reopen.
        _prefs.SetInt("VN_DiceStep", -7);
        VN_Save.GetDiceStep();
        VN_Save.GetDiceStep();
        // The sink was not replaced, so the total is one line from the five reads before the
        // reopen and one from the two reads after it.
        Assert.Equal(2, _log.Errors.Count());
    }

    /// <summary>
    /// 26 and -1 lie just outside the accepted steps 0 to 25. Besides storing 0, the setter must
    /// report the write, and the whole text is compared, so rewording that message breaks this
    /// test.
    /// </summary>
    [Theory]
    [InlineData(26)]
    [InlineData(-1)]
    public void Step_out_of_the_ring_logs_the_step_error(int step)
    {
        VN_Save.SetDiceStep(step);
        Assert.Equal(new[] { "Set VN_DiceCurrentStep Error : value is out of index." }, _log.Errors);
    }

    /// <summary>
    /// -1 is also what the getter returns for an absent key, so reading it back could not tell a
    /// refused write from a stored -1. The test therefore looks at the store itself.
    /// </summary>
    [Fact]
    public void Lock_index_that_is_not_a_multiple_of_three_logs_and_stores_nothing()
    {
        // The count is taken before the call, so the comparison at the end covers only what this
        // one setter does.
        int saves = _prefs.SaveCount;
        VN_Save.SetWheelLastLockTimeIndex(-1);
        Assert.Equal(new[] { "Set VN_WheelLockIndex Error : index is not 3's mutiple." }, _log.Errors);
        Assert.False(_prefs.HasKey("VN_WheelLastLockTimeIndex"));
        Assert.Equal(saves, _prefs.SaveCount);
    }

    /// <summary>
    /// An unlock count is accepted up to and including the total plays of its game. With a total of
    /// 3, a write of 4 is dropped and leaves 0, not 3, so this is a refusal and not a clamp.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)] // beyond the plays made: ignored
    [InlineData(3, 3, 3)]
    [InlineData(3, 1, 1)]
    public void Unlock_play_times_never_pass_the_total(int total, int write, int expected)
    {
        // The totals must be written first, because the unlock setters compare against them; on a
        // new store they are 0 and would turn the writes away.
        VN_Save.SetScratchTotalPlayTimes(total);
        VN_Save.SetSlotsTotalPlayTimes(total);
        VN_Save.SetScratchUnlockPlayTimes(write);
        VN_Save.SetSlotsUnlockPlayTimes(write);
        Assert.Equal(expected, VN_Save.GetScratchUnlockPlayTimes());
        Assert.Equal(expected, VN_Save.GetSlotsUnlockPlayTimes());
    }

    /// <summary>
    /// Each counter fills its own decimal digit, 1 + 20 + 300 + 4000 = 4321, so a game left out or
    /// counted twice shows in the sum.
    /// </summary>
    [Fact]
    public void Total_play_times_adds_the_four_games()
    {
        VN_Save.SetDiceTotalPlayTimes(1);
        VN_Save.SetScratchTotalPlayTimes(20);
        VN_Save.SetWheelTotalPlayTimes(300);
        VN_Save.SetSlotsTotalPlayTimes(4000);
        Assert.Equal(4321, VN_Save.TotalPlayTimes());
    }

    /// <summary>
    /// The flags are kept as ints in the store, which is why
    /// Bools_are_true_exactly_when_one_is_stored can seed them with SetInt. As with Ints, only
    /// delegates are held here.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Func<bool> Get, Action<bool> Set)> Bools = new()
    {
        ["MusicOn"] = ("VN_MusicOn", VN_Save.GetMusicOn, VN_Save.SetMusicOn),
        ["SoundOn"] = ("VN_SoundOn", VN_Save.GetSoundOn, VN_Save.SetSoundOn),
        ["PackB"] = ("VN_PackB", VN_Save.GetPackB, VN_Save.SetPackB),
        ["Rateus"] = ("VN_Rateus", VN_Save.GetRateus, VN_Save.SetRateus),
        ["GuidDice"] = ("VN_GuidDice", VN_Save.GetGuidDice, VN_Save.SetGuidDice),
        ["GuidScratch"] = ("VN_GuidScratch", VN_Save.GetGuidScratch, VN_Save.SetGuidScratch),
        ["GuidSlots"] = ("VN_GuidSlots", VN_Save.GetGuidSlots, VN_Save.SetGuidSlots),
        ["FirstCome"] = ("VN_FirstCome", VN_Save.GetFirstCome, VN_Save.SetFirstCome),
    };

    // Two writes in a row, then the read.
    [Theory]
    [InlineData("MusicOn", false, true, true)]
    [InlineData("MusicOn", true, false, false)]
    [InlineData("SoundOn", true, false, false)]
    [InlineData("PackB", false, true, true)]
    [InlineData("Rateus", true, false, false)]
    [InlineData("GuidDice", true, false, true)]
    [InlineData("GuidScratch", true, false, true)]
    [InlineData("GuidSlots", true, false, true)]
    [InlineData("FirstCome", false, true, false)]
    public void Bool_writes_two_way_and_one_way(string name, bool first, bool second, bool expected)
    {
        // Two writes are needed to show which flags can go back. MusicOn follows the last write,
        // but the three Guid flags stay true once set, and FirstCome stays false once cleared.
        Bools[name].Set(first);
        Bools[name].Set(second);
        Assert.Equal(expected, Bools[name].Get());
    }

    /// <summary>
    /// A stored number other than 1 is false even where the default is true: FirstCome holding -1
    /// reads as false, because the default is for an absent key.
    /// </summary>
    [Theory]
    [InlineData("MusicOn", 2, false)]
    [InlineData("PackB", 2, false)]
    [InlineData("FirstCome", -1, false)]
    [InlineData("GuidDice", 1, true)]
    public void Bools_are_true_exactly_when_one_is_stored(string name, int stored, bool expected)
    {
        _prefs.SetInt(Bools[name].Key, stored);
        Assert.Equal(expected, Bools[name].Get());
    }

    /// <summary>
    /// The texts must come back unchanged. Each differs from its default, so a setter that stored
    /// nothing would be noticed.
    /// </summary>
    [Fact]
    public void Text_values_round_trip()
    {
        VN_Save.SetAppId("LL1234");
        VN_Save.SetSignState("1110000");
        VN_Save.SetMediaSource("fb");
        Assert.Equal("LL1234", VN_Save.GetAppId());
        Assert.Equal("1110000", VN_Save.GetSignState());
        Assert.Equal("fb", VN_Save.GetMediaSource());
    }

    [Fact]
    public void Tutorial_completion_is_stored_and_flushed()
    {
        VN_Save.SetTutorialCompletion(1);
        // The check asks for the value on disk and not for the one held in memory, so a setter
        // that wrote the key without saving would fail.
        Assert.Equal(1, _prefs.OnDisk("TZ_Tutorial_Completion"));
    }
}
