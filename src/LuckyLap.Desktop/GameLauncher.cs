using System.Reflection;
using LuckyLap.Engine;

namespace LuckyLap.Desktop;

/// <summary>
/// Starts the game through its bootstrap when the game exposes one: a public static Create() or
/// Create(EngineRuntime) on LuckyLap.Game.GameBootstrap. Found by name so the host builds before the game has it.
/// </summary>
public static class GameLauncher
{
    public const string BootstrapType = "LuckyLap.Game.GameBootstrap";

    public static bool TryStart(EngineRuntime runtime)
    {
        Type? type;
        try
        {
            type = Assembly.Load("LuckyLap.Game").GetType(BootstrapType);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Game assembly unavailable: " + e.Message);
            return false;
        }
        if (type == null) return false;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (m.Name != "Create") continue;
            var ps = m.GetParameters();
            object?[]? args = ps.Length switch
            {
                0 => Array.Empty<object?>(),
                1 when ps[0].ParameterType.IsAssignableFrom(typeof(EngineRuntime)) => new object?[] { runtime },
                _ => null,
            };
            if (args == null) continue;
            try
            {
                m.Invoke(null, args);
                Debug.Log("Game started through " + BootstrapType + ".Create");
                return true;
            }
            catch (TargetInvocationException e)
            {
                Debug.LogError("Unhandled exception: game bootstrap failed: " + (e.InnerException ?? e));
                return false;
            }
        }
        Debug.LogWarning(BootstrapType + " has no usable Create method.");
        return false;
    }

    public const string PopPreviewType = "LuckyLap.Game.Popups.VN_PopPreview";

    /// <summary>Debug: asks the game to open a reward pop-up with a sample reward; false when the game has no preview.</summary>
    public static bool TryOpenPopup(int panelId)
    {
        try
        {
            var m = Assembly.Load("LuckyLap.Game").GetType(PopPreviewType)?.GetMethod("Open", BindingFlags.Public | BindingFlags.Static, new[] { typeof(int) });
            if (m == null) return false;
            m.Invoke(null, new object?[] { panelId });
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Pop-up preview unavailable: " + e.Message);
            return false;
        }
    }
}
