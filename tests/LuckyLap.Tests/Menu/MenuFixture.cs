/*
 * Boots a TestGame with the player-type and first-come flags stored before the game starts, and
 * gives the menu tests short ways to reach the panel, press buttons and list click events.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Games;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Menu;

/// <summary>A game booted to the menu; the first-come reward is taken unless asked for.</summary>
internal static class MenuFixture
{
    public static TestGame Boot(bool packB = false, bool firstCome = false, Action<TestGame>? seed = null, FlushedDiskStore? store = null) =>
        new(store: store, beforeBoot: g =>
        {
            g.Store.SetInt("VN_PackB", packB ? 1 : 0);
            g.Store.SetInt("VN_FirstCome", firstCome ? 1 : 0);
            // Runs after the two flags are written, so a seed can override them.
            seed?.Invoke(g);
        });

    public static VN_MenuPanel Menu(this TestGame g) => (VN_MenuPanel)g.Ui.MenuPanel!;

    public static void Press(this TestGame g, LuckyLap.Engine.Ui.Button? b)
    {
        Assert.NotNull(b);
        // Calls the button directly without hit testing, so even a covered button reacts.
        b!.Press();
        g.Step();
    }

    public static IEnumerable<string> ClickTypes(this TestGame g) =>
        g.Analytics.Events.Where(e => e.Name == "Click").Select(e => (string)e.Properties["HomePage_ClickType"]);
}
