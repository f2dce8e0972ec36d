/*
 * Describes the reward pop-ups as one table, so that the same test can run against them all. A
 * test picks a case by name, calls Open to hand over the reward and show the panel, then uses
 * PressAd and the case's CloseButton to act as the player. The cases hold delegates that take the
 * rig or panel as an argument, so the table can be shared while each test brings its own rig. The
 * ad helpers at the end decide when the simulated network has a video.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// One reward pop-up as a quick player meets it: how it is handed its reward, the control that asks for a video, the
/// control that closes or gives up, and what the player holds of what it pays.
/// </summary>
public sealed record OfferCase(
    string Name,
    VN_PopPanelType Panel,
    Action<PopRig> Hand,
    Func<VN_UIBase, Button?> AdButton,
    Func<VN_UIBase, Button?> CloseButton,
    Func<int> Held,
    int ClosePays,
    int? VideoPays,
    Action<PopRig, VN_UIBase>? BeforeAd = null);

public static class OfferCases
{
    /// <summary>
    /// Held reads the balance a case pays into, and ClosePays and VideoPays are the expected rises
    /// in it. The dice reward is handed 100 with multiple 2, so closing pays 100 and the video 200.
    /// A null VideoPays means that the video itself adds nothing to Held. The two cash cases differ
    /// by the saved pack, which Hand must set before the panel opens: giving up pays 0 in the first
    /// and 50 in the second.
    /// </summary>
    public static readonly OfferCase[] All =
    {
        new("dice reward", VN_PopPanelType.DiceRewardPanel, r => r.Hand(VN_PopRewardType.Gold, 100, 2f),
            p => ((VN_PopPanel_DiceReward)p).btn_Spin,
            p => ((VN_PopPanel_DiceReward)p).img_Close?.gameObject.GetComponent<Button>(),
            VN_Save.GetGold, 100, 200),
        new("dice slots", VN_PopPanelType.DiceSlotsPanel, _ => { },
            p => ((VN_PopPanel_DiceSlots)p).btn_Spin,
            p => ((VN_PopPanel_DiceSlots)p).text_nothanks?.gameObject.GetComponent<Button>(),
            () => 0, 0, null, FreeSpinFirst),
        new("double", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.Gold, 100),
            p => ((VN_PopPanel_Double)p).btn_AD,
            p => ((VN_PopPanel_Double)p).btn_Close,
            VN_Save.GetGold, 100, 200),
        new("cash A", VN_PopPanelType.NewCash, r => { VN_Save.SetCashTimes(3); r.Hand(VN_PopRewardType.Cash, 50); },
            p => ((VN_PopPanels_NewCash)p).old_cash_getbtn,
            p => ((VN_PopPanels_NewCash)p).old_cash_giveupbtn,
            VN_Save.GetCash, 0, 50),
        new("cash B", VN_PopPanelType.NewCash, r => { VN_Save.SetPackB(true); VN_Save.SetCashTimes(3); r.Hand(VN_PopRewardType.Cash, 50); },
            p => ((VN_PopPanels_NewCash)p).get_btn,
            p => ((VN_PopPanels_NewCash)p).close_btn,
            VN_Save.GetCash, 50, 50),
        new("extra reward", VN_PopPanelType.ExtraRewardPanel, r => r.Hand(VN_PopRewardType.ExtraCash, 40),
            p => ((VN_PopPanel_ExtraReward)p).btn_Open,
            p => ((VN_PopPanel_ExtraReward)p).btn_Giveup,
            VN_Save.GetCash, 0, null),
        new("cash-out", VN_PopPanelType.CashoutPanel, r => r.M.VN_PopCashPanel_Num = 1250,
            p => ((VN_PopPanel_Cashout)p).btn_savewallet,
            p => ((VN_PopPanel_Cashout)p).close?.GetComponent<Button>(),
            VN_Save.GetCash, 0, 1250),
        new("sign-in video", VN_PopPanelType.SignPanel, _ => { },
            p => ((VN_PopPanel_Sign)p).btn_Sign,
            p => ((VN_PopPanel_Sign)p).btn_Close,
            VN_Save.GetCurrentSignDay, 0, 1),
        new("buy energy", VN_PopPanelType.BuyDiceEnergy, _ => VN_Save.SetDiceLife(0),
            p => ((VN_PopPanel_BuyEnergy)p).btn_Buy,
            p => ((VN_PopPanel_BuyEnergy)p).btn_Close,
            VN_Save.GetDiceLife, 0, 10),
    };

    public static TheoryData<string> Names
    {
        get
        {
            // Tests receive names because xUnit can serialise strings, and so list each case
            // separately, which it cannot do with delegates.
            var d = new TheoryData<string>();
            foreach (var c in All) d.Add(c.Name);
            return d;
        }
    }

    /// <summary>The pop-ups whose video itself pays (the dice slots and the gift pass their prize on).</summary>
    public static TheoryData<string> PaidByVideo
    {
        get
        {
            var d = new TheoryData<string>();
            // The test is for null, not zero, so a case whose video is expected to pay 0 would
            // still be included.
            foreach (var c in All) if (c.VideoPays != null) d.Add(c.Name);
            return d;
        }
    }

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so names in the table must be unique.
    /// </summary>
    public static OfferCase Named(string name) => All.Single(c => c.Name == name);

    /// <summary>The dice slots' first spin is free; its second asks for a video.</summary>
    private static void FreeSpinFirst(PopRig rig, VN_UIBase p)
    {
        var s = (VN_PopPanel_DiceSlots)p;
        // Already asking for a video means there is no free spin left to use up.
        if (s.NeedAd) return;
        rig.Press(s.btn_Spin);
        // The spin must end first, so that the press that follows meets the slots at rest and asks
        // for a video.
        Assert.True(rig.Game.RunUntil(() => !s.IsSpinning, 6f));
    }

    public static VN_UIBase Open(PopRig rig, OfferCase c)
    {
        // The reward goes in before the opening, because the panel takes its prize and mode from
        // it as it opens.
        c.Hand(rig);
        return rig.Game.Open(c.Panel)!;
    }

    public static void PressAd(PopRig rig, OfferCase c, VN_UIBase p)
    {
        // Only the dice slots have a BeforeAd step; for the others the press comes straight away.
        c.BeforeAd?.Invoke(rig, p);
        rig.Press(c.AdButton(p));
    }

    // ---- the simulated ad network ----

    public static string RvUnit(PopRig rig) => rig.Ads.rewardedVideoAdUnitId;

    /// <summary>No video and no stand-in will fill until LateFill; the interstitials still load.</summary>
    public static void NoVideoFill(PopRig rig)
    {
        // The backup interstitial can stand in for a missing video, so both units have to be
        // emptied for a request to stay waiting.
        foreach (var unit in new[] { rig.Ads.rewardedVideoAdUnitId, rig.Ads.backupInterstitialAdUnitId })
        {
            // Fill stops later loads from succeeding, and SetReady withdraws an ad that has
            // already loaded; both are needed to keep the unit empty.
            rig.Game.Ads.Unit(unit).Fill = false;
            rig.Game.Ads.SetReady(unit, unit == RvUnit(rig) ? AdKind.RewardedVideo : AdKind.Interstitial, false);
        }
    }

    /// <summary>The video the player asked for arrives late.</summary>
    public static void LateFill(PopRig rig)
    {
        // The backup unit stays empty, so what answers a waiting request now is the rewarded
        // video, which VideosShown counts.
        rig.Game.Ads.Unit(RvUnit(rig)).Fill = true;
        rig.Game.Ads.SetReady(RvUnit(rig), AdKind.RewardedVideo, true);
    }

    /// <summary>
    /// Counts calls that show this unit as a rewarded video; interstitials do not add to it.
    /// </summary>
    public static int VideosShown(PopRig rig) =>
        rig.Game.Ads.Recorder.Count(nameof(IAdSdk.ShowRewardedVideo), RvUnit(rig));
}
