using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Behaviours;

/// <summary>A bare engine (no game) at a chosen frame rate, for the small scene components.</summary>
internal sealed class BehaviourStage : IDisposable
{
    public HeadlessHost Host { get; }

    public BehaviourStage(float fps = 60f)
    {
        Services.Log = new RecordingLogSink();
        Host = new HeadlessHost { FrameTime = 1f / fps };
    }

    public static GameObject Object(string name = "decoration", Vector2 position = default)
    {
        var go = new GameObject(name);
        go.transform.anchoredPosition = position;
        return go;
    }

    public void Advance(float seconds) => Host.Advance(seconds);
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The z angle in -180..180, so a clockwise turn reads negative.</summary>
    public static float SignedZ(GameObject go)
    {
        var z = go.transform.localEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    public void Dispose() => Host.Runtime.Shutdown();
}
