using System.Numerics;
using Raylib_cs;

namespace LuckyLap.Desktop.Rendering;

/// <summary>Textured quads and triangles with arbitrary corners through rlgl's batch (no per-call allocation).</summary>
public static class QuadBatch
{
    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;

    /// <summary>Texture 0 means "plain colour": rlgl would otherwise keep the previous draw's texture.</summary>
    private static uint Resolve(uint id) => id != 0 ? id : Rlgl.GetTextureIdDefault();

    /// <summary>Quads and triangles sent since the count was last taken (for the run's statistics).</summary>
    public static long Quads { get; private set; }
    public static long Triangles { get; private set; }

    /// <summary>Corners in window pixels: top-left, bottom-left, bottom-right, top-right; uv likewise.</summary>
    public static void Quad(uint textureId, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        Vector2 uvTl, Vector2 uvBr, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Quads++;
        Rlgl.SetTexture(Resolve(textureId));
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uvTl.X, uvTl.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uvTl.X, uvBr.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uvBr.X, uvBr.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uvBr.X, uvTl.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void BeginTriangles(uint textureId, int vertexCount, Color c)
    {
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Triangles += vertexCount / 3;
        Rlgl.SetTexture(Resolve(textureId));
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    public static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static void EndTriangles()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static Color ToRaylib(LuckyLap.Engine.Color c, float alpha)
    {
        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return new Color(B(c.r), B(c.g), B(c.b), B(c.a * alpha));
    }
}
