using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// Two prizes asked for close together each get their own opening with the prize they were drawn with: a request for
/// a reward pop-up that is showing or coming waits for it, and no opening reads a prize drawn after its request.
/// The board's and menu's calls are made as those callers make them (the games' own in TwoGamesPrizesTests).
/// </summary>
public class PrizeRequestsTests
{
    /// <summary>Each opening of a reward pop-up with the prize it showed, oldest first.</summary>
    private sealed class Openings : IDisposable
    {
        private readonly VN_RewardOffers.Watcher watcher = VN_RewardOffers.Watch();
        private readonly PopRig rig;
        public readonly List<string> Seen = new();

        public Openings(PopRig rig) => this.rig = rig;

        // An opening's copies are taken in the first step of its open routine, so they can be read at any later look.
        public void Look()
        {
            for (int i = Seen.Count; i < watcher.Offers.Count; i++)
            {
                var offer = watcher.Offers[i];
                Seen.Add(offer.Panel + " " + Shown(rig.Game.Ui.loadedDic[(int)offer.Panel]));
            }
        }

        public void Run(float seconds)
        {
            rig.Game.RunUntil(() =>
            {
                Look();
                return false;
            }, seconds);
            Look();
        }

        public VN_RewardOffer Last => watcher.Offers[^1];

        public void Dispose() => watcher.Dispose();
    }

    private static string Shown(VN_UIBase p) => p switch
    {
        VN_PopPanel_DiceReward d => $"{d.RewardType} {d.RewardNum}",
        VN_PopPanel_Double d => $"{d.RewardType} {d.RewardNum}",
        VN_PopPanels_NewCash c => $"{c.RewardType} {c.RewardNum}",
        VN_PopPanel_ExtraReward e => $"{e.RewardType} {e.RewardNum}",
        _ => "",
    };

    private static VN_RewardPopBase Pop(PopRig rig, VN_PopPanelType id) => (VN_RewardPopBase)rig.Game.Ui.loadedDic[(int)id];

    /// <summary>Gives up (or, where it pays nothing for that, claims) the front-most reward pop-up and lets the queue run.</summary>
    private static void EndTop(PopRig rig, Openings seen)
    {
        var top = (VN_RewardPopBase)rig.Game.TopPopPanel!;
        if (top is VN_PopPanels_NewCash cash) rig.Press(cash.old_cash_getbtn);
        else PopDrivers.GiveUp(rig, top);
        seen.Run(1.5f);
        rig.Game.SettleQueue();
        seen.Look();
    }

    // Every gift draw gives gold in a fixed range.
    private static void GiftsAreGold(PopRig rig)
    {
        foreach (var row in rig.M.config!.VN_Dice_ExtraBonusConfigs)
            (row.goldBonusRate, row.cashBonusRate, row.minGoldBonus, row.maxGoldBonus) = (1f, 0f, 300, 301);
    }

    private static void SlotsAlwaysWinGold(PopRig rig)
    {
        foreach (var row in rig.M.config!.VN_Dice_JackpotConfigs)
            (row.noRewardRate, row.goldRewardRate, row.cashRewardRate) = (0f, 1f, 0f);
    }

    public sealed record TwoPrizes(string Name, Action<VN_Manager> First, Action<VN_Manager> Second, string FirstShown, string SecondShown);

