using System.Numerics;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Engine;

/// <summary>Runs the scene without a window: step frames on a manual clock, tap and drag by object path.</summary>
public sealed class HeadlessHost
{
    public EngineRuntime Runtime { get; }
    public float FrameTime { get; set; } = 1f / 60f;

    public HeadlessHost(float virtualHeight = 1920f)
    {
        Screen.SetVirtualHeight(virtualHeight);
        Runtime = new EngineRuntime();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps frames until at least this many seconds of game time have passed.</summary>
    public void Advance(float seconds)
    {
        var end = Time.time + seconds - 1e-4f;
        while (Time.time < end) Runtime.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; false when it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var end = Time.time + maxSeconds;
        while (!condition())
        {
            if (Time.time >= end) return false;
            Runtime.Step(FrameTime);
        }
        return true;
    }

    public GameObject? Find(string path) => Runtime.Find(path);

    /// <summary>Every live object whose name matches, depth-first, hidden ones included.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var r in Runtime.Roots)
        {
            var f = FindIn(r, name);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (go.name == name && go.IsAlive) return go;
        for (var i = 0; i < go.transform.childCount; i++)
        {
            var f = FindIn(go.transform.GetChild(i).gameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Taps the centre of the object as a pointer would: the top-most hit there gets it, so a covered or blocked
    /// button is not pressed. Returns whether the object (or a child) was what the pointer hit.
    /// </summary>
    public bool Tap(GameObject go)
    {
        var p = go.transform.WorldCenter;
        var hit = Runtime.Events.Raycast(p);
        Runtime.Events.PointerDown(p);
        Runtime.Events.PointerUp(p);
        return hit != null && hit.transform.IsChildOf(go.transform);
    }

    public bool Tap(string pathOrName)
    {
        var go = Find(pathOrName) ?? FindByName(pathOrName) ?? throw new ArgumentException("No object " + pathOrName);
        return Tap(go);
    }

    public void TapAt(Vector2 screenPoint)
    {
        Runtime.Events.PointerDown(screenPoint);
        Runtime.Events.PointerUp(screenPoint);
    }

    /// <summary>Drags from one screen point to another in steps, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Runtime.Events.PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            Runtime.Events.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Runtime.Events.PointerUp(to);
    }

    public void PressKey(KeyCode k)
    {
        Input.PressKey(k);
        Step();
        Input.ReleaseKey(k);
    }
}
