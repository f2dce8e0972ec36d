/*
 * Runs the art warm-up inside a bare test game and checks that it makes sprites without opening
 * panels, sending events or leaving objects behind. Other tests cover a template that throws and a
 * catalogue free of repeated drawings.
 */
using LuckyLap.Desktop.Art;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Art;

public class ArtWarmUpTests
{
    [Fact]
    public void Building_every_template_hidden_makes_the_sprites_and_wakes_nothing()
    {
        using var g = new TestGame(BootStart.Bare);
        var made = new List<Sprite>();
        // Made is a static hook, so the finally block clears it; otherwise later tests would keep
        // adding to this list.
        SpriteCatalogue.Made = made.Add;
        try
        {
            // Both counts are taken before the warm-up, so what the game set up itself is not
            // blamed on it.
            var roots = g.Host.Runtime.Roots.Count;
            var events = g.Analytics.Events.Count;
            var warm = new ArtWarmUp();
            warm.RunAll();
            // Two frames give anything the warm-up woke a chance to act before the checks below.
            g.Step(2);

            Assert.True(warm.Done);
            Assert.True(warm.StepsRun >= VN_UIManager.TemplatePaths.Count + 1);
            Assert.Contains(made, s => s.name == "VN_Sprite_DiceStart");
            Assert.Empty(g.Ui.loadedDic);
            Assert.Empty(g.Ui.popPanelStack);
            Assert.Null(g.Ui.MenuPanel);
            Assert.Equal(events, g.Analytics.Events.Count);
            // Only living roots are counted, as destroyed ones may still be in the list.
            Assert.Equal(roots, g.Host.Runtime.Roots.Count(r => r.IsAlive));
            Assert.Empty(g.Host.Runtime.Exceptions);
            Assert.DoesNotContain(g.Warnings, w => w.StartsWith("Art warm-up", StringComparison.Ordinal));
        }
        finally
        {
            SpriteCatalogue.Made = null;
        }
    }

    [Fact]
    public void A_template_that_fails_to_build_is_logged_and_the_rest_still_run()
    {
        using var g = new TestGame(BootStart.Bare, beforeBoot: _ => { });
        // The factory throws on purpose, and its message must reappear at the end of the logged
        // warning.
        Resources.RegisterTemplate("VN_Prefabs/Broken", _ => throw new InvalidOperationException("no parts"));
        var warm = new ArtWarmUp();
        warm.RunAll();
        Assert.True(warm.Done);
        Assert.Contains(g.Warnings, w => w == "Art warm-up: VN_Prefabs/Broken failed: no parts");
        Assert.True(warm.StepsRun > VN_UIManager.TemplatePaths.Count);
    }

    [Fact]
    public void The_catalogue_holds_each_drawing_of_the_game_once()
    {
        var catalogue = GameArtCatalogue.Collect();
        // Compares by content, so one drawing listed under two names would fail.
        var fingerprints = catalogue.Select(s => ArtFingerprint.Of(s.Art)).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
        var names = catalogue.Select(s => s.name).ToHashSet();
        foreach (var expected in new[] { "VN_Loading_BG", "VN_GamePanel_BG0", "VN_Sprite_DiceStart", "VN_Sprite_Scratch_Cover" })
            Assert.Contains(expected, names);
    }
}
