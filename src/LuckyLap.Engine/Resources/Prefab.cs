namespace LuckyLap.Engine;

/// <summary>An object template: a factory that builds an object tree in code under a parent.</summary>
public sealed class Prefab
{
    private readonly Func<RectTransform?, GameObject> _build;
    public string name { get; }

    public Prefab(string name, Func<RectTransform?, GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public GameObject Instantiate(RectTransform? parent)
    {
        var go = _build(parent);
        if (parent != null && go.transform.parent != parent) go.transform.SetParent(parent, false);
        return go;
    }
}
