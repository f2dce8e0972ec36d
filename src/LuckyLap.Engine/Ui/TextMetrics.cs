namespace LuckyLap.Engine.Ui;

/// <summary>Text width measure; the desktop host installs the font's own, headless runs estimate.</summary>
public static class TextMetrics
{
    public static Func<string, float, float> Measure { get; set; } = (s, size) => s.Length * size * 0.55f;
}
