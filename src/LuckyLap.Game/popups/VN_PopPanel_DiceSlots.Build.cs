/*
 * Builds the slot machine panel and draws the picture its reels scroll over. The three reel images
 * share one strip sprite from Strip, which holds a column of symbols for each look; uvScale limits
 * a reel to a small window on it, and the runtime half of the class turns the reel by changing
 * uvOffset. Cell draws one symbol from its key. The cell sizes, ReelUvScale and the 0.54 column
 * offset describe the same geometry and have to change together.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_DiceSlots
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceSlots";

    /// <summary>Each reel shows a fifth of the strip's height (one symbol and half of each neighbour) and one look's column.</summary>
    public static readonly Vector2 ReelUvScale = new(0.46f, 0.2f);

    /// <summary>
    /// With two columns the strip is 230 * 2 + 40 = 500 wide, so a column takes 230 / 500 = 0.46 of
    /// it, the x of ReelUvScale. The second column starts at 230 + 40 = 270, which is 0.54 of the
    /// width. Changing a size here breaks both fractions unless they are worked out again.
    /// </summary>
    private const float CellW = 230, CellH = 150, Gap = 40;

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_DiceSlots", new Vector2(920, 1250), out var body);
        var p = new VN_PopPanel_DiceSlots();
        VN_PopBuild.Card(body, "Card", new Vector2(900, 1100), new Vector2(0, -60), Color.Hex(0xFFFFFF), Color.Hex(0xFFE3B0), Palette.PanelBorder);
        VN_PopBuild.Light(body, "Rays", VN_PopArt.Rays(Palette.Yellow), 900, new Vector2(0, 80));
        VN_PopBuild.Ribbon(body, "Title", "LUCKY SLOTS", new Vector2(0, 500), Palette.Purple);
        p.img_Notice = UiFactory.Image(body, "img_Notice", VN_PopArt.BuildDiceSlotsAtlas().GetSprite("VN_Sprite_DiceSlots_NoticeA"),
            new Vector2(720, 123), new Vector2(0, 340));

        // The machine: a red cabinet with three reel windows.
        VN_PopBuild.Card(body, "Cabinet", new Vector2(820, 420), new Vector2(0, 60), Palette.Red, Palette.RedDark, Palette.Gold);
        var strip = Strip();
        var reels = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Reel centres fall at -250, 0 and 250.
            var x = (i - 1) * 250f;
            UiFactory.ColorImage(body, "Window" + i, Palette.Gold, new Vector2(236, 336), new Vector2(x, 60));
            var img = UiFactory.Image(body, i switch { 0 => "img_L", 1 => "img_M", _ => "img_R" }, strip, new Vector2(220, 320), new Vector2(x, 60));
            img.uvScale = ReelUvScale;
            // Starts on the A column; OnEnter sets the offset anew for the active look and the 7
            // symbol.
            img.uvOffset = new Vector2(0.54f, 0.95f);
            reels[i] = img;
            // Shade at the reel's top and bottom edges, as on a curved drum.
            var shadeTop = UiFactory.ColorImage(body, "ShadeTop" + i, Palette.Shadow.WithAlpha(0.22f), new Vector2(220, 40), new Vector2(x, 200));
            // Decoration must not catch clicks. The reel is 320 high around y 60, so it spans -100
            // to 220; the top shade covers 180 to 220 and the bottom one -100 to -60, both flush
            // with its edges.
            shadeTop.raycastTarget = false;
            var shadeBottom = UiFactory.ColorImage(body, "ShadeBottom" + i, Palette.Shadow.WithAlpha(0.22f), new Vector2(220, 40), new Vector2(x, -80));
            shadeBottom.raycastTarget = false;
        }
        (p.img_L, p.img_M, p.img_R) = (reels[0], reels[1], reels[2]);
        // Sits at y 60, the reels' centre, so it crosses the symbol in the middle of each window.
        UiFactory.ColorImage(body, "PayLine", Palette.Yellow.WithAlpha(0.55f), new Vector2(780, 6), new Vector2(0, 60)).raycastTarget = false;

        // Spin button: its label moves right when the ad mark shows.
        p.btn_Spin = UiFactory.Button(body, "btn_Spin", UiFactory.ButtonSprite(Palette.Green, 520, 150), "", new Vector2(520, 150), new Vector2(0, -290));
        var label = UiFactory.Label(p.btn_Spin.transform, "rect_spin", "SPIN", 70, new Vector2(300, 110), Vector2.Zero, Color.white,
            outline: Palette.GreenDark, outlineWidth: 6f);
        // The label and the ad mark lie over the button, so they let clicks through to it.
        label.raycastTarget = false;
        p.rect_spin = label.transform;
        var ad = UiFactory.Image(p.btn_Spin.transform, "go_adicon", VN_PopArt.AdMark(), new Vector2(118, 84), new Vector2(-150, 4));
        ad.raycastTarget = false;
        p.go_adicon = ad.gameObject;

        var noThanks = UiFactory.Label(body, "text_nothanks", "No, thanks", 46, new Vector2(440, 90), new Vector2(0, -440),
            Palette.InkSoft, outlineWidth: 0f);
        // Awake looks for a Button on the text's own object to attach NothanksClick.
        noThanks.gameObject.AddComponent<Button>();
        p.text_nothanks = noThanks;
        // Underline for the text above. It is a separate object, so code that shows or hides the
        // text has to do the same with this.
        p.image_nothanks = UiFactory.ColorImage(body, "image_nothanks", Palette.InkSoft, new Vector2(230, 4), new Vector2(0, -470));
        p.image_nothanks.raycastTarget = false;

        // Attached after the fields are set, since Awake copies the reel images into an array and
        // would otherwise keep nulls.
        root.AddComponent(p);
        return root;
    }

    /// <summary>The reel strip: ten symbols top to bottom in strip order, the B column at x 0 and the A column at 0.54.</summary>
    public static Sprite Strip() => UiFactory.CachedSprite("pop_reel_strip", () =>
    {
        float w = CellW * 2 + Gap, h = CellH * VN_DiceSlotsReel.SymbolCount;
        var s = new List<Shape>();
        for (int col = 0; col < 2; col++)
        {
            bool b = col == 0;
            // Gives 0 for the B column and 500 * 0.54 = 270 for the A column; skinOffsetX selects
            // between them with the same fractions.
            float x0 = b ? 0 : w * 0.54f;
            s.Add(new RoundRectShape(x0, 0, CellW, h, 0, Fill.Vertical(Color.Hex(0xFFFFFF), Color.Hex(0xF1ECFF))));
            // Rows take their keys from the symbolOffsets table of VN_DiceSlotsReel, row k at k *
            // 150 from the top. Reordering that table therefore redraws the strip, and its offsets
            // must still match the rows.
            for (int k = 0; k < VN_DiceSlotsReel.SymbolCount; k++)
                Cell(s, VN_DiceSlotsReel.symbolOffsets[k].key, x0, k * CellH, b);
        }
        return new SpriteArt(w, h, s);
    });

    private static void Cell(List<Shape> s, string key, float x, float y, bool b)
    {
        float cx = x + CellW / 2, cy = y + CellH / 2;
        s.Add(new LineShape(new Vector2(x + 10, y + 1), new Vector2(x + CellW - 10, y + 1), 2, Palette.Silver));
        // Handled before the parsing below, because this key has no four-letter prefix and no
        // amount.
        if (key == "7")
        {
            VN_PopArtCompose.PlaceCentred(s, ArtKit.LuckySeven(), cx, cy, 130);
            return;
        }
        bool cash = key.StartsWith("Cash", StringComparison.Ordinal);
        // Skips a four-character prefix and reads the rest as an integer, so a key written Cash500
        // would give 500. A key that is not "7" and has no number after four characters makes
        // Parse throw.
        int amount = int.Parse(key.AsSpan(4), provider: System.Globalization.CultureInfo.InvariantCulture);
        if (cash)
        {
            VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), cx, cy - 18, 130);
            // Cash goes through the shared money formatter and carries the dollar sign in the B
            // column alone, while gold is written as a plain integer.
            string t = (b ? "$" : "") + VN_Manager.Get_CashShowText(amount);
            s.Add(new TextShape(t, cx, cy + 44, 44, Palette.CashDark, new Stroke(Color.white, 4)));
        }
        else
        {
            VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), cx, cy - 20, 86);
            s.Add(new TextShape(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy + 44, 44,
                Palette.GoldDeep, new Stroke(Color.white, 4)));
        }
    }
}
