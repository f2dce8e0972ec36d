namespace LuckyLap.Engine.Ui;

/// <summary>Alpha and input switches for a subtree; nested groups multiply alpha and AND the switches.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>When set, groups above this one do not affect it.</summary>
    public bool ignoreParentGroups;

    /// <summary>Alpha of the object after every group on its way to the root.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        var a = 1f;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null) continue;
            a *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    public static bool BlocksRaycasts(GameObject go) => AllGroupsAllow(go, raycasts: true);

    public static bool Interactable(GameObject go) => AllGroupsAllow(go, raycasts: false);

    // Every group on the way up (to the first that ignores its parents) must have the switch on.
    private static bool AllGroupsAllow(GameObject go, bool raycasts)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null) continue;
            if (!(raycasts ? g.blocksRaycasts : g.interactable)) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
