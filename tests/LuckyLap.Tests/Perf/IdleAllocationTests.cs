using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Perf;

public class IdleAllocationTests
{
    // Buttons that take or dismiss what a new player is shown at start (sign-in prompt, first-come gift).
    private static readonly string[] DismissButtons = { "btn_Close", "btn_Open", "btn_Get", "btn_Giveup" };

    [Theory]
    [InlineData(BootStart.Normal)]
    [InlineData(BootStart.SkipLoading)]
    public void The_idle_dice_board_allocates_next_to_nothing_per_frame(BootStart start)
    {
        // A new player: first-come gift and today's sign-in prompt both come up.
        using var g = new TestGame(start, beforeBoot: t => t.Store.DeleteKey("day_first_enter"));
        g.Advance(start == BootStart.Normal ? 15f : 3f);
        DismissAll(g);
        Assert.Null(g.TopPopPanel);
        Assert.IsType<VN_GamePanel_Dice>(g.Ui.curGamePanel);
        Assert.NotNull(g.Ui.MenuPanel);

        // Warm up: first-use caches, pooled lists and a save upload or two.
        g.Advance(12f);
        const int frames = 600;
        long total = 0;
        int allocatingFrames = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            g.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        // Periodic work (the save upload every few seconds, once-a-second counters) may allocate; every frame must not.
        Assert.True(total / frames < 256, $"{total / frames} bytes per frame over {frames} frames");
        Assert.True(allocatingFrames <= frames / 20, $"{allocatingFrames} of {frames} frames allocated");
        Assert.Empty(g.Host.Runtime.Exceptions);
    }

    private static void DismissAll(TestGame g)
    {
        for (var tries = 0; tries < 10 && (g.TopPopPanel != null || !g.Ui.QueueIdle); tries++)
        {
            var top = g.TopPopPanel;
            if (top == null) { g.SettleQueue(); continue; }
            var button = FindButton(top.gameObject);
            if (button != null) g.Tap(button);
            else g.Ui.ClosePopPanelAsync(IdOf(g, top));
            g.Advance(3f);
        }
    }

    private static GameObject? FindButton(GameObject go)
    {
        if (!go.activeInHierarchy) return null;
        if (Array.IndexOf(DismissButtons, go.name) >= 0 && go.GetComponent<Button>() is { interactable: true }) return go;
        for (var i = 0; i < go.transform.childCount; i++)
            if (FindButton(go.transform.GetChild(i).gameObject) is { } found) return found;
        return null;
    }

    private static VN_PopPanelType IdOf(TestGame g, VN_UIBase panel)
    {
        foreach (var (id, p) in g.Ui.loadedDic)
            if (ReferenceEquals(p, panel)) return (VN_PopPanelType)id;
        throw new InvalidOperationException("Panel not loaded: " + panel.name);
    }
}
