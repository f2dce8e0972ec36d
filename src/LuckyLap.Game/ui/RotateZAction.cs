using LuckyLap.Engine;

namespace LuckyLap.Game.Ui;

/// <summary>Spins its object about z, one full turn every Speed seconds whatever the frame rate.</summary>
public sealed class RotateZAction : Behaviour
{
    /// <summary>Seconds per full turn. 0 (or anything not finite) holds the object still.</summary>
    public float Speed = 5f;
    /// <summary>Start turning when the object starts.</summary>
    public bool AutoRun = true;
    /// <summary>Clockwise (negative angles) rather than counter-clockwise.</summary>
    public bool Clockwise = true;
    private bool isRotating = true;

    public override void Start() => isRotating = AutoRun;

    public override void Update()
    {
        if (!isRotating || Speed == 0f) return;
        var angle = Time.deltaTime / Speed * 360f;
        if (!float.IsFinite(angle)) return;
        transform.Rotate(0f, 0f, Clockwise ? -angle : angle);
    }

    public void StartRotate() => isRotating = true;

    public void StopRotate() => isRotating = false;
}
