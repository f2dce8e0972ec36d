/*
 * Checks that an art fingerprint follows the content of a drawing: equal recipes agree, and a
 * change of size, colour, gradient, outline, text, point or shape order tells them apart. Recipe
 * builds the base drawing, and its optional arguments each vary one detail.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Tests.Art;

public class ArtFingerprintTests
{
    /// <summary>
    /// A null fill stands for Palette.Gold, because a Color cannot be a default argument here.
    /// </summary>
    private static SpriteArt Recipe(float w = 100, Color? fill = null, float stroke = 3, string text = "GO", float px = 90, FillKind kind = FillKind.Vertical) =>
        new(w, 80, new Shape[]
        {
            new RoundRectShape(0, 0, w, 80, 12, new Fill(fill ?? Palette.Gold, Palette.GoldDark, kind), new Stroke(Palette.Ink, stroke)),
            new PolygonShape(new[] { new Vector2(10, 10), new Vector2(px, 10), new Vector2(50, 70) }, Fill.Solid(Palette.Red)),
            new TextShape(text, 50, 40, 30, Color.white, new Stroke(Palette.Ink, 2)),
        });

    [Fact]
    public void The_same_recipe_made_twice_gives_the_same_fingerprint()
    {
        // The two calls build separate objects, so equality must come from the content and not
        // from shared references.
        Assert.Equal(ArtFingerprint.Of(Recipe()), ArtFingerprint.Of(Recipe()));
        Assert.Equal(ArtFingerprint.Of(ArtKit.Wheel(150, Palette.Cycle)), ArtFingerprint.Of(ArtKit.Wheel(150, Palette.Cycle)));
    }

    /// <summary>
    /// Each row differs from the default recipe in one argument, so a failure points at the detail
    /// the fingerprint missed.
    /// </summary>
    public static TheoryData<string, SpriteArt> Changes() => new()
    {
        { "canvas width", Recipe(w: 101) },
        { "fill colour", Recipe(fill: Palette.Orange) },
        { "gradient kind", Recipe(kind: FillKind.Radial) },
        { "outline width", Recipe(stroke: 4) },
        { "text", Recipe(text: "GO!") },
        { "polygon point", Recipe(px: 91) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_in_the_drawing_changes_the_fingerprint(string change, SpriteArt changed)
    {
        Assert.True(ArtFingerprint.Of(Recipe()) != ArtFingerprint.Of(changed), change + " did not change the fingerprint");
    }

    [Fact]
    public void Shape_order_counts()
    {
        // The same two ellipses in swapped order: in the second drawing the larger red one is
        // painted last and hides the blue.
        var a = new SpriteArt(10, 10, new Shape[] { new EllipseShape(5, 5, 4, 4, Palette.Red), new EllipseShape(5, 5, 2, 2, Palette.Blue) });
        var b = new SpriteArt(10, 10, new Shape[] { new EllipseShape(5, 5, 2, 2, Palette.Blue), new EllipseShape(5, 5, 4, 4, Palette.Red) });
        Assert.NotEqual(ArtFingerprint.Of(a), ArtFingerprint.Of(b));
    }
}
