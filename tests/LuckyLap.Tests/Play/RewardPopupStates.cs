using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>What a per-frame watcher keeps for each reward pop-up of the running game; a new start begins afresh.</summary>
public sealed class RewardPopupStates<T> where T : new()
{
    private readonly Dictionary<VN_UIBase, T> _seen = new();
    private VN_UIManager? _ui;

    /// <summary>Each created reward pop-up of that game with its state and whether it is on the stack now.</summary>
    public IEnumerable<(VN_UIBase panel, T seen, bool onStack)> Of(VN_UIManager ui)
    {
        if (!ReferenceEquals(ui, _ui))
        {
            _seen.Clear();
            _ui = ui;
        }
        foreach (var panel in ui.loadedDic.Values)
        {
            if (panel is not VN_RewardPopBase) continue;
            if (!_seen.TryGetValue(panel, out var seen)) _seen[panel] = seen = new T();
            yield return (panel, seen, ui.popPanelStack.Contains(panel));
        }
    }
}
