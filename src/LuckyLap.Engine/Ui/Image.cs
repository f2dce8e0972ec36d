using System.Numerics;
using LuckyLap.Engine.Art;

namespace LuckyLap.Engine.Ui;

public enum ImageFill { Simple, Horizontal, Vertical, Radial }

/// <summary>A sprite drawn to fill the rect, tinted by its colour. No sprite draws a plain coloured rect.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>Texture offset in sprite lengths, wrapping (reel strips scroll by it).</summary>
    public Vector2 uvOffset;
    /// <summary>How many sprite lengths the rect shows (1 = the whole sprite once).</summary>
    public Vector2 uvScale = Vector2.One;
    public bool preserveAspect;
    public ImageFill fillMethod = ImageFill.Simple;
    public float fillAmount = 1f;
    /// <summary>A free float property of the image's material (effects read it).</summary>
    public float materialFloat;
    /// <summary>Optional mask: painted cells of this brush layer hide the image (a scratch-off cover).</summary>
    public BrushLayer? mask;

    public void SetNativeSize()
    {
        if (sprite != null) transform.sizeDelta = new Vector2(sprite.Width, sprite.Height);
    }
}
