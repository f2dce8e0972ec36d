using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Art;

public class PopCardArtTests
{
    // Pop-ups whose cards have the same name, size and top colour but differ below and at the rim.
    [Theory]
    [InlineData(VN_PopPanel_ExtraReward.TemplatePath, VN_PopPanel_DiceReward.TemplatePath, 0xFFE3B0u)]
    [InlineData(VN_PopPanel_DiceReward.TemplatePath, VN_PopPanel_ExtraReward.TemplatePath, 0xFFE0ECu)]
    public void A_card_keeps_its_own_colours_whichever_pop_up_was_built_first(string builtFirst, string builtSecond, uint bottom)
    {
        using var g = new TestGame();
        var first = Resources.Instantiate(builtFirst, null)!;
        var second = Resources.Instantiate(builtSecond, null)!;

        var firstCard = CardOf(first);
        var secondCard = CardOf(second);
        Assert.NotSame(firstCard, secondCard);
        Assert.Equal(Color.Hex(bottom), BodyFill(secondCard.Art).To);
    }

    private static Sprite CardOf(GameObject panel) =>
        panel.transform.Find("Body/Card")!.gameObject.GetComponent<Image>()!.sprite!;

    // The card's face: the rounded rect that has a rim.
    private static Fill BodyFill(SpriteArt art) => art.Shapes.OfType<RoundRectShape>().First(r => r.Outline != null).Fill;
}
