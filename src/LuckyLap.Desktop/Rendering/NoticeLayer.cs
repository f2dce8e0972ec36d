using System.Numerics;
using Raylib_cs;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// A strip under the top bar for what the player must know for the whole run (a second copy saves nothing).
/// Drawn above the game, below nothing but the ad overlay's input; the text is encoded once.
/// </summary>
public sealed unsafe class NoticeLayer
{
    private const float Top = 168f;
    private const float Height = 60f;
    private const float TextSize = 30f;
    private readonly Fonts _fonts;
    private string? _text;
    private byte[] _utf8 = [0];

    public NoticeLayer(Fonts fonts) => _fonts = fonts;

    public void Draw(string? text, ViewMapping view)
    {
        if (text == null) return;
        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            _utf8 = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        }
        var s = view.Scale;
        var strip = new Rectangle(view.OffsetX, view.OffsetY + Top * s, 1080f * s, Height * s);
        Raylib.DrawRectangleRec(strip, new Color(120, 20, 30, 225));
        var size = TextSize * s;
        var font = Fonts.ForLarge(size) ? _fonts.Large : _fonts.Small;
        fixed (byte* p = _utf8)
        {
            var dim = Raylib.MeasureTextEx(font, (sbyte*)p, size, 0);
            var pos = new Vector2(strip.X + (strip.Width - dim.X) / 2, strip.Y + (strip.Height - dim.Y) / 2);
            Raylib.DrawTextEx(font, (sbyte*)p, pos, size, 0, Color.White);
        }
    }
}
