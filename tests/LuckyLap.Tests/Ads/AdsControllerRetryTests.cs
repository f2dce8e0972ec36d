using LuckyLap.Game.Ads;

namespace LuckyLap.Tests.Ads;

// Load failures retry at once twice, then every 15 s; the two interstitial units share one failure count.
public class AdsControllerRetryTests : IDisposable
{
    private readonly AdsRig _rig = new(sdk =>
    {
        sdk.Unit(AdsRig.Rv).Fill = false;
        sdk.Unit(AdsRig.Iv).Fill = false;
        sdk.Unit(AdsRig.Backup).Fill = false;
    });

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_video_retries_at_once_after_two_failures_then_waits_fifteen_seconds()
    {
        _rig.Start();
        // Loads take 1 s: requests at about 0, 1 and 2 s; the third failure at about 3 s.
        _rig.AdvanceTo(3.5f);
        Assert.Equal(3, _rig.Requests(AdsRig.Rv));
        Assert.Equal(3, _rig.C.rvFailCount);
        _rig.AdvanceTo(17.8f);
        Assert.Equal(3, _rig.Requests(AdsRig.Rv));
        _rig.AdvanceTo(18.3f);
        Assert.Equal(4, _rig.Requests(AdsRig.Rv));

        _rig.Sdk.Unit(AdsRig.Rv).Fill = true;
        _rig.AdvanceTo(19.5f);
        Assert.Equal(0, _rig.C.rvFailCount);
        Assert.False(_rig.C.rvRequesting);
        Assert.Contains(_rig.Log.Lines, l => l.Message == "奖励视频加载失败第3次：" + AdsRig.Rv);
    }

    [Fact]
    public void Both_interstitial_units_feed_one_failure_count_and_either_success_resets_it()
    {
        _rig.Start();
        // Both fail at about 1 s: counts 1 and 2, both retried at once; at about 2 s counts 3 and 4, both wait.
        _rig.AdvanceTo(1.5f);
        Assert.Equal(2, _rig.C.ivFailCount);
        Assert.Equal((2, 2), (_rig.Requests(AdsRig.Iv), _rig.Requests(AdsRig.Backup)));
        _rig.AdvanceTo(2.5f);
        Assert.Equal(4, _rig.C.ivFailCount);
        _rig.AdvanceTo(16.8f);
        Assert.Equal((2, 2), (_rig.Requests(AdsRig.Iv), _rig.Requests(AdsRig.Backup)));

        _rig.Sdk.Unit(AdsRig.Backup).Fill = true;
        _rig.AdvanceTo(17.3f);
        Assert.Equal((3, 3), (_rig.Requests(AdsRig.Iv), _rig.Requests(AdsRig.Backup)));
        _rig.AdvanceTo(18.5f);
        // The backup's load reset the shared count, so the main unit's next failure counts 1 and retries at once.
        Assert.True(_rig.Sdk.IsInterstitialReady(AdsRig.Backup));
        Assert.False(_rig.C.backupRequesting);
        Assert.Contains(_rig.Log.Lines, l => l.Message == "备用插屏广告加载成功 " + AdsRig.Backup);
        Assert.Equal("插屏广告加载失败 1次：" + AdsRig.Iv, _rig.Log.Lines.Last(l => l.Message.StartsWith("插屏广告加载失败")).Message);
        Assert.Equal(4, _rig.Requests(AdsRig.Iv));
    }

    [Fact]
    public void A_request_while_one_is_pending_is_only_logged()
    {
        _rig.Start();
        _rig.Step();
        Assert.True(_rig.C.rvRequesting);
        _rig.C.RequestRewardedVideo();
        _rig.C.RequestInterstitialAd();
        _rig.C.RequestInterstitialAdBack();
        Assert.Equal((1, 1, 1), (_rig.Requests(AdsRig.Rv), _rig.Requests(AdsRig.Iv), _rig.Requests(AdsRig.Backup)));
        Assert.Contains(_rig.Log.Lines, l => l.Message == "Don't RequestRewardedVideo, RewardVideo is requesting... ");
        Assert.Contains(_rig.Log.Lines, l => l.Message == "Don't InterstitialAd, InterstitialAd is requesting... ");
        Assert.Contains(_rig.Log.Lines, l => l.Message == "Don't InterstitialAdBack, InterstitialAdBack is requesting... ");
    }
}
