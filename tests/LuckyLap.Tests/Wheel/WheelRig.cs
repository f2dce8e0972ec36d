using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Popups;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Wheel;

/// <summary>
/// The pop-up rig with a wheel of twelve plain gold rows (unless given others) and helpers to fix the next
/// segment, spin and let the pay-out run.
/// </summary>
public sealed class WheelRig : IDisposable
{
    public PopRig Pop { get; }
    public TestGame Game => Pop.Game;
    public VN_Manager M => Pop.M;

    public WheelRig(bool fill = true, List<VN_Wheel_Config>? rows = null)
    {
        Pop = new PopRig(fill);
        M.config!.VN_Wheel_Configs = rows ?? Rows();
    }

    /// <summary>Twelve rows; row i pays (gold, 100 * (i + 1)) unless kinds gives its kind.</summary>
    public static List<VN_Wheel_Config> Rows(params (int index, VN_WheelRewardType kind, int amount)[] kinds)
    {
        var rows = Enumerable.Range(0, 12)
            .Select(i => new VN_Wheel_Config { rewardType = VN_WheelRewardType.Gold, rewardNum = 100 * (i + 1), weight = 10, maxCanGetValue = 9998 })
            .ToList();
        foreach (var (i, kind, amount) in kinds)
        {
            rows[i].rewardType = kind;
            rows[i].rewardNum = amount;
        }
        return rows;
    }

    /// <summary>The next spin gets segment i outright (the draw's play-count rule).</summary>
    public void ForceNext(int i)
    {
        var next = VN_Save.GetWheelTotalPlayTimes() + 1;
        foreach (var r in M.config!.VN_Wheel_Configs) r.rewardThisWhereIndex = 0;
        M.config.VN_Wheel_Configs[i].rewardThisWhereIndex = next;
    }

    public VN_PopPanel_Wheel Open() => Pop.Open<VN_PopPanel_Wheel>(VN_PopPanelType.WheelPanel);

    public bool IsShown(VN_PopPanelType id) => Pop.IsShown(id);

    /// <summary>Presses spin and steps until the pay-out has run and the queue is idle.</summary>
    public void Spin(VN_PopPanel_Wheel w, int? force = null)
    {
        if (force is int i) ForceNext(i);
        Pop.Press(w.btn_Speedup);
        Assert.True(Game.RunUntil(() => !w.IsRotating, 10f), "the spin did not end");
        Game.SettleQueue();
    }

    /// <summary>Gives up the double pop-up's prize (after its late close button) so the wheel is on top again.</summary>
    public void DismissDouble()
    {
        Pop.WaitLateButtons();
        var d = (LuckyLap.Game.Popups.VN_PopPanel_Double)Game.Ui.loadedDic[(int)VN_PopPanelType.DoublePanel];
        Pop.Press(d.btn_Close);
        Game.SettleQueue();
    }

    public void Dispose() => Pop.Dispose();
}
