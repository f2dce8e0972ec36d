using LuckyLap.Engine;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Game.Ads;

/// <summary>One mediated network's options, placed beside the ad controller; read when the SDK is initialised.</summary>
public class AdNetworkConfiguration : Behaviour
{
    public string networkName = "";
    public Dictionary<string, string> options = new(StringComparer.Ordinal);

    public AdNetworkOptions ToOptions() => new(networkName, new Dictionary<string, string>(options, StringComparer.Ordinal));
}
