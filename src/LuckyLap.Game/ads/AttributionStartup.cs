/*
 * Start hands the developer key from the settings to the attribution SDK, marks the pack as
 * loading in the save, and then looks for the receiver by walking the scene tree. Only when one is
 * found does it start the SDK; otherwise it logs an error, with the key and the loading mark
 * already set.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ads;

/// <summary>Starts the attribution SDK in the first frame and opens the loading handshake.</summary>
public class AttributionStartup : Behaviour
{
    /// <summary>The scene object whose AttributionCallbacks receives the SDK's callbacks.</summary>
    public string callbackObjectName = AttributionCallbacks.DefaultObjectName;

    public override void Start()
    {
        var devKey = Services.Settings.AttributionDevKey;
        var sdk = Services.Attribution;
        sdk.SetDevKey(devKey);
        VN_Save.SetPackLoading(1);
        var receiver = FindReceiver();
        if (receiver == null)
        {
            Debug.LogError("Attribution callbacks object not found: " + callbackObjectName);
            return;
        }
        sdk.Start(devKey, receiver);
    }

    private AttributionCallbacks? FindReceiver()
    {
        var rt = EngineRuntime.Current;
        if (rt == null) return null;
        foreach (var root in rt.Roots)
        {
            var found = FindIn(root.transform);
            if (found != null) return found;
        }
        return null;
    }

    private AttributionCallbacks? FindIn(RectTransform t)
    {
        // The name alone is not enough: an object that is not alive or lacks the component is
        // passed over, and its children are still searched.
        if (t.gameObject.IsAlive && t.name == callbackObjectName && t.gameObject.GetComponent<AttributionCallbacks>() is { } c)
            return c;
        for (int i = 0; i < t.childCount; i++)
        {
            var f = FindIn(t.GetChild(i));
            if (f != null) return f;
        }
        return null;
    }
}
