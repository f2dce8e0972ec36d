using LuckyLap.Engine.Platform;

namespace LuckyLap.Desktop.Stats;

/// <summary>How often the preference store wrote its file and synced it to disk during the run.</summary>
public static class StoreCounters
{
    public static (long writes, long fsyncs) Read(IPreferenceStore? store) =>
        store == null ? (0, 0) : (store.DiskWrites, store.DiskSyncs);
}
