using System.Reflection;
using LuckyLap.Engine;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>The prize mechanism broken on purpose: a busy pop-up's request refused, or a restore over a later prize.</summary>
internal sealed class PrizeSabotage
{
    private static readonly PropertyInfo[] PrizeValues = new[]
    {
        nameof(VN_PrizeRequest.Type), nameof(VN_PrizeRequest.Num), nameof(VN_PrizeRequest.Mutiple), nameof(VN_PrizeRequest.DoubleType),
        nameof(VN_PrizeRequest.DoubleNum), nameof(VN_PrizeRequest.SignNum), nameof(VN_PrizeRequest.SignMutiple),
    }.Select(n => typeof(VN_PrizeRequest).GetProperty(n)!).ToArray();

    private readonly HashSet<int> _restored = new();

    /// <summary>A request held for its busy pop-up is refused after all, as the queue did before requests waited.</summary>
    public static void RefuseWaiting()
    {
        if (VN_UIManager.Instance?.WaitingPrizes is not List<PanelRequest> { Count: > 0 } waiting) return;
        Debug.LogWarning("Show VN_PopPanel-" + (int)waiting[0].panel + " Error : panel has showed.");
        waiting.Clear();
    }

    /// <summary>
    /// Each opening writes its prize back over every request asked after it that has not opened yet, as a restore of
    /// its values into the shared hand-over fields did for the openings that read them.
    /// </summary>
    public void RestoreOverLater()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var panel in ui.popPanelStack)
        {
            if (panel is not VN_RewardPopBase pop || !_restored.Add(pop.Request.Id)) continue;
            foreach (var later in ui.panelRequestQueue.Concat(ui.WaitingPrizes))
                if (later.prize is { } p && p.Id > pop.Request.Id)
                    foreach (var v in PrizeValues) v.SetValue(p, v.GetValue(pop.Request));
        }
    }
}
