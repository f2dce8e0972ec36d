using System.Runtime.InteropServices;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// A rasterised sprite waiting for upload: straight-alpha RGBA8 pixels in native memory, freed as soon as the
/// texture has them (large blocks go straight back to the system, unlike a managed heap that keeps its peak).
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    public int Width { get; }
    public int Height { get; }
    public byte* Pixels { get; private set; }
    public long Bytes => (long)Width * Height * 4;

    public RasterImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = (byte*)NativeMemory.AllocZeroed((nuint)Bytes);
    }

    public Span<byte> Span => new(Pixels, checked((int)Bytes));

    public void Dispose()
    {
        if (Pixels == null) return;
        NativeMemory.Free(Pixels);
        Pixels = null;
    }
}
