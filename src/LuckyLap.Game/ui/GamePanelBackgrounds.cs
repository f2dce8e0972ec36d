/*
 * Supplies Resources with vector-drawn backdrops, one for each colour pair in the table.
 * PanelTemplates.RegisterAll finds Register by its attribute and runs it; Register hands over a
 * factory per pair, and Backdrop draws only when such a factory is called. A path ends in the
 * pair's index, so reordering the table changes which colours a path shows.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Ui;

/// <summary>The four backgrounds the game panels cycle through, one per lap.</summary>
public static class GamePanelBackgrounds
{
    public const string PathPrefix = "VN_GamePanel_BG/VN_GamePanel_BG";

    private static readonly (Color Top, Color Bottom)[] Colours =
    {
        (Palette.BackgroundTop, Palette.BackgroundBottom),
        (Palette.Blue, Palette.PurpleDark),
        (Palette.Pink, Palette.Violet),
        (Palette.Cyan, Palette.BlueDark),
    };

    [ResourceRegistration]
    public static void Register()
    {
        for (var i = 0; i < Colours.Length; i++)
        {
            // These locals are new in each pass, so each factory keeps its own colours and name; i
            // is shared by the passes and would read 4 inside a factory run after the loop.
            var (top, bottom) = Colours[i];
            var name = "VN_GamePanel_BG" + i;
            Resources.Register(PathPrefix + i, () => new Sprite(name, Backdrop(top, bottom)));
        }
    }

    // A vertical gradient with a soft glow near the top and a faint diamond pattern.
    private static SpriteArt Backdrop(Color top, Color bottom)
    {
        const float w = 1080f, h = 1920f;
        var shapes = new List<Shape>
        {
            new RoundRectShape(0, 0, w, h, 0, Fill.Vertical(top, bottom)),
            new EllipseShape(w / 2, h * 0.28f, w * 0.75f, h * 0.3f, Fill.Radial(Color.white.WithAlpha(0.22f), Color.white.WithAlpha(0f))),
        };
        const float cell = 180f;
        // The extra cell carries the pattern past the right and bottom edges: y runs 0 to 11 (1980
        // < 2100) and x 0 to 6 (1080 < 1260), giving 84 diamonds.
        for (var y = 0; y * cell < h + cell; y++)
            for (var x = 0; x * cell < w + cell; x++)
            {
                // Odd rows shift right by half a cell, 90, which staggers the diamonds; r is 32.4.
                float cx = x * cell + (y % 2 == 0 ? 0 : cell / 2), cy = y * cell, r = cell * 0.18f;
                shapes.Add(new PolygonShape(new[]
                {
                    new System.Numerics.Vector2(cx, cy - r), new System.Numerics.Vector2(cx + r, cy),
                    new System.Numerics.Vector2(cx, cy + r), new System.Numerics.Vector2(cx - r, cy),
                }, Fill.Solid(Color.white.WithAlpha(0.06f))));
            }
        return new SpriteArt(w, h, shapes);
    }
}
