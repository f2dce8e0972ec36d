using System.Collections;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>The dice board game panel.</summary>
public partial class VN_GamePanel_Dice : VN_UIBase
{
    public override IEnumerator OnEnter() { yield break; }
    public override void OnPause() { }
    public override void OnResume() { }
    public override IEnumerator OnExit() { yield break; }
    public void UpdateDiceLifeAndGiftStepText() { }
}
