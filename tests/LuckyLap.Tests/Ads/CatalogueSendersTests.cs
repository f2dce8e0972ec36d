/*
 * Drives the ad counters in the save store against a fake attribution SDK, then checks each event
 * they sent against the catalogue. The constructor fills the Services slots before any setter
 * runs.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ads;

// Runs the senders and checks everything they sent against the catalogue.
public class CatalogueSendersTests
{
    private readonly FakeAttribution _attribution = new();

    public CatalogueSendersTests()
    {
        Services.Prefs = new MemoryPreferenceStore();
        Services.Log = new RecordingLogSink();
        Services.Attribution = _attribution;
    }

    [Fact]
    public void The_save_stores_ad_counters_send_catalogued_events()
    {
        for (int v = 1; v <= 31; v++)
        {
            VN_Save.SetAdTimes(v);
            VN_Save.SetRewardTimes(v);
            VN_Save.SetInterTimes(v);
            VN_Save.SetBackTimes(v);
            VN_Save.SetRvShowButtonNoneTimes(v);
        }

        // 128 events in all. The exact count is needed because the catalogue check also passes on
        // an empty list.
        Assert.Equal(4 + 4 * 31, _attribution.Events.Count);
        CatalogueAssert.Attribution(_attribution);
    }
}
