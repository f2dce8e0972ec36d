using LuckyLap.Engine;

namespace LuckyLap.Game.Games;

/// <summary>Sits on the die so the end event of its roll clip can end the roll on the board.</summary>
public sealed class VN_GamePanel_DiceAnimation : Behaviour
{
    public VN_GamePanel_Dice? dicePanel;

    public override void Awake() => dicePanel = GetComponentInParent<VN_GamePanel_Dice>();

    public void RollEnd()
    {
        dicePanel ??= GetComponentInParent<VN_GamePanel_Dice>();
        dicePanel?.RollEnd();
    }
}
