/*
 * Checks two static registries: the sprite hook, which hears of sprites built through ArtKit and
 * directly alike, and the resource table, which lists a path whether a value, a factory or a
 * template was registered. Both outlive a test, so each one is cleared in a finally block.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Tests.Art;

public class SpriteCatalogueTests
{
    [Fact]
    public void A_listener_hears_of_every_sprite_made_and_nothing_once_it_stops()
    {
        var heard = new List<Sprite>();
        SpriteCatalogue.Made = heard.Add;
        try
        {
            var coin = ArtKit.Sprite("coin", ArtKit.Coin());
            var gem = new Sprite("gem", ArtKit.Gem());
            Assert.Equal(new[] { coin, gem }, heard);
        }
        finally
        {
            SpriteCatalogue.Made = null;
        }
        _ = ArtKit.Sprite("later", ArtKit.Star(64, Palette.Gold));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Resources_list_every_registered_path()
    {
        Resources.Clear();
        try
        {
            Resources.Register("A/one", "x");
            Resources.Register("B/two", () => "y");
            Resources.RegisterTemplate("C/three", parent => new GameObject("three", parent));
            // Sorted here, so the test does not rest on the order in which Paths yields them.
            Assert.Equal(new[] { "A/one", "B/two", "C/three" }, Resources.Paths.OrderBy(p => p, StringComparer.Ordinal));
        }
        finally
        {
            Resources.Clear();
        }
    }
}
