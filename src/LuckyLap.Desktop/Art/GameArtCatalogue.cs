using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Every drawing the game makes, once each: a headless game (no window) walked through by ArtWarmUp, the sprites
/// heard of as they are made, shown in the scene and its hidden copies, and held in the atlases.
/// </summary>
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
            // Sprites made before this listened (kept in the game's caches) are found where they are used.
            foreach (var root in host.Runtime.Roots) AddImages(root, made);
            new ArtWarmUp
            {
                Built = copy => AddImages(copy, made),
                Loaded = asset =>
                {
                    if (asset is SpriteAtlas atlas) made.AddRange(atlas.All);
                    else if (asset is Sprite sprite) made.Add(sprite);
                },
            }.RunAll();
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

    private static void AddImages(GameObject root, List<Sprite> into)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.sprite != null) into.Add(image.sprite);
    }
}
