using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Ui;

/// <summary>
/// The flying icons of the shop atlas, one per VN_FlyTarget name ("VN_Sprite_Shop_" + name; cash as "CashA" and
/// "CashB"), drawn with the art kit. They are added to the shop atlas wherever it lacks them.
/// </summary>
public static class VN_FlyTargetArt
{
    public const string ShopAtlasPath = "VN_SpriteAltas/VN_PopPanel_Shop";
    public const string Prefix = "VN_Sprite_Shop_";

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>Registers the shop atlas with the icons when no one has registered one.</summary>
    public static void RegisterShopAtlas()
    {
        if (Resources.Has(ShopAtlasPath)) return;
        Resources.Register(ShopAtlasPath, () => AddMissingTo(Popups.VN_PopPanel_ShopArt.AddMissingTo(new SpriteAtlas("VN_PopPanel_Shop"))));
    }

    public static SpriteAtlas AddMissingTo(SpriteAtlas atlas)
    {
        foreach (var name in SpriteNames())
            if (atlas.GetSprite(name) == null) atlas.Add(Icon(name));
        return atlas;
    }

    public static IEnumerable<string> SpriteNames()
    {
        foreach (var t in Enum.GetValues<VN_FlyTarget>())
        {
            if (t == VN_FlyTarget.Cash)
            {
                yield return Prefix + "CashA";
                yield return Prefix + "CashB";
            }
            else yield return Prefix + t;
        }
    }

    public static Sprite Icon(string spriteName)
    {
        if (Made.TryGetValue(spriteName, out var s)) return s;
        s = new Sprite(spriteName, Art(spriteName[Prefix.Length..]));
        Made[spriteName] = s;
        return s;
    }

    private static SpriteArt Art(string tail) => tail switch
    {
        "OneGold" => ArtKit.Coin(112),
        "CashA" => ArtKit.CashNote(150, 90),
        "CashB" => ArtKit.CashNote(150, 90),
        "Amazon" => ArtKit.GiftBox(112),
        "ScratchTicket" or "Scratch" => ArtKit.Ticket(150, 90),
        "WheelTicket" => ArtKit.Ticket(150, 90),
        "SlotsSpecialToken" or "Diamond" => ArtKit.Gem(112),
        "Slots" or "SSS" => ArtKit.LuckySeven(112),
        "Orange" => ArtKit.Orange(112),
        "Cherry" => ArtKit.Cherry(112),
        "Watermalen" => ArtKit.Watermelon(112),
        "iPhone" => ArtKit.Phone(112),
        _ => ArtKit.Star(112, Palette.Yellow),
    };
}
