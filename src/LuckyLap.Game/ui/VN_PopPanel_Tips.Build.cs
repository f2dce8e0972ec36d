using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

public sealed partial class VN_PopPanel_Tips
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Tips";

    public const float PillHeight = 124f;
    public const float MinPillWidth = 440f;
    public const float MaxPillWidth = 1000f;
    private const float PadX = 64f;
    // Pill widths come in steps, so a handful of drawn pills serve every message.
    private const float WidthStep = 80f;
    // Below the middle of the screen, clear of the ad's waiting notice.
    private static readonly Vector2 PillPos = new(0, -300);

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        // No dim and no card: the game stays visible around the pill, but a clear sheet over the whole screen takes
        // the touches while the toast shows, so nothing below opens in that second.
        var root = UiFactory.PanelRoot(parent, "VN_PopPanel_Tips");
        UiFactory.AddImage(UiFactory.Stretched(root.transform, "img_Block"), null, Color.clear, raycast: true);
        var pill = UiFactory.Child(root.transform, "img_Bg", new Vector2(MinPillWidth, PillHeight), PillPos);
        UiFactory.AddImage(pill, PillSprite(MinPillWidth), raycast: true);
        var text = UiFactory.Label(pill.transform, "text_content", "", 46f,
            new Vector2(MaxPillWidth - PadX * 2, PillHeight - 24), new Vector2(0, 2), Color.white,
            outline: Color.Hex(0x12081F), outlineWidth: 4f);
        var panel = root.AddComponent<VN_PopPanel_Tips>();
        panel.text_content = text;
        panel.trans_Pill = pill.transform;
        return root;
    }

    /// <summary>Sizes the pill to the text, in steps, within the screen; longer texts shrink to fit.</summary>
    private void FitPill()
    {
        if (trans_Pill == null || text_content == null) return;
        float w = PillWidthFor(text_content.preferredWidth);
        trans_Pill.sizeDelta = new Vector2(w, PillHeight);
        text_content.transform.sizeDelta = new Vector2(w - PadX * 2, PillHeight - 24);
        var img = trans_Pill.gameObject.GetComponent<Image>();
        if (img != null) img.sprite = PillSprite(w);
    }

    public static float PillWidthFor(float textWidth)
    {
        float w = MathF.Ceiling((textWidth + PadX * 2) / WidthStep) * WidthStep;
        return Math.Clamp(w, MinPillWidth, MaxPillWidth);
    }

    private static Sprite PillSprite(float w) => UiFactory.CachedSprite($"tips_pill_{w:0}", () => PillArt(w, PillHeight));

    /// <summary>A dark glassy pill with a soft shadow, a thin light rim and a sheen on top.</summary>
    private static SpriteArt PillArt(float w, float h)
    {
        const float pad = 10f;
        float r = h / 2;
        var s = new List<Shape>();
        for (int i = 3; i >= 1; i--)
            s.Add(new RoundRectShape(pad - i * 2, pad + 4 - i, w + i * 4, h + i * 2, r + i * 2, Fill.Solid(Palette.Shadow.WithAlpha(0.12f))));
        s.Add(new RoundRectShape(pad, pad, w, h, r, Fill.Vertical(Color.Hex(0x3A2A5C).WithAlpha(0.94f), Color.Hex(0x15102A).WithAlpha(0.94f)),
            new Stroke(Color.white.WithAlpha(0.55f), 3f)));
        s.Add(new RoundRectShape(pad + r * 0.5f, pad + 8, w - r, h * 0.32f, h * 0.16f,
            Fill.Vertical(Color.white.WithAlpha(0.22f), Color.white.WithAlpha(0f))));
        return new SpriteArt(w + pad * 2, h + pad * 2, s);
    }
}
