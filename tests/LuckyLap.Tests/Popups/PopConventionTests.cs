/*
 * Checks the habits the reward pop-ups share: a running count of give-ups that leads to an
 * interstitial, a count of video presses, rewards fixed at the time of the request, and the gift
 * that may follow a close. Each test builds its own PopRig, changes the save only after that,
 * hands over a reward and opens the pop-up, mostly through PopDrivers. It then presses buttons and
 * reads the outcome from VN_Save, the rig's ad controller and the pop-up stack. Time moves only
 * when a test steps or settles the game.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class PopConventionTests
{
    /// <summary>
    /// The strings are compared whole with adLocation, so the uneven spaces around commas and
    /// colons are part of the expected value.
    /// </summary>
    public static TheoryData<VN_PopPanelType, string> GiveUpLocations => new()
    {
        { VN_PopPanelType.DiceRewardPanel, "dice marquee giveup, type:Gold" },
        { VN_PopPanelType.DiceSlotsPanel, "dice slots nothanks" },
        { VN_PopPanelType.ExtraRewardPanel, "extra reward giveup , type : ExtraGold" },
        { VN_PopPanelType.DoublePanel, "reward panel close , type :Gold" },
        { VN_PopPanelType.NewCash, "extra reward giveup , type : Cash" },
    };

    [Theory]
    [MemberData(nameof(GiveUpLocations))]
    public void The_third_give_up_asks_for_an_interstitial_with_the_pop_ups_location(VN_PopPanelType id, string location)
    {
        using var rig = new PopRig();
        // With two give-ups already stored, the one below makes 2 + 1 = 3, the count at which the
        // location is expected.
        VN_Save.SetGiveUpRewardTimes(2);
        // Blanked so that a match below can only come from a write made after this point.
        rig.Ads.adLocation = "";
        var p = PopDrivers.Open(rig, id);

        PopDrivers.GiveUp(rig, p);

        // The count stays at 3 here; reaching the third give-up does not set it back to zero.
        Assert.Equal(3, VN_Save.GetGiveUpRewardTimes());
        Assert.Equal(location, rig.Ads.adLocation);
        // Within the interstitial pacing the give-up still goes on at once.
        Assert.False(rig.IsShown(id));
    }

    [Theory]
    [MemberData(nameof(GiveUpLocations))]
    public void The_first_give_up_closes_at_once_without_an_interstitial(VN_PopPanelType id, string location)
    {
        using var rig = new PopRig();
        rig.Ads.adLocation = "";
        var p = PopDrivers.Open(rig, id);

        PopDrivers.GiveUp(rig, p);

        Assert.Equal(1, VN_Save.GetGiveUpRewardTimes());
        // This rules out only the pop-up's own location, which is the sign that the first give-up
        // asked for nothing.
        Assert.NotEqual(location, rig.Ads.adLocation);
        Assert.False(rig.IsShown(id));
    }

    [Fact]
    public void One_count_runs_across_pop_ups_and_the_third_waits_for_a_due_interstitial()
    {
        using var rig = new PopRig();
        // Two different pop-ups are given up in turn, and the stored count reaches 2 because they
        // share it.
        PopDrivers.GiveUp(rig, PopDrivers.Open(rig, VN_PopPanelType.DiceRewardPanel));
        PopDrivers.GiveUp(rig, PopDrivers.Open(rig, VN_PopPanelType.DoublePanel));
        Assert.Equal(2, VN_Save.GetGiveUpRewardTimes());

        // Moves the last show time far into the past, so the 30 s pacing no longer lets the third
        // give-up skip the wait.
        rig.MakeInterstitialDue();
        var cash = PopDrivers.Open(rig, VN_PopPanelType.NewCash);
        // The steps of PopDrivers.GiveUp are written out because that helper ends by settling the
        // queue, which could run past the waiting state checked below.
        rig.WaitLateButtons();
        rig.Press(((VN_PopPanels_NewCash)cash).old_cash_giveupbtn);
        rig.Game.Step(2);

        Assert.Equal(3, VN_Save.GetGiveUpRewardTimes());
        Assert.True(rig.IsShown(VN_PopPanelType.NewCash), "the give-up waits for the interstitial");
        // The simulated ad lasts 0.3 s, so one second is enough for it to end; settling then
        // completes the close.
        rig.Game.Advance(1f);
        rig.Game.SettleQueue();
        Assert.False(rig.IsShown(VN_PopPanelType.NewCash));
        // The 50 cash the pop-up was opened with is not paid on a give-up.
        Assert.Equal(0, VN_Save.GetCash());
    }

    public static TheoryData<VN_PopPanelType> AdPopups => new()
    {
        VN_PopPanelType.DiceRewardPanel, VN_PopPanelType.DiceSlotsPanel, VN_PopPanelType.ExtraRewardPanel,
        VN_PopPanelType.DoublePanel, VN_PopPanelType.NewCash,
    };

    [Theory]
    [MemberData(nameof(AdPopups))]
    public void Presses_without_a_video_count_up_and_the_pop_up_stays(VN_PopPanelType id)
    {
        using var rig = new PopRig(fill: false);
        VN_Save.SetFirstCome(false);
        VN_Save.SetCashTimes(3);
        var p = PopDrivers.Open(rig, id);

        // On dice slots that do not yet need an ad, the first call plays the free spin and then
        // asks; that free spin is not counted, so two calls give 2 for each pop-up.
        PopDrivers.PressAd(rig, p);
        PopDrivers.PressAd(rig, p);
        rig.Game.Advance(0.5f);

        Assert.Equal(2, PopDrivers.ClickAdTime(p));
        Assert.True(rig.IsShown(id));
    }

    [Theory]
    [MemberData(nameof(AdPopups))]
    public void A_granted_video_clears_the_press_count(VN_PopPanelType id)
    {
        using var rig = new PopRig();
        VN_Save.SetFirstCome(false);
        VN_Save.SetCashTimes(3);
        var p = PopDrivers.Open(rig, id);

        PopDrivers.PressAd(rig, p);
        // Read before the video plays: without this, the zero below would also pass if presses
        // were never counted.
        Assert.Equal(1, PopDrivers.ClickAdTime(p));
        rig.PlayVideo();

        Assert.Equal(0, PopDrivers.ClickAdTime(p));
    }

    [Fact]
    public void A_queued_pop_up_shows_the_reward_it_was_asked_with_whatever_is_written_before_the_queue_reaches_it()
    {
        using var rig = new PopRig();
        rig.HandDouble(VN_DoubleRewardType.Gold, 10);
        // The double panel is requested first and the queue is not settled, so the dice request
        // made next has to wait behind it.
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
        rig.Hand(VN_PopRewardType.Gold, 111, 2f);
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        // Overwrites the same manager fields that held 111, so the dice pop-up shows 222 if it
        // reads them on opening instead of at the request.
        rig.Hand(VN_PopRewardType.Gold, 222, 3f);

        rig.Game.SettleQueue();

        var dice = (VN_PopPanel_DiceReward)rig.Game.TopPopPanel!;
        Assert.Equal("111", dice.text_RewardNum!.text);
    }

    /// <summary>Which closes run the gift chain: the extra reward pop-up opens with a new gift, and the flag clears.</summary>
    public static TheoryData<string, bool> GiftChainCases => new()
    {
        { "dice reward give-up", true },
        { "cash claim", true },
        { "dice slots no-thanks", true },
        { "extra reward gold taken", true },
        { "double claim", false },
    };

    [Theory]
    [MemberData(nameof(GiftChainCases))]
    public void Closing_with_a_gift_due_opens_the_next_gift_only_where_the_pop_up_chains(string close, bool chains)
    {
        using var rig = new PopRig(firstGift: close == "extra reward gold taken");
        switch (close)
        {
            case "dice reward give-up":
                var d = PopDrivers.Open(rig, VN_PopPanelType.DiceRewardPanel);
                // The flag is raised once the pop-up is open, so it is the close that meets it;
                // the other cases keep this order too.
                rig.M.hasGift = true;
                PopDrivers.GiveUp(rig, d);
                break;
            case "cash claim":
                var c = (VN_PopPanels_NewCash)PopDrivers.Open(rig, VN_PopPanelType.NewCash);
                rig.M.hasGift = true;
                rig.Press(c.old_cash_getbtn);
                break;
            case "dice slots no-thanks":
                var s = PopDrivers.Open(rig, VN_PopPanelType.DiceSlotsPanel);
                rig.M.hasGift = true;
                PopDrivers.GiveUp(rig, s);
                break;
            case "extra reward gold taken":
                var e = (VN_PopPanel_ExtraReward)PopDrivers.Open(rig, VN_PopPanelType.ExtraRewardPanel);
                rig.Press(e.btn_Open);
                // Gives the gift time to finish opening, since Press fails on a button that is
                // still hidden.
                rig.Game.Advance(2.5f);
                rig.M.hasGift = true;
                rig.Press(e.btn_Get);
                break;
            case "double claim":
                rig.HandDouble(VN_DoubleRewardType.Cherry, 1);
                var db = (VN_PopPanel_Double)rig.Game.Open(VN_PopPanelType.DoublePanel)!;
                rig.M.hasGift = true;
                rig.Press(db.btn_AD);
                break;
        }
        rig.Game.SettleQueue();
        // The close may queue another pop-up, so the game gets more time and a second settle
        // before the result is read.
        rig.Game.Advance(0.5f);
        rig.Game.SettleQueue();

        // The flag matters most for the extra reward case, where the same panel closes and opens
        // again: being shown proves little alone, but a cleared flag shows the gift was drawn.
        Assert.Equal(!chains, rig.M.hasGift);
        Assert.Equal(chains, rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
    }
}
