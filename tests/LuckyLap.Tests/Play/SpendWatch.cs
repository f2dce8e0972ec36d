using System.Diagnostics;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>A spend of more than was held: of which value, how much, and how much there was.</summary>
public sealed record SpendProblem(string Value, int Spent, int Held, string Text)
{
    public override string ToString() => Text;
}

/// <summary>
/// Watches the store for spends that take more than the player holds. The store cuts a spend at 0, so the amount is
/// read where it is visible: energy, scratch tickets and wheel tickets count what is spent in their play counters
/// written right after; gold spends are the slot machine's bet and the card game's price.
/// </summary>
public sealed class SpendWatch
{
    // Play counter -> the value whose spend it counts.
    private static readonly Dictionary<string, string> Counted = new(StringComparer.Ordinal)
    {
        ["VN_DiceTotalPlayTimes"] = "VN_DiceLife",
        ["VN_ScratchTotalPlayTimes"] = "VN_ScratchToken",
        ["VN_WheelTotalPlayTimes"] = "VN_WheelTicket",
    };

    private readonly Dictionary<string, int> _heldBeforeLastWrite = new(StringComparer.Ordinal);
    private readonly ProblemList<SpendProblem> _problems = new();

    public List<SpendProblem> TakeProblems() => _problems.Take();

    public void GameStopped() => _heldBeforeLastWrite.Clear();

    public void OnWrite(string key, object? before, object after)
    {
        if (after is not int now) return;
        int was = StoreDefaults.Int(key, before);
        if (Counted.TryGetValue(key, out var spent) && now > was)
        {
            // The spend's own write of the value came just before, in the same call.
            if (_heldBeforeLastWrite.Remove(spent, out var held) && held < now - was)
                _problems.Add(new SpendProblem(spent, now - was, held, $"spent {now - was} of {spent} while {held} was held ({key} {was} -> {now})"));
            return;
        }
        if (Counted.ContainsValue(key)) _heldBeforeLastWrite[key] = was;
        if (key == "VN_Gold" && now < was) CheckGold(was, now);
    }

    private void CheckGold(int was, int now)
    {
        var cost = GoldCost(new StackTrace(2, false));
        if (cost is { } c && was < c)
            _problems.Add(new SpendProblem("VN_Gold", c, was, $"spent {c} gold while {was} was held (VN_Gold {was} -> {now})"));
    }

    // The price of the gold spend on the stack; null for a spend this watch does not know.
    private static int? GoldCost(StackTrace stack)
    {
        foreach (var frame in stack.GetFrames())
        {
            var t = frame.GetMethod()?.DeclaringType;
            while (t?.DeclaringType != null) t = t.DeclaringType;
            if (t == typeof(VN_GamePanel_Slots))
                return (VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.SlotsPanel) as VN_GamePanel_Slots)?.Bet;
            if (t == typeof(VN_PopPanel_PlayCard)) return VN_PopPanel_PlayCard.PlayGoldCost;
        }
        return null;
    }
}
