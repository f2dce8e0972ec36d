using System.Diagnostics;
using System.Reflection;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>One opening of a reward pop-up: from when it joined the pop-up stack until it left it.</summary>
public sealed class RewardOpening
{
    public required VN_PopPanelType Panel { get; init; }
    public required int Number { get; init; }
    public required long OpenedFrame { get; init; }
    public long? ClosedFrame { get; set; }
    /// <summary>The touch or frame in which it left the stack; what that same call still does belongs to the opening.</summary>
    public long ClosedDispatch { get; set; } = -1;
    /// <summary>Give-up presses the pop-up counted during this opening.</summary>
    public int GiveUps { get; set; }
    /// <summary>What it paid, one entry per pay-out, each with the pop-up's method that paid it.</summary>
    public List<(string What, string By)> Payouts { get; } = new();

    public override string ToString() => $"{Panel} opening #{Number} (opened f{OpenedFrame}{(ClosedFrame is { } c ? $", closed f{c}" : "")})";
}

/// <summary>How an opening broke the promise.</summary>
public enum PayoutBreach { PaidTwice, PaidAfterClose, PaidAfterGiveUp, HandedOnAfterClose, HandedOnAfterGiveUp }

/// <summary>One broken pay-out promise, with the facts a known fault is recognised by.</summary>
public sealed record PayoutProblem(VN_PopPanelType Panel, PayoutBreach Breach, string By, bool GivenUp, IReadOnlyList<string> PaidBefore, string Text)
{
    public override string ToString() => Text;
}

/// <summary>
/// Counts pay-outs per opening of a reward pop-up and reports the openings that break the promise: more than one
/// pay-out in an opening, a pay-out (or a spin, or a gift opening) after the pop-up closed, and one after its give-up.
/// The game has no record of this, so it is derived from what a test can see: the pop-up stack each frame, the
/// store's writes of the paying values, and the pop-up class on the call stack of each write. This file is the one
/// place to switch to a hook of the game that counts pay-outs per opening, once the game has one.
/// </summary>
public sealed class PayoutLedger
{
    // The pop-ups that pay a prize shown to the player.
    private static readonly Dictionary<Type, VN_PopPanelType> Panels = new()
    {
        [typeof(VN_PopPanel_DiceReward)] = VN_PopPanelType.DiceRewardPanel,
        [typeof(VN_PopPanel_DiceSlots)] = VN_PopPanelType.DiceSlotsPanel,
        [typeof(VN_PopPanel_ExtraReward)] = VN_PopPanelType.ExtraRewardPanel,
        [typeof(VN_PopPanel_Double)] = VN_PopPanelType.DoublePanel,
        [typeof(VN_PopPanels_NewCash)] = VN_PopPanelType.NewCash,
        [typeof(VN_PopPanel_Cashout)] = VN_PopPanelType.CashoutPanel,
        [typeof(VN_PopPanel_Sign)] = VN_PopPanelType.SignPanel,
    };

    // Stored values a pay-out raises; the cash award counter rises once per cash pay-out, also at the cash cap.
    private static readonly HashSet<string> PaidKeys = new(StringComparer.Ordinal)
    {
        "VN_Gold", "VN_CashTimes", "VN_SlotsToken", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits",
        "VN_Debris", "VN_ScratchToken", "VN_WheelTicket", "VN_SignState",
    };

    private const string GiveUpKey = "VN_GiveUpRewardTimes";
    /// <summary>What a pay-out made by a pop-up's give-up action is said to be paid by.</summary>
    public const string GiveUpAction = "give-up";

    // The dice reward ignores a give-up while its marquee runs, after counting it; the others act on every counted one.
    private static readonly HashSet<VN_PopPanelType> GiveUpMayBeIgnored = new() { VN_PopPanelType.DiceRewardPanel };

    private sealed class PanelState
    {
        public RewardOpening? Open;
        public RewardOpening? Last;
        public bool Spinning, Revealing;
        // Writes of each paid value in the current touch or frame, and how many pay-outs that call made.
        public long Dispatch = -1;
        public readonly Dictionary<string, int> WritesInDispatch = new(StringComparer.Ordinal);
        public int PayoutsInDispatch;
    }

