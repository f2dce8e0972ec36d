using System.Numerics;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine;

/// <summary>Keys, mouse buttons and touches of the current frame, fed by the host before each frame.</summary>
public static class Input
{
    private static readonly HashSet<KeyCode> Held = new();
    private static readonly HashSet<KeyCode> Down = new();
    private static readonly HashSet<KeyCode> Up = new();
    private static readonly bool[] MouseHeld = new bool[3];
    private static readonly bool[] MouseDown = new bool[3];
    private static readonly bool[] MouseUp = new bool[3];

    /// <summary>Pointer position in virtual screen units (origin bottom-left, y up).</summary>
    public static Vector2 mousePosition { get; private set; }
    public static int touchCount => MouseHeld[0] ? 1 : 0;

    /// <summary>The device's acceleration in units of g; (0, 0, 0) where there is no sensor.</summary>
    public static Vector3 acceleration => accelerometer.Acceleration;

    /// <summary>Where acceleration is read from; a new engine starts with none.</summary>
    public static IAccelerometer accelerometer { get; set; } = NoAccelerometer.Instance;

    public static bool GetKeyDown(KeyCode k) => Down.Contains(k);
    public static bool GetKey(KeyCode k) => Held.Contains(k);
    public static bool GetKeyUp(KeyCode k) => Up.Contains(k);
    public static bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && MouseDown[b];
    public static bool GetMouseButton(int b) => b is >= 0 and < 3 && MouseHeld[b];
    public static bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && MouseUp[b];

    // ---- host side ----

    /// <summary>Clears the per-frame edges; called by the runtime at the end of a frame.</summary>
    internal static void EndFrame()
    {
        Down.Clear();
        Up.Clear();
        Array.Clear(MouseDown);
        Array.Clear(MouseUp);
    }

    public static void PressKey(KeyCode k)
    {
        if (Held.Add(k)) Down.Add(k);
    }

    public static void ReleaseKey(KeyCode k)
    {
        if (Held.Remove(k)) Up.Add(k);
    }

    /// <summary>Moves the pointer; pointer events are dispatched by the runtime's event system.</summary>
    public static void SetMouse(Vector2 position, int button, bool held)
    {
        mousePosition = position;
        if (button is < 0 or >= 3) return;
        if (held && !MouseHeld[button]) MouseDown[button] = true;
        if (!held && MouseHeld[button]) MouseUp[button] = true;
        MouseHeld[button] = held;
    }

    public static void MoveMouse(Vector2 position) => mousePosition = position;

    internal static void Reset()
    {
        Held.Clear();
        EndFrame();
        Array.Clear(MouseHeld);
        mousePosition = Vector2.Zero;
        accelerometer = NoAccelerometer.Instance;
    }
}
