using System.Diagnostics;
using System.Reflection;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The pay-out promises of the reward pop-ups. The game records every opening (<see cref="VN_RewardOffers"/>): how it
/// ended and how many prizes it stored, also after it had settled. From that record: one pay-out per opening, none
/// after it ended, no marquee, reels or gift opening started after it ended, and no prize lost, neither by a close
/// from below (the opening's every way out pays, <see cref="OwedPrize"/>) nor between a request with a prize and its
/// opening (<see cref="AskedPrizes"/>, wins and gifts handed on included). Beside the record, the store's writes catch what it cannot count: a pop-up storing a prize outside
/// any counted pay-out, and a prize stored where no reward pop-up pays.
/// </summary>
public sealed class PayoutLedger : IDisposable
{
    // The pop-ups that store prizes; a write from their code is theirs.
    private static readonly Dictionary<Type, VN_PopPanelType> Panels = new()
    {
        [typeof(VN_PopPanel_DiceReward)] = VN_PopPanelType.DiceRewardPanel,
        [typeof(VN_PopPanel_DiceSlots)] = VN_PopPanelType.DiceSlotsPanel,
        [typeof(VN_PopPanel_ExtraReward)] = VN_PopPanelType.ExtraRewardPanel,
        [typeof(VN_PopPanel_Double)] = VN_PopPanelType.DoublePanel,
        [typeof(VN_PopPanels_NewCash)] = VN_PopPanelType.NewCash,
        [typeof(VN_PopPanel_Cashout)] = VN_PopPanelType.CashoutPanel,
        [typeof(VN_PopPanel_Sign)] = VN_PopPanelType.SignPanel,
        [typeof(VN_PopPanel_BuyEnergy)] = VN_PopPanelType.BuyDiceEnergy,
    };

    // Stored values a pay-out raises; the cash award counter rises once per cash pay-out, also at the cash cap.
    private static readonly HashSet<string> PaidKeys = new(StringComparer.Ordinal)
    {
        "VN_Gold", "VN_Cash", "VN_CashTimes", "VN_SlotsToken", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits",
        "VN_Debris", "VN_ScratchToken", "VN_WheelTicket", "VN_SignState", "VN_DiceLife",
    };

    // Prizes only a reward pop-up pays (tickets, energy and the cash counter also rise by refills, videos of the games
    // and draws).
    private static readonly HashSet<string> PopUpOnlyKeys = new(StringComparer.Ordinal)
    {
        "VN_Gold", "VN_Cash", "VN_SlotsToken", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits", "VN_Debris",
    };

    private readonly Func<long> _frame;
    private readonly Func<long> _dispatch;
    private readonly List<RewardOpening> _openings = new();
    // Openings of the current start of the game.
    private readonly List<RewardOpening> _current = new();
    private readonly Dictionary<VN_RewardOffer, RewardOpening> _byOffer = new();
    private readonly AskedPrizes _asked;
    private readonly List<PayoutProblem> _problems = new();
    // The pay-out under way (a counted store writes one or more values, each once) and in which touch or frame.
    private RewardOpening? _storing;
    private long _storingDispatch = -1;
    private readonly HashSet<string> _storedKeys = new(StringComparer.Ordinal);
    // Per pop-up: a marquee, reels spin or gift opening running at the last look.
    private readonly Dictionary<VN_PopPanelType, bool> _underWay = new();

    /// <param name="frame">The run's frame count.</param>
    /// <param name="dispatch">A number that changes with every frame and every touch, key or drag step the player makes.</param>
    public PayoutLedger(Func<long> frame, Func<long> dispatch)
    {
        _frame = frame;
        _dispatch = dispatch;
        VN_RewardOffers.Opened += OnOpened;
        _asked = new AskedPrizes(frame);
    }

    public void Dispose()
    {
        VN_RewardOffers.Opened -= OnOpened;
        _asked.Dispose();
    }

    public IReadOnlyList<RewardOpening> Openings => _openings;

    /// <summary>The problems found since the last call.</summary>
    public List<PayoutProblem> TakeProblems()
    {
        var list = new List<PayoutProblem>(_problems);
        _problems.Clear();
        return list;
    }

    /// <summary>The game stopped: what its openings still had under way ends with it.</summary>
    public void GameStopped()
    {
        foreach (var o in _current) o.ClosedFrame ??= _frame();
        _current.Clear();
        _asked.GameStopped();
        _underWay.Clear();
        _storing = null;
    }

