using System.Numerics;
using LuckyLap.Engine;

namespace LuckyLap.Game.Games;

// The winner notice for B players: made-up winners (a random id and a weighted prize) scrolling across a bar,
// moved every physics step.
public partial class VN_MenuPanel
{
    public string GetNoticeText()
    {
        var g = Guid.NewGuid().ToString("N");
        return "Congratulations! ID " + g.Substring(1, 2) + "**" + g.Substring(5, 2) + " successfully exchanged " + RandomPrizeText() + "!";
    }

    public string RandomPrizeText()
    {
        // 1 to 100 both included: the weights are percentages and 100 falls through to the first text.
        var r = Rand.Range(1, 101);
        var sum = 0;
        for (var i = 0; i < prizeWeights.Length; i++)
        {
            sum += prizeWeights[i];
            if (sum > r) return prizeTexts[i];
        }
        return prizeTexts[0];
    }

    public void SetNoticeText(string text)
    {
        if (text_Notice == null) return;
        text_Notice.text = text;
        var t = text_Notice.transform;
        _ParentWidth = t.parent?.rect.Width ?? Screen.width;
        _SelfWidth = text_Notice.preferredWidth;
        t.pivot = new Vector2(0, 0.5f);
        // The rect follows the text so the renderer lays it out on one line.
        t.sizeDelta = new Vector2(_SelfWidth, t.sizeDelta.Y);
        _MoveStartPoint = new Vector2(_ParentWidth, 2.4f);
        _MoveEndPoint = -_SelfWidth;
    }

    public void NextNotice()
    {
        if (text_Notice != null) text_Notice.text = GetNoticeText();
    }

    public override void FixedUpdate()
    {
        if (text_Notice == null || !Manager.Get_Save_PackB() || !text_Notice.gameObject.activeInHierarchy) return;
        var t = text_Notice.transform;
        t.localPosition -= Speed;
        if (t.localPosition.X <= _MoveEndPoint)
        {
            NextNotice();
            t.localPosition = new Vector3(_MoveStartPoint.X, _MoveStartPoint.Y, 0);
        }
    }
}
