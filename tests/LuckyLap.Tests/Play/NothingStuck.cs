using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// Nothing stuck: once the player stops, the pop-up queue is idle within 15 s of game time; then every open pop-up
/// closes by its own buttons; then the board rolls when there is energy, unless no step can be drawn.
/// </summary>
public static class NothingStuck
{
    public const float QueueIdleSeconds = 15f;
    public const float LoadingSeconds = 40f;
    public const float ClosePerPopupSeconds = 60f;
    public const float RollSeconds = 3f;

    // Buttons a person reaches for to get rid of a pop-up.
    private static readonly string[] CloseWords = { "close", "giveup", "nothanks", "back", "later", "cancel" };

    public static void Check(PlaySession s, Random random, List<PlayViolation> into)
    {
        s.Action("stop acting: check that nothing is stuck");
        if (!WaitFor(s, () => s.Game.Find("VN_LoadingPanel") == null, LoadingSeconds, closeAds: false))
        {
            into.Add(new(PlayViolation.NotStuck, $"the loading screen is still up {LoadingSeconds} s after actions stopped"));
            return;
        }
        // Watching an ad to its end and closing it is all the player does here.
        if (!WaitFor(s, () => s.Game.Ui.QueueIdle, QueueIdleSeconds, closeAds: true) && !VN_Manager.Instance.isGuid)
        {
            into.Add(new(PlayViolation.NotStuck, $"the pop-up queue is not idle {QueueIdleSeconds} s after actions stopped ({Describe(s)})"));
            return;
        }
        // A pop-up may still come up on its own (a late video, a gift); then the way back starts over.
        for (var tries = 0; tries < 3; tries++)
        {
            if (!BackToTheBoard(s, random, into)) return;
            if (BoardRolls(s, into)) return;
        }
    }

    private static string Describe(PlaySession s)
    {
        var ui = s.Game.Ui;
        var stack = string.Join(", ", ui.popPanelStack.Select(p => p.name));
        var queue = string.Join(", ", ui.panelRequestQueue.Select(r => (r.isShow ? "show " : "close ") + r.panel));
        return $"stack [{stack}], queue [{queue}], guide {VN_Manager.Instance.isGuid}, ad {(s.Ads.Overlay != null ? "showing" : "none")}";
    }

    /// <summary>Steps until the condition holds or the time is up, closing ads as they allow it when asked to.</summary>
    private static bool WaitFor(PlaySession s, Func<bool> condition, float seconds, bool closeAds)
    {
        for (var t = 0f; t < seconds; t += PlaySession.FrameTime)
        {
            if (closeAds && s.Ads.Overlay is { CanClose: true }) CloseAd(s);
            else if (condition()) return true;
            s.Step();
        }
        return condition();
    }

    private static void CloseAd(PlaySession s)
    {
        s.Action("close the ad");
        s.Ads.TryClose();
    }

