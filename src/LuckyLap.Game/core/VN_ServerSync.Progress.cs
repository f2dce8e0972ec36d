using System.Globalization;
using System.Text;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

// Whether the device holds progress that no accepted upload has carried to the server. The restore must not
// overwrite such progress with an older record (offline play, the seconds before the last quit).
public static partial class VN_ServerSync
{
    /// <summary>Device-only key: digest of the progress the server last accepted (or the device took from it).</summary>
    public const string ConfirmedProgressKey = "VN_SyncedProgress";

    private static string? _freshMark;

    /// <summary>
    /// Digest of what play changes: currencies, counters, board, card and sign-in. Only side-effect-free reads;
    /// the daily budgets, dates, switches and the handshake are bookkeeping, not progress.
    /// </summary>
    public static string ProgressMark()
    {
        var sb = new StringBuilder(512);
        void Add(int v) => sb.Append(v.ToString(CultureInfo.InvariantCulture)).Append('|');
        void AddText(string? t) => sb.Append(t ?? "").Append('|');
        void AddFlag(bool b) => sb.Append(b ? '1' : '0').Append('|');

        Add(VN_Save.GetCash());
        Add(VN_Save.GetCashTimes());
        Add(VN_Save.GetDebris());
        Add(VN_Save.GetGold());
        Add(VN_Save.GetSlotsToken());
        Add(VN_Save.GetDiceToken());
        Add(VN_Save.GetScratchToken());
        Add(VN_Save.GetSpecialToken777());
        Add(VN_Save.GetSpecialTokenFruits());
        Add(VN_Save.GetDiceStep());
        Add(VN_Save.GetDiceLife());
        Add(VN_Save.GetDiceNextGiftTime());
        AddText(PlayerPrefs.GetString("VN_DiceRewardEveryBrick", ""));
        Add(VN_Save.GetDiceTotalPlayTimes());
        Add(VN_Save.GetScratchTotalPlayTimes());
        Add(VN_Save.GetSlotsTotalPlayTimes());
        Add(VN_Save.GetWheelTotalPlayTimes());
        Add(VN_Save.GetGet777Times());
        Add(VN_Save.GetGetFruitsTimes());
        Add(VN_Save.GetGetAmazonTimes());
        Add(VN_Save.GetScratchPlayed());
        Add(VN_Save.GetScratchTimes());
        Add(VN_Save.GetScratchBigPrizeNum());
        Add(VN_Save.GetScratchCardRewardNum());
        Add(VN_Save.GetScratchCardRewardIsGold());
        Add(VN_Save.GetScratchTargetCardIndex());
        AddText(PlayerPrefs.GetString("VN_ScratchCardIndexs", ""));
        Add(VN_Save.GetScratchUnlockPlayTimes());
        Add(VN_Save.GetSlotsUnlockPlayTimes());
        Add(VN_Save.GetWheelLastLockTimeIndex());
        Add(VN_Save.GetScratchRewardCashNeedTime());
        AddText(VN_Save.GetSignState());
        Add(VN_Save.GetCurrentSignDay());
        Add(VN_Save.GetCurrentBgIndex());
        AddFlag(VN_Save.GetGuidDice());
        AddFlag(VN_Save.GetGuidScratch());
        AddFlag(VN_Save.GetGuidSlots());
        AddFlag(VN_Save.GetFirstCome());
        AddFlag(VN_Save.GetRateus());
        return Md5Text.Of(sb.ToString());
    }

    /// <summary>The mark of a store nobody has played on yet.</summary>
    private static string FreshMark()
    {
        if (_freshMark != null) return _freshMark;
        var real = Services.Prefs;
        try
        {
            Services.Prefs = new MemoryPreferenceStore();
            _freshMark = ProgressMark();
        }
        finally
        {
            Services.Prefs = real;
        }
        return _freshMark;
    }

    /// <summary>True when the store differs from what the server last accepted (a fresh store counts as accepted).</summary>
    public static bool HasUnconfirmedProgress()
    {
        var confirmed = PlayerPrefs.HasKey(ConfirmedProgressKey) ? PlayerPrefs.GetString(ConfirmedProgressKey, "") : FreshMark();
        return ProgressMark() != confirmed;
    }

    /// <summary>The progress of that mark is now held by the server.</summary>
    public static void MarkConfirmed(string progressMark)
    {
        PlayerPrefs.SetString(ConfirmedProgressKey, progressMark);
        PlayerPrefs.Save();
    }
}
