/*
 * Checks the six-row shop, where a row compares a saved value with its target and its Apply button
 * gives nothing but a tip. Boot seeds the store before the game starts, Open shows the panel, and
 * the row helpers reach the numbered fields by reflection so that one theory can cover the rows.
 * The tip and the closing of the shop go through the pop-up queue, so tests settle the queue
 * before they look at the stack. The screen height is static and shared, and the test that changes
 * it puts it back.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

public class ShopPanelTests
{
    /// <summary>
    /// Ordered by row: the key of row n is Keys[n - 1], so the order must match the numbered fields
    /// of the panel.
    /// </summary>
    private static readonly string[] Keys =
        { "VN_SlotsToken", "VN_Cash", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits", "VN_Debris" };

    // A player who has had the first-come reward, so the queue is empty at boot.
    private static TestGame Boot(Action<TestGame>? seed = null) => new(beforeBoot: g =>
    {
        // Stored before the seed runs, so a seed could still overwrite it.
        g.Store.SetInt("VN_FirstCome", 0);
        seed?.Invoke(g);
    });

    private static VN_PopPanel_Shop Open(TestGame g) => (VN_PopPanel_Shop)g.Open(VN_PopPanelType.ShopPanel)!;

    /// <summary>
    /// Joins name and number, so Row&lt;Text&gt;(p, "text_num", 3) reads the field text_num3.
    /// GetField finds public fields only; a renamed or hidden one gives null and fails when the
    /// test runs, not when it compiles.
    /// </summary>
    private static T Row<T>(VN_PopPanel_Shop p, string field, int row) where T : class =>
        (T)typeof(VN_PopPanel_Shop).GetField(field + row)!.GetValue(p)!;

    private static Text Num(VN_PopPanel_Shop p, int row) => Row<Text>(p, "text_num", row);
    private static Slider Bar(VN_PopPanel_Shop p, int row) => Row<Slider>(p, "slider_", row);
    private static Button Apply(VN_PopPanel_Shop p, int row) => Row<Button>(p, "btn_get", row);

    /// <summary>
    /// A panel stays in loadedDic after it closes, so being loaded is not enough: it must also be
    /// on the stack.
    /// </summary>
    private static bool Shown(TestGame g) =>
        g.Ui.loadedDic.TryGetValue((int)VN_PopPanelType.ShopPanel, out var p) && g.Ui.popPanelStack.Contains(p);

    /// <summary>
    /// Row 2 is cash, stored in hundredths, which is why its zero has two decimals.
    /// </summary>
    [Theory]
    [InlineData(1, "<color=#FF780E>0</color>/5000000")]
    [InlineData(2, "<color=#FF780E>0.00</color>/100")]
    [InlineData(3, "<color=#FF780E>0</color>/100")]
    [InlineData(4, "<color=#FF780E>0</color>/150")]
    [InlineData(5, "<color=#FF780E>0</color>/200")]
    [InlineData(6, "<color=#FF780E>0</color>/100")]
    public void With_nothing_saved_every_row_shows_an_orange_zero_over_its_target_and_an_empty_bar(int row, string text)
    {
        using var g = Boot(s => { foreach (var k in Keys) s.Store.SetInt(k, 0); });
        var p = Open(g);
        Assert.Equal(text, Num(p, row).text);
        Assert.Equal(0f, Bar(p, row).value);
    }

    /// <summary>
    /// The row's fraction is value over target. Cash is divided by 100 first: 9998 shows as 99.98,
    /// and 99.98 / 100 fills 0.9998 of the bar.
    /// </summary>
    [Theory]
    [InlineData(1, 4999999, "<color=#FF780E>4999999</color>/5000000", 0.9999998f)]
    [InlineData(2, 9998, "<color=#FF780E>99.98</color>/100", 0.9998f)]
    [InlineData(2, 5, "<color=#FF780E>0.05</color>/100", 0.0005f)]
    [InlineData(3, 98, "<color=#FF780E>98</color>/100", 0.98f)]
    [InlineData(4, 148, "<color=#FF780E>148</color>/150", 148f / 150f)]
    [InlineData(5, 198, "<color=#FF780E>198</color>/200", 0.99f)]
    [InlineData(6, 99, "<color=#FF780E>99</color>/100", 0.99f)]
    public void A_value_at_its_stored_cap_stays_short_of_a_full_bar_and_apply_still_only_tips(int row, int value, string text, float fraction)
    {
        using var g = Boot(s => s.Store.SetInt(Keys[row - 1], value));
        var p = Open(g);
        Assert.Equal(text, Num(p, row).text);
        Assert.Equal(fraction, Bar(p, row).value, 6);
        // Needed beside the check above: to six decimals 0.9999998 rounds to 1, so a full bar in
        // row 1 would pass there.
        Assert.True(Bar(p, row).value < 1f);

        Apply(p, row).Press();
        Assert.Equal(value, g.Store.GetInt(Keys[row - 1], -1));
        Assert.Equal(VN_PopPanel_Shop.NotEnoughTip, g.Manager.str_Tips);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Apply_reports_the_event_and_shows_the_tip_for_a_second_over_the_open_shop(int row)
    {
        using var g = Boot();
        var p = Open(g);
        int cash = VN_Save.GetCash();

        Apply(p, row).Press();
        Assert.Single(g.Analytics.Named(AnalyticsEvents.CashpageApply));
        Assert.Equal(1f, g.Manager.time_Tips);
        // The tip is a pop-up of its own and opens through the queue, so it can be read only after
        // settling.
        Assert.True(g.SettleQueue());
        var tips = (VN_PopPanel_Tips)g.Ui.loadedDic[(int)VN_PopPanelType.Tips];
        Assert.Equal("Not enough money to exchange.", tips.text_content!.text);
        Assert.Same(tips, g.TopPopPanel);
        Assert.Contains(p, g.Stack);

        // 1.2 seconds outlast the tip's one second, after which the shop is on top again.
        g.Advance(1.2f);
        g.SettleQueue();
        Assert.Same(p, g.TopPopPanel);
        Assert.Equal(cash, VN_Save.GetCash());
    }

    [Fact]
    public void Values_are_read_once_per_opening()
    {
        using var g = Boot(s => s.Store.SetInt("VN_DiceToken", 10));
        var p = Open(g);
        Assert.Equal("<color=#FF780E>10</color>/100", Num(p, 3).text);

        // These change rows 3 and 2 behind the open panel: 10 + 5 tokens make 15, and 250
        // hundredths make 2.50. Both show up only after the reopening below.
        g.Manager.Add_Save_Amazon(5);
        g.Manager.Add_Save_Cash(250);
        g.Advance(3f);
        Assert.Equal("<color=#FF780E>10</color>/100", Num(p, 3).text);
        Assert.Equal(0.1f, Bar(p, 3).value, 6);

        g.Close(VN_PopPanelType.ShopPanel);
        Open(g);
        Assert.Equal("<color=#FF780E>15</color>/100", Num(p, 3).text);
        Assert.Equal(0.15f, Bar(p, 3).value, 6);
        Assert.Equal("<color=#FF780E>2.50</color>/100", Num(p, 2).text);
    }

    /// <summary>
    /// The limit is met at exactly 2160, twice a width of 1080; one unit less leaves the bar in
    /// place.
    /// </summary>
    [Theory]
    [InlineData(2340f, true)]
    [InlineData(2160f, true)]
    [InlineData(2159f, false)]
    [InlineData(1920f, false)]
    public void Only_a_screen_at_least_twice_as_tall_as_wide_moves_the_top_bar(float height, bool moved)
    {
        // The height outlives this test's game, so it is restored in the finally block even when a
        // check fails.
        float before = Screen.height;
        try
        {
            using var g = Boot();
            // Set before the panel first opens, since its top bar is placed according to the
            // height.
            Screen.SetVirtualHeight(height);
            var p = Open(g);
            Assert.Equal(moved, p.TopMoved);
            Assert.Equal(moved ? System.Numerics.Vector2.Zero : VN_PopPanel_Shop.TopDefaultPos, p.rect_Top!.anchoredPosition);
        }
        finally
        {
            Screen.SetVirtualHeight(before);
        }
    }

    [Fact]
    public void It_shows_a_frame_after_its_request_and_back_hides_it_at_once()
    {
        using var g = Boot();
        // The request loads the panel at once but leaves it transparent and its texts empty; the
        // next frame fills and shows it.
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.ShopPanel);
        var p = (VN_PopPanel_Shop)g.Ui.loadedDic[(int)VN_PopPanelType.ShopPanel];
        Assert.Equal(0f, p.canvasGroup!.alpha);
        Assert.Equal("", Num(p, 1).text);
        g.Step();
        Assert.Equal(1f, p.canvasGroup.alpha);
        Assert.True(p.canvasGroup.blocksRaycasts);
        Assert.NotEqual("", Num(p, 1).text);
        Assert.True(g.SettleQueue());

        Assert.True(g.Tap(p.btn_back!.gameObject));
        // Checked before the queue settles: the panel turns invisible and lets touches through in
        // the tap itself, while leaving the stack may take the queue.
        Assert.Equal(0f, p.canvasGroup.alpha);
        Assert.False(p.canvasGroup.blocksRaycasts);
        Assert.True(g.SettleQueue());
        Assert.False(Shown(g));
        Assert.Null(g.Ui.CurPopPanel);
        Assert.Empty(g.Analytics.Named(AnalyticsEvents.CashpageApply));
    }

    [Theory]
    [InlineData(1, "5M Gems=$50", "VN_Sprite_Shop_Diamond", "VN_Sprite_Shop_Paypal50")]
    [InlineData(2, "100 Dollar=$100", "VN_Sprite_Shop_CashB", "VN_Sprite_Shop_Paypal100")]
    [InlineData(3, "100 Cards=$500", "VN_Sprite_Shop_Amazon", "VN_Sprite_Shop_AmazonCard500")]
    [InlineData(4, "150 Lucky=$1000", "VN_Sprite_Shop_SSS", "VN_Sprite_Shop_AmazonCard1000")]
    [InlineData(5, "200 Fruits=$10,000", "VN_Sprite_Shop_Fruits", "VN_Sprite_Shop_Gfit")]
    [InlineData(6, "100 Tokens=iPhone 12*1", "VN_Sprite_Shop_iPhone", "VN_Sprite_Shop_iphone12")]
    public void Each_row_takes_its_description_and_both_icons_from_the_shop_atlas(int row, string des, string icon, string prize)
    {
        using var g = Boot();
        var p = Open(g);
        var atlas = g.Ui.GetSpriteAtlas(10)!;
        Assert.Equal(des, Row<Text>(p, "text_des", row).text);
        Assert.Same(atlas.GetSprite(icon), Row<Image>(p, "img_icon", row).sprite);
        Assert.Same(atlas.GetSprite(prize), Row<Image>(p, "img_rewardIcon", row).sprite);
        // Same also accepts two nulls, so a prize sprite missing from the atlas would go unnoticed
        // without this check.
        Assert.NotNull(atlas.GetSprite(prize));
    }
}
