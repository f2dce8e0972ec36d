using System.Globalization;
using System.Numerics;
using LuckyLap.Engine;

namespace LuckyLap.Tests.Play;

/// <summary>
/// A fast, careless player: taps whatever button is there to tap (sometimes twice in one frame), rubs the scratch
/// card, presses the game's keys, closes ads when they let it, waits a few frames to a few seconds, and now and then
/// finds the device clock moved.
/// </summary>
public sealed class RandomPlayer
{
    // The developer keys of the board, the ad overlay's Esc, and a few keys a person leans on.
    private static readonly KeyCode[] Keys =
    {
        KeyCode.J, KeyCode.K, KeyCode.L, KeyCode.H, KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.A, KeyCode.Alpha1, KeyCode.F12,
    };

    // Of the actions without an ad on screen, how many go to the rare paths' habits.
    public const int RarePathPercent = 35;

    private readonly PlaySession _s;
    private readonly Random _r;
    private readonly RarePaths _rare;

    public RandomPlayer(PlaySession session, Random random)
    {
        _s = session;
        _r = random;
        _rare = new RarePaths(session, random);
    }

    /// <summary>One action, then the pause before the next.</summary>
    public void Act()
    {
        if (_s.Ads.Overlay is { } ad) WatchingAd(ad.CanClose);
        else if (_r.Next(100) < RarePathPercent && _rare.TryAct()) { }
        else
        {
            var roll = _r.Next(100);
            if (roll < 64) TapButton();
            else if (roll < 73) Rub();
            else if (roll < 79) PressKey();
            else if (roll < 95) Wait(lingering: true);
            else MoveClock();
        }
        Wait(lingering: false);
    }

    // The ad covers the game: the player waits, closes it once allowed (the close control or Esc), or leans on a key.
    private void WatchingAd(bool canClose)
    {
        var roll = _r.Next(100);
        if (canClose && roll < 65)
        {
            _s.Action(roll < 50 ? "tap the ad's close" : "press Escape on the ad");
            _s.Ads.TryClose();
        }
        else if (roll < 15 || (canClose && roll < 80)) PressKey();
        else Wait(lingering: true);
    }

    private void TapButton()
    {
        var buttons = TapTargets.Buttons(_s.Runtime);
        if (buttons.Count == 0)
        {
            _s.Action("nothing to tap");
            return;
        }
        var pick = buttons[_r.Next(buttons.Count)];
        var at = pick.transform.WorldCenter;
        bool twice = _r.Next(100) < 12;
        _s.Action((twice ? "double tap " : "tap ") + pick.gameObject.Path);
        _s.Tap(at);
        if (twice) _s.Tap(at);
    }

    private void Rub()
    {
        var surfaces = TapTargets.DragSurfaces(_s.Runtime);
        if (surfaces.Count == 0)
        {
            TapButton();
            return;
        }
        var (surface, min, max) = surfaces[_r.Next(surfaces.Count)];
        // A little past the edges too, as a finger overshoots.
        var pad = (max - min) * 0.1f;
        var path = new List<Vector2>();
        var n = 4 + _r.Next(30);
        var p = Point(min - pad, max + pad);
        for (var i = 0; i < n; i++)
        {
            path.Add(p);
            var next = Point(min - pad, max + pad);
            p = Vector2.Lerp(p, next, 0.5f);
        }
        _s.Action(string.Create(CultureInfo.InvariantCulture, $"rub {surface.Path} along {n} points from ({path[0].X:0},{path[0].Y:0})"));
        _s.Drag(path);
    }

    private Vector2 Point(Vector2 min, Vector2 max) =>
        new(min.X + (float)_r.NextDouble() * (max.X - min.X), min.Y + (float)_r.NextDouble() * (max.Y - min.Y));

    private void PressKey()
    {
        var key = Keys[_r.Next(Keys.Length)];
        _s.Action("press " + key);
        if (key == KeyCode.Escape && _s.Ads.Overlay != null) _s.Ads.TryClose();
        _s.PressKey(key);
    }

    private void Wait(bool lingering)
    {
        var roll = _r.Next(100);
        int frames = !lingering
            ? roll < 55 ? 1 + _r.Next(10) : roll < 88 ? 10 + _r.Next(50) : 60 + _r.Next(180)
            : roll < 60 ? 60 + _r.Next(120) : roll < 90 ? 180 + _r.Next(240) : 420 + _r.Next(600);
        if (lingering) _s.Action(string.Create(CultureInfo.InvariantCulture, $"wait {frames / 60f:0.00} s"));
        _s.Step(frames);
    }

    private void MoveClock()
    {
        var now = _s.Clock;
        switch (_r.Next(6))
        {
            case 0:
                Move(TimeSpan.FromSeconds(1 + _r.Next(50)), "some seconds");
                break;
            case 1:
                Move(now.Date.AddHours(now.Hour + 1).AddSeconds(_r.Next(90)) - now, "past the hour");
                break;
            case 2:
                Move(now.Date.AddDays(1).AddSeconds(_r.Next(300)) - now, "past midnight");
                break;
            case 3:
                Move(TimeSpan.FromDays(1 + _r.Next(3)) + TimeSpan.FromMinutes(_r.Next(600)), "days ahead");
                break;
            case 4:
                Move(TimeSpan.FromHours(-1), "back an hour");
                break;
            default:
                Move(now.Date.AddSeconds(-1 - _r.Next(600)) - now, "back past midnight");
                break;
        }
    }

    private void Move(TimeSpan by, string what)
    {
        _s.MoveClock(by);
        _s.Action($"clock {what}: now {_s.Clock:yyyy-MM-dd HH:mm:ss}");
    }
}
