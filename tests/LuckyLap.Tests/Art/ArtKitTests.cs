/*
 * Checks that the art kit's recipes fit their canvases and that dice faces show the right number
 * of pips. Catalogue builds one sample of each recipe by name, the theory runs once per name, and
 * Extent turns each shape into a bounding box to compare with the canvas. The geometry is checked
 * without painting anything.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Tests.Art;

public class ArtKitTests
{
    /// <summary>
    /// Only the names become test data; each case rebuilds the catalogue and looks its drawing up
    /// again. A recipe added to Catalogue is therefore tested with no other change.
    /// </summary>
    public static TheoryData<string> Recipes() => new(Catalogue().Keys);

    private static Dictionary<string, SpriteArt> Catalogue()
    {
        var d = new Dictionary<string, SpriteArt>
        {
            ["Panel"] = ArtKit.Panel(300, 200, 36),
            ["PanelTall"] = ArtKit.Panel(900, 1400, 60),
            ["Button"] = ArtKit.Button(260, 100, Palette.Green),
            ["Pill"] = ArtKit.Pill(240, 64, Palette.Violet, Palette.Gold),
            ["Coin"] = ArtKit.Coin(),
            ["CoinStar"] = ArtKit.Coin(64, true),
            ["CashNote"] = ArtKit.CashNote(),
            ["Ticket"] = ArtKit.Ticket(),
            ["GiftBox"] = ArtKit.GiftBox(),
            ["Gem"] = ArtKit.Gem(),
            ["Star"] = ArtKit.Star(128, Palette.Gold),
            ["Glow"] = ArtKit.Glow(160, Palette.Yellow),
            ["Rays"] = ArtKit.Rays(200, Palette.Yellow),
            ["CardBack"] = ArtKit.CardBack(),
            ["CardFace"] = ArtKit.CardFace("10", CardSuit.Hearts),
            ["Cherry"] = ArtKit.Cherry(),
            ["Orange"] = ArtKit.Orange(),
            ["Watermelon"] = ArtKit.Watermelon(),
            ["LuckySeven"] = ArtKit.LuckySeven(),
            ["Phone"] = ArtKit.Phone(),
            ["Energy"] = ArtKit.Energy(),
            ["Gear"] = ArtKit.Gear(),
            ["Play"] = ArtKit.Play(),
            ["Calendar"] = ArtKit.Calendar(),
            ["Segment"] = ArtKit.WheelSegment(100, -30, 60, Palette.Purple),
            ["Wheel"] = ArtKit.Wheel(150, Palette.Cycle),
            ["Brick"] = ArtKit.Brick(120, Palette.Blue),
            ["Piece"] = ArtKit.Piece(128, Palette.Red),
            ["Circle"] = ArtKit.Circle(80, Palette.Cyan),
            ["RedDot"] = ArtKit.RedDot(),
        };
        // Looping over the enum means a new card suit gets its own case automatically.
        foreach (CardSuit suit in Enum.GetValues<CardSuit>()) d["Suit" + suit] = ArtKit.Suit(suit);
        for (int i = 1; i <= 6; i++) d["Dice" + i] = ArtKit.DiceFace(i);
        return d;
    }

    // Anything past the canvas edge is cut off when the sprite is rasterised.
    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_shape_stays_inside_its_canvas(string name)
    {
        var art = Catalogue()[name];
        Assert.True(art.Width > 0 && art.Height > 0);
        Assert.NotEmpty(art.Shapes);
        // Tolerance in art units: an edge at -0.5 passes and one at -1 fails.
        const float slack = 0.75f;
        foreach (var shape in art.Shapes)
        {
            var (min, max) = Extent(shape);
            Assert.True(min.X >= -slack && min.Y >= -slack && max.X <= art.Width + slack && max.Y <= art.Height + slack,
                $"{name}: {shape.GetType().Name} spans {min}..{max} on a {art.Width}x{art.Height} canvas");
        }
    }

    [Fact]
    public void Dice_faces_show_their_value_in_pips_and_clamp_out_of_range_values()
    {
        // Counts ellipses as pips, so this holds only while a dice face uses ellipses for nothing
        // else.
        int Pips(SpriteArt a) => a.Shapes.OfType<EllipseShape>().Count();
        for (int v = 1; v <= 6; v++) Assert.Equal(v, Pips(ArtKit.DiceFace(v)));
        // Values below the range show one pip and values above it show six.
        Assert.Equal(1, Pips(ArtKit.DiceFace(0)));
        Assert.Equal(6, Pips(ArtKit.DiceFace(9)));
    }

    /// <summary>
    /// Returns the smallest and largest corner in canvas units. Outlines are not added to the
    /// shape's own geometry.
    /// </summary>
    private static (Vector2, Vector2) Extent(Shape shape)
    {
        switch (shape)
        {
            case RoundRectShape r: return (new(r.X, r.Y), new(r.X + r.W, r.Y + r.H));
            case EllipseShape e: return (new(e.CenterX - e.RadiusX, e.CenterY - e.RadiusY), new(e.CenterX + e.RadiusX, e.CenterY + e.RadiusY));
            // Half the line's width is added on all sides. A line from (10, 20) to (30, 20) with
            // width 4 spans (8, 18) to (32, 22).
            case LineShape l: return (Vector2.Min(l.From, l.To) - new Vector2(l.Width / 2), Vector2.Max(l.From, l.To) + new Vector2(l.Width / 2));
            case PolygonShape p: return (p.Points.Aggregate(Vector2.Min), p.Points.Aggregate(Vector2.Max));
            case ArcShape a:
                var pts = new List<Vector2>();
                // Samples 65 angles along the sweep on both radii, because an arc's extremes can
                // lie between its ends. For a full circle the step is 5.6 degrees, so at radius
                // 100 the box is at most about 0.12 units short, well within the slack.
                for (int i = 0; i <= 64; i++)
                {
                    float t = (a.StartDeg + a.SweepDeg * i / 64f) * MathF.PI / 180f;
                    var dir = new Vector2(MathF.Cos(t), MathF.Sin(t));
                    pts.Add(new Vector2(a.CenterX, a.CenterY) + dir * a.OuterRadius);
                    pts.Add(new Vector2(a.CenterX, a.CenterY) + dir * a.InnerRadius);
                }
                return (pts.Aggregate(Vector2.Min), pts.Aggregate(Vector2.Max));
            // Text counts only as its centre point, since its real size depends on the font.
            case TextShape t: return (new(t.CenterX, t.CenterY), new(t.CenterX, t.CenterY));
            default: return (Vector2.Zero, Vector2.Zero);
        }
    }
}
