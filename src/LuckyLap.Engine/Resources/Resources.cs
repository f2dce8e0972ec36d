namespace LuckyLap.Engine;

/// <summary>
/// Resources by path: object templates, data assets, sprites, atlases and audio clips, each registered in code.
/// A loader runs once, on the first load; a missing path, or one of another type, returns null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Loaders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Loaded = new(StringComparer.Ordinal);

    public static void Register(string path, object asset)
    {
        Loaders[path] = () => asset;
        Loaded.Remove(path);
    }

    public static void Register(string path, Func<object?> loader)
    {
        Loaders[path] = loader;
        Loaded.Remove(path);
    }

    public static void RegisterTemplate(string path, Func<RectTransform?, GameObject> build) =>
        Register(path, new Prefab(path, build));

    public static bool Has(string path) => Loaders.ContainsKey(path);

    /// <summary>Every registered path, in no particular order (a renderer warms its art from them).</summary>
    public static IReadOnlyCollection<string> Paths => Loaders.Keys;

    public static T? Load<T>(string path) where T : class
    {
        if (!Loaded.TryGetValue(path, out var asset))
        {
            if (!Loaders.TryGetValue(path, out var loader)) return null;
            try { asset = loader(); }
            catch (Exception e)
            {
                Debug.LogError("Resource load failed: " + path + " : " + e.Message);
                asset = null;
            }
            Loaded[path] = asset;
        }
        return asset as T;
    }

    /// <summary>Builds the template at path under the parent; null when there is none.</summary>
    public static GameObject? Instantiate(string path, RectTransform? parent) => Load<Prefab>(path)?.Instantiate(parent);

    public static void Clear()
    {
        Loaders.Clear();
        Loaded.Clear();
    }
}