    private static readonly TwoPrizes[] Pairs =
    {
        // A gold card, then a roll onto a scratch-ticket brick.
        new("scratch gold, then a scratch-ticket brick", m => m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, 300),
            m => m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Scratch, 1), "DoublePanel Gold 300", "DoublePanel Scratch 1"),
        // A cash card, then a roll onto a cash brick.
        new("scratch cash, then a cash brick", m => m.Show_PopCashPanel_Reward(40),
            m => m.Random_DiceOrExtraReward(VN_PopRewardType.Cash), "NewCash Cash {0}", "NewCash Cash {0}"),
    };

    public static TheoryData<string> PairNames
    {
        get
        {
            var d = new TheoryData<string>();
            foreach (var p in Pairs) d.Add(p.Name);
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(PairNames))]
    public void A_second_prize_for_a_pop_up_still_showing_the_first_is_offered_after_it(string name)
    {
        var pair = Pairs.Single(p => p.Name == name);
        using var rig = new PopRig();
        using var seen = new Openings(rig);
        int cash = rig.M.RandomCash();
        pair.First(rig.M);
        seen.Run(0.5f);
        pair.Second(rig.M);
        seen.Run(0.5f);
        Assert.Single(seen.Seen);

        EndTop(rig, seen);
        // Both cash amounts were taken from the cash list before the first was granted.
        Assert.Equal(new[] { string.Format(pair.FirstShown, cash), string.Format(pair.SecondShown, cash) }, seen.Seen);
        Assert.True(seen.Last.IsLive);
    }

    [Fact]
    public void A_returning_players_first_gift_and_the_gift_due_after_the_sign_in_cash_are_both_offered()
    {
        using var rig = new PopRig(firstGift: true);
        using var seen = new Openings(rig);
        GiftsAreGold(rig);
        seen.Run(0.5f);
        // The menu's first-come gift waits below while the sign-in's cash opens over it.
        if (seen.Seen.Count == 0) rig.M.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
        seen.Run(0.5f);
        Assert.Equal(new[] { "ExtraRewardPanel ExtraGold 300" }, seen.Seen);
        rig.M.hasGift = true;
        int cash = rig.M.RandomCash();
        rig.M.Show_SignRewardPanel_Reward(VN_PopRewardType.SignCash, -1, -1f);
        seen.Run(0.5f);

        // The cash's close draws the due gift, which waits for the first one.
        EndTop(rig, seen);
        Assert.Same(Pop(rig, VN_PopPanelType.ExtraRewardPanel), rig.Game.TopPopPanel);
        rig.M.config!.VN_Dice_ExtraBonusConfigs.ForEach(r => (r.minGoldBonus, r.maxGoldBonus) = (700, 701));
        var first = (VN_PopPanel_ExtraReward)Pop(rig, VN_PopPanelType.ExtraRewardPanel);
        rig.Press(first.btn_Open);
        Assert.True(rig.Game.RunUntil(() => first.btn_Get!.gameObject.activeInHierarchy && !first.IsOpening, 5f));
        rig.Press(first.btn_Get);
        seen.Run(1.5f);
        rig.Game.SettleQueue();
        seen.Look();

        Assert.Equal(new[] { "ExtraRewardPanel ExtraGold 300", $"NewCash SignCash {cash}", "ExtraRewardPanel ExtraGold 300" }, seen.Seen);
        Assert.True(seen.Last.IsLive);
    }

    [Fact]
    public void A_dice_slots_win_waiting_for_the_dice_reward_and_the_gift_its_close_draws_each_open_with_their_own_prize()
    {
        using var rig = new PopRig();
        using var seen = new Openings(rig);
        SlotsAlwaysWinGold(rig);
        GiftsAreGold(rig);
        PopDrivers.Open(rig, VN_PopPanelType.DiceRewardPanel);
        seen.Look();
        var slots = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        seen.Look();
        rig.Press(slots.btn_Spin);
        var win = $"DiceRewardPanel Gold {rig.M.VN_PopDiceReward_Num}";
        Assert.True(rig.Game.RunUntil(() => !rig.IsShown(VN_PopPanelType.DiceSlotsPanel), 8f));
        rig.Game.SettleQueue();
        rig.M.hasGift = true;

        EndTop(rig, seen);
        seen.Run(1f);
        while (rig.Game.TopPopPanel is VN_RewardPopBase top && seen.Seen.Count < 4) EndTop(rig, seen);

        Assert.Equal(new[] { "DiceRewardPanel Gold 100", "DiceSlotsPanel ", "ExtraRewardPanel ExtraGold 300", win }.Order(),
            seen.Seen.Order());
    }

    [Fact]
    public void A_landings_dice_reward_opened_over_the_turning_reels_and_the_win_are_each_offered_once_and_the_gift_once()
    {
        using var rig = new PopRig();
        using var seen = new Openings(rig);
        SlotsAlwaysWinGold(rig);
        GiftsAreGold(rig);
        var slots = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        rig.Press(slots.btn_Spin);
        var win = $"DiceRewardPanel Gold {rig.M.VN_PopDiceReward_Num}";
        seen.Run(0.3f);
        // The piece lands on a gold brick with a gift due while the reels turn.
        rig.M.hasGift = true;
        rig.Hand(VN_PopRewardType.Gold, 0);
        foreach (var row in rig.M.config!.VN_Dice_SpecialPropsConfigs) (row.minGoldReward, row.maxGoldReward) = (50, 51);
        rig.M.Random_DiceOrExtraReward(VN_PopRewardType.Gold);
        seen.Run(0.5f);
        Assert.True(rig.Game.RunUntil(() =>
        {
            seen.Look();
            return !rig.IsShown(VN_PopPanelType.DiceSlotsPanel);
        }, 8f));
        rig.Game.SettleQueue();
        seen.Run(1f);
        for (int i = 0; i < 4 && rig.Game.TopPopPanel is VN_RewardPopBase; i++) EndTop(rig, seen);

        Assert.Equal(new[] { "DiceSlotsPanel ", "DiceRewardPanel Gold 50", win, "ExtraRewardPanel ExtraGold 300" }.Order(),
            seen.Seen.Order());
    }

    [Fact]
    public void A_dice_slots_gold_win_takes_its_prize_when_the_reels_start_whatever_is_drawn_while_they_turn()
    {
        using var rig = new PopRig();
        using var seen = new Openings(rig);
        SlotsAlwaysWinGold(rig);
        var slots = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        seen.Look();
        rig.Press(slots.btn_Spin);
        var win = $"DiceRewardPanel Gold {rig.M.VN_PopDiceReward_Num}";
        seen.Run(0.5f);
        // A cash prize is drawn for the cash reward while the reels turn (it opens over them).
        int cash = rig.M.RandomCash();
        rig.M.Show_PopCashPanel_Reward(0);
        Assert.True(rig.Game.RunUntil(() =>
        {
            seen.Look();
            return !rig.IsShown(VN_PopPanelType.DiceSlotsPanel);
        }, 8f));
        rig.Game.SettleQueue();
        seen.Run(0.5f);

        Assert.Equal(new[] { "DiceSlotsPanel ", $"NewCash Cash {cash}", win }, seen.Seen);
    }
}
