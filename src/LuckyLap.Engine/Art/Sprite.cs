namespace LuckyLap.Engine.Art;

/// <summary>A named image drawn in code. The renderer caches its texture in RendererCache.</summary>
public sealed class Sprite
{
    public string name { get; }
    public SpriteArt Art { get; }
    public float Width => Art.Width;
    public float Height => Art.Height;
    /// <summary>Owned by the renderer: the rasterised texture, built once.</summary>
    public object? RendererCache { get; set; }

    public Sprite(string name, SpriteArt art)
    {
        this.name = name;
        Art = art;
        SpriteCatalogue.Made?.Invoke(this);
    }

    public override string ToString() => name;
}
