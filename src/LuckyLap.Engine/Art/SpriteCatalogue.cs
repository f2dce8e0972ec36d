namespace LuckyLap.Engine.Art;

/// <summary>
/// Lets a renderer learn of every sprite as it is made, so it can draw the art ahead of the frame that shows it.
/// </summary>
public static class SpriteCatalogue
{
    /// <summary>Called with each new sprite, on the thread that made it; null when nobody listens (tests).</summary>
    public static Action<Sprite>? Made { get; set; }
}
