/*
 * Fills Resources by reflection, so a class adds a resource just by putting an attribute on a
 * static method. RegisterAll gathers the marked methods in a fixed order, checks each signature,
 * and turns templates and atlases into delegates that build on demand, while registration methods
 * run at once. Placeholders come last, because they go only to paths that Resources still lacks. A
 * bad declaration is logged and skipped, so the rest still register.
 */
using System.Reflection;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Registers every object template, sprite atlas and resource that the game's own classes declare with
/// [PanelTemplate], [SpriteAtlasSource] and [ResourceRegistration], then gives each panel id (and the menu) that has
/// no template yet a placeholder panel. Declarations are taken in type-then-method name order; a path declared twice
/// keeps the first and logs the second.
/// </summary>
public static class PanelTemplates
{
    private static readonly List<string> _placeholders = new();

    /// <summary>Template paths that got a placeholder in the last RegisterAll.</summary>
    public static IReadOnlyList<string> Placeholders => _placeholders;

    public static void RegisterAll() => RegisterAll(typeof(PanelTemplates).Assembly);

    /// <summary>
    /// One set of claimed paths serves the whole call, across all the assemblies given, and
    /// templates and atlases share it: an atlas declared at a path that a template has already
    /// claimed is ignored. Paths that a registration method registers for itself are not entered in
    /// it.
    /// </summary>
    public static void RegisterAll(params Assembly[] assemblies)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var method in DeclaredMethods(assemblies))
        {
            foreach (var a in method.GetCustomAttributes<PanelTemplateAttribute>())
                RegisterTemplate(method, a.Path, seen);
            foreach (var a in method.GetCustomAttributes<SpriteAtlasSourceAttribute>())
                RegisterAtlas(method, a.Path, seen);
            if (method.GetCustomAttribute<ResourceRegistrationAttribute>() != null)
                RunRegistration(method);
        }
        // Must follow the loop: run earlier, it would find the paths of real panels still empty
        // and give them placeholders.
        RegisterPlaceholders();
    }

    /// <summary>A placeholder for every template path of the id table and the menu that nothing registered.</summary>
    public static void RegisterPlaceholders()
    {
        _placeholders.Clear();
        foreach (var (id, path) in VN_UIManager.TemplatePaths)
        {
            // A path that is already registered keeps what it has, whether it came from an
            // attribute or from a direct call to Resources.
            if (Resources.Has(path)) continue;
            var kind = VN_UIManager.IsGamePanelId(id) ? VN_PlaceholderPanel.Kind.GamePanel : VN_PlaceholderPanel.Kind.PopUp;
            Resources.RegisterTemplate(path, parent => VN_PlaceholderPanel.Build(parent, path, kind));
            _placeholders.Add(path);
        }
        if (!Resources.Has(VN_UIManager.MenuPanelPath))
        {
            Resources.RegisterTemplate(VN_UIManager.MenuPanelPath,
                parent => VN_PlaceholderPanel.Build(parent, VN_UIManager.MenuPanelPath, VN_PlaceholderPanel.Kind.Menu));
            _placeholders.Add(VN_UIManager.MenuPanelPath);
        }
    }

    private static IEnumerable<MethodInfo> DeclaredMethods(Assembly[] assemblies)
    {
        // Private methods are found as well as public ones. An instance method carrying one of the
        // attributes is passed over without a log line, since only static ones are listed.
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = new List<Type>();
        foreach (var asm in assemblies)
        {
            // When some types of an assembly fail to load, the exception still carries those that
            // did, with null in place of the failures; the nulls are dropped and the scan goes on.
            try { types.AddRange(asm.GetTypes()); }
            catch (ReflectionTypeLoadException e) { types.AddRange(e.Types.Where(t => t != null)!); }
        }
        // Ordinal sorting makes the winner of a doubly declared path independent of reflection
        // order and culture: a method in type A.Bar beats one in A.Foo. ToList completes the scan
        // before the first registration runs.
        return types
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .SelectMany(t => t.GetMethods(flags).OrderBy(m => m.Name, StringComparer.Ordinal))
            .Where(m => m.IsDefined(typeof(PanelTemplateAttribute)) || m.IsDefined(typeof(SpriteAtlasSourceAttribute))
                        || m.IsDefined(typeof(ResourceRegistrationAttribute)))
            .ToList();
    }

    private static string Where(MethodInfo m) => m.DeclaringType?.FullName + "." + m.Name;

    /// <summary>
    /// Takes the path for this method; false means an earlier method holds it and the caller must
    /// not register. Callers check the signature first, so a malformed method cannot use up a path
    /// that a later, valid one declares.
    /// </summary>
    private static bool Claim(string path, MethodInfo m, HashSet<string> seen)
    {
        if (seen.Add(path)) return true;
        Debug.LogWarning("Resource " + path + " is declared twice; " + Where(m) + " is ignored.");
        return false;
    }

    private static void RegisterTemplate(MethodInfo m, string path, HashSet<string> seen)
    {
        var ps = m.GetParameters();
        // The types must match exactly. The ? on RectTransform is only an annotation, so at run
        // time the parameter type is plain RectTransform.
        if (m.ReturnType != typeof(GameObject) || ps.Length != 1 || ps[0].ParameterType != typeof(RectTransform))
        {
            Debug.LogError("Template " + path + ": " + Where(m) + " must be static GameObject Build(RectTransform? parent).");
            return;
        }
        if (!Claim(path, m, seen)) return;
        // Binding a typed delegate here means later builds call the method directly, without
        // reflection.
        var build = m.CreateDelegate<Func<RectTransform?, GameObject>>();
        Resources.RegisterTemplate(path, build);
    }

    private static void RegisterAtlas(MethodInfo m, string path, HashSet<string> seen)
    {
        if (m.ReturnType != typeof(SpriteAtlas) || m.GetParameters().Length != 0)
        {
            Debug.LogError("Atlas " + path + ": " + Where(m) + " must be static SpriteAtlas Build().");
            return;
        }
        if (!Claim(path, m, seen)) return;
        var build = m.CreateDelegate<Func<SpriteAtlas>>();
        // Only the factory is stored; the atlas method does not run during registration.
        Resources.Register(path, () => build());
    }

    private static void RunRegistration(MethodInfo m)
    {
        if (m.ReturnType != typeof(void) || m.GetParameters().Length != 0)
        {
            Debug.LogError("Resource registration " + Where(m) + " must be static void Register().");
            return;
        }
        // Invoke wraps whatever the method throws, so the useful message is in InnerException.
        // Catching it here lets the remaining methods and the placeholders go ahead; anything the
        // method registered before it threw is not undone.
        try { m.Invoke(null, null); }
        catch (TargetInvocationException e) { Debug.LogError("Resource registration " + Where(m) + " failed: " + e.InnerException?.Message); }
    }
}
