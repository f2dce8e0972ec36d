/*
 * Turns the progress of two animation tracks into transforms and a sprite choice in each late
 * update. The offsets restart from neutral values every frame, so a track that is null, empty or
 * at negative time adds nothing to the body, and no pose has to be undone when one stops.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// Poses the mascot's parts from its animation tracks each frame: "daiji" on track 1 is a slow breathing bob,
/// "zhengchang" on track 2 a hop with a wave and a blink, laid over the bob.
/// </summary>
public sealed class VN_DiceMascot : Behaviour
{
    public const string Idle = "daiji";
    public const string Wave = "zhengchang";

    public SkeletonAnimation? skeleton;
    public RectTransform? body;
    public Image? bodyImage;
    public RectTransform? armL, armR;
    public Engine.Art.Sprite? openSprite, blinkSprite;

    public override void LateUpdate()
    {
        if (skeleton == null || body == null) return;
        var idle = skeleton.GetCurrent(1);
        var wave = skeleton.GetCurrent(2);
        var bob = 0f;
        var squash = 1f;
        if (idle != null && !idle.IsEmpty && idle.TrackTime >= 0)
        {
            var a = idle.Progress * MathF.PI * 2;
            bob = MathF.Sin(a) * 6f;
            squash = 1f + MathF.Sin(a) * 0.025f;
        }
        var hop = 0f;
        var armAngle = 0f;
        var blink = false;
        if (wave != null && !wave.IsEmpty && wave.TrackTime >= 0)
        {
            var p = wave.Progress;
            // The hop fills the first 30% of the clip: the half sine peaks at 34 when p is 0.15
            // and is back at 0 by 0.3.
            hop = p < 0.3f ? MathF.Sin(p / 0.3f * MathF.PI) * 34f : 0f;
            armAngle = MathF.Sin(p * MathF.PI * 6) * 28f + 40f;
            blink = p is > 0.55f and < 0.62f;
        }
        body.anchoredPosition = new Vector2(0, bob + hop);
        // Width is the inverse of height, so the area holds: squash 1.025 gives a width of about
        // 0.976.
        body.localScale = new Vector3(1f / squash, squash, 1);
        if (bodyImage != null) bodyImage.sprite = blink ? blinkSprite : openSprite;
        if (armL != null) armL.localEulerAngles = new Vector3(0, 0, 20 + MathF.Sin((idle?.Progress ?? 0) * MathF.PI * 2) * 6);
        if (armR != null) armR.localEulerAngles = new Vector3(0, 0, -20 - armAngle * 0.8f);
    }
}
