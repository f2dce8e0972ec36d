/*
 * Passes each call straight to Services.Prefs and keeps no values itself, so a store must be
 * installed there before use. EngineRuntime.Step calls EndFrame on that same store after each
 * frame.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine;

/// <summary>Static access to the preference store of the running game.</summary>
public static class PlayerPrefs
{
    public static int GetInt(string key, int defaultValue = 0) => Services.Prefs.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Services.Prefs.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Services.Prefs.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Services.Prefs.SetString(key, value);
    public static bool HasKey(string key) => Services.Prefs.HasKey(key);
    public static void DeleteKey(string key) => Services.Prefs.DeleteKey(key);
    public static void Save() => Services.Prefs.Save();
}