    private void OnOpened(VN_RewardOffer offer)
    {
        // The pop-up is the one the queue is opening; its own offer is set only once this returns.
        var opening = new RewardOpening(_openings.Count + 1, offer, VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)offer.Panel) as VN_RewardPopBase, _frame());
        foreach (var o in _current) Look(o);
        _openings.Add(opening);
        _current.Add(opening);
        _byOffer[offer] = opening;
    }

    /// <summary>After every frame and every touch: how openings ended, what they owe, and what started in them.</summary>
    public void Observe()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var o in _current) Look(o);
        foreach (var (id, panel) in ui.loadedDic)
        {
            if (panel is not VN_RewardPopBase pop) continue;
            bool underWay = pop switch
            {
                VN_PopPanel_DiceReward d => d.IsSpinning,
                VN_PopPanel_DiceSlots s => s.IsSpinning,
                VN_PopPanel_ExtraReward e => e.IsOpening,
                _ => false,
            };
            var panelId = (VN_PopPanelType)id;
            // Only a pop-up that has opened has something under way, so its offer is there to read.
            if (underWay && !_underWay.GetValueOrDefault(panelId) && _byOffer.GetValueOrDefault(pop.Offer) is { WasLive: false } ended)
                Problem(panelId, PayoutBreach.HandedOnAfterEnd, $"{panelId} started {What(pop)} after its opening ended ({Describe(ended)})");
            _underWay[panelId] = underWay;
        }
        foreach (var o in _current) o.WasLive = o.Offer.IsLive;
        // Every prize asked for is offered, as it was drawn: wins and gifts handed on as well as the board's and games'.
        _asked.Observe(ui, (panel, breach, text) => Problem(panel, breach, text));
    }

    private static string What(VN_RewardPopBase pop) => pop switch
    {
        VN_PopPanel_DiceReward => "its marquee",
        VN_PopPanel_DiceSlots => "a reels spin",
        _ => "a gift opening",
    };

    // One opening at one look: counted pay-outs not seen in a write yet, its end, and what it owes while live.
    private void Look(RewardOpening o)
    {
        var offer = o.Offer;
        if (offer.PayOuts > o.PayOutsSeen) Counted(o, "(no paying value written)");
        if (offer.IsLive)
        {
            o.Owes = o.Pop is { } pop && ReferenceEquals(pop.Offer, offer) ? OwedPrize.Of(pop) : null;
            return;
        }
        if (o.ClosedFrame == null && offer.PanelClosed)
        {
            o.ClosedFrame = _frame();
            // Nothing settled it, so nothing paid: a close from below took it while every way out paid.
            if (offer.End == VN_OfferEnd.Closed && o.Owes != null)
                Problem(o.Panel, PayoutBreach.PrizeLost, $"{o.Panel} was closed from below while it owed {o.Owes}, and paid nothing ({Describe(o)})");
        }
    }

    /// <summary>A write to the store, as it happens.</summary>
    public void OnWrite(string key, object? before, object after)
    {
        if (!IsRise(key, before, after)) return;
        var stack = new StackTrace(1, false);
        // A day's refill of wheel tickets is written by the read, not paid.
        if (IsRefill(stack)) return;
        var source = Attribute(stack);
        var what = $"{key} {Show(before)} -> {Show(after)}{(source is { } src ? " by " + src.Method : "")} at f{_frame()}";
        var dispatch = _dispatch();
        RewardOpening? counted = null;
        foreach (var o in _current)
            if (o.Offer.PayOuts > o.PayOutsSeen) counted = o;
        if (counted != null)
        {
            _storing = counted;
            _storingDispatch = dispatch;
            _storedKeys.Clear();
            _storedKeys.Add(key);
            Counted(counted, what);
            return;
        }
        // Another value of the pay-out being stored.
        if (_storing != null && _storingDispatch == dispatch && _storedKeys.Add(key))
        {
            _storing.Payouts[^1] += "; " + what;
            return;
        }
        if (source is { } s)
            Problem(s.Panel, PayoutBreach.Uncounted, $"{s.Panel} stored a prize that no opening counted: {what}{Earlier(s.Panel)}");
        else if (PopUpOnlyKeys.Contains(key))
            Problem(null, PayoutBreach.PaidOutside, $"a prize was stored outside any reward pop-up: {what}");
    }

    // Pay-outs the game counted for the opening since the last look.
    private void Counted(RewardOpening o, string what)
    {
        var offer = o.Offer;
        for (; o.PayOutsSeen < offer.PayOuts; o.PayOutsSeen++) o.Payouts.Add(what);
        if (offer.PayOuts > 1)
            Problem(o.Panel, PayoutBreach.PaidTwice, $"{o.Panel} paid {offer.PayOuts} times in one opening ({Describe(o)})");
        else if (offer.LatePayOuts > o.LatePayOutsSeen)
            Problem(o.Panel, PayoutBreach.PaidAfterEnd, $"{o.Panel} paid after its opening ended: {what} ({Describe(o)})");
        o.LatePayOutsSeen = offer.LatePayOuts;
    }

    private string Earlier(VN_PopPanelType panel) =>
        _current.LastOrDefault(o => o.Panel == panel) is { } last ? $" (last {Describe(last)})" : " (it was not open in this start)";

    private void Problem(VN_PopPanelType? panel, PayoutBreach breach, string text) => _problems.Add(new PayoutProblem(panel, breach, text));

    private static string Describe(RewardOpening o) =>
        o + (o.Payouts.Count > 0 ? "; it paid: " + string.Join("; ", o.Payouts) : "; it paid nothing");

    private static string Show(object? v) => v switch { null => "(none)", string s => "\"" + s + "\"", _ => v.ToString() ?? "" };

    private static bool IsRise(string key, object? before, object after)
    {
        if (!PaidKeys.Contains(key)) return false;
        if (after is string s) return before is not string b || b != s;
        return after is int a && a > StoreDefaults.Int(key, before);
    }

    private static bool IsRefill(StackTrace stack)
    {
        foreach (var frame in stack.GetFrames())
            if (frame.GetMethod() is { Name: "GetWheelTicket", DeclaringType.Name: "VN_Save" }) return true;
        return false;
    }

    /// <summary>The reward pop-up whose code made the write and the outermost of its methods on the stack; null for other code.</summary>
    private static (VN_PopPanelType Panel, string Method)? Attribute(StackTrace stack)
    {
        Type? owner = null;
        string root = "";
        foreach (var frame in stack.GetFrames())
        {
            var method = frame.GetMethod();
            if (method == null) continue;
            var type = Outermost(method.DeclaringType);
            if (type == null || !Panels.ContainsKey(type)) continue;
            if (owner != null && owner != type) break;
            owner = type;
            root = NameOf(method);
        }
        return owner == null ? null : (Panels[owner], root);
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
