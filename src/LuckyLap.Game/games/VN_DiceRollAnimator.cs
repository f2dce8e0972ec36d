using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The die's animator: while its bool "RollStart" is set it plays the roll clip, a tumble with hops and flashing
/// faces, and at the clip's end raises its end event (the relay's RollEnd). Turning it off puts the die at rest.
/// </summary>
public sealed class VN_DiceRollAnimator : Behaviour
{
    public const string RollStart = "RollStart";
    public const float ClipLength = 0.7f;

    public Image? target;
    public Sprite?[] faces = new Sprite?[6];
    /// <summary>Raised once per clip play, when the clip ends.</summary>
    public Action? onClipEnd;

    private bool _rollStart;
    private float _time;
    private bool _ended;
    private Vector2 _restPosition;
    private bool _hasRest;

    public bool GetBool(string name) => name == RollStart && _rollStart;

    public void SetBool(string name, bool value)
    {
        if (name != RollStart) return;
        if (value && !_rollStart)
        {
            _time = 0;
            _ended = false;
            if (!_hasRest) { _restPosition = transform.anchoredPosition; _hasRest = true; }
        }
        _rollStart = value;
        if (!value) Rest();
    }

    public override void OnDisable() => Rest();

    public override void Update()
    {
        if (!_rollStart) return;
        _time += Time.deltaTime;
        var p = Math.Min(_time / ClipLength, 1f);
        // Three shrinking hops, a spin that slows down, faces changing while it turns.
        var hop = MathF.Abs(MathF.Sin(p * MathF.PI * 3)) * 70f * (1 - p);
        transform.anchoredPosition = _restPosition + new Vector2(0, hop);
        transform.localEulerAngles = new Vector3(0, 0, 720f * (1 - (1 - p) * (1 - p)));
        var s = 1f + 0.12f * MathF.Sin(p * MathF.PI);
        transform.localScale = new Vector3(s, s, 1);
        if (target != null && p < 1f)
        {
            var f = faces[(int)(_time / 0.07f) * 5 % 6];
            if (f != null) target.sprite = f;
        }
        if (p >= 1f && !_ended)
        {
            _ended = true;
            onClipEnd?.Invoke();
        }
    }

    private void Rest()
    {
        if (!IsAlive) return;
        if (_hasRest) transform.anchoredPosition = _restPosition;
        transform.localEulerAngles = Vector3.Zero;
        transform.localScale = Vector3.One;
    }
}
