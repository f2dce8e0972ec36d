namespace LuckyLap.Engine.Sdk;

/// <summary>Analytics back end: events with property maps, user and super properties.</summary>
public interface IAnalyticsSdk
{
    void Track(string eventName);
    void Track(string eventName, IReadOnlyDictionary<string, object> properties);
    void UserSet(IReadOnlyDictionary<string, object> properties);
    /// <summary>Keeps a value already set, across runs.</summary>
    void UserSetOnce(IReadOnlyDictionary<string, object> properties);
    /// <summary>The provider's map is added to every later event.</summary>
    void SetDynamicSuperProperties(Func<IReadOnlyDictionary<string, object>> provider);
    void EnableAutoTrack();
    void Login(string accountId);
}
