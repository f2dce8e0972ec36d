/*
 * Exercises the manager through a fresh test game per case: cash text, launcher fields, video
 * request counting, timed effects, vibration and the game panel background. Effects are started on
 * the manager and then moved along with Advance, so their delays are checked against game time.
 * Pop-ups go through the UI queue and are compared only after SettleQueue returns true.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Core;

public class VnManagerTests
{
    /// <summary>
    /// The sign is dropped, so -250 gives 2.50. The int.MinValue row needs arithmetic wider than
    /// int: its magnitude, 2147483648, is one more than int.MaxValue, and Math.Abs on an int would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(7, "0.07")]
    [InlineData(10, "0.10")]
    [InlineData(99, "0.99")]
    [InlineData(100, "1.00")]
    [InlineData(9998, "99.98")]
    [InlineData(-250, "2.50")]
    [InlineData(int.MinValue, "21474836.48")]
    public void Cash_text_is_dollars_with_two_decimals_and_no_sign(int cents, string expected) =>
        Assert.Equal(expected, VN_Manager.Get_CashShowText(cents));

    [Fact]
    public void Tips_and_double_launchers_write_their_fields_and_queue_their_pop_ups()
    {
        using var game = new TestGame();
        game.Manager.Show_PopTipsPanel("Not enough gold", 2.5f);
        Assert.True(game.SettleQueue());
        Assert.Equal("Not enough gold", game.Manager.str_Tips);
        Assert.Equal(2.5f, game.Manager.time_Tips);
        Assert.Same(game.Ui.loadedDic[(int)VN_PopPanelType.Tips], game.Ui.CurPopPanel);

        // The second launcher is called with the tips pop-up still current, so the queue has to
        // settle again before DoublePanel can be the current one.
        game.Manager.Show_PopDoublePanel_Reward((VN_DoubleRewardType)1, 300);
        Assert.True(game.SettleQueue());
        Assert.Equal((VN_DoubleRewardType)1, game.Manager.VN_PopDoublePanel_Type);
        Assert.Equal(300, game.Manager.VN_PopDoublePanel_Num);
        Assert.Same(game.Ui.loadedDic[(int)VN_PopPanelType.DoublePanel], game.Ui.CurPopPanel);
    }

    [Fact]
    public void A_rewarded_video_request_is_counted_even_when_no_video_plays()
    {
        using var game = new TestGame();
        // Compared as a difference, so the test does not depend on the count a new game starts
        // with.
        var before = VN_Save.GetRewardTimes();
        var rewarded = false;
        VN_Manager.ShowRV(() => rewarded = true, 0, "test");
        Assert.Equal(before + 1, VN_Save.GetRewardTimes());
        Assert.Equal(1, game.Attribution.Count("rv_dialog_show"));
        // The reward callback has not run although the request was counted and its event sent: the
        // count follows the request, not the reward.
        Assert.False(rewarded);
    }

    [Fact]
    public void Stopping_the_confetti_within_its_first_fifth_of_a_second_still_lets_the_fall_show()
    {
        using var game = new TestGame();
        var m = game.Manager;
        m.Play_CaiDaiEffect();
        Assert.True(m.caidaiza!.activeSelf);
        Assert.False(m.caidaipiao!.activeSelf);
        // Stops the effect at 0.1 s and looks again at 0.25 s, past the 0.2 s mark. The stop hides
        // caidaiza but does not cancel the delayed step that shows caidaipiao, so that one still
        // appears.
        game.Advance(0.1f);
        m.StopCaidaiEffect();
        Assert.False(m.caidaiza.activeSelf);
        game.Advance(0.15f);
        Assert.True(m.caidaipiao.activeSelf);
        Assert.False(m.caidaiza.activeSelf);
    }

    [Fact]
    public void Fire_objects_all_light_up_and_hide_themselves()
    {
        using var game = new TestGame();
        var m = game.Manager;
        // Assert.All passes on an empty list, so without this check the two assertions below could
        // succeed with nothing to light.
        Assert.NotEmpty(m.fireList);
        m.Play_FireEffect();
        Assert.All(m.fireList, f => Assert.True(f.activeSelf));
        game.Advance(1.5f);
        Assert.All(m.fireList, f => Assert.False(f.activeSelf));
    }

    [Fact]
    public void Vibration_does_nothing_on_the_desktop()
    {
        using var game = new TestGame();
        // The log length is taken before the calls, so any line that a null pattern, a real
        // pattern or the stop writes would show up as a difference.
        var lines = game.Log.Lines.Count;
        game.Manager.StartShock(null, 0);
        game.Manager.StartShock(new long[] { 10, 10 }, 0);
        game.Manager.StopShock();
        Assert.Equal(lines, game.Log.Lines.Count);
        Assert.Null(game.Manager.CustomClass);
    }

    /// <summary>
    /// Index 2 selects its own background, while 7 and -1 are outside the range and fall back to
    /// background 0.
    /// </summary>
    [Theory]
    [InlineData(2, "VN_GamePanel_BG2")]
    [InlineData(0, "VN_GamePanel_BG0")]
    [InlineData(7, "VN_GamePanel_BG0")]
    [InlineData(-1, "VN_GamePanel_BG0")]
    public void Game_panel_background_follows_the_stored_index_and_is_loaded_once(int stored, string expected)
    {
        // Bare: the dice board would load its background when it opens.
        using var game = new TestGame(LuckyLap.Game.BootStart.Bare);
        game.Store.SetInt("VN_CurrentBgIndex", stored);
        var loads = 0;
        // The last character of the expected name is the index, so "VN_GamePanel_BG2" gives a path
        // ending in 2. This holds only while indexes have one digit.
        var path = GamePanelBackgrounds.PathPrefix + expected[^1];
        // Loaded before the path is registered again, so this load is not counted and the counting
        // loader has a sprite to return without calling Resources itself.
        var real = Resources.Load<Sprite>(path)!;
        Resources.Register(path, () => { loads++; return real; });

        var bg = game.Manager.Get_GamePanelBg();
        Assert.Equal(expected, bg!.name);
        // The second call must return the same object without going back to the loader, which
        // keeps the count at 1.
        Assert.Same(bg, game.Manager.Get_GamePanelBg());
        Assert.Equal(1, loads);
    }
}
