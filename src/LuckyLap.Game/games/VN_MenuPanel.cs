using System.Collections;
using System.Numerics;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>The main menu: counters, game switch buttons, red points.</summary>
public partial class VN_MenuPanel : VN_UIBase
{
    public override IEnumerator OnEnter() { yield break; }
    public override void OnPause() { }
    public override void OnResume() { }
    public override IEnumerator OnExit() { yield break; }
    public void UpdateCashText() { }
    public void UpdateGoldText() { }
    public void UpdateScratchTicketText() { }
    public void UpdateSpecialTokenText(bool iphone) { }
    public void UpdateSingRP() { }
    public void UpdateWheelRP() { }
    public void FlyToTarget(Vector3 startWorld, VN_FlyTarget target, int count) { }
}
