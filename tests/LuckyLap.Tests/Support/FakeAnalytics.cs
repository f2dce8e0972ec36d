/*
 * Stores analytics calls in memory, the lists in call order, so that a test can read back what was
 * sent; nothing is passed on. Property dictionaries are kept by reference, so one changed after
 * the call changes the record too.
 */
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Tests.Support;

/// <summary>Records what the game sends to analytics.</summary>
public sealed class FakeAnalytics : IAnalyticsSdk
{
    public List<(string Name, IReadOnlyDictionary<string, object>? Properties)> Events { get; } = new();
    public List<IReadOnlyDictionary<string, object>> UserSets { get; } = new();
    public List<IReadOnlyDictionary<string, object>> UserSetOnces { get; } = new();
    /// <summary>
    /// Holds the provider without running it, so a test invokes it to see the values of that
    /// moment. A later registration replaces it.
    /// </summary>
    public Func<IReadOnlyDictionary<string, object>>? SuperProperties { get; private set; }
    public List<string> Logins { get; } = new();
    public bool AutoTrack { get; private set; }

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>
    /// Null properties mark this overload.
    /// </summary>
    public void Track(string eventName) => Events.Add((eventName, null));
    public void Track(string eventName, IReadOnlyDictionary<string, object> properties) => Events.Add((eventName, properties));
    public void UserSet(IReadOnlyDictionary<string, object> properties) => UserSets.Add(properties);
    public void UserSetOnce(IReadOnlyDictionary<string, object> properties) => UserSetOnces.Add(properties);
    public void SetDynamicSuperProperties(Func<IReadOnlyDictionary<string, object>> provider) => SuperProperties = provider;
    public void EnableAutoTrack() => AutoTrack = true;
    public void Login(string accountId) => Logins.Add(accountId);
}
