using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>Template pieces the reward pop-ups have in common: the shell, lit prize spot, ribbon title, big amount, ad buttons.</summary>
internal static class VN_PopBuild
{
    /// <summary>Root with its canvas group, child 0 the dim backdrop, child 1 an empty body of the card's size.</summary>
    public static GameObject Shell(RectTransform? parent, string name, Vector2 bodySize, out RectTransform body)
    {
        var root = UiFactory.PanelRoot(parent, name);
        UiFactory.Backdrop(root.transform, "Mask", 0.78f);
        body = UiFactory.Child(root.transform, "Body", bodySize).transform;
        return root;
    }

    public static RectTransform Card(RectTransform parent, string name, Vector2 size, Vector2 pos, Color top, Color bottom, Color rim)
    {
        var go = UiFactory.Child(parent, name, size, pos);
        // Every colour is in the key: cards alike in name, size and top must not share one drawing.
        UiFactory.AddImage(go, VN_PopArt.Card($"{name}_{size.X:0}x{size.Y:0}_{top}_{bottom}_{rim}", size.X, size.Y, top, bottom, rim), raycast: true);
        return go.transform;
    }

    public static RectTransform Light(RectTransform parent, string name, Sprite sprite, float size, Vector2 pos)
    {
        var img = UiFactory.Image(parent, name, sprite, new Vector2(size, size), pos);
        img.raycastTarget = false;
        return img.transform;
    }

    public static GameObject Ribbon(RectTransform parent, string name, string text, Vector2 pos, Color colour, float width = 760)
    {
        var img = UiFactory.Image(parent, name, VN_PopArt.Ribbon(colour), new Vector2(width, width * 150f / 760f), pos);
        UiFactory.Label(img.transform, "Text", text, 62, new Vector2(width * 0.72f, 100), new Vector2(0, 10), Color.white,
            outline: Palette.Darken(colour, 0.5f), outlineWidth: 6f);
        return img.gameObject;
    }

    /// <summary>The big prize amount: bright, heavily outlined.</summary>
    public static Text Amount(RectTransform parent, string name, Vector2 pos, Color colour, Color rim, float size = 120f) =>
        UiFactory.Label(parent, name, "0", size, new Vector2(760, size * 1.3f), pos, colour, outline: rim, outlineWidth: 9f);

    /// <summary>A glossy button; with an ad mark child at its left when adMark is set.</summary>
    public static Button Button(RectTransform parent, string name, string label, Vector2 size, Vector2 pos, Color colour,
        out GameObject? adMark, bool withAdMark, out Text caption)
    {
        var b = UiFactory.Button(parent, name, UiFactory.ButtonSprite(colour, size.X, size.Y), "", size, pos);
        caption = UiFactory.Label(b.transform, "text_Caption", label, size.Y * 0.46f, new Vector2(size.X * 0.8f, size.Y * 0.8f),
            new Vector2(0, 4), Color.white, outline: Palette.Darken(colour, 0.55f), outlineWidth: 5f);
        caption.raycastTarget = false;
        adMark = null;
        if (withAdMark)
        {
            var mark = UiFactory.Image(b.transform, "go_AdIcon", VN_PopArt.AdMark(), new Vector2(size.Y * 0.86f, size.Y * 0.6f),
                new Vector2(size.Y * 0.62f, 4), UiFactory.Left);
            mark.raycastTarget = false;
            adMark = mark.gameObject;
        }
        return b;
    }

    /// <summary>A plain text that gives up ("No, thanks"): a clear image catches the press, the text is its child.</summary>
    public static Button TextButton(RectTransform parent, string name, string text, Vector2 pos, out Text label)
    {
        var go = UiFactory.Child(parent, name, new Vector2(440, 90), pos);
        UiFactory.AddImage(go, null, Color.clear, raycast: true);
        label = UiFactory.Label(go.transform, "Text", text, 46, new Vector2(440, 90), Vector2.Zero,
            Palette.InkSoft, outlineWidth: 0f);
        label.raycastTarget = false;
        return go.AddComponent<Button>();
    }

    /// <summary>Sparkles scattered round a prize.</summary>
    public static void Sparkles(RectTransform parent, float radius, int count = 6)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count + 0.4f;
            float s = 40 + (i % 3) * 14;
            var img = UiFactory.Image(parent, "Star" + i, VN_PopArt.Star(), new Vector2(s, s),
                new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.8f));
            img.raycastTarget = false;
        }
    }
}
