using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ads;

/// <summary>
/// Receives the attribution SDK's callbacks. The conversion data stores the media source, records the
/// attribution fields once, turns the B flag on for an attributed install and writes its half of the handshake.
/// </summary>
public class AttributionCallbacks : Behaviour, IAttributionCallbackReceiver
{
    public const string DefaultObjectName = "AttributionCallbacks";
    public const string NonOrganic = "Non-organic";

    public override void Start() => Debug.Log("AttributionCallbacks started");

    public void onConversionDataSuccess(string conversionJson)
    {
        Debug.Log("onConversionDataSuccess: " + conversionJson);
        if (!JsonMapper.TryFromJson<ConversionObject>(conversionJson, out var c) || c == null) return;

        // A result without a media source keeps the one stored (an earlier run's, or "NoMedia").
        if (!string.IsNullOrEmpty(c.media_source)) VN_Save.SetMediaSource(c.media_source);

        // An absent or empty field would hold its set-once slot against a later, real value.
        var once = new Dictionary<string, object>();
        void Once(string key, string? value) { if (!string.IsNullOrEmpty(value)) once[key] = value; }
        Once("user_os", "android");
        Once("af_status", c.af_status);
        Once("user_mediasource", c.media_source);
        Once("media_source", c.media_source);
        Once("campaign", c.campaign);
        Once("campaign_id", c.campaign_id);
        Once("adset_id", c.adset_id);
        Once("adset", c.adset);
        Once("af_ad", c.campaign);
        Once("ad_id", c.ad_id);
        Once("af_siteid", c.af_siteid);
        Services.Analytics.UserSetOnce(once);

        int p = VN_Save.GetPackLoading();
        Debug.Log("af loadback PackLoading=" + p);
        if (p == 22)
        {
            Debug.Log("af not set af_status after db set =" + Flag(VN_Save.GetPackB()));
            VN_Save.SetPackLoading(2);
        }
        else
        {
            VN_Save.SetPackLoading(12);
        }

        bool nonOrganic = string.Equals(c.af_status, NonOrganic, StringComparison.Ordinal);
        Debug.Log(nonOrganic ? "非自然用户成立.." : "自然用户成立..");
        Debug.Log("af set before af_status =>" + Flag(VN_Save.GetPackB()));
        VN_Save.SetPackB(nonOrganic || VN_Save.GetPackB());
        Debug.Log("af set after af_status =>" + Flag(VN_Save.GetPackB()));
    }

    public void onConversionDataFail(string error) => Debug.Log("onConversionDataFail: " + error);
    public void onAppOpenAttribution(string data) => Debug.Log("onAppOpenAttribution: " + data);
    public void onAppOpenAttributionFailure(string error) => Debug.Log("onAppOpenAttributionFailure: " + error);
    public void didReceivePurchaseRevenueValidationInfo(string data) => Debug.Log("didReceivePurchaseRevenueValidationInfo: " + data);
    public void didReceivePurchaseRevenueError(string error) => Debug.Log("didReceivePurchaseRevenueError: " + error);
    public void onInAppBillingSuccess(string data) => Debug.Log("onInAppBillingSuccess: " + data);
    public void onInAppBillingFailure(string error) => Debug.Log("onInAppBillingFailure: " + error);

    private static string Flag(bool b) => b ? "True" : "False";
}
