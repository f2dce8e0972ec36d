using System.Collections;

namespace LuckyLap.Engine;

/// <summary>Names a routine after the iterator method that made it ("QueueRoutine" from &lt;QueueRoutine&gt;d__12).</summary>
internal static class RoutineName
{
    private static readonly Dictionary<Type, string> Cache = new();

    public static string Of(IEnumerator e)
    {
        var type = e.GetType();
        if (Cache.TryGetValue(type, out var n)) return n;
        var full = type.Name;
        var open = full.IndexOf('<');
        var close = full.IndexOf('>');
        n = open >= 0 && close > open ? full.Substring(open + 1, close - open - 1) : full;
        Cache[type] = n;
        return n;
    }
}
