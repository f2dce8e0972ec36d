using System.Globalization;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The player's habits that reach the rare paths: a second press of a reward pop-up's button a frame or three after
/// the first (before the close it queued runs), give-ups of whatever a pop-up holds, a switch of game or panel in the
/// first second after a reveal, a win or a loss, a game played for a while (rolls, spins), and coming back to a
/// locked game an hour or more later.
/// </summary>
public sealed class RarePaths
{
    private const int QuickFrames = 60;
    private static readonly string[] GiveUpWords = { "close", "giveup", "nothanks" };
    private static readonly string[] GameButtons = { "btn_Dice", "btn_Slots", "btn_Scratch", "btn_PlayCard", "btn_Wheel", "btn_Sign" };

    private readonly PlaySession _s;
    private readonly Random _r;
    // The last frame a reveal, win or loss was seen: a reward pop-up opening, or a spin or card game coming to rest.
    private long _settledAt = -1;
    private bool _wasRunning;

    public RarePaths(PlaySession session, Random random)
    {
        _s = session;
        _r = random;
    }

    /// <summary>One action of these habits when the moment fits; false when none did.</summary>
    public bool TryAct()
    {
        NoteSettling();
        var ui = _s.Game.Ui;
        var top = ui.popPanelStack.Count > 0 ? ui.popPanelStack.Peek() : null;
        bool quick = _settledAt >= 0 && _s.Frame - _settledAt <= QuickFrames;
        if (quick && _r.Next(2) == 0 && Switch()) return true;
        // Another prize asked for while a reward pop-up shows one: the gift box's key or the dice slots' key (with the
        // developer keys on; the quick switch to a game gives the same without them).
        if (top is VN_RewardPopBase && _r.Next(5) == 0) return AskAnotherPrize();
        if (top is VN_RewardPopBase pop && _r.Next(3) > 0) return PressTwice(pop);
        // A slot machine showing its lock: the player leaves and comes back once the hour is over.
        if (top == null && ui.curGamePanel is VN_GamePanel_Slots { go_lock.activeInHierarchy: true } && _r.Next(2) == 0)
            return ComeBackLater("btn_Slots");
        return _r.Next(10) switch
        {
            < 5 => Play(),
            < 7 => ComeBackLater(),
            _ => Switch(),
        };
    }

    private bool AskAnotherPrize()
    {
        var key = _r.Next(2) == 0 ? LuckyLap.Engine.KeyCode.H : LuckyLap.Engine.KeyCode.L;
        _s.Action("ask another prize: press " + key);
        _s.PressKey(key);
        return true;
    }

    private void NoteSettling()
    {
        var ui = _s.Game.Ui;
        bool running = false;
        foreach (var panel in ui.loadedDic.Values)
            running |= panel switch
            {
                VN_GamePanel_Slots sl => sl.IsSpinning,
                VN_PopPanel_Wheel w => w.IsRotating,
                VN_PopPanel_PlayCard c => c.IsRuning,
                VN_PopPanel_DiceSlots d => d.IsSpinning,
                VN_PopPanel_DiceReward d => d.IsSpinning,
                _ => false,
            };
        if (_wasRunning && !running) _settledAt = _s.Frame;
        _wasRunning = running;
        var openings = _s.Ledger.Openings;
        if (openings.Count > 0 && openings[^1].OpenedFrame > _settledAt) _settledAt = openings[^1].OpenedFrame;
    }

    // A press, a frame or three, and another press on the same pop-up (the same button, or its give-up).
    private bool PressTwice(VN_RewardPopBase pop)
    {
        var buttons = TapTargets.Buttons(_s.Runtime, pop.gameObject);
        if (buttons.Count == 0) return false;
        var first = PreferGiveUp(buttons);
        var frames = 1 + _r.Next(3);
        _s.Action($"press {first.gameObject.Path}, and again {frames} frame(s) later");
        _s.Tap(first.transform.WorldCenter);
        _s.Step(frames);
        var again = TapTargets.Buttons(_s.Runtime, pop.gameObject);
        if (again.Count == 0) return true;
        var second = _r.Next(2) == 0 && again.Contains(first) ? first : PreferGiveUp(again);
        _s.Action("press " + second.gameObject.Path);
        _s.Tap(second.transform.WorldCenter);
        return true;
    }

