/*
 * Builds the object tree of the rating pop-up in code: a shell, a card with rays, ribbon, texts
 * and stars, and two buttons. Build stores the buttons in a new panel component and attaches that
 * component to the root last, because its Awake hooks click handlers only to buttons that are set
 * by then. Stars adds the decorative row, which takes no clicks.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Rateus
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Rateus";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Rateus", new Vector2(880, 1000), out var body);
        var p = new VN_PopPanel_Rateus();
        VN_PopBuild.Card(body, "Card", new Vector2(860, 900), new Vector2(0, -25), Color.Hex(0xFFFFFF), Color.Hex(0xFFE9F4), Palette.Pink);
        VN_PopBuild.Light(body, "Rays", VN_PopArt.Rays(Palette.GoldLight), 700, new Vector2(0, 170));
        VN_PopBuild.Ribbon(body, "Title", "RATE US", new Vector2(0, 430), Palette.Pink);
        UiFactory.Label(body, "text_Ask", "Enjoying LuckyLap?", 60f, new Vector2(760, 90), new Vector2(0, 300),
            Palette.Ink, outlineWidth: 0f);
        Stars(body, new Vector2(0, 150));
        UiFactory.Label(body, "text_Des", "Give us 5 stars and help\nus make it even better!", 44f, new Vector2(740, 130),
            new Vector2(0, -20), Palette.InkSoft, outlineWidth: 0f);
        p.btn_yes = VN_PopBuild.Button(body, "btn_yes", "RATE NOW", new Vector2(560, 150), new Vector2(0, -220),
            Palette.Green, out _, false, out _);
        p.btn_no = VN_PopBuild.TextButton(body, "btn_no", "Not now", new Vector2(0, -365), out _);
        root.AddComponent(p);
        return root;
    }

    /// <summary>Five gold stars on a gentle arch, the middle one biggest.</summary>
    private static void Stars(RectTransform body, Vector2 centre)
    {
        var star = UiFactory.CachedSprite("rateus_star", () => ArtKit.Star(150, Palette.Gold));
        for (int i = 0; i < 5; i++)
        {
            // d is the distance from the middle star: for i = 0 to 4 it runs 2, 1, 0, 1, 2, giving
            // sizes 114, 132, 150, 132, 114 and y offsets -14, 22, 34, 22, -14, because the drop
            // grows with the square of d.
            int d = Math.Abs(i - 2);
            float size = 150 - d * 18;
            var pos = centre + new Vector2((i - 2) * 138, 34 - d * d * 12);
            var img = UiFactory.Image(body, "img_Star" + i, star, new Vector2(size, size), pos);
            img.raycastTarget = false;
        }
    }
}
