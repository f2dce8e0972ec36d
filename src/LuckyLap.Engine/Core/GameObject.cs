/*
 * Scene node that owns its components and, through its transform, its place in the tree.
 * Attaching, showing and hiding go through Lifecycle, which calls the behaviours. Destroy only
 * marks the subtree and queues it with the current EngineRuntime, whose frame end calls DestroyNow
 * to do the real teardown. Changes to the active flag or to life must be followed by
 * HierarchyChanged, since activeInHierarchy answers from a cache keyed by a version shared by all
 * objects.
 */
namespace LuckyLap.Engine;

/// <summary>A node of the scene: name, transform, ordered children, active flag and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public string name { get; set; }
    public RectTransform transform { get; }
    public RectTransform rectTransform => transform;
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued { get; set; }
    internal IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject", RectTransform? parent = null)
    {
        this.name = name;
        // Created before parenting, which works on the transform. An object without a parent
        // becomes a root if a runtime exists.
        transform = new RectTransform(this);
        if (parent != null) transform.SetParent(parent, false);
        else EngineRuntime.Current?.AddRoot(this);
    }

    public bool activeSelf => _activeSelf;

    // The last answer of activeInHierarchy with the hierarchy version it was worked out at (version << 1 | answer).
    // Every change of an active flag, a parent link or a life bumps the version, so an answer is reused only while
    // nothing above the object can have changed; the frame loop asks it for every behaviour several times a frame.
    private long _activeCache;
    private static long s_hierarchyVersion = 1;

    internal static void HierarchyChanged() => Interlocked.Increment(ref s_hierarchyVersion);

    public bool activeInHierarchy
    {
        get
        {
            var version = Volatile.Read(ref s_hierarchyVersion);
            var cached = _activeCache;
            // At version 5 an active object stores 11: 11 >> 1 is 5 and the low bit is 1. A new
            // object holds 0, which matches no version, so its first read is worked out.
            if (cached >> 1 == version) return (cached & 1) != 0;
            var parent = transform.parent;
            var active = _activeSelf && IsAlive && (parent == null || parent.gameObject.activeInHierarchy);
            _activeCache = (version << 1) | (active ? 1L : 0L);
            return active;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        // Under a hidden parent only the flag changes; the callbacks wait until the parent itself
        // is activated.
        var parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchy;
        _activeSelf = value;
        // Must precede the walks below, because Activate reads activeInHierarchy and would
        // otherwise get the old cached answer.
        HierarchyChanged();
        if (!parentActive) return;
        if (value) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        // Bound before Lifecycle.Added, which reads the component's gameObject. On an active
        // object Awake and OnEnable therefore run before AddComponent returns.
        c.Bind(this);
        _components.Add(c);
        Lifecycle.Added(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => _components.OfType<T>().ToArray();

    /// <summary>This object first, then its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth-first from this object, hidden objects included when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            // The child's own flag is enough here, as everything above it has already been found
            // active.
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return list.ToArray();
    }

    private static void Collect<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        // Looks only at own flags from the starting object down; a hidden parent above the start
        // does not empty the result.
        if (!includeInactive && !go.activeSelf) return;
        foreach (var c in go._components)
            if (c is T t && c.IsAlive) list.Add(t);
        for (var i = 0; i < go.transform.childCount; i++) Collect(go.transform.GetChild(i).gameObject, includeInactive, list);
    }

    /// <summary>Destroys the object and its subtree at the end of the frame; it stops receiving calls at once.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || !go.IsAlive || go.DestroyQueued) return;
        // The whole subtree is marked so that the frame loop skips its behaviours at once and a
        // later Destroy of a child does nothing. The objects stay alive until the queue is
        // flushed.
        MarkQueued(go);
        // Without a runtime there is no frame end to wait for, so the object goes immediately.
        if (EngineRuntime.Current != null) EngineRuntime.Current.QueueDestroy(go);
        else go.DestroyNow();
    }

    private static void MarkQueued(GameObject go)
    {
        go.DestroyQueued = true;
        for (var i = 0; i < go.transform.childCount; i++) MarkQueued(go.transform.GetChild(i).gameObject);
    }

    public static void Destroy(Component? c) => c?.DestroyComponent();

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        // Children go first, and from the last to the first, so that a child detaching itself does
        // not shift those still to be visited.
        for (var i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).gameObject.DestroyNow();
        var wasActive = activeInHierarchy;
        // OnDisable comes before OnDestroy, and while IsAlive is still true, since
        // activeInHierarchy depends on it. Only this object is walked because the children are
        // already gone.
        if (wasActive) Lifecycle.Deactivate(this, onlySelf: true);
        // A copy, because OnDestroy handlers may add or remove components.
        foreach (var c in _components.ToArray()) c.MarkDestroyed();
        IsAlive = false;
        HierarchyChanged();
        transform.Detach();
        // Has no effect for an object that was not a root.
        EngineRuntime.Current?.RemoveRoot(this);
    }

    public override string ToString() => name;

    /// <summary>Path from the root, "A/B/C".</summary>
    public string Path => transform.parent == null ? name : transform.parent.gameObject.Path + "/" + name;

    /// <summary>
    /// A destroyed object tests as false, but one only queued for destruction is still true.
    /// </summary>
    public static implicit operator bool(GameObject? go) => go != null && go.IsAlive;
}