    private Button PreferGiveUp(List<Button> buttons)
    {
        var giveUps = buttons.Where(b => GiveUpWords.Any(w => b.gameObject.name.Contains(w, StringComparison.OrdinalIgnoreCase))).ToList();
        var from = giveUps.Count > 0 && _r.Next(2) == 0 ? giveUps : buttons;
        return from[_r.Next(from.Count)];
    }

    // Another game or panel from the menu, or whatever else is there to press outside the top pop-up.
    private bool Switch()
    {
        var all = TapTargets.Buttons(_s.Runtime);
        var games = all.Where(b => GameButtons.Contains(b.gameObject.name)).ToList();
        var pick = games.Count > 0 ? games[_r.Next(games.Count)] : all.Count > 0 ? all[_r.Next(all.Count)] : null;
        if (pick == null) return false;
        _s.Action("switch: tap " + pick.gameObject.Path);
        _s.Tap(pick.transform.WorldCenter);
        return true;
    }

    // The game on screen, played on: a roll, a spin, a card game's start.
    private bool Play()
    {
        var surfaces = TapTargets.DragSurfaces(_s.Runtime);
        if (surfaces.Count > 0 && _r.Next(2) == 0) return RubAll(surfaces[_r.Next(surfaces.Count)]);
        var play = TapTargets.Buttons(_s.Runtime).Where(b => b.gameObject.name is "btn_Roll" or "btn_Spin" or "VN_Startbtn" or "btn_Speedup").ToList();
        if (play.Count == 0) return Switch();
        var pick = play[_r.Next(play.Count)];
        _s.Action("play: tap " + pick.gameObject.Path);
        _s.Tap(pick.transform.WorldCenter);
        // Rolls and spins come in runs, each as soon as the button takes a press again, so the energy runs low at
        // times and the slot machine reaches its lock.
        if (pick.gameObject.name is not ("btn_Roll" or "btn_Spin")) return true;
        for (int more = _r.Next(5), waited = 0; more > 0 && waited < 300; waited++)
        {
            _s.Step();
            if (!TapTargets.Pressable(_s.Runtime, pick)) continue;
            _s.Action("play: again");
            _s.Tap(pick.transform.WorldCenter);
            more--;
        }
        return true;
    }

    // The whole card rubbed row by row, so that it reveals.
    private bool RubAll((LuckyLap.Engine.GameObject Surface, System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) card)
    {
        var (surface, min, max) = card;
        var path = new List<System.Numerics.Vector2>();
        const int rows = 8;
        for (var i = 0; i <= rows; i++)
        {
            var y = min.Y + (max.Y - min.Y) * i / rows;
            for (var k = 0; k <= 5; k++)
            {
                var x = min.X + (max.X - min.X) * k / 5;
                path.Add(new(i % 2 == 0 ? x : max.X + min.X - x, y));
            }
        }
        _s.Action("rub the whole of " + surface.Path);
        _s.Drag(path);
        return true;
    }

    // An hour or more later the player opens a game whose lock should have lifted.
    private bool ComeBackLater(string? target = null)
    {
        _s.MoveClock(TimeSpan.FromSeconds(3600 + _r.Next(1800)));
        _s.Action(string.Create(CultureInfo.InvariantCulture, $"clock an hour or more ahead: now {_s.Clock:yyyy-MM-dd HH:mm:ss}"));
        // The games with an hourly lock, the slot machine most; one already on screen is left and opened again.
        target ??= _r.Next(20) switch { < 10 => "btn_Slots", < 17 => "btn_Wheel", _ => "btn_Scratch" };
        if (target == "btn_Slots" && _s.Game.Ui.curGamePanel is VN_GamePanel_Slots && Find("btn_Dice") is { } away)
        {
            _s.Action("leave: tap " + away.gameObject.Path);
            _s.Tap(away.transform.WorldCenter);
            _s.Step(30);
        }
        if (Find(target) is not { } pick) return true;
        _s.Action("come back: tap " + pick.gameObject.Path);
        _s.Tap(pick.transform.WorldCenter);
        return true;
    }

    private Button? Find(string name) => TapTargets.Buttons(_s.Runtime).FirstOrDefault(b => b.gameObject.name == name);
}
