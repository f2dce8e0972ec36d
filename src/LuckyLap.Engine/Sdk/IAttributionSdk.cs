namespace LuckyLap.Engine.Sdk;

/// <summary>Receives the attribution back end's callbacks on the main thread.</summary>
public interface IAttributionCallbackReceiver
{
    void onConversionDataSuccess(string conversionJson);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string data);
    void onAppOpenAttributionFailure(string error);
}

/// <summary>Attribution back end: rich events, customer user id, conversion data callback.</summary>
public interface IAttributionSdk
{
    void SetDevKey(string devKey);
    /// <summary>Starts the SDK; conversion data arrives later, on a later frame, at the receiver.</summary>
    void Start(string devKey, IAttributionCallbackReceiver receiver);
    void SendRichEvent(string eventName, IReadOnlyDictionary<string, string> values);
    void SetCustomerUserId(string id);
}
