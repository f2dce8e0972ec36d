using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Draws the logo's two clips by moving its parts: "logochuxian" pops the badge and the rays in and drops the dice,
/// "daiji" (looping) breathes the badge and rocks the dice. The badge's bob and the rays' turn are their own
/// FloatingAction and RotateZAction, at the idle clip's pace.
/// </summary>
public class VN_LoadingLogo : Behaviour
{
    public const float IntroSeconds = 1.2f;
    public const float IdleSeconds = 2.4f;
    /// <summary>The badge bobs this far either side of its rest, once per idle loop.</summary>
    public const float BadgeBob = 12f;
    /// <summary>A quarter turn per idle loop; the rays repeat every sixteenth of a turn.</summary>
    public const float RaysTurnSeconds = 4f * IdleSeconds;

    public SkeletonAnimation? skeleton;
    public RectTransform? badge;
    public RectTransform? rays;
    public RectTransform? dieLeft;
    public RectTransform? dieRight;
    public Image? badgeImage;
    public Image? raysImage;

    private static readonly Vector2 DieLeftHome = new(-250, 210);
    private static readonly Vector2 DieRightHome = new(250, 230);

    public override void LateUpdate()
    {
        if (skeleton == null) return;
        var intro = skeleton.GetCurrent(1);
        float p = intro == null ? 0f : intro.AnimationName == VN_LoadingPanel.LogoIntro ? intro.Progress : 1f;
        var idle = skeleton.GetCurrent(2);
        float phase = idle != null && idle.AnimationName == VN_LoadingPanel.LogoIdle && idle.TrackTime >= 0f
            ? idle.AnimationTime / idle.Duration * MathF.Tau
            : 0f;

        float pop = BackOut(Math.Clamp(p / 0.7f, 0f, 1f));
        float bob = MathF.Sin(phase);
        if (badge != null)
        {
            float sc = pop * (1f + 0.03f * bob);
            badge.localScale = new Vector3(sc, sc, 1f);
        }
        if (badgeImage != null) badgeImage.color = Color.white.WithAlpha(Math.Clamp(p * 3f, 0f, 1f));

        // The dice fall in during the second half of the intro, then rock gently.
        float drop = 1f - Bounce(Math.Clamp((p - 0.35f) / 0.65f, 0f, 1f));
        PlaceDie(dieLeft, DieLeftHome, drop, -14f + 8f * bob);
        PlaceDie(dieRight, DieRightHome, drop, 12f - 8f * MathF.Sin(phase + 1.3f));

        if (rays != null)
        {
            float rs = 0.6f + 0.4f * pop;
            rays.localScale = new Vector3(rs, rs, 1f);
        }
        if (raysImage != null) raysImage.color = Color.white.WithAlpha(Math.Clamp(p, 0f, 1f));
    }

    private static void PlaceDie(RectTransform? die, Vector2 home, float drop, float angle)
    {
        if (die == null) return;
        die.anchoredPosition = home + new Vector2(0, 700f * drop);
        die.localEulerAngles = new Vector3(0, 0, angle + 180f * drop);
    }

    private static float BackOut(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    private static float Bounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
