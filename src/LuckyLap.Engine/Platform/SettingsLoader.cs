/*
 * Fills one GameSettings object in layers, so a later source overrides an earlier one: the file is
 * applied over the defaults, then the environment over both. Each value passes a type check and
 * then SettingRules before reflection assigns it, and a refused value leaves the one already held.
 * The server address gets a further check once both layers are in, because only the final one
 * matters. Problems in the sources are logged rather than thrown, so loading still yields
 * settings.
 */
using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Builds GameSettings: defaults, then settings.json in the data folder (members named as the settings), then
/// environment variables LUCKYLAP_&lt;SETTING&gt; (ServerUrl is LUCKYLAP_SERVER_URL). Secrets never reach the log.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";
    public const string EnvPrefix = "LUCKYLAP_";

    /// <summary>
    /// Values of these settings are kept out of the refusal messages. A new setting that holds a
    /// key has to be listed here, or a mistyped value would be printed.
    /// </summary>
    private static readonly HashSet<string> Secrets = new(StringComparer.Ordinal)
    {
        nameof(GameSettings.AttributionDevKey), nameof(GameSettings.AdSdkKey),
    };

    public static bool IsSecret(string settingName) => Secrets.Contains(settingName);

    /// <summary>
    /// The env parameter replaces the process environment when given, so a caller can supply
    /// variables without setting real ones.
    /// </summary>
    public static GameSettings Load(string? dataFolder, ILogSink log, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var settings = new GameSettings();
        ReadFile(dataFolder, settings, log);
        ApplyEnvironment(settings, env, log);
        // Validation sees only the winning address. If the environment's address is refused the
        // result is offline play, not a return to the one in the file.
        settings.ServerUrl = ValidateServerUrl(settings.ServerUrl, log);
        log.Write(LogLevel.Log, settings.ServerUrl.Length == 0
            ? "Settings: no game server, playing offline."
            : "Settings: game server " + settings.ServerUrl);
        return settings;
    }

    /// <summary>
    /// Both sources go through this list, so a new public writable property becomes settable by
    /// file and by environment with no change here, provided its type is string, bool, int, float
    /// or double.
    /// </summary>
    private static readonly PropertyInfo[] Settable = typeof(GameSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).ToArray();

    /// <summary>Applies each readable member of settings.json; a bad one is dropped alone, with a line saying why.</summary>
    private static void ReadFile(string? dataFolder, GameSettings settings, ILogSink log)
    {
        if (string.IsNullOrEmpty(dataFolder)) return;
        var path = Path.Combine(dataFolder, FileName);
        // Having no file is normal and passes silently. A folder or link at that path goes on to
        // ReadAllBytes, which throws, and is reported as unreadable.
        if (FileKinds.Of(path) == FileKind.None) return;
        var members = new List<JsonMembers.Member>();
        string? problem;
        try
        {
            // It may hold the attribution key; only the player reads it.
            PrivateFiles.TightenFile(path);
            problem = JsonMembers.Read(PrivateFiles.ReadAllBytes(path), members);
        }
        catch (Exception e)
        {
            problem = e.Message;
        }
        // A problem with the file as a whole drops everything, including members already collected
        // in the list.
        if (problem != null)
        {
            log.Write(LogLevel.Error, $"Settings file {path} unreadable ({problem}); using defaults.");
            return;
        }
        foreach (var member in members)
        {
            // Names must match exactly, case included: "serverUrl" does not set ServerUrl.
            var p = Array.Find(Settable, x => x.Name == member.Name);
            if (p == null)
            {
                log.Write(LogLevel.Warning, member.Problem == null
                    ? $"Settings file: {member.Name} is not a setting; ignored."
                    : $"Settings file: {member.Name} ignored ({member.Problem}).");
                continue;
            }
            object? value = null;
            // The first reason found wins and the later checks are skipped, so the rules only see
            // a value that converted. The value is assigned only when all three give null.
            var why = member.Problem ?? ReadMember(member.Value, p.PropertyType, out value) ?? SettingRules.Problem(p.Name, value);
            if (why == null) p.SetValue(settings, value);
            else log.Write(LogLevel.Error, IsSecret(p.Name)
                ? $"Settings file: {p.Name} ignored (not a valid value); keeping the one it had."
                : $"Settings file: {p.Name} ignored ({why}); keeping {Keeping(p, settings)}.");
        }
    }

    /// <summary>
    /// Tells the player what stays in force. While the environment is applied this may be a value
    /// from the file, which is then shown without the words "the default".
    /// </summary>
    private static string Keeping(PropertyInfo p, GameSettings settings)
    {
        var current = p.GetValue(settings);
        var shown = SettingRules.Shown(current);
        return Equals(current, p.GetValue(Defaults)) ? "the default " + shown : shown;
    }

    /// <summary>
    /// Never assigned to, so it remains a fair copy of the defaults to compare with.
    /// </summary>
    private static readonly GameSettings Defaults = new();

    /// <summary>The member's value when its JSON kind fits the setting's type; otherwise why not.</summary>
    private static string? ReadMember(JsonElement e, Type type, out object? value)
    {
        value = null;
        // Long values are cut to 40 characters to keep the log line short; objects and arrays are
        // only named by kind.
        var shown = e.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            _ => e.GetRawText().Length > 40 ? e.GetRawText()[..40] + "…" : e.GetRawText(),
        };
        if (type == typeof(string))
        {
            if (e.ValueKind != JsonValueKind.String) return shown + " is not a text";
            value = e.GetString() ?? "";
            return null;
        }
        if (type == typeof(bool))
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return shown + " is not true or false";
            value = e.GetBoolean();
            return null;
        }
        if (e.ValueKind != JsonValueKind.Number) return shown + (type == typeof(int) ? " is not a whole number" : " is not a number");
        if (type == typeof(int))
        {
            // Refuses fractions such as 1.5 and numbers beyond the int range such as 3000000000.
            if (!e.TryGetInt32(out var i)) return shown + " is not a whole number it can hold";
            value = i;
            return null;
        }
        var d = e.GetDouble();
        if (type == typeof(float))
        {
            // The check follows the narrowing: 1e39 is finite as a double but becomes infinity as
            // a float.
            if (!float.IsFinite((float)d)) return shown + " is not a number it can hold";
            value = (float)d;
            return null;
        }
        if (type == typeof(double))
        {
            if (!double.IsFinite(d)) return shown + " is not a number it can hold";
            value = d;
            return null;
        }
        return shown + " is not a value this setting takes";
    }

    /// <summary>"ServerUrl" -> "SERVER_URL", "AdLoadDelaySeconds" -> "AD_LOAD_DELAY_SECONDS".</summary>
    public static string EnvName(string settingName)
    {
        var sb = new StringBuilder(EnvPrefix);
        for (var i = 0; i < settingName.Length; i++)
        {
            var c = settingName[i];
            // An underscore goes in only where a capital follows a character that is not one, so a
            // run of capitals stays together: "AdURL" gives AD_URL.
            if (i > 0 && char.IsUpper(c) && !char.IsUpper(settingName[i - 1])) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    private static void ApplyEnvironment(GameSettings settings, Func<string, string?> env, ILogSink log)
    {
        foreach (var p in Settable)
        {
            var name = EnvName(p.Name);
            var raw = env(name);
            // Only an unset variable is skipped. An empty one counts as a value: it replaces a
            // string setting and is refused for a number or bool.
            if (raw == null) continue;
            if (!TryConvert(raw, p.PropertyType, out var value))
                log.Write(LogLevel.Error, IsSecret(p.Name)
                    ? $"Environment variable {name} has an invalid value; ignored."
                    : $"Environment variable {name}=\"{raw}\" is not a valid {p.PropertyType.Name}; ignored.");
            else if (SettingRules.Problem(p.Name, value) is { } problem)
                log.Write(LogLevel.Error, $"Environment variable {name} refused ({problem}); keeping {Keeping(p, settings)}.");
            else p.SetValue(settings, value);
        }
    }

    /// <summary>
    /// Parsing uses the invariant culture, so "0.5" reads the same on a machine that writes
    /// decimals with a comma. Unlike the file, which needs a JSON true or false, a bool here also
    /// takes 1, yes, on and their opposites, in any case and with spaces around.
    /// </summary>
    private static bool TryConvert(string raw, Type type, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string)) { value = raw; return true; }
        if (type == typeof(bool))
        {
            var t = raw.Trim().ToLowerInvariant();
            if (t is "1" or "true" or "yes" or "on") { value = true; return true; }
            if (t is "0" or "false" or "no" or "off") { value = false; return true; }
            return false;
        }
        if (type == typeof(int) && int.TryParse(raw, NumberStyles.Integer, inv, out var i)) { value = i; return true; }
        // TryParse accepts "NaN" and "Infinity", hence the separate finite check.
        if (type == typeof(float) && float.TryParse(raw, NumberStyles.Float, inv, out var f) && float.IsFinite(f)) { value = f; return true; }
        if (type == typeof(double) && double.TryParse(raw, NumberStyles.Float, inv, out var d) && double.IsFinite(d)) { value = d; return true; }
        return false;
    }

    /// <summary>
    /// The base address without a trailing slash, or "" (offline, logged) when it is not https, or http on a
    /// loopback host. Addresses with credentials, a query or a fragment are refused: paths are appended to it.
    /// </summary>
    public static string ValidateServerUrl(string? url, ILogSink log)
    {
        var text = (url ?? "").Trim();
        if (text.Length == 0) return "";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            log.Write(LogLevel.Error, "Game server address is not an absolute address; playing offline.");
            return "";
        }
        var isHttps = uri.Scheme == Uri.UriSchemeHttps;
        var isHttp = uri.Scheme == Uri.UriSchemeHttp;
        string? problem = null;
        // The first matching reason is the one logged. The message gives the reason without the
        // address, so credentials typed into it stay out of the log.
        if (!isHttps && !isHttp) problem = "its scheme is not https";
        else if (isHttp && !IsLoopbackHost(uri)) problem = "plain http is only allowed for a loopback host";
        else if (uri.UserInfo.Length > 0) problem = "it carries credentials";
        else if (uri.Query.Length > 0 || uri.Fragment.Length > 0) problem = "it has a query or fragment";
        if (problem != null)
        {
            log.Write(LogLevel.Error, $"Game server address refused ({problem}); playing offline.");
            return "";
        }
        // Keeps scheme, host, port and path; a path of "/api/" ends as "/api", so an appended path
        // that starts with a slash does not double it.
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    public static bool IsLoopbackHost(Uri uri)
    {
        // IPAddress.TryParse gets the bare host, without the brackets an IPv6 address has in a
        // URL. Other host names are not looked up, so one that merely resolves to this machine
        // does not count as loopback.
        var host = uri.IdnHost.Trim('[', ']');
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip);
    }
}