    private readonly Func<long> _frame;
    private readonly Func<long> _dispatch;
    private readonly Dictionary<VN_PopPanelType, PanelState> _state = new();
    private readonly List<RewardOpening> _openings = new();
    private readonly List<PayoutProblem> _problems = new();

    /// <param name="frame">The run's frame count.</param>
    /// <param name="dispatch">A number that changes with every frame and every touch, key or drag step the player makes.</param>
    public PayoutLedger(Func<long> frame, Func<long> dispatch)
    {
        _frame = frame;
        _dispatch = dispatch;
        foreach (var id in Panels.Values) _state[id] = new PanelState();
    }

    public IReadOnlyList<RewardOpening> Openings => _openings;

    /// <summary>The problems found since the last call.</summary>
    public List<PayoutProblem> TakeProblems()
    {
        var list = new List<PayoutProblem>(_problems);
        _problems.Clear();
        return list;
    }

    /// <summary>The game stopped: every opening ends with it.</summary>
    public void GameStopped()
    {
        foreach (var s in _state.Values)
        {
            if (s.Open != null) s.Open.ClosedFrame = _frame();
            s.Open = null;
            s.Last = null;
            s.Spinning = s.Revealing = false;
        }
    }

    /// <summary>Reads the pop-up stack: openings that began or ended, spins and gift openings that started.</summary>
    public void Observe()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var (id, s) in _state)
        {
            var panel = ui.loadedDic.GetValueOrDefault((int)id);
            bool onStack = panel != null && panel.IsAlive && ui.popPanelStack.Contains(panel);
            if (onStack && s.Open == null)
            {
                s.Open = new RewardOpening { Panel = id, Number = _openings.Count + 1, OpenedFrame = _frame() };
                s.Last = s.Open;
                s.Dispatch = -1;
                _openings.Add(s.Open);
            }
            else if (!onStack && s.Open != null)
            {
                s.Open.ClosedFrame = _frame();
                s.Open.ClosedDispatch = _dispatch();
                s.Open = null;
            }
            bool spinning = panel is VN_PopPanel_DiceSlots slots && slots.IsSpinning;
            if (spinning && !s.Spinning) Handed(s, id, "spin", "spun the reels");
            s.Spinning = spinning;
            bool revealing = panel is VN_PopPanel_ExtraReward extra && extra.IsOpening;
            if (revealing && !s.Revealing) Handed(s, id, "gift", "opened its gift");
            s.Revealing = revealing;
        }
    }

    // A spin or a gift opening hands the prize on: it may happen only while the opening is open and not given up.
    private void Handed(PanelState s, VN_PopPanelType id, string by, string what)
    {
        var opening = Current(s);
        if (opening == null) Problem(id, PayoutBreach.HandedOnAfterClose, by, s.Last, $"{id} {what} after its pop-up closed ({Describe(s.Last)})");
        else if (opening.GiveUps > 0) Problem(id, PayoutBreach.HandedOnAfterGiveUp, by, opening, $"{id} {what} after its give-up ({opening})");
    }

    private void Problem(VN_PopPanelType id, PayoutBreach breach, string by, RewardOpening? opening, string text) =>
        _problems.Add(new PayoutProblem(id, breach, by, opening?.GiveUps > 0, opening?.Payouts.Select(p => p.By).ToList() ?? new List<string>(), text));

    // The open opening, or the one that closed within the current call (a pop-up may queue its close before it pays).
    private RewardOpening? Current(PanelState s) =>
        s.Open ?? (s.Last != null && s.Last.ClosedDispatch == _dispatch() ? s.Last : null);

    /// <summary>A write to the store, as it happens.</summary>
    public void OnWrite(string key, object? before, object after)
    {
        bool giveUp = key == GiveUpKey;
        if (!giveUp && !IsPayout(key, before, after)) return;
        var source = Attribute(new StackTrace(1, false));
        if (source == null) return;
        Observe();
        var (id, method, fromGiveUpAction) = source.Value;
        // The give-up's own pay-out, whichever way it was reached (at once or after its interstitial).
        var root = fromGiveUpAction ? GiveUpAction : method;
        var s = _state[id];
        var opening = Current(s);
        if (giveUp)
        {
            if (opening != null) opening.GiveUps++;
            return;
        }
        var what = $"{key} {Show(before)} -> {Show(after)} by {root} at f{_frame()}";
        if (opening == null)
        {
            var earlier = s.Last is { Payouts.Count: > 0 } last ? "; it paid before: " + string.Join("; ", last.Payouts.Select(p => p.What)) : "";
            Problem(id, PayoutBreach.PaidAfterClose, root, s.Last, $"{id} paid after its pop-up closed: {what} ({Describe(s.Last)}{earlier})");
            return;
        }
        if (!NewPayout(s, key)) return;
        opening.Payouts.Add((what, root));
        if (opening.Payouts.Count > 1)
            Problem(id, PayoutBreach.PaidTwice, root, opening,
                $"{id} paid {opening.Payouts.Count} times in one opening ({opening}): {string.Join("; ", opening.Payouts.Select(p => p.What))}");
        else if (opening.GiveUps > 0 && !fromGiveUpAction && !GiveUpMayBeIgnored.Contains(id))
            Problem(id, PayoutBreach.PaidAfterGiveUp, root, opening, $"{id} paid after its give-up: {what} ({opening})");
    }

    // One pay-out may write more than one value; within one touch or frame, a value written again is another pay-out.
    private bool NewPayout(PanelState s, string key)
    {
        if (s.Dispatch != _dispatch())
        {
            s.Dispatch = _dispatch();
            s.WritesInDispatch.Clear();
            s.PayoutsInDispatch = 0;
        }
        var writes = s.WritesInDispatch[key] = s.WritesInDispatch.GetValueOrDefault(key) + 1;
        if (writes <= s.PayoutsInDispatch) return false;
        s.PayoutsInDispatch = writes;
        return true;
    }

    private static string Describe(RewardOpening? o) => o == null ? "it was not open in this run" : o.GiveUps > 0 ? o + ", given up" : o.ToString();

    private static string Show(object? v) => v switch { null => "(none)", string s => "\"" + s + "\"", _ => v.ToString() ?? "" };

    private static bool IsPayout(string key, object? before, object after)
    {
        if (!PaidKeys.Contains(key)) return false;
        if (after is string s) return before is not string b || b != s;
        return after is int a && a > StoreDefaults.Int(key, before);
    }

    /// <summary>The reward pop-up whose code made the write, the outermost of its methods on the stack, and whether that is its give-up action.</summary>
    private static (VN_PopPanelType Id, string Root, bool GiveUpAction)? Attribute(StackTrace stack)
    {
        Type? owner = null;
        string root = "";
        bool giveUpAction = false;
        foreach (var frame in stack.GetFrames())
        {
            var method = frame.GetMethod();
            if (method == null) continue;
            // A day's refill of wheel tickets is written by the read, not paid.
            if (method.Name == "GetWheelTicket" && method.DeclaringType?.Name == "VN_Save") return null;
            var type = Outermost(method.DeclaringType);
            if (type == null || !Panels.ContainsKey(type)) continue;
            if (owner != null && owner != type) break;
            owner = type;
            root = NameOf(method);
            if (root.Contains("GiveUp", StringComparison.Ordinal)) giveUpAction = true;
        }
        return owner == null ? null : (Panels[owner], root, giveUpAction);
    }

    // Lambdas and routines are compiled into nested types; the pop-up is the outermost one.
    private static Type? Outermost(Type? t)
    {
        while (t?.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    // A routine's MoveNext is named after its nested type ("<Marquee>d__12"), a lambda after its method.
    private static string NameOf(MethodBase m)
    {
        var name = m.Name == "MoveNext" && m.DeclaringType != null ? m.DeclaringType.Name : m.Name;
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        return open >= 0 && close > open ? name[(open + 1)..close] : name;
    }
}
