/*
 * Checks how the VN_Save getters read a stored value of the wrong kind or outside the range they
 * accept. A row of MistypedCases names the key, the raw value, the getter, the expected result and
 * the expected log line. The theory puts the raw value straight into the preference store that the
 * constructor hands to Services, bypassing the setters, and then reads through VN_Save by way of
 * Read. The store, the log and the fixed time come from the other half of this partial class.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

/// <summary>A stored value of the other kind, or a flag that is neither 0 nor 1, reads as the getter's fallback with one line.</summary>
public partial class VnSaveTests
{
    /// <summary>
    /// The wrong kind gives the getter's default, while a flag number other than 0 or 1 gives
    /// false: VN_MusicOn holding "1" as text reads as true, holding 5 as false. The log line writes
    /// a flag as 1 or 0, though the getter returns a bool.
    /// </summary>
    public static readonly TheoryData<string, object, string, object, string> MistypedCases = new()
    {
        // key, stored raw, getter, read, line
        { "VN_WheelTicket", "12", "WheelTicket", 15, "Stored VN_WheelTicket is a text, not an int; read as 15." },
        { "VN_Gold", "12", "Gold", 0, "Stored VN_Gold is a text, not an int; read as 0." },
        { "VN_DiceLife", "5", "DiceLife", 20, "Stored VN_DiceLife is a text, not an int; read as 20." },
        { "VN_CurrentSignDay", "3", "CurrentSignDay", 0, "Stored VN_CurrentSignDay is a text, not an int; read as 0." },
        { "VN_MusicOn", "1", "MusicOn", true, "Stored VN_MusicOn is a text, not an int; read as 1." },
        { "VN_APP_ID", 7, "AppId", "NoId", "Stored VN_APP_ID is an int, not a text; read as \"NoId\"." },
        { "VN_SignState", 1100000, "SignState", "0000000", "Stored VN_SignState is an int, not a text; read as \"0000000\"." },
        { "VN_MusicOn", 5, "MusicOn", false, "Stored VN_MusicOn 5 is out of range; read as 0." },
        { "VN_PackB", 2, "PackB", false, "Stored VN_PackB 2 is out of range; read as 0." },
        { "VN_FirstCome", -1, "FirstCome", false, "Stored VN_FirstCome -1 is out of range; read as 0." },
        { "VN_GuidDice", 7, "GuidDice", false, "Stored VN_GuidDice 7 is out of range; read as 0." },
        // Keys read as stored: a value the game never writes is kept, and said.
        { "VN_GamePanel", 9, "GamePanel", 9, "Stored VN_GamePanel 9 is out of range; read as 9." },
        { "VN_PACK_LOADING", 5, "PackLoading", 5, "Stored VN_PACK_LOADING 5 is out of range; read as 5." },
        { "VN_ScratchCardRewardIsGold", 4, "ScratchCardRewardIsGold", 4, "Stored VN_ScratchCardRewardIsGold 4 is out of range; read as 4." },
        { "VN_ScratchPlayed", -3, "ScratchPlayed", -3, "Stored VN_ScratchPlayed -3 is out of range; read as -3." },
        { "VN_CurrentSignDay", -1, "CurrentSignDay", -1, "Stored VN_CurrentSignDay -1 is out of range; read as -1." },
        { "TZ_Ad_Times", -2, "AdTimes", -2, "Stored TZ_Ad_Times -2 is out of range; read as -2." },
    };

    /// <summary>
    /// Results are boxed so that one theory can cover int, bool and string getters. A name without
    /// an arm throws, so a misspelled row fails.
    /// </summary>
    private static object Read(string getter) => getter switch
    {
        "WheelTicket" => VN_Save.GetWheelTicket(),
        "Gold" => VN_Save.GetGold(),
        "DiceLife" => VN_Save.GetDiceLife(),
        "CurrentSignDay" => VN_Save.GetCurrentSignDay(),
        "MusicOn" => VN_Save.GetMusicOn(),
        "PackB" => VN_Save.GetPackB(),
        "FirstCome" => VN_Save.GetFirstCome(),
        "GuidDice" => VN_Save.GetGuidDice(),
        "GamePanel" => VN_Save.GetGamePanel(),
        "PackLoading" => VN_Save.GetPackLoading(),
        "ScratchCardRewardIsGold" => VN_Save.GetScratchCardRewardIsGold(),
        "ScratchPlayed" => VN_Save.GetScratchPlayed(),
        "AdTimes" => VN_Save.GetAdTimes(),
        "AppId" => VN_Save.GetAppId(),
        "SignState" => VN_Save.GetSignState(),
        _ => throw new ArgumentException(getter),
    };

    [Theory]
    [MemberData(nameof(MistypedCases))]
    public void A_value_of_the_wrong_kind_reads_as_the_fallback_with_one_line(string key, object stored, string getter, object read, string line)
    {
        // The date matches the clock, so the ticket getter reads as on the same day and a change
        // of day plays no part in the WheelTicket row.
        _prefs.SetString("VN_WheelLastUseDate", SaveDates.Format(Noon));
        if (stored is int i) _prefs.SetInt(key, i);
        else _prefs.SetString(key, (string)stored);

        Assert.Equal(read, Read(getter));
        // The second read must give the same value without adding a log line.
        Assert.Equal(read, Read(getter));

        Assert.Equal(new[] { line }, _log.Errors);
    }
}
