/*
 * Builds the notice from a background object and a stretched text child, and finds that text again
 * for callers that want to change it.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ads;

/// <summary>The waiting notice: a dark rounded strip across the middle of the screen with one line of text.</summary>
public static class AdNoticeView
{
    public const float Width = 760f;
    public const float Height = 150f;

    public static GameObject Build(RectTransform parent)
    {
        var root = new GameObject("notice", parent);
        var rt = root.transform;
        // Both anchors sit at the parent's centre, so sizeDelta is the strip's actual size and
        // does not grow with the parent.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Width, Height);
        var bg = root.AddComponent<Image>();
        bg.sprite = ArtKit.Sprite("VN_Sprite_AdNotice", ArtKit.Panel(Width, Height, 40f,
            new Color(0.16f, 0.13f, 0.30f, 0.94f), new Color(0.08f, 0.06f, 0.18f, 0.94f), new Color(1f, 0.82f, 0.25f, 1f)));
        // The strip does not catch the pointer, so presses reach what lies beneath; Text switches
        // its own raycastTarget off in its constructor.
        bg.raycastTarget = false;

        var label = new GameObject("Text", rt);
        label.transform.Stretch(30f, 10f, 30f, 10f);
        var text = label.AddComponent<Text>();
        text.fontSize = 52f;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.text = "Loading.";
        return root;
    }

    /// <summary>The notice's text among its children.</summary>
    public static Text? TextOf(GameObject? notice) => notice?.GetComponentInChildren<Text>(true);
}
