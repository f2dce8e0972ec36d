using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;

namespace LuckyLap.Desktop.Art;

/// <summary>Every drawing the game makes, once each: a headless game (no window) walked through by ArtWarmUp.</summary>
public static class GameArtCatalogue
{
    public static IReadOnlyList<Sprite> Collect()
    {
        var made = new List<Sprite>();
        var listening = SpriteCatalogue.Made;
        SpriteCatalogue.Made = made.Add;
        var log = Services.Log;
        try
        {
            var host = new HeadlessHost();
            PlatformSetup.CreateForTests(null, host.Runtime);
            Resources.Clear();
            GameBootstrap.Create(BootStart.Normal);
            host.Step();
            new ArtWarmUp().RunAll();
            host.Step();
            host.Runtime.Shutdown();
            Resources.Clear();
        }
        finally
        {
            SpriteCatalogue.Made = listening;
            Services.Log = log;
        }
        var seen = new HashSet<ulong>();
        return made.Where(s => seen.Add(ArtFingerprint.Of(s.Art))).ToList();
    }
}
