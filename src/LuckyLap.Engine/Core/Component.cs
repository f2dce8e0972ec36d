/*
 * Base of what a GameObject carries: it holds the link to its owner, forwards lookups to it and
 * tracks whether it is still alive. Bind must run before gameObject or anything built on it is
 * read.
 */
namespace LuckyLap.Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public RectTransform transform => gameObject.transform;
    public RectTransform rectTransform => gameObject.transform;
    public string name => gameObject.name;
    public bool IsAlive { get; private set; } = true;

    internal void Bind(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    internal void DestroyComponent()
    {
        if (!IsAlive) return;
        // Disabling comes first because isActiveAndEnabled is false once the component is marked
        // dead, and OnDisable would then be skipped.
        if (this is Behaviour b && b.isActiveAndEnabled) b.CallDisable();
        MarkDestroyed();
        _gameObject?.RemoveComponent(this);
    }

    internal virtual void MarkDestroyed()
    {
        if (!IsAlive) return;
        // Cleared before CallDestroy, so a destroy call made from OnDestroy returns early and
        // OnDestroy runs once.
        IsAlive = false;
        if (this is Behaviour b) b.CallDestroy();
    }

    /// <summary>
    /// A destroyed component tests as false even though the reference is not null.
    /// </summary>
    public static implicit operator bool(Component? c) => c != null && c.IsAlive;
}
