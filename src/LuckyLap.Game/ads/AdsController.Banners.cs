/*
 * Passes banner requests on to the ad SDK and handles its load results; while _sdk is null the
 * requests do nothing.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Game.Ads;

// Banners: requested on show, destroyed on hide, so the next show asks for a fresh one.
public partial class AdsController
{
    public void CreateBanner(string adUnitId, AdPosition position) =>
        _sdk?.RequestBanner(adUnitId, position, AdSize.Width320Height50, "", "");

    public void DestroyBanner(string adUnitId) => _sdk?.DestroyBanner(adUnitId);

    public void ShowBanner(string adUnitId) => _sdk?.ShowBanner(adUnitId, true);

    /// <summary>
    /// Only switches visibility, through the same SDK call as ShowBanner; removing the banner is
    /// left to DestroyBanner.
    /// </summary>
    public void HideBanner(string adUnitId) => _sdk?.ShowBanner(adUnitId, false);

    public void DestroyInterstitialAd(string adUnitId) => _sdk?.DestroyInterstitial(adUnitId);

    private void OnBannerLoaded(string adUnitId, float height)
    {
        Debug.Log("条幅广告加载成功 " + adUnitId);
        // Auto-refresh is turned on per ad unit, once its banner has loaded.
        _sdk?.SetBannerAutoRefresh(adUnitId, true);
    }

    private void OnBannerFailed(string adUnitId, string errorCode) => Debug.Log("条幅广告加载失败 " + adUnitId);
}
