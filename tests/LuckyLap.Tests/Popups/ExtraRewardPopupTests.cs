/*
 * Follows the gift pop-up from closed gift to payment. Pressing btn_Open starts the opening at
 * once for a first gift and after a video for later ones, and advancing 2.2 s gets past the
 * reveal. Gold and debris are then taken with btn_Get, while cash is handed on to the NewCash
 * pop-up. A sign gold card skips the opening and can be taken straight away.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class ExtraRewardPopupTests
{
    [Fact]
    public void The_first_gift_opens_free_and_taking_it_clears_the_flag_and_lowers_the_budget()
    {
        using var rig = new PopRig(firstGift: true);
        rig.Hand(VN_PopRewardType.ExtraGold, 120);
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        Assert.False(p.go_AdIcon!.activeSelf);
        Assert.False(p.text_times!.gameObject.activeSelf);
        // Location and events are cleared after the panel opens, so what is found below can only
        // come from the press on btn_Open.
        rig.Ads.adLocation = "";
        rig.Game.Analytics.Events.Clear();

        rig.Press(p.btn_Open);
        Assert.True(p.IsOpening);
        Assert.Equal("", rig.Ads.adLocation);
        Assert.Equal(new[] { "red_cash_dialog_click_open", "red_cash_first_click_open" }, rig.Game.Analytics.Events.Select(e => e.Name));

        rig.Game.Advance(2.2f);
        Assert.True(p.go_Card!.activeSelf);
        rig.Press(p.btn_Get);
        rig.Game.SettleQueue();

        Assert.False(VN_Save.GetFirstCome());
        Assert.Equal(120, VN_Save.GetGold());
        // This free gift takes one from the daily budget, while the video gift in the next test
        // expects it to stay at 30.
        Assert.Equal(29, VN_Save.GetTodayExtraTimes());
    }

    [Fact]
    public void Later_gifts_open_behind_a_video()
    {
        using var rig = new PopRig();
        rig.Hand(VN_PopRewardType.IphoneDebris, 1);
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        Assert.True(p.go_AdIcon!.activeSelf);

        rig.Press(p.btn_Open);
        Assert.Equal("open extra reward", rig.Ads.adLocation);
        // The press only asks for the video; the opening starts once the video has played.
        Assert.False(p.IsOpening);
        rig.PlayVideo();
        Assert.True(p.IsOpening);

        rig.Game.Advance(2.2f);
        rig.Press(p.btn_Get);
        rig.Game.SettleQueue();
        Assert.Equal(1, VN_Save.GetDebris());
        Assert.Equal(30, VN_Save.GetTodayExtraTimes());
    }

    [Fact]
    public void A_cash_gift_hands_over_to_the_cash_pop_up_and_a_reserved_rate_us_opens_on_top()
    {
        using var rig = new PopRig(firstGift: true);
        rig.Hand(VN_PopRewardType.ExtraCash, 40);
        // Both follow-ups are armed before the opening, so the asserts can tell which one the
        // hand-over uses up: the rate-us request goes and the gift stays.
        rig.M.willRateus = true;
        rig.M.hasGift = true;
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);

        rig.Press(p.btn_Open);
        // Cash needs no press on btn_Get: the end of the reveal closes the gift and brings up the
        // cash pop-up.
        rig.Game.Advance(2.2f);
        rig.Game.SettleQueue();

        Assert.False(rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
        var cash = (VN_PopPanels_NewCash)rig.Game.Ui.loadedDic[(int)VN_PopPanelType.NewCash];
        Assert.True(rig.IsShown(VN_PopPanelType.NewCash));
        Assert.Equal(40, cash.RewardNum);
        Assert.Equal(VN_PopRewardType.ExtraCash, cash.RewardType);
        // Opening the gift has already earned this cash, so the cash pop-up must not ask for a
        // video again.
        Assert.False(cash.NeedsVideo);
        // No gift chain in the gift's own close for cash; the rate-us request came after the cash show.
        Assert.True(rig.M.hasGift);
        Assert.False(rig.M.willRateus);
        Assert.Same(rig.Game.Ui.loadedDic[(int)VN_PopPanelType.Rateus], rig.Game.TopPopPanel);
        // Taking gold clears this flag, but handing cash on leaves it set.
        Assert.True(VN_Save.GetFirstCome());
    }

    [Fact]
    public void A_gift_given_up_while_it_opens_never_reveals_later()
    {
        using var rig = new PopRig(firstGift: true);
        rig.Hand(VN_PopRewardType.ExtraCash, 40);
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        rig.Press(p.btn_Open);
        rig.Game.Close(VN_PopPanelType.ExtraRewardPanel);

        // Three seconds run past the moment at which the reveal would have come, so a timer left
        // over from the closed opening would show itself here.
        rig.Game.Advance(3f);
        rig.Game.SettleQueue();

        Assert.False(p.IsOpening);
        // A missing entry says more than a hidden panel: the cash pop-up was not even loaded.
        Assert.False(rig.Game.Ui.loadedDic.ContainsKey((int)VN_PopPanelType.NewCash));
    }

    [Theory]
    [InlineData(100, 5f, 500)]
    [InlineData(100, 1.5f, 150)]
    public void A_sign_gold_card_shows_its_multiple_and_pays_the_product(int amount, float multiple, int gold)
    {
        using var rig = new PopRig();
        // Sign rewards have an amount and a multiple of their own, so these fields are set
        // directly instead of through Hand. The card shows the 100 and the multiple apart, and the
        // payment is their product: 100 x 1.5 = 150.
        rig.M.VN_PopDiceReward_Type = VN_PopRewardType.SignGold;
        rig.M.VN_SignRewardNum = amount;
        rig.M.VN_SignRewardMutiple = multiple;
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);

        Assert.Equal("100", p.text_rewardNum!.text);
        // The invariant culture gives "1.5" on a machine that writes decimal commas too, and the
        // closing "<" stops "x5" from matching a longer number such as "x50".
        Assert.Contains("x" + multiple.ToString(System.Globalization.CultureInfo.InvariantCulture) + "<", p.text_rewardMutiple!.text);
        rig.Press(p.btn_Get);
        rig.Game.SettleQueue();
        Assert.Equal(gold, VN_Save.GetGold());
    }
}
