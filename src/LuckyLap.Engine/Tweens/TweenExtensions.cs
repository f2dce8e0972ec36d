using System.Numerics;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Engine.Tweens;

/// <summary>Tween shortcuts on transforms, canvas groups and images.</summary>
public static class TweenExtensions
{
    public static Tween DOAnchorPos(this RectTransform t, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return new Tween(t.gameObject, duration, () => from = t.anchoredPosition, k => t.anchoredPosition = Vector2.Lerp(from, to, k));
    }

    public static Tween DOAnchorPosX(this RectTransform t, float to, float duration)
    {
        var from = 0f;
        return new Tween(t.gameObject, duration, () => from = t.anchoredPosition.X, k => t.anchoredPosition = new Vector2(from + (to - from) * k, t.anchoredPosition.Y));
    }

    public static Tween DOAnchorPosY(this RectTransform t, float to, float duration)
    {
        var from = 0f;
        return new Tween(t.gameObject, duration, () => from = t.anchoredPosition.Y, k => t.anchoredPosition = new Vector2(t.anchoredPosition.X, from + (to - from) * k));
    }

    public static Tween DOLocalMove(this RectTransform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return new Tween(t.gameObject, duration, () => from = t.localPosition, k => t.localPosition = Vector3.Lerp(from, to, k));
    }

    /// <summary>Moves by an offset from wherever the object is when the tween starts.</summary>
    public static Tween DOLocalMoveBy(this RectTransform t, Vector3 by, float duration)
    {
        var from = Vector3.Zero;
        return new Tween(t.gameObject, duration, () => from = t.localPosition, k => t.localPosition = from + by * k);
    }

    /// <summary>
    /// Moves by an offset, adding only its own change every frame, so other movement of the object (code, a layout,
    /// other blendable moves) combines with it instead of being overwritten.
    /// </summary>
    public static Tween DOBlendableLocalMoveBy(this RectTransform t, Vector3 by, float duration)
    {
        var applied = Vector3.Zero;
        return new Tween(t.gameObject, duration, () => applied = Vector3.Zero, k =>
        {
            var now = by * k;
            var step = now - applied;
            applied = now;
            // Straight on the anchored position: a round trip through the anchor would add rounding every frame.
            t.anchoredPosition += new Vector2(step.X, step.Y);
            t.localZ += step.Z;
        });
    }

    public static Tween DOLocalMoveY(this RectTransform t, float to, float duration)
    {
        var from = 0f;
        return new Tween(t.gameObject, duration, () => from = t.localPosition.Y, k => { var p = t.localPosition; t.localPosition = new Vector3(p.X, from + (to - from) * k, p.Z); });
    }

    /// <summary>Moves in world (screen) units.</summary>
    public static Tween DOMove(this RectTransform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return new Tween(t.gameObject, duration, () => from = t.position, k => t.position = Vector3.Lerp(from, to, k));
    }

    /// <summary>Rotates to the Euler angles by the shortest path (or through the full turn when beyond360).</summary>
    public static Tween DOLocalRotate(this RectTransform t, Vector3 to, float duration, bool beyond360 = false)
    {
        var from = Vector3.Zero;
        var target = to;
        return new Tween(t.gameObject, duration, () =>
        {
            from = t.localEulerAngles;
            target = beyond360 ? to : new Vector3(from.X + Shortest(from.X, to.X), from.Y + Shortest(from.Y, to.Y), from.Z + Shortest(from.Z, to.Z));
        }, k => t.localEulerAngles = Vector3.Lerp(from, target, k));
    }

    public static Tween DORotate(this RectTransform t, Vector3 to, float duration, bool beyond360 = false) => t.DOLocalRotate(to, duration, beyond360);

    /// <summary>Turns by a relative angle (degrees) from the current rotation.</summary>
    public static Tween DORotateBy(this RectTransform t, Vector3 by, float duration)
    {
        var from = Vector3.Zero;
        return new Tween(t.gameObject, duration, () => from = t.localEulerAngles, k => t.localEulerAngles = from + by * k);
    }

    private static float Shortest(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    public static Tween DOScale(this RectTransform t, Vector3 to, float duration)
    {
        var from = Vector3.One;
        return new Tween(t.gameObject, duration, () => from = t.localScale, k => t.localScale = Vector3.Lerp(from, to, k));
    }

    public static Tween DOScale(this RectTransform t, float to, float duration) => t.DOScale(new Vector3(to, to, to), duration);

    public static Tween DOSizeDelta(this RectTransform t, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return new Tween(t.gameObject, duration, () => from = t.sizeDelta, k => t.sizeDelta = Vector2.Lerp(from, to, k));
    }

    public static Tween DOFade(this CanvasGroup g, float to, float duration)
    {
        var from = 0f;
        return new Tween(g.gameObject, duration, () => from = g.alpha, k => g.alpha = from + (to - from) * k);
    }

    public static Tween DOFade(this Graphic g, float to, float duration)
    {
        var from = 0f;
        return new Tween(g.gameObject, duration, () => from = g.color.a, k => g.color = g.color.WithAlpha(from + (to - from) * k));
    }

    public static Tween DOColor(this Graphic g, Color to, float duration)
    {
        var from = Color.white;
        return new Tween(g.gameObject, duration, () => from = g.color, k => g.color = Color.Lerp(from, to, k));
    }

    /// <summary>A value tween with no object of its own (dies with owner when given).</summary>
    public static Tween DOValue(GameObject? owner, float from, float to, float duration, Action<float> set) =>
        new(owner, duration, null, k => set(from + (to - from) * k));

    public static int DOKill(this RectTransform t, bool complete = false) => EngineRuntime.Current?.Tweens.Kill(t.gameObject, complete) ?? 0;
    public static int DOKill(this Component c, bool complete = false) => EngineRuntime.Current?.Tweens.Kill(c.gameObject, complete) ?? 0;
}
