/*
 * Both public checks walk the sent events and collect problem texts instead of stopping at the
 * first, so an empty list means that nothing was amiss. Analytics events and the impression event
 * go to CheckKeys, which compares keys in both directions and tests values through Fits. Other
 * attribution events need only a known name and an empty map. No state is kept between calls.
 */
using System.Globalization;

namespace LuckyLap.Game.Ads;

/// <summary>
/// Compares what was sent to the analytics and attribution back ends with the catalogue: the name must be
/// catalogued, the keys exactly the entry's (no more, no fewer) and each value of its form. Returns problems as text.
/// </summary>
public static class CatalogueCheck
{
    public static IReadOnlyList<string> CheckAnalytics(
        IEnumerable<(string Name, IReadOnlyDictionary<string, object>? Properties)> sent, string impressionEventName)
    {
        var problems = new List<string>();
        foreach (var (name, properties) in sent)
        {
            // The impression name is tested first, so it wins over a catalogue entry of the same
            // name.
            var entry = name == impressionEventName ? EventCatalogue.Impression(name)
                : EventCatalogue.Analytics.TryGetValue(name, out var e) ? e : null;
            if (entry == null)
            {
                problems.Add($"analytics \"{name}\" is not catalogued");
                continue;
            }
            // Null properties count as an empty map: an event without properties passes, and one
            // with properties gets a problem for each key it lacks.
            CheckKeys("analytics", entry, properties ?? new Dictionary<string, object>(), problems);
        }
        return problems;
    }

    public static IReadOnlyList<string> CheckAttribution(
        IEnumerable<(string Name, IReadOnlyDictionary<string, string>? Values)> sent, string impressionEventName)
    {
        var problems = new List<string>();
        foreach (var (name, values) in sent)
        {
            var map = values ?? new Dictionary<string, string>();
            if (name == impressionEventName)
            {
                CheckKeys("attribution", EventCatalogue.Impression(name), map.ToDictionary(p => p.Key, p => (object)p.Value), problems);
                // CheckKeys ignores order, so it is compared here. A missing or extra key also
                // breaks the sequence and so shows up in both reports.
                if (!map.Keys.SequenceEqual(AnalyticsProps.ImpressionKeys))
                    problems.Add($"attribution \"{name}\" keys out of order: {string.Join(",", map.Keys)}");
            }
            else if (!EventCatalogue.Attribution.Contains(name))
                problems.Add($"attribution \"{name}\" is not catalogued");
            else if (map.Count != 0)
                problems.Add($"attribution \"{name}\" must carry an empty map, had {string.Join(",", map.Keys)}");
        }
        return problems;
    }

    private static void CheckKeys(string sdk, CataloguedEvent entry, IReadOnlyDictionary<string, object> properties, List<string> problems)
    {
        foreach (var p in entry.Properties)
        {
            if (!properties.TryGetValue(p.Key, out var value))
                problems.Add($"{sdk} \"{entry.Name}\" lacks \"{p.Key}\"");
            else if (!Fits(p, value))
                problems.Add($"{sdk} \"{entry.Name}\" \"{p.Key}\" = {Describe(value)} is not {p.Form}");
        }
        foreach (var key in properties.Keys)
            if (!entry.Properties.Any(p => p.Key == key))
                problems.Add($"{sdk} \"{entry.Name}\" has unknown key \"{key}\"");
    }

    private static bool Fits(CataloguedProperty p, object? value) => p.Form switch
    {
        CatalogueValueForm.Text => value is string,
        CatalogueValueForm.Int => value is int or long,
        CatalogueValueForm.CashText => value is string s && IsCashText(s),
        CatalogueValueForm.Fixed => value is string s && p.Allowed != null && p.Allowed.Contains(s),
        CatalogueValueForm.SignDay => value is string s && IsSignDay(s),
        CatalogueValueForm.RewardedLocation => value is string s && AdLocations.IsRewarded(s),
        CatalogueValueForm.InterstitialLocation => value is string s && AdLocations.IsInterstitial(s),
        _ => false,
    };

    /// <summary>
    /// "0.07" passes: the point is at 1, which is length 4 minus 3, and "007" is all digits. ".07"
    /// fails because a digit must precede the point, and "1.5" because two must follow it.
    /// </summary>
    private static bool IsCashText(string s)
    {
        int dot = s.IndexOf('.');
        return dot > 0 && dot == s.Length - 3 && s.Remove(dot, 1).All(char.IsAsciiDigit);
    }

    /// <summary>
    /// NumberStyles.None refuses signs and spaces, and the final comparison refuses other
    /// spellings: "day03" parses to 3 but is not the text SignDay(3) gives.
    /// </summary>
    private static bool IsSignDay(string s) =>
        s.StartsWith("day", StringComparison.Ordinal)
        && int.TryParse(s.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var day)
        && day >= AnalyticsValues.FirstSignDay && day <= AnalyticsValues.LastSignDay
        && s == AnalyticsValues.SignDay(day);

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        _ => $"{value} ({value.GetType().Name})",
    };
}
