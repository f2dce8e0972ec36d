using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// What a person could touch right now: buttons that are active, interactable, visible and the top-most thing under
/// their centre on the screen, and surfaces that take a drag (the scratch card's cover).
/// </summary>
public static class TapTargets
{
    private const float VisibleAlpha = 0.05f;

    /// <summary>Every pressable button, in scene order; under: only those inside that object.</summary>
    public static List<Button> Buttons(EngineRuntime runtime, GameObject? under = null)
    {
        var found = new List<Button>();
        if (under != null) Collect(runtime, under, found);
        else
            foreach (var root in runtime.Roots.ToArray()) Collect(runtime, root, found);
        return found;
    }

    private static void Collect(EngineRuntime runtime, GameObject go, List<Button> found)
    {
        if (!go.IsAlive || !go.activeSelf) return;
        var button = go.GetComponent<Button>();
        if (button != null && Pressable(runtime, button)) found.Add(button);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) Collect(runtime, t.GetChild(i).gameObject, found);
    }

    public static bool Pressable(EngineRuntime runtime, Button button)
    {
        if (!button.IsAlive || !button.IsInteractable()) return false;
        var go = button.gameObject;
        if (CanvasGroup.EffectiveAlpha(go) < VisibleAlpha) return false;
        var p = button.transform.WorldCenter;
        if (!OnScreen(p)) return false;
        return ClickTargetAt(runtime, p) == go;
    }

    /// <summary>The object whose click handler a tap at this point reaches, or null.</summary>
    public static GameObject? ClickTargetAt(EngineRuntime runtime, Vector2 p)
    {
        for (var t = runtime.Events.Raycast(p)?.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<IPointerClickHandler>() != null) return t.gameObject;
        return null;
    }

    /// <summary>Visible surfaces that follow a drag, with the screen rectangle a drag may cross.</summary>
    public static List<(GameObject Surface, Vector2 Min, Vector2 Max)> DragSurfaces(EngineRuntime runtime)
    {
        var found = new List<(GameObject, Vector2, Vector2)>();
        foreach (var root in runtime.Roots.ToArray()) CollectDrag(runtime, root, found);
        return found;
    }

    private static void CollectDrag(EngineRuntime runtime, GameObject go, List<(GameObject, Vector2, Vector2)> found)
    {
        if (!go.IsAlive || !go.activeSelf) return;
        if (go.GetComponent<IDragHandler>() != null && CanvasGroup.EffectiveAlpha(go) >= VisibleAlpha)
        {
            var t = go.transform;
            var r = t.rect;
            var a = t.TransformPoint(new Vector2(r.X, r.Y));
            var b = t.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height));
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            var centre = (min + max) / 2;
            var hit = runtime.Events.Raycast(centre);
            if (OnScreen(centre) && hit != null && hit.transform.IsChildOf(t)) found.Add((go, min, max));
        }
        var tr = go.transform;
        for (var i = 0; i < tr.childCount; i++) CollectDrag(runtime, tr.GetChild(i).gameObject, found);
    }

    private static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.width && p.Y <= Screen.height;
}
