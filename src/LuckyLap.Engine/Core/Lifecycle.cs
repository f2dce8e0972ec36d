/*
 * Turns changes of visibility into Awake, OnEnable and OnDisable calls for GameObject. The Call
 * methods of Behaviour remember what has already run, so a repeated walk does not repeat
 * callbacks.
 */
namespace LuckyLap.Engine;

/// <summary>Activation and deactivation walks of a subtree.</summary>
internal static class Lifecycle
{
    public static void Added(Component c)
    {
        if (c is not Behaviour b) return;
        // Registered even when hidden, so that UpdateWhenInactive can work.
        EngineRuntime.Current?.Register(b);
        if (!c.gameObject.activeInHierarchy) return;
        b.CallAwake();
        // Checked again because Awake may have destroyed, disabled or hidden the object.
        if (b.IsAlive && b.enabled && b.gameObject.activeInHierarchy) b.CallEnable();
    }

    public static void Activate(GameObject go)
    {
        if (!go.activeSelf || !go.IsAlive) return;
        // A copy, since callbacks may add components; those are handled by Added.
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || !b.IsAlive) continue;
            b.CallAwake();
            if (b.enabled && go.activeInHierarchy) b.CallEnable();
        }
        for (var i = 0; i < go.transform.childCount; i++) Activate(go.transform.GetChild(i).gameObject);
    }

    public static void Deactivate(GameObject go, bool onlySelf = false)
    {
        if (!onlySelf)
            for (var i = 0; i < go.transform.childCount; i++)
            {
                var child = go.transform.GetChild(i).gameObject;
                // Children hidden by their own flag were disabled earlier and are skipped.
                if (child.activeSelf) Deactivate(child);
            }
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && b.IsAlive) b.CallDisable();
    }
}
