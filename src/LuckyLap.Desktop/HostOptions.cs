using System.Globalization;

namespace LuckyLap.Desktop;

/// <summary>Command line of the desktop host.</summary>
public sealed class HostOptions
{
    public bool ArtPreview { get; private set; }
    public string ArtPreviewPath { get; private set; } = "art-preview.png";
    /// <summary>Exit cleanly after this many seconds (CI runs).</summary>
    public float? QuitAfterSeconds { get; private set; }
    public float? ScreenshotAfterSeconds { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>Show the widget test scene even when the game is present.</summary>
    public bool TestScene { get; private set; }
    /// <summary>Debug: open this reward pop-up (by panel id) with a sample reward once loading has ended.</summary>
    public int? OpenPopup { get; private set; }
    /// <summary>Print the run's statistics as one line of key=value pairs on exit.</summary>
    public bool Stats { get; private set; }
    /// <summary>Debug: show every game panel and pop-up in turn once loading has ended (for measuring).</summary>
    public bool Tour { get; private set; }
    /// <summary>What paints the sprites: "skia" (default) or "cpu" (the distance-field rasteriser, for comparing).</summary>
    public string Rasterizer { get; private set; } = Art.Rasterizers.Default;
    /// <summary>Debug: the dice board's developer keys (J, K, L, H) work; off in the player's game.</summary>
    public bool DevKeys { get; private set; }
    public List<string> Problems { get; } = new();

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--art-preview":
                    o.ArtPreview = true;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.ArtPreviewPath = args[++i];
                    break;
                case "--quit-after":
                    if (i + 1 < args.Count && TryFloat(args[i + 1], out var q)) { o.QuitAfterSeconds = q; i++; }
                    else o.Problems.Add("--quit-after needs a number of seconds");
                    break;
                case "--screenshot-after":
                    if (i + 2 < args.Count && TryFloat(args[i + 1], out var s))
                    {
                        o.ScreenshotAfterSeconds = s;
                        o.ScreenshotPath = args[i + 2];
                        i += 2;
                    }
                    else o.Problems.Add("--screenshot-after needs SECONDS PATH");
                    break;
                case "--open-popup":
                    if (i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) { o.OpenPopup = id; i++; }
                    else o.Problems.Add("--open-popup needs a panel id");
                    break;
                case "--stats":
                    o.Stats = true;
                    break;
                case "--tour":
                    o.Tour = true;
                    break;
                case "--dev-keys":
                    o.DevKeys = true;
                    break;
                case "--rasterizer":
                    if (i + 1 < args.Count && Art.Rasterizers.IsKnown(args[i + 1])) o.Rasterizer = args[++i];
                    else o.Problems.Add("--rasterizer needs " + string.Join(" or ", Art.Rasterizers.Names));
                    break;
                case "--test-scene":
                    o.TestScene = true;
                    break;
                default:
                    o.Problems.Add("unknown option " + args[i]);
                    break;
            }
        }
        return o;
    }

    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v >= 0 && float.IsFinite(v);
}
