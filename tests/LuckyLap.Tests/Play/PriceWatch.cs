using System.Diagnostics;
using System.Globalization;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// Each spend takes the price the player was shown: one energy a roll, one scratch ticket a card, one wheel ticket a
/// spin (the play counter written right after says how many), the slot machine's bet as its cost text reads, and the
/// card game's price as its play button reads. The store stops a spend at 0, so what a tap took is checked against
/// the price cut to what was held.
/// </summary>
public sealed class PriceWatch
{
    private static readonly Dictionary<string, string> Counted = new(StringComparer.Ordinal)
    {
        ["VN_DiceTotalPlayTimes"] = "VN_DiceLife",
        ["VN_ScratchTotalPlayTimes"] = "VN_ScratchToken",
        ["VN_WheelTotalPlayTimes"] = "VN_WheelTicket",
    };

    private readonly ProblemList<string> _problems = new();
    // The drops of each counted value in the current frame or touch: (taken, held before the first).
    private readonly Dictionary<string, (int Taken, int Held, long At)> _lastDrop = new(StringComparer.Ordinal);
    private readonly Func<long> _dispatch;

    /// <param name="dispatch">A number that changes with every frame and every touch.</param>
    public PriceWatch(Func<long> dispatch) => _dispatch = dispatch;
    public List<string> TakeProblems() => _problems.Take();

    public void GameStopped() => _lastDrop.Clear();

    public void OnWrite(string key, object? before, object after)
    {
        if (after is not int now) return;
        int was = StoreDefaults.Int(key, before);
        if (Counted.TryGetValue(key, out var spent))
        {
            if (now <= was || !_lastDrop.Remove(spent, out var drop)) return;
            int price = now - was;
            if (drop.Taken != Math.Min(price, drop.Held))
                _problems.Add($"{spent}: a play of price {price} took {drop.Taken} while {drop.Held} was held ({key} {was} -> {now})");
            return;
        }
        if (Counted.ContainsValue(key))
        {
            var at = _dispatch();
            if (now >= was) _lastDrop.Remove(key);
            else if (_lastDrop.TryGetValue(key, out var d) && d.At == at) _lastDrop[key] = (d.Taken + was - now, d.Held, at);
            else _lastDrop[key] = (was - now, was, at);
            return;
        }
        if (key == "VN_Gold" && now < was) CheckGold(was - now, was);
    }

    private void CheckGold(int taken, int held)
    {
        var (what, price) = ShownPrice(new StackTrace(2, false));
        if (price is not { } p) return;
        if (taken != Math.Min(p, held))
            _problems.Add($"the {what} showed a price of {p} gold and took {taken} while {held} was held");
    }

    // The gold price on screen of the game that is spending: the slot machine's cost text, the card game's play button.
    private static (string What, int? Price) ShownPrice(StackTrace stack)
    {
        var ui = VN_UIManager.Instance;
        foreach (var frame in stack.GetFrames())
        {
            var t = frame.GetMethod()?.DeclaringType;
            while (t?.DeclaringType != null) t = t.DeclaringType;
            if (t == typeof(VN_GamePanel_Slots))
            {
                var slots = ui?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.SlotsPanel) as VN_GamePanel_Slots;
                return ("slot machine", ShownBet(slots));
            }
            if (t == typeof(VN_PopPanel_PlayCard))
            {
                // The board's card pop-up when it is up, else the menu's card game panel.
                var card = ui?.popPanelStack.FirstOrDefault(p => p is VN_PopPanel_PlayCard)
                           ?? ui?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.PlayCard);
                return ("card game", card == null ? null : PlayCaption(card.gameObject));
            }
        }
        return ("", null);
    }

    private static int? PlayCaption(LuckyLap.Engine.GameObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(true))
            if (text.text.StartsWith("PLAY ", StringComparison.Ordinal)) return Number(text.text[5..]);
        return null;
    }

    /// <summary>The bet the slot machine's cost text shows.</summary>
    public static int? ShownBet(VN_GamePanel_Slots? slots) => Number(slots?.text_Cost?.text);

    private static int? Number(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
