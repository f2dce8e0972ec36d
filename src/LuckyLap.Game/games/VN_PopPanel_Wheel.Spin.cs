using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Games;

// The spin: 0.6 s of fast clockwise turning, a jump to the drawn segment, a swing past it that slows by a fixed
// amount each frame, a swing back that speeds up until the wheel rests on the segment, then the pointer blinks.
public sealed partial class VN_PopPanel_Wheel
{
    public const string SpinRoutine = "SpinWheel";
    public const float FastSeconds = 0.6f;
    public const float FastSpeed = 800f;
    public const float SwingSpeed = 300f;
    public const float SnapDegrees = 2f;

    private static readonly WaitForSeconds BlinkWait = new(0.3f);

    /// <summary>The wheel's z rotation that puts segment i under the pointer; 300 for no segment (-1).</summary>
    public static float EndAngle(int index)
    {
        float a = (-SegmentDegrees * index - 90f) % 360f;
        return a < 0 ? a + 360f : a;
    }

    private IEnumerator SpinWheel()
    {
        if (img_midhandle != null) img_midhandle.color = Color.clear;
        float time = FastSeconds;
        float rotateSpeed = FastSpeed;
        float rotateBackSpeed = SwingSpeed;
        bool isStop = false, isBack = false, isRight = false;
        float endAngleZ = EndAngle(targetIndex);
        // How far the swing has carried the wheel from the end angle (negative: clockwise of it).
        float offset = 0f;
        var spinAS = VN_Manager.Play_SpinSlots();
        VN_PopCalls.Shock(true);
        yield return null;

        while (true)
        {
            float dt = Time.deltaTime;
            time -= dt;
            if (time > 0f)
            {
                Turn(-rotateSpeed * dt);
            }
            else
            {
                if (!isRight)
                {
                    SetAngle(endAngleZ);
                    isRight = true;
                }
                if (!isBack)
                {
                    rotateBackSpeed -= 40f;
                    Turn(-rotateBackSpeed * dt);
                    offset -= rotateBackSpeed * dt;
                    if (rotateBackSpeed <= 0f) isBack = true;
                }
                else
                {
                    rotateBackSpeed += 20f;
                    Turn(rotateBackSpeed * dt);
                    offset += rotateBackSpeed * dt;
                    // Within the window, or already past the segment after a long frame: rest on it exactly.
                    if (CircularDistance(Angle(), endAngleZ) < SnapDegrees || offset >= 0f)
                    {
                        SetAngle(endAngleZ);
                        isStop = true;
                    }
                }
            }
            if (isStop)
            {
                VN_PopCalls.Shock(false);
                spinAS?.Stop();
                yield return null;
                break;
            }
            yield return null;
        }

        if (img_midhandle != null) img_midhandle.color = Color.white;
        yield return BlinkWait;
        if (img_midhandle != null) img_midhandle.color = Color.clear;
        yield return BlinkWait;
        if (img_midhandle != null) img_midhandle.color = Color.white;
        yield return BlinkWait;
        GiveReward();
    }

    /// <summary>Degrees between two angles the short way round (359 and 0 are 1 apart).</summary>
    public static float CircularDistance(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }

    private void Turn(float degrees) => rect_wheel?.Rotate(0f, 0f, degrees);

    private float Angle() => rect_wheel?.localEulerAngles.Z ?? 0f;

    private void SetAngle(float z)
    {
        if (rect_wheel != null) rect_wheel.localEulerAngles = new Vector3(0f, 0f, z);
    }
}
