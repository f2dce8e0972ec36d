using LuckyLap.Engine.Platform;

namespace LuckyLap.Desktop.Stats;

/// <summary>How often the preference store wrote its file and synced it to disk during the run.</summary>
public static class StoreCounters
{
    public static (long writes, long fsyncs) Read(IPreferenceStore? store) => store switch
    {
        // Every flush of the file store writes the whole file and syncs it.
        FilePreferenceStore f => (f.SaveCount, f.SaveCount),
        _ => (0, 0),
    };
}