    /// <summary>
    /// Closes every pop-up with its own buttons and gets back to the board, playing on where a game holds the menu
    /// (a card game in progress); false, with the violation, when something does not give way.
    /// </summary>
    private static bool BackToTheBoard(PlaySession s, Random random, List<PlayViolation> into)
    {
        object? current = null;
        var since = s.RunTime;
        while (true)
        {
            var ui = s.Game.Ui;
            if (s.Ads.Overlay != null)
            {
                if (s.Ads.Overlay.CanClose) CloseAd(s);
                s.Step();
                continue;
            }
            var top = ui.popPanelStack.Count > 0 ? ui.popPanelStack.Peek() : null;
            bool guide = VN_Manager.Instance.isGuid;
            if (top == null && !guide && !ui.QueueIdle)
            {
                s.Step();
                continue;
            }
            if (top == null && !guide && ui.curGamePanel is VN_GamePanel_Dice) return true;
            // What stands between the player and the board: the top pop-up, the guide, or another game.
            object blocker = top ?? (guide ? VN_Manager.Instance : (object?)ui.curGamePanel ?? ui);
            if (!ReferenceEquals(blocker, current))
            {
                current = blocker;
                since = s.RunTime;
            }
            var what = top?.name ?? (guide ? "the guide" : "the way back to the board from " + (ui.curGamePanel?.name ?? "no game"));
            var buttons = top == null || guide ? TapTargets.Buttons(s.Runtime) : TapTargets.Buttons(s.Runtime, top.gameObject);
            if (s.RunTime - since > ClosePerPopupSeconds)
            {
                into.Add(new(PlayViolation.NotStuck,
                    $"{what} does not give way after {ClosePerPopupSeconds} s of pressing its buttons [{string.Join(", ", buttons.Select(b => b.name))}] ({Describe(s)})"));
                return false;
            }
            if (top == null && !guide)
            {
                var dice = buttons.FirstOrDefault(b => b.name == "btn_Dice");
                // A card game in progress keeps the menu from switching games until a card is chosen.
                bool gameRuns = ui.curGamePanel is IRunningGamePanel { IsRuning: true };
                if (dice != null && VN_Manager.Instance.canChangeGame && !gameRuns)
                {
                    s.Action("tap " + dice.gameObject.Path + " (back to the board)");
                    s.Tap(dice.transform.WorldCenter);
                    s.StepSeconds(0.5f);
                    continue;
                }
                // A game that holds the menu is played on; the menu's own buttons would only wander off.
                var menu = ui.MenuPanel?.transform;
                if (menu != null) buttons = buttons.Where(b => !b.transform.IsChildOf(menu)).ToList();
            }
            if (buttons.Count == 0)
            {
                s.StepSeconds(0.25f);
                continue;
            }
            var closers = buttons.Where(b => CloseWords.Any(w => b.name.Replace("_", "").Contains(w, StringComparison.OrdinalIgnoreCase))).ToList();
            var pick = closers.Count > 0 && random.Next(10) < 7 ? closers[random.Next(closers.Count)] : buttons[random.Next(buttons.Count)];
            s.Action("tap " + pick.gameObject.Path + " (to get past " + what + ")");
            s.Tap(pick.transform.WorldCenter);
            s.StepSeconds(0.3f + (float)random.NextDouble());
        }
    }

    /// <summary>True when the check is done (rolled, no energy, or a violation); false when a pop-up came up first.</summary>
    private static bool BoardRolls(PlaySession s, List<PlayViolation> into)
    {
        var ui = s.Game.Ui;
        bool PopupUp() => ui.popPanelStack.Count > 0 || s.Ads.Overlay != null;
        if (ui.curGamePanel is not VN_GamePanel_Dice board) return false;
        if (VN_Save.GetDiceLife() <= 0) return true;
        if (!WaitFor(s, () => VN_Manager.Instance.canChangeGame || PopupUp(), 5f, closeAds: false))
        {
            into.Add(new(PlayViolation.NotStuck, "the input gate stays closed with no pop-up open and nothing moving"));
            return true;
        }
        // Flying coins block touches for a moment.
        if (board.btn_Roll == null || !WaitFor(s, () => TapTargets.Pressable(s.Runtime, board.btn_Roll) || PopupUp(), 5f, closeAds: false))
        {
            var cover = board.btn_Roll == null ? null : s.Runtime.Events.Raycast(board.btn_Roll.transform.WorldCenter);
            into.Add(new(PlayViolation.NotStuck, $"the roll button cannot be pressed with no pop-up open (a tap there reaches {cover?.Path ?? "nothing"})"));
            return true;
        }
        if (PopupUp()) return false;
        int rolls = VN_Save.GetDiceTotalPlayTimes();
        int noStep = s.Game.CountLog(VN_GamePanel_Dice.NoStepError);
        s.Action("tap " + board.btn_Roll.gameObject.Path + " (the board must roll)");
        s.Tap(board.btn_Roll.transform.WorldCenter);
        bool rolled = WaitFor(s, () => VN_Save.GetDiceTotalPlayTimes() > rolls || s.Game.CountLog(VN_GamePanel_Dice.NoStepError) > noStep,
            RollSeconds, closeAds: false);
        if (!rolled)
            into.Add(new(PlayViolation.NotStuck, $"the roll button did nothing with {VN_Save.GetDiceLife()} energy and the gate open"));
        return true;
    }
}
