/*
 * Turns raylib's polled mouse and keyboard state into engine input. BuildMap pairs the raylib keys
 * with engine codes once. Poll then forwards the pointer on each call, but a key only when its
 * state differs from the one kept in _held.
 */
using System.Numerics;
using Raylib_cs;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine;

namespace LuckyLap.Desktop;

/// <summary>Feeds the engine's input before each frame: the mouse as the pointer (virtual units, y up) and keys.</summary>
public sealed class DesktopInput
{
    private readonly (KeyboardKey key, KeyCode code)[] _map = BuildMap();
    /// <summary>
    /// Last state sent for the key at the same index in _map; the field initialiser above runs
    /// before the constructor body, so the length is known.
    /// </summary>
    private readonly bool[] _held;

    public DesktopInput() => _held = new bool[_map.Length];

    /// <summary>While blocked (an ad covers the game) the pointer is held up so nothing below is pressed.</summary>
    public void Poll(ViewMapping view, bool blockPointer)
    {
        var pos = view.ToVirtual(Raylib.GetMousePosition());
        // Only the buttons are masked: the position still moves and the keys below still reach the
        // engine while blocked.
        bool down = !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Left);
        Input.SetMouse(pos, 0, down);
        Input.SetMouse(pos, 1, !blockPointer && Raylib.IsMouseButtonDown(MouseButton.Right));
        for (int i = 0; i < _map.Length; i++)
        {
            bool now = Raylib.IsKeyDown(_map[i].key);
            // An unchanged key sends nothing, so a key held over many polls gives one press and,
            // later, one release.
            if (now == _held[i]) continue;
            _held[i] = now;
            if (now) Input.PressKey(_map[i].code);
            else Input.ReleaseKey(_map[i].code);
        }
    }

    private static (KeyboardKey, KeyCode)[] BuildMap()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Relies on both enums numbering these runs consecutively: i = 3 pairs A + 3 with A + 3.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.Add((KeyboardKey.Space, KeyCode.Space));
        list.Add((KeyboardKey.Enter, KeyCode.Return));
        list.Add((KeyboardKey.Escape, KeyCode.Escape));
        list.Add((KeyboardKey.Backspace, KeyCode.Backspace));
        list.Add((KeyboardKey.Tab, KeyCode.Tab));
        list.Add((KeyboardKey.Left, KeyCode.LeftArrow));
        list.Add((KeyboardKey.Right, KeyCode.RightArrow));
        list.Add((KeyboardKey.Up, KeyCode.UpArrow));
        list.Add((KeyboardKey.Down, KeyCode.DownArrow));
        return list.ToArray();
    }
}
