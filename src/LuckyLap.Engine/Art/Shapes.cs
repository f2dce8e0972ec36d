using System.Numerics;

namespace LuckyLap.Engine.Art;

// Art coordinates: origin at the top-left of the sprite, x right, y down, in art units
// (the sprite's Width x Height). The renderer rasterises them once at the size it needs.

public enum FillKind { Solid, Vertical, Horizontal, Radial }

/// <summary>A solid colour or a two-colour gradient (top to bottom, left to right, or centre to edge).</summary>
public readonly record struct Fill(Color From, Color To, FillKind Kind = FillKind.Vertical)
{
    public static Fill Solid(Color c) => new(c, c, FillKind.Solid);
    public static Fill Vertical(Color top, Color bottom) => new(top, bottom, FillKind.Vertical);
    public static Fill Horizontal(Color left, Color right) => new(left, right, FillKind.Horizontal);
    public static Fill Radial(Color centre, Color edge) => new(centre, edge, FillKind.Radial);
    public static implicit operator Fill(Color c) => Solid(c);
}

public readonly record struct Stroke(Color Color, float Width);

public abstract record Shape;

/// <summary>Rounded rectangle; Radius 0 gives a sharp one.</summary>
public sealed record RoundRectShape(float X, float Y, float W, float H, float Radius, Fill Fill, Stroke? Outline = null) : Shape;

public sealed record EllipseShape(float CenterX, float CenterY, float RadiusX, float RadiusY, Fill Fill, Stroke? Outline = null) : Shape;

/// <summary>Closed polygon, points in order (convex or star-shaped about its first point's centroid).</summary>
public sealed record PolygonShape(Vector2[] Points, Fill Fill, Stroke? Outline = null) : Shape;

public sealed record LineShape(Vector2 From, Vector2 To, float Width, Color Color) : Shape;

/// <summary>Annular sector (a wheel segment, a ring when the sweep is 360). Angles in degrees, 0 = right, clockwise in art space.</summary>
public sealed record ArcShape(float CenterX, float CenterY, float InnerRadius, float OuterRadius, float StartDeg, float SweepDeg, Fill Fill) : Shape;

/// <summary>Text baked into the sprite, centred on (CenterX, CenterY).</summary>
public sealed record TextShape(string Text, float CenterX, float CenterY, float Size, Color Color, Stroke? Outline = null) : Shape;
