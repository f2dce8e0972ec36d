/*
 * Draws the dice board's sprites from vector shapes and gathers them in one atlas. BuildAtlas is
 * the entry point: it pairs sprite names with drawings, taken from ArtKit, from the private
 * builders here or from VN_DiceMascotArt. Tiles share one scheme, in which AddTileBase lays down
 * the coloured brick and later shapes go on top, so the order of a shape list is its paint order.
 * Place is how one drawing is set inside another, scaled and moved, and Star supplies the points
 * for the star ornaments. Coordinates start at the top left, with y growing downwards.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The dice board's drawn sprites: the atlas "VN_SpriteAltas/VN_GamePanel_Dice" (die faces, brick tiles with their
/// prize icons, the visited tile, the start tile and the board's own widgets) (registered by attribute).
/// </summary>
public static class VN_DiceArt
{
    /// <summary>
    /// Serves both as the key in the source attribute and as the atlas's own name, so the two
    /// cannot drift apart.
    /// </summary>
    public const string AtlasPath = "VN_SpriteAltas/VN_GamePanel_Dice";
    /// <summary>
    /// Side of a square tile in drawing units. Tile builders place most things as fractions of it,
    /// but star sizes, stroke widths and font sizes are absolute and would not follow a change.
    /// </summary>
    public const float Tile = 128f;

    /// <summary>Empty-brick hue per lap, matching the four game-panel backgrounds.</summary>
    public static readonly Color[] EmptyHues =
    {
        Color.Hex(0x9C7BFF), Color.Hex(0x5AA8FF), Color.Hex(0xFF8AC4), Color.Hex(0x4FD8E8),
    };

    /// <summary>
    /// Builds the drawings anew on each call and keeps no state. Sprite names are plain strings, so
    /// renaming one means changing whatever looks it up.
    /// </summary>
    [SpriteAtlasSource(AtlasPath)]
    public static SpriteAtlas BuildAtlas()
    {
        var a = new SpriteAtlas(AtlasPath);
        // Names count from 0 and faces from 1: VN_Sprites_Dice0 shows one pip and VN_Sprites_Dice5
        // shows six.
        for (var i = 0; i < 6; i++) a.Add(ArtKit.Sprite("VN_Sprites_Dice" + i, ArtKit.DiceFace(i + 1, 160)));
        // The A and B cash tiles differ in their caption and in nothing else.
        a.Add(ArtKit.Sprite("VN_Sprite_DiceCashA", TileWith(Palette.Cash, ArtKit.CashNote(170, 100), 0.62f, "CASH")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceCashB", TileWith(Palette.Cash, ArtKit.CashNote(170, 100), 0.62f, "$$$")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceGold", TileWith(Palette.Gold, ArtKit.Coin(128), 0.6f, "GOLD")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceSlots", TileWith(Palette.Red, ArtKit.LuckySeven(128), 0.62f, "SLOTS")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceScratch", TileWith(Palette.Orange, ArtKit.Ticket(170, 100), 0.6f, "SCRATCH")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceAmazon", TileWith(Palette.Blue, GiftCard(), 0.62f, "GIFT CARD")));
        a.Add(ArtKit.Sprite("VN_Sprite_DicePlayCard", TileWith(Palette.Purple, Cards(), 0.62f, "CARDS")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceBuff", TileWith(Palette.Pink, ArtKit.Energy(128), 0.58f, "BUFF")));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceCrystalBall", TileWith(Palette.Cyan, CrystalBall(), 0.62f, "CRYSTAL")));
        // The index picks the hue and ends the sprite name, so EmptyHues needs at least four
        // entries or this throws.
        for (var i = 0; i < 4; i++) a.Add(ArtKit.Sprite("VN_Sprite_DiceEmpty" + i, EmptyTile(EmptyHues[i])));
        a.Add(ArtKit.Sprite("VN_Sprites_DiceOldBrick", OldTile()));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceStart", StartTile()));
        a.Add(ArtKit.Sprite("VN_Sprite_DicePiece", Piece()));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceRollBtn", ArtKit.Button(320, 120, Palette.Green)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceBoardFrame", BoardFrame()));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceCounter", ArtKit.Pill(300, 64, Color.Hex(0x2A1466, 0.85f), Palette.Gold)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceEnergyIcon", ArtKit.Energy(96)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceGiftIcon", ArtKit.GiftBox(96)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceBuffBtn", BuffButton()));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceBuffGlow", ArtKit.Glow(260, Palette.Yellow)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceBuffTimer", ArtKit.Pill(120, 52, Palette.RedDark, Color.white)));
        a.Add(ArtKit.Sprite("VN_Sprite_DiceShadow", ArtKit.Circle(64, Palette.Shadow.WithAlpha(0.35f))));
        foreach (var s in VN_DiceMascotArt.Parts()) a.Add(s);
        return a;
    }

    // ---- tiles ----

    private static void AddTileBase(List<Shape> s, Color colour)
    {
        // Appends the brick's shapes to the caller's list. Call it first, or the brick would cover
        // what is already there.
        foreach (var sh in ArtKit.Brick(Tile, colour).Shapes) s.Add(sh);
    }

    /// <summary>A coloured tile with an icon in its upper part and a small caption under it.</summary>
    public static SpriteArt TileWith(Color colour, SpriteArt icon, float iconScale, string caption)
    {
        var s = new List<Shape>();
        AddTileBase(s, colour);
        // Scales the icon so its longer side is Tile * iconScale. The 150 by 100 gift card at 0.62
        // gets k = 79.36 / 150, about 0.53, and becomes about 79.4 by 52.9.
        var k = Tile * iconScale / Math.Max(icon.Width, icon.Height);
        var w = icon.Width * k;
        var h = icon.Height * k;
        // Centres the icon across the tile and puts its middle at 40% of the height, y = 51.2. The
        // gift card's top left corner thus lands near (24.3, 24.7).
        Place(s, icon, (Tile - w) / 2, Tile * 0.40f - h / 2, k);
        // Captions over six characters get the smaller size to fit the width: "SCRATCH" has seven
        // and is set at 15, "SLOTS" has five and is set at 19. The outline is a darker shade of
        // the tile's own colour.
        s.Add(new TextShape(caption, Tile / 2, Tile * 0.79f, caption.Length > 6 ? 15f : 19f, Color.white, new Stroke(Palette.Darken(colour, 0.5f), 3.5f)));
        return new SpriteArt(Tile, Tile, s);
    }

    /// <summary>
    /// With no caption to leave room for, the star sits a little lower than an icon would, at 47%
    /// of the height.
    /// </summary>
    private static SpriteArt EmptyTile(Color colour)
    {
        var s = new List<Shape>();
        AddTileBase(s, colour);
        s.Add(new PolygonShape(Star(Tile / 2, Tile * 0.47f, 22, 9), Fill.Vertical(Color.white.WithAlpha(0.85f), Color.white.WithAlpha(0.45f))));
        return new SpriteArt(Tile, Tile, s);
    }

    /// <summary>
    /// Takes no colour, so a visited brick looks the same whatever it was before. The faint disc
    /// has the same centre as the empty tile's star.
    /// </summary>
    private static SpriteArt OldTile()
    {
        var s = new List<Shape>();
        AddTileBase(s, Color.Hex(0x8F8AA6));
        s.Add(new EllipseShape(Tile / 2, Tile * 0.47f, 16, 16, Fill.Solid(Color.white.WithAlpha(0.25f))));
        return new SpriteArt(Tile, Tile, s);
    }

    /// <summary>
    /// Does not use TileWith, because the flag is drawn straight in tile coordinates and the
    /// caption is larger and higher.
    /// </summary>
    private static SpriteArt StartTile()
    {
        var s = new List<Shape>();
        AddTileBase(s, Palette.Red);
        // A little flag on a pole.
        s.Add(new RoundRectShape(Tile * 0.36f, Tile * 0.16f, 5, Tile * 0.42f, 2, Fill.Solid(Palette.GoldLight)));
        // The pennant's straight side is at x = 51.2, right where the pole ends (46.08 + 5 =
        // 51.08), so the two look joined. Moving one means moving the other.
        s.Add(new PolygonShape(new[] { V(Tile * 0.40f, Tile * 0.16f), V(Tile * 0.70f, Tile * 0.26f), V(Tile * 0.40f, Tile * 0.36f) },
            Fill.Vertical(Palette.GoldLight, Palette.Gold), new Stroke(Palette.GoldDeep, 2)));
        s.Add(new TextShape("START", Tile / 2, Tile * 0.72f, 26, Color.white, new Stroke(Palette.RedDark, 4)));
        return new SpriteArt(Tile, Tile, s);
    }

    // ---- icons not in the kit ----

    private static SpriteArt GiftCard()
    {
        // The card body is 144 by 90, smaller than the canvas, to leave room for the shadow, which
        // is offset by (4, 8) and ends exactly at 150 by 100. The text is centred on the body,
        // hence (w - 6) / 2.
        const float w = 150, h = 100;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(4, 8, w - 4, h - 8, 12, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new RoundRectShape(0, 0, w - 6, h - 10, 12, Fill.Vertical(Color.Hex(0x3A3F55), Color.Hex(0x1B1E2C)), new Stroke(Palette.Gold, 4)),
            new RoundRectShape(0, 24, w - 6, 14, 0, Fill.Solid(Palette.Gold)),
            new TextShape("GIFT", (w - 6) / 2, 62, 30, Color.white),
            new PolygonShape(new[] { V(96, 60), V(118, 48), V(118, 72) }, Fill.Solid(Palette.Orange)),
        });
    }

    /// <summary>
    /// The face is placed after the back and so lies over it. With cards 70 wide at x = 6 and x =
    /// 44, they overlap by 32, and both fit the 120 by 110 canvas.
    /// </summary>
    private static SpriteArt Cards()
    {
        var back = ArtKit.CardBack(70, 98);
        var face = ArtKit.CardFace("A", CardSuit.Hearts, 70, 98);
        var s = new List<Shape>();
        Place(s, back, 6, 10, 1f);
        Place(s, face, 44, 2, 1f);
        return new SpriteArt(120, 110, s);
    }

    /// <summary>
    /// The stand is drawn before the ball, whose lower edge at y = 88 covers the stand's top at 82
    /// and makes it look seated. The glow, star and highlight follow, so they show on the glass.
    /// </summary>
    private static SpriteArt CrystalBall()
    {
        return new SpriteArt(100, 110, new Shape[]
        {
            new RoundRectShape(22, 82, 56, 22, 8, Fill.Vertical(Palette.GoldLight, Palette.GoldDeep), new Stroke(Palette.GoldDeep, 2.5f)),
            new EllipseShape(50, 48, 40, 40, Fill.Radial(Color.Hex(0xE8D8FF), Palette.Purple), new Stroke(Palette.PurpleDark, 3)),
            new EllipseShape(50, 52, 24, 20, Fill.Radial(Palette.Pink.WithAlpha(0.8f), Palette.Purple.WithAlpha(0f))),
            new PolygonShape(Star(58, 46, 9, 3.5f), Fill.Solid(Color.white.WithAlpha(0.9f))),
            new EllipseShape(36, 30, 12, 8, Fill.Vertical(Color.white.WithAlpha(0.8f), Color.white.WithAlpha(0f))),
        });
    }

    /// <summary>
    /// Copies the kit's shapes into a new list, so the star is added here without touching the
    /// kit's drawing.
    /// </summary>
    private static SpriteArt Piece()
    {
        var s = new List<Shape>();
        foreach (var sh in ArtKit.Piece(120, Palette.Blue).Shapes) s.Add(sh);
        s.Add(new PolygonShape(Star(60, 36, 10, 4.5f), Fill.Solid(Palette.GoldLight)));
        return new SpriteArt(120, 120, s);
    }

    /// <summary>
    /// Layers from back to front: shadow, gold rim, dark panel, pale centre. The dark panel spans
    /// 14 to 1066 across and 14 to 934 down, the centre 156 to 924 and 156 to 792, which leaves an
    /// even band of 142 on all four sides, 14 wider than a tile. Change the insets together to keep
    /// it even.
    /// </summary>
    private static SpriteArt BoardFrame()
    {
        const float w = 1080, h = 960;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(6, 14, w - 12, h - 14, 48, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new RoundRectShape(0, 0, w, h - 12, 48, Fill.Vertical(Color.Hex(0xFFD35C), Color.Hex(0xE08A00)), new Stroke(Palette.GoldDeep, 6)),
            new RoundRectShape(14, 14, w - 28, h - 40, 38, Fill.Vertical(Color.Hex(0x4A2AA8), Color.Hex(0x26106A))),
            new RoundRectShape(156, 156, w - 312, h - 324, 28, Fill.Vertical(Color.white.WithAlpha(0.16f), Color.white.WithAlpha(0.05f)),
                new Stroke(Color.white.WithAlpha(0.35f), 3)),
        });
    }

    /// <summary>
    /// The darker ellipse goes first and 6 units lower, so its edge shows below the face as
    /// thickness. Its bottom, 90 + 6 + 84 = 180, just meets the canvas edge.
    /// </summary>
    private static SpriteArt BuffButton()
    {
        const float d = 180;
        var s = new List<Shape>
        {
            new EllipseShape(d / 2, d / 2 + 6, d / 2 - 4, d / 2 - 6, Fill.Solid(Palette.Darken(Palette.Pink, 0.45f))),
            new EllipseShape(d / 2, d / 2, d / 2 - 4, d / 2 - 6, Fill.Vertical(Palette.Lighten(Palette.Pink, 0.35f), Palette.Darken(Palette.Pink, 0.1f)),
                new Stroke(Color.white, 5)),
        };
        Place(s, ArtKit.CashNote(170, 100), 30, 40, 0.7f);
        s.Add(new TextShape("x30s", d / 2, d * 0.76f, 30, Color.white, new Stroke(Palette.Darken(Palette.Pink, 0.5f), 4)));
        // The gloss comes last so that it also falls over the top of the banknote.
        s.Add(new EllipseShape(d * 0.36f, d * 0.22f, 26, 12, Fill.Vertical(Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0f))));
        return new SpriteArt(d, d, s);
    }

    // ---- shape helpers ----

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Returns the ten corners of a five-pointed star, outer and inner by turns; inner should be
    /// the smaller radius.
    /// </summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners make steps of 36 degrees, and starting at -90 points the first one up.
            // Star(60, 36, 10, 4.5f) begins at (60, 26), and its second corner, at -54 degrees on
            // the inner radius, is about (62.6, 32.4).
            var a = (-90 + i * 36f) * MathF.PI / 180f;
            var r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>Copies another drawing's shapes into s, scaled by k and moved to (dx, dy).</summary>
    public static void Place(List<Shape> s, SpriteArt art, float dx, float dy, float k)
    {
        // Scales first and then moves, so dx and dy are in the target's units and are not
        // multiplied by k.
        Vector2 P(Vector2 p) => new(p.X * k + dx, p.Y * k + dy);
        // Outline width shrinks with the drawing, or a small icon would get a heavy border. No
        // outline stays no outline.
        Stroke? St(Stroke? st) => st is { } v ? new Stroke(v.Color, v.Width * k) : null;
        foreach (var sh in art.Shapes)
        {
            // The with expressions make copies, so the source drawing is unchanged and can be
            // placed again. Members not named in an arm, such as fills, carry over as they are. A
            // shape kind without an arm is added at its own place and size, so a new kind used in
            // placed art needs one here.
            s.Add(sh switch
            {
                RoundRectShape r => r with { X = r.X * k + dx, Y = r.Y * k + dy, W = r.W * k, H = r.H * k, Radius = r.Radius * k, Outline = St(r.Outline) },
                EllipseShape e => e with { CenterX = e.CenterX * k + dx, CenterY = e.CenterY * k + dy, RadiusX = e.RadiusX * k, RadiusY = e.RadiusY * k, Outline = St(e.Outline) },
                PolygonShape p => p with { Points = Array.ConvertAll(p.Points, P), Outline = St(p.Outline) },
                LineShape l => l with { From = P(l.From), To = P(l.To), Width = l.Width * k },
                ArcShape a => a with { CenterX = a.CenterX * k + dx, CenterY = a.CenterY * k + dy, InnerRadius = a.InnerRadius * k, OuterRadius = a.OuterRadius * k },
                TextShape t => t with { CenterX = t.CenterX * k + dx, CenterY = t.CenterY * k + dy, Size = t.Size * k, Outline = St(t.Outline) },
                _ => sh,
            });
        }
    }
}
