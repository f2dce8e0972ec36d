/*
 * Builds a list of 41 sample sprites by calling ArtKit's drawing recipes with fixed sizes, colours
 * and labels, and wrapping each result with ArtKit.Sprite under its own name. The list keeps the
 * order of the calls, so moving a line moves its sprite. No state is kept between calls.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>One of every ArtKit recipe, for the art preview sheet.</summary>
public static class ArtCatalog
{
    /// <summary>
    /// Runs the recipes anew and fills a new list on each call, so a caller that needs the same
    /// list twice should hold on to it.
    /// </summary>
    public static IReadOnlyList<Sprite> All()
    {
        var list = new List<Sprite>
        {
            ArtKit.Sprite("Panel", ArtKit.Panel(300, 200, 36)),
            ArtKit.Sprite("Button", ArtKit.Button(260, 100, Palette.Green)),
            ArtKit.Sprite("ButtonGold", ArtKit.Button(260, 100, Palette.Gold)),
            ArtKit.Sprite("Pill", ArtKit.Pill(240, 64, Palette.Violet, Palette.Gold)),
            ArtKit.Sprite("Coin", ArtKit.Coin()),
            ArtKit.Sprite("CoinStar", ArtKit.Coin(128, true)),
            ArtKit.Sprite("CashNote", ArtKit.CashNote()),
            ArtKit.Sprite("Ticket", ArtKit.Ticket()),
            ArtKit.Sprite("GiftBox", ArtKit.GiftBox()),
            ArtKit.Sprite("Gem", ArtKit.Gem()),
            ArtKit.Sprite("GemPink", ArtKit.Gem(128, Palette.Pink)),
            ArtKit.Sprite("Star", ArtKit.Star(128, Palette.Gold)),
            ArtKit.Sprite("Glow", ArtKit.Glow(160, Palette.Yellow)),
            ArtKit.Sprite("Rays", ArtKit.Rays(200, Palette.Yellow.WithAlpha(0.8f))),
        };
        // Faces count from 1, which gives the names Dice1 to Dice6.
        for (int i = 1; i <= 6; i++) list.Add(ArtKit.Sprite("Dice" + i, ArtKit.DiceFace(i)));
        list.Add(ArtKit.Sprite("CardBack", ArtKit.CardBack()));
        // Four faces are enough to show each suit once, and "10" adds the rank label with two
        // characters.
        list.Add(ArtKit.Sprite("CardA", ArtKit.CardFace("A", CardSuit.Spades)));
        list.Add(ArtKit.Sprite("Card10", ArtKit.CardFace("10", CardSuit.Hearts)));
        list.Add(ArtKit.Sprite("CardK", ArtKit.CardFace("K", CardSuit.Clubs)));
        list.Add(ArtKit.Sprite("CardQ", ArtKit.CardFace("Q", CardSuit.Diamonds)));
        list.Add(ArtKit.Sprite("Cherry", ArtKit.Cherry()));
        list.Add(ArtKit.Sprite("Orange", ArtKit.Orange()));
        list.Add(ArtKit.Sprite("Watermelon", ArtKit.Watermelon()));
        list.Add(ArtKit.Sprite("Seven", ArtKit.LuckySeven()));
        list.Add(ArtKit.Sprite("Phone", ArtKit.Phone()));
        list.Add(ArtKit.Sprite("Energy", ArtKit.Energy()));
        list.Add(ArtKit.Sprite("Gear", ArtKit.Gear()));
        list.Add(ArtKit.Sprite("Play", ArtKit.Play()));
        list.Add(ArtKit.Sprite("Calendar", ArtKit.Calendar()));
        list.Add(ArtKit.Sprite("Segment", ArtKit.WheelSegment(100, -30, 60, Palette.Purple)));
        list.Add(ArtKit.Sprite("Wheel", ArtKit.Wheel(150, Palette.Cycle)));
        // The same recipe and size in two colours, as with Button above: the name has to differ,
        // the drawing differs only by its palette entry.
        list.Add(ArtKit.Sprite("Brick", ArtKit.Brick(120, Palette.Blue)));
        list.Add(ArtKit.Sprite("BrickGold", ArtKit.Brick(120, Palette.Gold)));
        list.Add(ArtKit.Sprite("Piece", ArtKit.Piece(128, Palette.Red)));
        list.Add(ArtKit.Sprite("Circle", ArtKit.Circle(80, Palette.Cyan)));
        list.Add(ArtKit.Sprite("RedDot", ArtKit.RedDot()));
        return list;
    }
}
