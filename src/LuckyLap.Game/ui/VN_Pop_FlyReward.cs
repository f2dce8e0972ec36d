using LuckyLap.Engine;

namespace LuckyLap.Game.Ui;

/// <summary>Icons that burst from a point and fly to a menu counter.</summary>
public partial class VN_Pop_FlyReward : Behaviour
{
}
