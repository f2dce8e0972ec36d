using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Builds panels in code: child objects with their rects, images, outlined texts, buttons, the dimmed backdrop and
/// the centred card of a pop-up. Positions are engine units (y up) measured from the anchor; the pivot is the centre.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Text colour of titles and labels on the light cards.</summary>
    public static readonly Color InkText = Palette.Ink;

    // ---- objects and rects ----

    /// <summary>A child of the given size, its centre at pos from the anchor point (the parent's centre by default).</summary>
    public static GameObject Child(RectTransform parent, string name, Vector2 size, Vector2 pos = default, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent);
        Place(go.transform, size, pos, anchor);
        return go;
    }

    /// <summary>A child that fills its parent, less the insets.</summary>
    public static GameObject Stretched(RectTransform? parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var go = new GameObject(name, parent);
        go.transform.Stretch(left, bottom, right, top);
        return go;
    }

    public static void Place(RectTransform t, Vector2 size, Vector2 pos = default, Vector2? anchor = null)
    {
        var a = anchor ?? Center;
        t.anchorMin = a;
        t.anchorMax = a;
        t.pivot = Center;
        t.sizeDelta = size;
        t.anchoredPosition = pos;
    }

    /// <summary>A full-width strip of the given height along the parent's top edge.</summary>
    public static GameObject TopStrip(RectTransform parent, string name, float height) => Strip(parent, name, height, 1f);

    /// <summary>A full-width strip of the given height along the parent's bottom edge.</summary>
    public static GameObject BottomStrip(RectTransform parent, string name, float height) => Strip(parent, name, height, 0f);

    private static GameObject Strip(RectTransform parent, string name, float height, float y)
    {
        var go = new GameObject(name, parent);
        var t = go.transform;
        t.anchorMin = new Vector2(0, y);
        t.anchorMax = new Vector2(1, y);
        t.pivot = new Vector2(0.5f, y);
        t.sizeDelta = new Vector2(0, height);
        t.anchoredPosition = Vector2.Zero;
        return go;
    }

    // ---- graphics ----

    /// <summary>An image on an existing object; without a sprite it draws a plain rect of the colour.</summary>
    public static Image AddImage(GameObject go, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    public static Image Image(RectTransform parent, string name, Sprite? sprite, Vector2 size, Vector2 pos = default, Vector2? anchor = null) =>
        AddImage(Child(parent, name, size, pos, anchor), sprite);

    public static Image ColorImage(RectTransform parent, string name, Color color, Vector2 size, Vector2 pos = default, Vector2? anchor = null) =>
        AddImage(Child(parent, name, size, pos, anchor), null, color);

    /// <summary>Bold text with a dark rim by default; pass outlineWidth 0 for none.</summary>
    public static Text AddText(GameObject go, string text, float fontSize = 40f, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? outline = null, float outlineWidth = 3f)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.white;
        t.alignment = alignment;
        t.outlineColor = outline ?? new Color(0.16f, 0.06f, 0.3f, 0.85f);
        t.outlineWidth = outlineWidth;
        return t;
    }

    public static Text Label(RectTransform parent, string name, string text, float fontSize, Vector2 size, Vector2 pos = default,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Color? outline = null, float outlineWidth = 3f, Vector2? anchor = null) =>
        AddText(Child(parent, name, size, pos, anchor), text, fontSize, color, alignment, outline, outlineWidth);

    /// <summary>
    /// A button whose own image catches the pointer, with its label on a child "Text" (none when label is empty).
    /// Without a sprite it gets the glossy green button of the art kit.
    /// </summary>
    public static Button Button(RectTransform parent, string name, Sprite? sprite, string label, Vector2 size, Vector2 pos = default,
        Action? onClick = null, float labelSize = 0f, Vector2? anchor = null)
    {
        var go = Child(parent, name, size, pos, anchor);
        AddImage(go, sprite ?? ButtonSprite(Palette.Green, size.X, size.Y), raycast: true);
        var button = go.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        if (label.Length > 0)
        {
            var text = AddText(Stretched(go.transform, "Text", size.X * 0.08f, size.Y * 0.12f, size.X * 0.08f, size.Y * 0.12f),
                label, labelSize > 0 ? labelSize : size.Y * 0.42f);
            text.raycastTarget = false;
        }
        return button;
    }

    /// <summary>The round red close control of pop-ups, a white cross on it.</summary>
    public static Button CloseButton(RectTransform parent, Action? onClick, Vector2 pos = default, Vector2? anchor = null, float size = 96f, string name = "btn_Close") =>
        Button(parent, name, CloseSprite(), "", new Vector2(size, size), pos, onClick, 0f, anchor);

    // ---- panel pieces ----

    /// <summary>
    /// The root of a panel: fills the parent and carries the panel's canvas group. Hidden (alpha 0, no raycasts,
    /// not interactable) until the panel's opening shows it.
    /// </summary>
    public static GameObject PanelRoot(RectTransform? parent, string name, bool hidden = true)
    {
        var go = Stretched(parent, name);
        var group = go.AddComponent<CanvasGroup>();
        if (hidden)
        {
            group.alpha = 0f;
            group.blocksRaycasts = false;
            group.interactable = false;
        }
        return go;
    }

    /// <summary>A full-screen dim that also swallows presses meant for what lies below.</summary>
    public static GameObject Backdrop(RectTransform parent, string name = "Mask", float alpha = 0.7f)
    {
        var go = Stretched(parent, name);
        AddImage(go, null, new Color(0.05f, 0.02f, 0.12f, alpha), raycast: true);
        return go;
    }

    /// <summary>A rounded card centred at pos; it catches the pointer so presses on it do not fall through.</summary>
    public static GameObject Card(RectTransform parent, string name, Vector2 size, Vector2 pos = default, Sprite? sprite = null)
    {
        var go = Child(parent, name, size, pos);
        AddImage(go, sprite ?? PanelSprite(size.X, size.Y), raycast: true);
        return go;
    }

    /// <summary>
    /// The usual pop-up: root with its canvas group, child 0 the backdrop, child 1 the card (the body that the standard
    /// pop-up animation scales). Build the card's contents on body.
    /// </summary>
    public static GameObject PopupShell(RectTransform? parent, string name, Vector2 cardSize, out RectTransform body, Vector2 cardPos = default)
    {
        var root = PanelRoot(parent, name);
        Backdrop(root.transform);
        body = Card(root.transform, "Body", cardSize, cardPos).transform;
        return root;
    }

    /// <summary>A title across the top of a card.</summary>
    public static Text Title(RectTransform card, string text, float fontSize = 64f)
    {
        var w = card.sizeDelta.X;
        return Label(card, "text_Title", text, fontSize, new Vector2(w * 0.8f, fontSize * 1.6f), new Vector2(0, -fontSize * 1.3f),
            Palette.GoldLight, TextAnchor.MiddleCenter, Palette.OrangeDark, 5f, Top);
    }

    // ---- shared sprites ----

    private static readonly NamedSpriteCache SpriteCache = new();

    /// <summary>One sprite per key for the whole run, so every panel shares its textures.</summary>
    public static Sprite CachedSprite(string key, Func<SpriteArt> make) => SpriteCache.Get(key, make);

    public static Sprite PanelSprite(float w, float h) =>
        CachedSprite($"ui_panel_{w:0}x{h:0}", () => ArtKit.Panel(w, h, Math.Min(w, h) * 0.08f));

    public static Sprite ButtonSprite(Color colour, float w, float h) =>
        CachedSprite($"ui_button_{colour}_{w:0}x{h:0}", () => ArtKit.Button(w, h, colour));

    public static Sprite BackgroundSprite(Color top, Color bottom) =>
        CachedSprite($"ui_bg_{top}_{bottom}", () => ArtKit.Background(Screen.Width, 1920f, top, bottom));

    public static Sprite CloseSprite() => CachedSprite("ui_close", () =>
    {
        const float s = 96f;
        var ink = Color.white;
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(s / 2, s / 2 + 3, s / 2 - 2, s / 2 - 2, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new EllipseShape(s / 2, s / 2, s / 2 - 4, s / 2 - 4, Fill.Vertical(Palette.Lighten(Palette.Red, 0.25f), Palette.RedDark), new Stroke(Color.white, 5f)),
            new LineShape(new Vector2(s * 0.33f, s * 0.33f), new Vector2(s * 0.67f, s * 0.67f), 10f, ink),
            new LineShape(new Vector2(s * 0.67f, s * 0.33f), new Vector2(s * 0.33f, s * 0.67f), 10f, ink),
        });
    });
}
