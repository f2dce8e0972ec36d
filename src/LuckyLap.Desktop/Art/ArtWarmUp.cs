using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Runs through the game's resources once, a step at a time while the loading screen shows: loads every registered
/// resource (atlases, sprites, clips) and builds every object template under a hidden holder, then throws the
/// copy away. So every sprite is made, and handed to the rasteriser, and every panel's build code has run once
/// before a player first opens it. The templates that the end of loading builds come first.
/// </summary>
public sealed class ArtWarmUp
{
    private static readonly string[] First =
    {
        VN_UIManager.MenuPanelPath,
        VN_UIManager.TemplatePaths[(int)VN_GamePanelType.DicePanel],
    };

    private readonly IEnumerator<string> _steps;
    private GameObject? _holder;

    public ArtWarmUp() => _steps = Steps().GetEnumerator();

    public bool Done { get; private set; }
    public int StepsRun { get; private set; }
    /// <summary>Called with each hidden copy before it is thrown away (tools list its sprites).</summary>
    public Action<GameObject>? Built { get; init; }
    /// <summary>Called with each resource loaded.</summary>
    public Action<object>? Loaded { get; init; }

    /// <summary>The resource path of the step that ran last.</summary>
    public string? Current { get; private set; }

    /// <summary>Runs the next step; false once every step has run.</summary>
    public bool Next()
    {
        if (Done) return false;
        bool more;
        try { more = _steps.MoveNext(); }
        catch (Exception e)
        {
            Debug.LogWarning("Art warm-up stopped: " + e.Message);
            more = false;
        }
        if (more)
        {
            StepsRun++;
            Current = _steps.Current;
            return true;
        }
        Done = true;
        if (_holder) GameObject.Destroy(_holder);
        _holder = null;
        return false;
    }

    /// <summary>Runs every step at once (tools and benchmarks).</summary>
    public void RunAll()
    {
        while (Next()) { }
    }

    private IEnumerable<string> Steps()
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        // Resources may register more resources as they load: go round until nothing new turns up.
        while (true)
        {
            var paths = Resources.Paths.Where(p => !done.Contains(p)).ToList();
            if (paths.Count == 0) yield break;
            paths.Sort(StringComparer.Ordinal);
            paths.Sort((a, b) => Rank(a).CompareTo(Rank(b)));
            foreach (var path in paths)
            {
                done.Add(path);
                Warm(path);
                yield return path;
            }
        }
    }

    private static int Rank(string path)
    {
        int i = Array.IndexOf(First, path);
        return i >= 0 ? i : First.Length;
    }

    private void Warm(string path)
    {
        try
        {
            var loaded = Resources.Load<object>(path);
            if (loaded != null) Loaded?.Invoke(loaded);
            if (loaded is not Prefab prefab) return;
            if (!_holder)
            {
                _holder = new GameObject("VN_ArtWarmUp");
                _holder!.SetActive(false);
            }
            // Built hidden, so no behaviour wakes up: only the objects and their sprites are made.
            var copy = prefab.Instantiate(_holder!.transform);
            Built?.Invoke(copy);
            GameObject.Destroy(copy);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Art warm-up: " + path + " failed: " + e.Message);
        }
    }
}
