using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    /// <summary>Makes a new board from the brick settings, stores it and keeps it.</summary>
    public void Random_BrickRewards()
    {
        var m = VN_Manager.Instance;
        brickRewards = VN_DiceBoardRules.Generate(brickConfigs, m.Get_Save_PackB(), m.Get_Save_Cash());
        VN_Save.SetDiceRewardEveryBrick(brickRewards);
    }

    /// <summary>Bricks ahead of the piece show their prize; the one under it and those behind look visited.</summary>
    public void RefreshBricks()
    {
        var c = PiecePosition;
        for (var p = 1; p < VN_DiceBoardRules.BrickCount; p++)
        {
            var img = img_Bricks[p];
            if (img == null) continue;
            var v = brickRewards[p];
            img.sprite = p > c ? (v >= 0 && v < brickSprites.Count ? brickSprites[v] : null) : oldBrickSprite;
        }
    }

    /// <summary>Every brick but the start shows the cash icon (a lap while the buff runs).</summary>
    public void ShowAllBricksCash()
    {
        for (var p = 1; p < VN_DiceBoardRules.BrickCount; p++)
            if (img_Bricks[p] != null) img_Bricks[p].sprite = cashBrickSprite;
    }
}
