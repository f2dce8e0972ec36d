/*
 * Draws the settings pop-up's pictures from vector shapes: the two switch faces, the gear, the row
 * icons and the row background. The sprites are fetched through Cached, which hands a name and a
 * drawing function to one shared NamedSpriteCache, so each picture needs a name of its own.
 * BuildAtlas wraps the two switch faces in an atlas for lookup by name.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>The settings atlas (the two switch faces) and the row icons of the settings card.</summary>
public static class VN_PopPanel_SettingArt
{
    public const string AtlasPath = "VN_SpriteAltas/VN_PopPanel_Setting";
    public const float SwitchW = 200, SwitchH = 96;

    private static readonly NamedSpriteCache Made = new();

    private static Sprite Cached(string name, Func<SpriteArt> make) => Made.Get(name, make);

    /// <summary>
    /// Each call makes a new SpriteAtlas around the cached sprites. The panel looks the faces up by
    /// these exact names, so a rename has to be made in VN_PopPanel_Setting too.
    /// </summary>
    [SpriteAtlasSource(AtlasPath)]
    public static SpriteAtlas BuildAtlas() => new SpriteAtlas("VN_PopPanel_Setting")
        .Add(Cached("VN_Sprite_Setting_SwitchOn", () => Switch(true)))
        .Add(Cached("VN_Sprite_Setting_SwitchOff", () => Switch(false)));

    public static Sprite Gear() => Cached("setting_gear", () => ArtKit.Gear(150));
    public static Sprite MusicIcon() => Cached("setting_music", MusicNote);
    public static Sprite SoundIcon() => Cached("setting_sound", Speaker);
    /// <summary>
    /// The rounded size is part of the cache name (setting_row_720x130), so sizes that round to the
    /// same whole numbers share one name.
    /// </summary>
    public static Sprite Row(float w, float h) => Cached($"setting_row_{w:0}x{h:0}", () =>
        ArtKit.Panel(w, h, h * 0.3f, Color.Hex(0xF4EEFF), Color.Hex(0xE4D9FA), Color.Hex(0xC9B8EE)));

    private static SpriteArt Switch(bool on)
    {
        const float w = SwitchW, h = SwitchH, r = h / 2;
        var face = on ? Palette.Green : Palette.SilverDark;
        // The knob sits one radius in from its end: with w = 200 and r = 48 its centre is at 152
        // for on and 48 for off, and the word goes to the free side, at 68 or 128.
        float knobX = on ? w - r : r;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 4, w, h - 4, r, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(0, 0, w, h - 4, r, Fill.Vertical(Palette.Darken(face, 0.15f), Palette.Lighten(face, 0.15f)),
                new Stroke(Palette.Darken(face, 0.35f), 4)),
            new TextShape(on ? "ON" : "OFF", on ? w * 0.34f : w * 0.64f, h / 2 - 2, 36, Color.white, new Stroke(Palette.Darken(face, 0.45f), 3)),
            new EllipseShape(knobX, h / 2 + 1, r - 8, r - 8, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new EllipseShape(knobX, h / 2 - 2, r - 9, r - 9, Fill.Vertical(Color.white, Color.Hex(0xE8E4F2)), new Stroke(Palette.Darken(face, 0.25f), 3)),
        });
    }

    private static SpriteArt MusicNote()
    {
        // The beam runs from x 40 to 91, the outer edges of the two stems, so moving a stem means
        // moving the beam's corners.
        const float s = 100;
        var ink = Fill.Vertical(Palette.Lighten(Palette.Purple, 0.15f), Palette.PurpleDark);
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(30, 76, 16, 12, ink),
            new EllipseShape(74, 66, 16, 12, ink),
            new RoundRectShape(40, 18, 7, 60, 3, ink),
            new RoundRectShape(84, 10, 7, 58, 3, ink),
            new PolygonShape(new[] { V(40, 18), V(91, 8), V(91, 26), V(40, 36) }, ink),
        });
    }

    private static SpriteArt Speaker()
    {
        // Both sound waves share the centre (58, 50) and are symmetric about the horizontal: -50
        // plus a sweep of 100 ends at 50, and -55 plus 110 at 55.
        const float s = 100;
        var ink = Fill.Vertical(Palette.Lighten(Palette.Blue, 0.15f), Palette.BlueDark);
        return new SpriteArt(s, s, new Shape[]
        {
            new RoundRectShape(10, 36, 22, 28, 4, ink),
            new PolygonShape(new[] { V(30, 36), V(56, 14), V(56, 86), V(30, 64) }, ink),
            new ArcShape(58, 50, 14, 20, -50, 100, ink),
            new ArcShape(58, 50, 28, 34, -55, 110, ink),
        });
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
