using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Confetti drawn in code: a burst that throws its pieces up from the centre and, once they have fallen, raises its end
/// event (the burst's VN_Aniamtion hides it); or a slow fall from the top that loops for as long as the object is shown.
/// Each showing starts afresh.
/// </summary>
public sealed class VN_ConfettiEffect : Behaviour
{
    public bool burst;
    public float burstSeconds = 1.8f;
    /// <summary>Raised once per showing of a burst, when its pieces have fallen.</summary>
    public Action? onClipEnd;

    private RectTransform[] _pieces = Array.Empty<RectTransform>();
    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _spin = Array.Empty<float>();
    private float _shownFor;
    private bool _ended;
    private int _seed = 17;

    public static VN_ConfettiEffect Build(RectTransform parent, string name, bool burst, int count = 48)
    {
        var go = UiFactory.Stretched(parent, name);
        var fx = go.AddComponent<VN_ConfettiEffect>();
        fx.burst = burst;
        fx._pieces = new RectTransform[count];
        fx._velocity = new Vector2[count];
        fx._spin = new float[count];
        for (var i = 0; i < count; i++)
        {
            var colour = Palette.Cycle[i % Palette.Cycle.Length];
            var size = i % 3 == 0 ? new Vector2(18, 30) : new Vector2(24, 14);
            fx._pieces[i] = UiFactory.ColorImage(go.transform, "piece", colour, size).transform;
        }
        if (burst) fx.onClipEnd = go.AddComponent<VN_Aniamtion>().Hide;
        go.SetActive(false);
        return fx;
    }

    public override void OnEnable()
    {
        _shownFor = 0f;
        _ended = false;
        var half = new Vector2(Screen.Width / 2, Screen.height / 2);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var t = _pieces[i];
            if (burst)
            {
                t.anchoredPosition = new Vector2(Next(-40, 40), Next(-40, 40));
                _velocity[i] = new Vector2(Next(-900, 900), Next(700, 1700));
            }
            else
            {
                t.anchoredPosition = new Vector2(Next(-half.X, half.X), Next(-half.Y, half.Y * 1.2f));
                _velocity[i] = new Vector2(Next(-60, 60), -Next(120, 260));
            }
            _spin[i] = Next(-360, 360);
        }
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        _shownFor += dt;
        var bottom = -Screen.height / 2 - 60;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var t = _pieces[i];
            if (burst) _velocity[i].Y -= 2400f * dt;
            var sway = burst ? 0f : MathF.Sin((_shownFor + i) * 2f) * 40f;
            t.anchoredPosition += new Vector2(_velocity[i].X + sway, _velocity[i].Y) * dt;
            t.Rotate(0, 0, _spin[i] * dt);
            if (!burst && t.anchoredPosition.Y < bottom) t.anchoredPosition = new Vector2(t.anchoredPosition.X, Screen.height / 2 + 40);
        }
        if (!burst || _ended || _shownFor < burstSeconds) return;
        _ended = true;
        onClipEnd?.Invoke();
    }

    // Decoration only: its own little generator keeps the game's draws untouched.
    private float Next(float min, float max)
    {
        _seed = _seed * 1103515245 + 12345;
        var u = ((_seed >> 8) & 0xFFFF) / 65535f;
        return min + (max - min) * u;
    }
}
