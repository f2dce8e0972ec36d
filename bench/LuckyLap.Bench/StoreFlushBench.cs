/*
 * Times changing one integer and saving a FilePreferenceStore that Setup fills with 43 keys in a
 * fresh temporary folder, which Cleanup deletes with all it holds.
 */
using BenchmarkDotNet.Attributes;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Bench;

/// <summary>One flush of the preference store holding a played game's keys, in a temporary folder.</summary>
[MemoryDiagnoser]
public class StoreFlushBench
{
    private string _folder = "";
    private FilePreferenceStore _store = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("luckylap-bench-").FullName;
        _store = new FilePreferenceStore(_folder, new RecordingLogSink());
        for (int i = 0; i < 30; i++) _store.SetInt("VN_Key_" + i, i * 37);
        for (int i = 0; i < 12; i++) _store.SetString("VN_Date_" + i, "2026-12-30 10:52:38");
        _store.SetString("VN_DiceRewardEveryBrick", "51053555250021102053801117");
    }

    [Benchmark(Description = "store: set one value and flush")]
    public void SetAndFlush()
    {
        // Counting up gives each call a value other than the last; the first writes 1 over the 0
        // from Setup.
        _store.SetInt("VN_Key_0", ++_n);
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);
}
