namespace LuckyLap.Engine.Art;

/// <summary>A procedural drawing: a list of shapes painted in order on a Width x Height canvas.</summary>
public sealed class SpriteArt
{
    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<Shape> Shapes { get; }

    public SpriteArt(float width, float height, IReadOnlyList<Shape> shapes)
    {
        Width = width;
        Height = height;
        Shapes = shapes;
    }
}
