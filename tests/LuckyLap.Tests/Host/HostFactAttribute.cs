namespace LuckyLap.Tests.Host;

/// <summary>
/// A test of the Release desktop host under a virtual X server. It runs only when LUCKYLAP_HOST_TESTS=1 (as .ci/run
/// sets after its Release build, so the host tested is the one just built); otherwise it is skipped with the reason.
/// </summary>
public sealed class HostFactAttribute : FactAttribute
{
    public const string Switch = "LUCKYLAP_HOST_TESTS";

    public HostFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"A Release host test: set {Switch}=1 after `dotnet build src/LuckyLap.Desktop -c Release` (.ci/run does).";
    }
}
