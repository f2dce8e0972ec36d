namespace LuckyLap.Game.Core;

/// <summary>How many bricks of one type a new board holds and how likely a roll aims at them.</summary>
public sealed class VN_Dice_BrickConfig
{
    public VN_BrickType brickType;
    /// <summary>Count on a new board: integer draw from min (included) to max (excluded); some types use min alone.</summary>
    public int minRandomNum;
    public int maxRandomNum;
    /// <summary>Weight of aiming a roll at this type when it lies ahead.</summary>
    public int weight;
    /// <summary>Holding limit above which the type is no roll target (read for cash and gift-card bricks).</summary>
    public int maxCanGetValue;
}
