using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// Poses the crystal ball from the time of its clip on track 1: the mist turns faster and faster, the ball swells
/// and glows, sparks circle it and a flash ends the clip. A held clip (time scale 0) keeps the pose still.
/// </summary>
public sealed class VN_PopPanel_CrystalBallMotion : Behaviour
{
    public const string Clip = "animation1";
    public const float ClipSeconds = 2.6f;
    public const int Track = 1;

    public SkeletonAnimation? skeleton;
    public RectTransform? ball, swirl, rays;
    public Image? halo, flash;
    public RectTransform[] sparks = Array.Empty<RectTransform>();
    public float sparkRadius = 250f;

    public override void Update()
    {
        var entry = skeleton?.GetCurrent(Track);
        float t = entry != null && entry.AnimationName == Clip ? entry.AnimationTime : 0f;
        float p = Math.Clamp(t / ClipSeconds, 0f, 1f);

        // The mist's angle grows with the square of the time, so it speeds up through the clip.
        if (swirl != null) swirl.localEulerAngles = new Vector3(0, 0, -(40f * t + 160f * t * t));
        if (ball != null)
        {
            float s = 1f + 0.05f * p * MathF.Sin(t * 18f) + 0.08f * p * p;
            ball.localScale = new Vector3(s, s, 1f);
        }
        if (halo != null) halo.color = Color.white.WithAlpha(0.55f + 0.45f * p);
        if (flash != null)
        {
            float f = p < 0.8f ? 0f : (p - 0.8f) / 0.2f;
            flash.color = Color.white.WithAlpha(f);
            flash.transform.localScale = new Vector3(0.6f + 0.9f * f, 0.6f + 0.9f * f, 1f);
        }
        for (int i = 0; i < sparks.Length; i++)
        {
            float a = i * MathF.Tau / sparks.Length + t * 3.2f;
            float r = sparkRadius * (1f - 0.35f * p);
            var sp = sparks[i];
            sp.anchoredPosition = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.85f);
            float k = t <= 0.05f ? 0f : Math.Min(1f, t * 2f) * (0.7f + 0.3f * MathF.Sin(t * 9f + i));
            sp.localScale = new Vector3(k, k, 1f);
        }
        // The rays behind the ball drift slowly even while the ball waits: it reads as lit, not frozen.
        if (rays != null) rays.localEulerAngles = new Vector3(0, 0, rays.localEulerAngles.Z + Time.deltaTime * (8f + 120f * p));
    }
}
