/*
 * Boots a whole game for each test, calls a reward launcher on its manager and reads back the
 * fields it wrote. The pop-up that opened is checked by comparing the UI's current panel with the
 * one loaded under the expected panel type. Cash amounts are looked up in the loaded config, with
 * the stored cash-times count as the index. The last test skips the launchers and follows two
 * pop-up requests through the UI queue.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Core;

public class VnManagerLauncherTests
{
    /// <summary>
    /// Marks a theory row whose amount must come from the cash list, because attribute arguments
    /// are constants and the config is only reachable through a booted game.
    /// </summary>
    private const int ListAmount = -1;

    // A player who has had the first-come reward, so the menu's entry queues nothing of its own.
    private static TestGame Boot() => new(beforeBoot: g => g.Store.SetInt("VN_FirstCome", 0));

    private static int CashListAt(VN_Manager m, int k) => m.config!.VN_Dice_SpecialPropsConfigs[0].cashList[k];

    [Fact]
    public void Cash_launcher_ignores_its_argument_and_pays_the_next_list_amount()
    {
        using var game = Boot();
        VN_Save.SetCashTimes(3);
        // Set before the launch so that the later check for 2.5 shows the launcher leaves the
        // multiple alone.
        game.Manager.VN_PopDiceReward_Mutiple = 2.5f;

        game.Manager.Show_PopCashPanel_Reward(500);

        Assert.Equal(VN_PopRewardType.Cash, game.Manager.VN_PopDiceReward_Type);
        Assert.Equal(CashListAt(game.Manager, 3), game.Manager.VN_PopDiceReward_Num);
        Assert.NotEqual(500, game.Manager.VN_PopDiceReward_Num);
        Assert.Equal(2.5f, game.Manager.VN_PopDiceReward_Mutiple);
        Assert.Same(game.Ui.loadedDic[(int)VN_PopPanelType.NewCash], game.Ui.CurPopPanel);
    }

    /// <summary>
    /// For sign cash the pop-up turns on stored cash: 9900 and 9950 open ExtraRewardPanel with the
    /// given 100 but a multiple of 5, while 9899 opens NewCash with the list amount and a multiple
    /// of 1. Sign gold keeps its 300 and its multiple of 2 at both 9950 and 0.
    /// </summary>
    [Theory]
    [InlineData(VN_PopRewardType.SignCash, 100, 2f, 9950, VN_PopPanelType.ExtraRewardPanel, 100, 5f)]
    [InlineData(VN_PopRewardType.SignCash, 100, 2f, 9900, VN_PopPanelType.ExtraRewardPanel, 100, 5f)]
    [InlineData(VN_PopRewardType.SignCash, 100, 2f, 9899, VN_PopPanelType.NewCash, ListAmount, 1f)]
    [InlineData(VN_PopRewardType.SignGold, 300, 2f, 9950, VN_PopPanelType.ExtraRewardPanel, 300, 2f)]
    [InlineData(VN_PopRewardType.SignGold, 300, 2f, 0, VN_PopPanelType.ExtraRewardPanel, 300, 2f)]
    public void Sign_reward_launcher_picks_the_pop_up_by_kind_and_cash(VN_PopRewardType kind, int amount, float multiple,
        int storedCash, VN_PopPanelType expectedPanel, int expectedNum, float expectedMultiple)
    {
        using var game = Boot();
        VN_Save.SetCash(storedCash);
        VN_Save.SetCashTimes(2);
        var m = game.Manager;

        m.Show_SignRewardPanel_Reward(kind, amount, multiple);

        var num = expectedNum == ListAmount ? CashListAt(m, 2) : expectedNum;
        Assert.Equal(kind, m.VN_PopDiceReward_Type);
        Assert.Equal(num, m.VN_SignRewardNum);
        Assert.Equal(expectedMultiple, m.VN_SignRewardMutiple);
        if (expectedPanel == VN_PopPanelType.NewCash) Assert.Equal(num, m.VN_PopDiceReward_Num);
        Assert.Same(game.Ui.loadedDic[(int)expectedPanel], game.Ui.CurPopPanel);
        Assert.Single(game.Analytics.Named("red_cash_dialog_show"));
    }

    [Fact]
    public void The_dice_reward_pop_up_is_the_reward_panel_once_the_queue_opens_it()
    {
        using var game = Boot();
        Assert.False(game.Ui.IsRewardPanel());
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        Assert.True(game.Ui.IsRewardPanel());
        Assert.False(game.Ui.IsTipsPanel());
        // Requested while the dice reward panel is still open, so it is checked only after the
        // queue has settled.
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.ADtips);
        Assert.True(game.SettleQueue());
        Assert.True(game.Ui.IsTipsPanel());
        Assert.False(game.Ui.IsRewardPanel());
    }
}
