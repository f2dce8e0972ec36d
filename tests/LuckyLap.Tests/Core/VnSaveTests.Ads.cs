/*
 * Writes the advertising counters and checks which attribution events go out, what they carry and
 * when they are sent relative to the flush. The ad count sends only at milestones, the reward play
 * count sends nothing, and the other counters tested send on each write. Events are read from the
 * recording _attribution, and flushed values from _prefs.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

// Advertising counters and the attribution events their writes send.
public partial class VnSaveTests
{
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, "5_ads_show")]
    [InlineData(6, null)]
    [InlineData(10, "10_ads_show")]
    [InlineData(11, null)]
    [InlineData(20, "20_ads_show")]
    [InlineData(30, "30_ads_show")]
    [InlineData(31, null)]
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void Ad_count_sends_a_milestone_only_on_an_exact_write(int v, string? expected)
    {
        VN_Save.SetAdTimes(v);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, _attribution.Names);
        Assert.Equal(v, VN_Save.GetAdTimes());
    }

    /// <summary>
    /// Going from 4 to 6 skips 5: the written value itself is matched against the milestones, not
    /// the range it crosses.
    /// </summary>
    [Fact]
    public void Passing_a_milestone_without_landing_on_it_sends_nothing()
    {
        VN_Save.SetAdTimes(4);
        VN_Save.SetAdTimes(6);
        Assert.Empty(_attribution.Events);
    }

    /// <summary>
    /// The value written is 5 for each counter, which is what lets the AdTimes row reach a
    /// milestone and send.
    /// </summary>
    [Theory]
    [InlineData("RewardTimes", "rv_dialog_show")]
    [InlineData("InterTimes", "ad_inter_show")]
    [InlineData("BackTimes", "ad_interinstead_show")]
    [InlineData("RvShowButtonNoneTimes", "ad_rv_show_buttonnone")]
    [InlineData("AdTimes", "5_ads_show")]
    public void Counter_events_go_out_with_an_empty_map_after_the_count_is_flushed(string name, string eventName)
    {
        var counter = Ints[name];
        object? onDiskAtSend = null;
        // Reads the disk at the moment of sending. Looking only after the call would find 5 even
        // if the event had gone out before the flush.
        _attribution.OnSend = _ => onDiskAtSend = _prefs.OnDisk(counter.Key);

        counter.Set!(5);

        var sent = Assert.Single(_attribution.Events);
        Assert.Equal(eventName, sent.Name);
        Assert.Empty(sent.Values);
        Assert.Equal(5, onDiskAtSend);
    }

    [Theory]
    [InlineData("RewardTimes")]
    [InlineData("InterTimes")]
    [InlineData("BackTimes")]
    [InlineData("RvShowButtonNoneTimes")]
    public void Counters_other_than_the_ad_count_send_on_every_write(string name)
    {
        // The repeated 2 and the drop to 0 also send, so four writes give four events whether or
        // not the value rises.
        foreach (int v in new[] { 1, 2, 2, 0 }) Ints[name].Set!(v);
        Assert.Equal(4, _attribution.Events.Count);
    }

    [Fact]
    public void Rewarded_video_plays_send_nothing()
    {
        // 5 would be a milestone for the ad count, yet this counter only stores it.
        VN_Save.SetRewardPlayTimes(5);
        Assert.Empty(_attribution.Events);
        Assert.Equal(5, _prefs.OnDisk("TZ_Reward_Play_Times"));
    }
}
