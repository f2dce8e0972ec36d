namespace LuckyLap.Engine.Platform;

/// <summary>In-memory copies of a store: play on one and the original, and its file, stay as they were.</summary>
public static class PreferenceStoreCopy
{
    // No store holds this text, so a key that reads it back holds an int.
    private const string NotText = "\u0000not text\u0000";

    public static MemoryPreferenceStore Of(IPreferenceStore? source)
    {
        var copy = new MemoryPreferenceStore();
        if (source == null) return copy;
        foreach (var key in source.Keys.ToArray())
        {
            var text = source.GetString(key, NotText);
            if (text != NotText) copy.SetString(key, text);
            else copy.SetInt(key, source.GetInt(key));
        }
        return copy;
    }
}
