/*
 * Plays the part of an attribution service: Start queues Deliver on the scheduler, and Deliver
 * answers the receiver with success, failure or silence. The result kind and the JSON are read
 * when Deliver runs, so ResultOverride and ConversionJsonOverride still count if set after Start,
 * whereas DelayOverride must be set before it. Rich events and the customer id skip that path and
 * go straight to the recorder and, with a data folder, to the file.
 */
using System.Globalization;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine.Sdk;

/// <summary>
/// Desktop attribution: rich events go to attribution.jsonl and a recorder; Start delivers the conversion result
/// of the settings (organic, non-organic, none, error) after the configured delay, on a later frame.
/// </summary>
public sealed class SimulatedAttribution : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";

    private readonly IScheduler? _scheduler;
    private readonly GameSettings _settings;
    private readonly ILogSink _log;
    private readonly IClock _clock;
    private readonly JsonLinesFile? _file;
    /// <summary>
    /// Set by the first Start and never cleared, so one instance schedules at most one delivery;
    /// further ones need a direct call to Deliver.
    /// </summary>
    private bool _started;

    public AttributionRecorder Recorder { get; } = new();

    /// <summary>Tests: the result kind to deliver in place of the setting ("organic", "non-organic", "none", "error").</summary>
    public string? ResultOverride { get; set; }
    /// <summary>Tests: exact conversion JSON to deliver on success.</summary>
    public string? ConversionJsonOverride { get; set; }
    /// <summary>
    /// Seconds, read once in Start. Null uses the setting.
    /// </summary>
    public float? DelayOverride { get; set; }

    /// <param name="scheduler">Null: whatever Services.Scheduler is at the time.</param>
    public SimulatedAttribution(IScheduler? scheduler, GameSettings settings, string? dataFolder, ILogSink log, IClock clock)
    {
        _scheduler = scheduler;
        _settings = settings;
        _log = log;
        _clock = clock;
        // Without a folder _file stays null, and events and ids are only recorded.
        if (!string.IsNullOrEmpty(dataFolder)) _file = new JsonLinesFile(dataFolder, FileName, log);
    }

    /// <summary>
    /// Only whether a key was given is kept, not the key. An empty key turns the flag off again,
    /// whereas Start can only turn it on.
    /// </summary>
    public void SetDevKey(string devKey) => Recorder.DevKeySet = !string.IsNullOrEmpty(devKey);

    public void Start(string devKey, IAttributionCallbackReceiver receiver)
    {
        // Counted before the guard below, so a refused second call still shows as StartCount 2.
        Recorder.StartCount++;
        if (!string.IsNullOrEmpty(devKey)) Recorder.DevKeySet = true;
        if (_started)
        {
            _log.Write(LogLevel.Warning, "Attribution already started.");
            return;
        }
        _started = true;
        // A negative delay becomes 0, so an override of -1 posts with no delay but still goes
        // through the scheduler instead of calling the receiver from inside Start.
        var delay = Math.Max(0f, DelayOverride ?? _settings.AttributionDelaySeconds);
        (_scheduler ?? Services.Scheduler).PostAfter(delay, () => Deliver(receiver));
    }

    /// <summary>Delivers now (from the main thread) what Start would deliver; tests use it for a second callback.</summary>
    public void Deliver(IAttributionCallbackReceiver receiver)
    {
        // Trimming and lower case make " None " match "none". A null setting becomes an empty
        // kind, which lands in the default branch.
        var kind = (ResultOverride ?? _settings.AttributionResult ?? "").Trim().ToLowerInvariant();
        switch (kind)
        {
            case "none":
                // The receiver gets no callback and the recorder no entry, as with a service that
                // never answers.
                return;
            case "error":
                // Recorded before the callback, so the entry is already there when the receiver
                // runs, and stays if it throws.
                Recorder.DeliveredErrors.Add("simulated conversion error");
                receiver.onConversionDataFail("simulated conversion error");
                return;
            default:
                var nonOrganic = kind == "non-organic" || kind == "nonorganic";
                // A mistyped kind still leads to an answer: nonOrganic is false here, so the
                // organic JSON is built after the warning.
                if (!nonOrganic && kind != "organic")
                    _log.Write(LogLevel.Warning, $"Unknown attribution result \"{kind}\"; delivering organic.");
                // The override is delivered as it stands, whatever the kind; the kind then decides
                // only whether the warning above is logged.
                var json = ConversionJsonOverride ?? ConversionJson(nonOrganic);
                Recorder.DeliveredConversions.Add(json);
                receiver.onConversionDataSuccess(json);
                return;
        }
    }

    /// <summary>
    /// Builds the payload from the settings and the clock at the time of the call. An organic
    /// result keeps the same keys but leaves the ad fields and click_time empty, so a reader must
    /// accept empty strings. For a non-organic one the click lies two minutes before the install:
    /// 12:00 gives 11:58.
    /// </summary>
    public string ConversionJson(bool nonOrganic)
    {
        var media = nonOrganic ? _settings.AttributionMediaSource : "organic";
        // Value types are mixed: is_paid and is_fb are the strings "true" or "false", while
        // is_mobile_data_terms_signed is a real boolean.
        var map = new Dictionary<string, object>
        {
            ["adgroup"] = nonOrganic ? "sim_adgroup" : "",
            ["campaign"] = nonOrganic ? "sim_campaign" : "",
            ["retargeting_conversion_type"] = "none",
            ["media_source"] = media,
            ["adset_id"] = nonOrganic ? "1001" : "",
            ["campaign_id"] = nonOrganic ? "2002" : "",
            ["install_time"] = _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["adgroup_id"] = nonOrganic ? "3003" : "",
            ["is_mobile_data_terms_signed"] = true,
            ["click_time"] = nonOrganic ? _clock.Now.AddMinutes(-2).ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) : "",
            ["agency"] = "",
            ["adset"] = nonOrganic ? "sim_adset" : "",
            ["ad_id"] = nonOrganic ? "4004" : "",
            ["af_siteid"] = nonOrganic ? "sim_site" : "",
            ["http_referrer"] = "",
            ["af_channel"] = "",
            ["is_paid"] = nonOrganic ? "true" : "false",
            ["af_sub5"] = "",
            ["af_sub4"] = "",
            ["af_sub3"] = "",
            ["af_sub2"] = "",
            ["is_fb"] = "false",
            ["af_status"] = nonOrganic ? "Non-organic" : "Organic",
        };
        return JsonMapper.ToJson(map);
    }

    public void SendRichEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        // Recorder and file line share this copy, so later changes by the caller reach neither.
        // Null values give an empty map.
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        if (values != null) foreach (var (k, v) in values) copy[k] = v;
        Recorder.Events.Add(new AttributionEvent(eventName, copy));
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["event"] = eventName, ["values"] = copy });
    }

    public void SetCustomerUserId(string id)
    {
        Recorder.CustomerUserId = id;
        // JSON gets an empty string for a null id; the recorder keeps the null.
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["customer_user_id"] = id ?? "" });
    }

    private string Time => _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
