/*
 * Checks how a scratch card is dealt, stored and drawn on the panel. The tests either queue the
 * integer draws for a new deal or seed the store with a finished card, then compare the saved
 * codes with the sprites and labels shown. A slot code below 0 is the prize (-1 gold, -2 cash, -3
 * lucky seven), 0 to 9 is the target symbol, and 10 to 19 is another symbol plus 10. ScratchGame
 * opens the panel in its constructor, so draws and seeds must be given there to reach the first
 * card.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Scratch;

public class ScratchCardTests
{
    [Fact]
    public void A_new_card_places_the_prize_one_or_two_targets_and_other_symbols_from_its_draws()
    {
        // Gold draw (weight 10, amount 250); prize slot 5; target 7; two targets: slot 5 is taken, then 2, then 6;
        // other symbols 1..6 for slots 0, 1, 3, 4, 7, 8; label draw 3.
        using var s = new ScratchGame(useDefaultCard: false, draws: new[] { 10, 250, 5, 7, 2, 5, 2, 6, 1, 2, 3, 4, 5, 6, 3 });
        var p = s.Panel;

        // Slots 2 and 6 hold the bare target 7, slot 5 holds -1 for gold, and the rest hold their
        // draw plus 10: slot 0 drew 1, so its code is 11. The target's first slot draw, 5, was
        // refused because the prize lies there.
        Assert.Equal(new[] { 11, 12, 7, 13, 14, -1, 7, 15, 16 }, VN_Save.GetScratchCardIndexs());
        Assert.Equal(new[] { 11, 12, 7, 13, 14, -1, 7, 15, 16 }, p.cardValues);
        Assert.Equal(7, VN_Save.GetScratchTargetCardIndex());
        // Label draw 3 picks 2,000,000, which is stored as a plain number and shown with
        // separators.
        Assert.Equal(2000000, VN_Save.GetScratchBigPrizeNum());
        Assert.Equal("2,000,000", p.text_BigPrizeNum!.text);
        Assert.Equal((-1, 250), (p.rewardType, p.rewardNum));

        Assert.Equal("VN_Sprite_Scratch_T7", p.img_TargetCard!.sprite!.name);
        Assert.Equal("VN_Sprite_Scratch_T7", p.img_Cards[2]!.sprite!.name);
        Assert.Equal("VN_Sprite_Scratch_N4", p.img_Cards[4]!.sprite!.name);
        Assert.False(p.img_Cards[5]!.gameObject.activeSelf);
        Assert.True(p.go_SpecialRewardCard!.activeSelf);
        Assert.Equal(p.img_Cards[5]!.transform.localPosition, p.go_SpecialRewardCard.transform.localPosition);
        Assert.Equal("VN_Sprite_Shop_Gold", p.img_SpecialRewardIcon!.sprite!.name);
        Assert.Equal("250", p.text_RewardNum!.text);

        // The ranges drawn from: prize slot, target, count of targets (reaching 2), the label (reaching 3).
        var calls = s.Game.Scripted.IntCalls;
        // Upper bounds are exclusive: (0, 9) gives slots 0 to 8, (0, 10) symbols 0 to 9, and (1,
        // 3) one or two targets. A bound of 8 would leave slot 8 out of reach. The label is drawn
        // last, from 0 to 3.
        Assert.Contains((0, 9), calls);
        Assert.Contains((0, 10), calls);
        Assert.DoesNotContain((0, 8), calls);
        Assert.Contains((1, 3), calls);
        Assert.Equal((0, 4), calls[^1]);
    }

    [Theory]
    // Gold draw; prize slot; target symbol; one target; its slot; other symbols of the seven slots left; label.
    [InlineData(8, 9, 0, 9, new[] { 9, 19, 19, 19, 19, 19, 19, 19, -1 })]
    [InlineData(0, 0, 8, 0, new[] { -1, 10, 10, 10, 10, 10, 10, 10, 0 })]
    [InlineData(4, 5, 8, 9, new[] { 19, 19, 19, 19, -1, 19, 19, 19, 5 })]
    public void The_prize_and_target_slots_reach_slot_8_and_the_symbols_reach_9(int prizeSlot, int target, int targetSlot, int other,
        int[] codes)
    {
        // One target needs one slot draw, which leaves 9 - 1 - 1 = 7 slots for other symbols; the
        // final 0 is the label draw.
        var draws = new[] { 10, 250, prizeSlot, target, 1, targetSlot }.Concat(Enumerable.Repeat(other, 7)).Append(0).ToArray();
        using var s = new ScratchGame(useDefaultCard: false, draws: draws);
        Assert.Equal(codes, VN_Save.GetScratchCardIndexs());
        Assert.Equal(target, VN_Save.GetScratchTargetCardIndex());
        Assert.Equal("VN_Sprite_Scratch_T" + target, s.Panel.img_TargetCard!.sprite!.name);
        int otherSlot = Array.FindIndex(codes, c => c >= 10);
        Assert.Equal("VN_Sprite_Scratch_N" + other, s.Panel.img_Cards[otherSlot]!.sprite!.name);
        Assert.Equal(s.Panel.img_Cards[prizeSlot]!.transform.localPosition, s.Panel.go_SpecialRewardCard!.transform.localPosition);
    }

    [Fact]
    public void A_fixed_random_source_still_deals_a_whole_card()
    {
        // Every draw at its low end: the prize and the target both want slot 0.
        using var s = new ScratchGame(useDefaultCard: false);
        var codes = VN_Save.GetScratchCardIndexs()!;
        Assert.Equal(-1, codes[0]);
        // A code of 0 is the target here. Finding one shows that the target moved off the prize
        // slot instead of being lost to it, and 1 + 1 + 7 fills all nine slots.
        Assert.Equal(1, codes.Count(c => c == 0));
        Assert.Equal(7, codes.Count(c => c >= 10));
    }

    [Theory]
    [InlineData(-1, false, "VN_Sprite_Shop_Gold")]
    [InlineData(-2, false, "VN_Sprite_Shop_CashA")]
    [InlineData(-2, true, "VN_Sprite_Shop_CashB")]
    public void A_stored_gold_or_cash_prize_lies_on_its_slot_as_the_prize_tile(int kind, bool packB, string icon)
    {
        var codes = (int[])ScratchGame.GoldCard.Clone();
        codes[4] = kind;
        using var s = new ScratchGame(codes, kind, 175, seed: st => st.SetInt("VN_PackB", packB ? 1 : 0));
        var p = s.Panel;

        Assert.False(p.img_Cards[4]!.gameObject.activeSelf);
        Assert.True(p.go_SpecialRewardCard!.activeSelf);
        Assert.Equal(p.img_Cards[4]!.transform.localPosition, p.go_SpecialRewardCard.transform.localPosition);
        Assert.Equal(icon, p.img_SpecialRewardIcon!.sprite!.name);
        Assert.Equal("175", p.text_RewardNum!.text);
        Assert.Equal(packB ? "VN_Sprite_Menu_CashB" : "VN_Sprite_Menu_CashA", p.img_BigPrizeIcon!.sprite!.name);
        // Code 3 in slot 0 is the target and uses a T sprite; code 10 in slot 1 uses an N sprite
        // with 10 taken off, so N0.
        Assert.Equal("VN_Sprite_Scratch_T3", p.img_Cards[0]!.sprite!.name);
        Assert.Equal("VN_Sprite_Scratch_N0", p.img_Cards[1]!.sprite!.name);
    }

    [Fact]
    public void A_stored_lucky_seven_prize_shows_on_the_slot_itself()
    {
        var codes = (int[])ScratchGame.GoldCard.Clone();
        codes[4] = -3;
        // Unlike gold and cash, this prize uses the slot's own image, so the tile must stay
        // hidden.
        using var s = new ScratchGame(codes, -3, 1);
        Assert.True(s.Panel.img_Cards[4]!.gameObject.activeSelf);
        Assert.Equal("VN_Sprite_Shop_SSS", s.Panel.img_Cards[4]!.sprite!.name);
        Assert.False(s.Panel.go_SpecialRewardCard!.activeSelf);
    }

    [Theory]
    [InlineData(500, "500")]
    [InlineData(1000, "1,000")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(2000000, "2,000,000")]
    [InlineData(7, "0")]
    public void The_stored_top_prize_label_reads_back_as_its_text(int stored, string text)
    {
        using var s = new ScratchGame(seed: st => st.SetInt("VN_ScratchBigPrizeNum", stored));
        // The row with 7 stores a number that has no label of its own: it reads as 0 and the label
        // stays visible.
        Assert.Equal(text, s.Panel.text_BigPrizeNum!.text);
        Assert.True(s.Panel.go_BigPrize!.activeSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("1,2,3")]
    public void Absent_or_short_stored_codes_deal_a_new_card(string? stored)
    {
        // Three codes can't cover nine slots, so they count as no card.
        using var s = new ScratchGame(useDefaultCard: false, seed: st =>
        {
            if (stored != null) st.SetString("VN_ScratchCardIndexs", stored);
        });
        Assert.Equal(9, VN_Save.GetScratchCardIndexs()!.Length);
        // The deal drew a prize, which counts a card towards the next cash card.
        Assert.Equal(1, VN_Save.GetScratchTimes());
    }

    [Fact]
    public void Restarting_mid_card_shows_the_same_prize_symbols_and_label_under_a_whole_cover()
    {
        var store = new FlushedDiskStore();
        string[] sprites;
        string target, label, prize;
        int[] codes;
        // The values are copied out before this game is disposed. The second game starts from the
        // reopened store with no card or draws of its own, so what it shows must come from the
        // save.
        using (var first = new ScratchGame(useDefaultCard: false, store: store, draws: new[] { 10, 250, 5, 7, 2, 5, 2, 6, 1, 2, 3, 4, 5, 6, 3 }))
        {
            first.DragSlots(0, 2);
            first.Game.Host.TapAt(first.Slot(4));
            Assert.True(first.Panel.cam_brush!.PaintedCount > 0);
            codes = first.Panel.cardValues.ToArray();
            sprites = first.Panel.img_Cards.Select(c => c!.gameObject.activeSelf ? c.sprite!.name : "hidden").ToArray();
            target = first.Panel.img_TargetCard!.sprite!.name;
            label = first.Panel.text_BigPrizeNum!.text;
            prize = first.Panel.text_RewardNum!.text;
        }

        using var again = new ScratchGame(useDefaultCard: false, store: store.Reopen());
        var p = again.Panel;
        Assert.Equal(codes, p.cardValues);
        Assert.Equal(sprites, p.img_Cards.Select(c => c!.gameObject.activeSelf ? c.sprite!.name : "hidden").ToArray());
        Assert.Equal(target, p.img_TargetCard!.sprite!.name);
        Assert.Equal(label, p.text_BigPrizeNum!.text);
        Assert.Equal(prize, p.text_RewardNum!.text);
        Assert.Equal(p.img_Cards[5]!.transform.localPosition, p.go_SpecialRewardCard!.transform.localPosition);
        Assert.Equal((-1, 250), (p.rewardType, p.rewardNum));
        // Progress is not kept: the slots scratched before the restart count as untouched again.
        Assert.Equal(9, again.Untouched);
        Assert.Equal(0, p.cam_brush!.PaintedCount);
        Assert.Equal(1f, p.img_Mask!.materialFloat);
        // Nothing was drawn again.
        Assert.Equal(1, VN_Save.GetScratchTimes());
    }

    [Fact]
    public void A_failed_prize_draw_deals_a_card_without_a_prize_slot()
    {
        using var s = new ScratchGame();
        // The stored card was loaded without a draw, so emptying the list now makes the draw
        // inside GenerateCard the one that fails.
        s.Manager.config!.VN_Scratch_Configs.Clear();
        s.Panel.GenerateCard();

        Assert.Equal(1, s.Game.CountLog("Random ScratchReward Error : cash is out of range."));
        // No code is negative, so no slot is the prize, and rewardType 0 below says the same.
        Assert.All(s.Panel.cardValues, c => Assert.True(c >= 0));
        Assert.False(s.Panel.go_SpecialRewardCard!.activeSelf);
        Assert.All(s.Panel.img_Cards, c => Assert.True(c!.gameObject.activeSelf));
        Assert.Equal(0, s.Panel.rewardType);
    }
}
