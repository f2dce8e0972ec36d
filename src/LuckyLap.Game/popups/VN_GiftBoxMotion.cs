using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;

namespace LuckyLap.Game.Popups;

/// <summary>
/// Draws the gift's skeletal clips in code: "drop" lets the box fall, squash and burst its lid open; "loop" keeps the
/// open box bobbing under its floating lid while the glow breathes. Reads the clip time of track 1 every frame.
/// </summary>
public sealed class VN_GiftBoxMotion : Behaviour
{
    public const float DropSeconds = 1f;
    public const float LoopSeconds = 1.2f;

    public SkeletonAnimation? skeleton;
    public RectTransform? box, lid, glow;
    public Vector2 boxRest, lidRest;

    public static SkeletonAnimation AddClips(SkeletonAnimation s) => s.AddClip("drop", DropSeconds).AddClip("loop", LoopSeconds);

    public override void LateUpdate()
    {
        if (skeleton == null || box == null || lid == null) return;
        var e = skeleton.GetCurrent(VN_PopPanel_ExtraReward.DropTrack);
        if (e == null || e.IsEmpty || e.TrackTime < 0f) { Pose(0f, 0f, 1f, 1f, 0f, 0f, 0f); return; }
        if (e.AnimationName == "drop") Drop(e.Progress);
        else Loop(e.AnimationTime / LoopSeconds);
    }

    private void Drop(float p)
    {
        // Falls in the first 45 %, squashes on landing, then the lid bursts off.
        float fall = p < 0.45f ? 1f - EaseIn(p / 0.45f) : 0f;
        float squash = p is >= 0.45f and < 0.65f ? MathF.Sin((p - 0.45f) / 0.2f * MathF.PI) * 0.18f : 0f;
        float lidUp = p < 0.7f ? 0f : EaseOut((p - 0.7f) / 0.3f);
        Pose(fall * 520f, 0f, 1f + squash, 1f - squash, lidUp * 150f, lidUp * 18f, lidUp);
    }

    private void Loop(float t)
    {
        float wave = MathF.Sin(t * MathF.Tau);
        Pose(wave * 8f, 0f, 1f, 1f, 150f + wave * 14f, 18f + wave * 6f, 1f + wave * 0.08f);
    }

    private void Pose(float boxY, float boxRot, float sx, float sy, float lidY, float lidRot, float glowScale)
    {
        box!.anchoredPosition = boxRest + new Vector2(0, boxY);
        box.localScale = new Vector3(sx, sy, 1f);
        box.localEulerAngles = new Vector3(0, 0, boxRot);
        lid!.anchoredPosition = lidRest + new Vector2(0, boxY + lidY);
        lid.localEulerAngles = new Vector3(0, 0, lidRot);
        if (glow != null)
        {
            glow.localScale = new Vector3(glowScale, glowScale, 1f);
            glow.gameObject.SetActive(glowScale > 0.01f);
        }
    }

    private static float EaseIn(float x) => x * x;
    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x);
}
