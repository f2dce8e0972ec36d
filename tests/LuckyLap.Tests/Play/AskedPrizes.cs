using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The promise on every request for a reward pop-up with a prize, read from what the game recorded when it was asked
/// (<see cref="VN_PrizeRequests"/>, copied here at once so nothing later can change it): it is offered once, by an
/// opening that shows the kind and amount it was drawn with, and that kind is one the pop-up can pay. A request the
/// queue has worked off without opening, or one held back while its pop-up is free and the queue idle, is lost.
/// </summary>
public sealed class AskedPrizes : IDisposable
{
    private sealed class Asked
    {
        public required VN_PrizeRequest Request { get; init; }
        /// <summary>The request as it was asked.</summary>
        public required string Text { get; init; }
        public required string Kind { get; init; }
        public required int Amount { get; init; }
        public required long Frame { get; init; }
        public int HeldFrames;
    }

    private const int HeldFramesAllowed = 3;

    // Kinds each pop-up pays; the double pop-up pays every kind it has an icon for.
    private static readonly Dictionary<VN_PopPanelType, HashSet<string>> Payable = new()
    {
        [VN_PopPanelType.DiceRewardPanel] = Names(VN_PopRewardType.Gold, VN_PopRewardType.Cash),
        [VN_PopPanelType.NewCash] = Names(VN_PopRewardType.Cash, VN_PopRewardType.ExtraCash, VN_PopRewardType.SignCash),
        [VN_PopPanelType.ExtraRewardPanel] = Names(VN_PopRewardType.ExtraGold, VN_PopRewardType.ExtraCash,
            VN_PopRewardType.IphoneDebris, VN_PopRewardType.SignGold, VN_PopRewardType.SignCash),
        [VN_PopPanelType.DoublePanel] = Enumerable.Range((int)VN_DoubleRewardType.Gold, (int)VN_DoubleRewardType.SignScratchTicket + 1)
            .Select(k => ((VN_DoubleRewardType)k).ToString()).ToHashSet(),
    };

    // Double pop-up kinds whose shown amount follows a lifetime ladder rather than the request.
    private static readonly HashSet<VN_DoubleRewardType> LadderKinds = new()
    {
        VN_DoubleRewardType.Cherry, VN_DoubleRewardType.Orange, VN_DoubleRewardType.Watermalen, VN_DoubleRewardType.SSS,
        VN_DoubleRewardType.Amazon,
    };

    private readonly Func<long> _frame;
    private readonly List<Asked> _waiting = new();
    private readonly List<Asked> _opened = new();
    private readonly Dictionary<VN_RewardOffer, Asked> _byOffer = new();

    public AskedPrizes(Func<long> frame)
    {
        _frame = frame;
        VN_PrizeRequests.Asked += OnAsked;
    }

    public void Dispose() => VN_PrizeRequests.Asked -= OnAsked;

    /// <summary>The game stopped: what it had asked for and not yet opened ends with it.</summary>
    public void GameStopped()
    {
        _waiting.Clear();
        _opened.Clear();
    }

    private void OnAsked(VN_PrizeRequest r)
    {
        if (!r.HasPrize || !Payable.ContainsKey(r.Panel)) return;
        bool isDouble = r.Panel == VN_PopPanelType.DoublePanel;
        bool sign = r.Panel == VN_PopPanelType.ExtraRewardPanel && r.Type is VN_PopRewardType.SignGold or VN_PopRewardType.SignCash;
        _waiting.Add(new Asked
        {
            Request = r,
            Text = r.ToString(),
            Kind = isDouble ? r.DoubleType.ToString() : r.Type.ToString(),
            Amount = isDouble ? r.DoubleNum : sign ? r.SignNum : r.Num,
            Frame = _frame(),
        });
    }

    /// <summary>After every frame and every touch.</summary>
    public void Observe(VN_UIManager ui, Action<VN_PopPanelType, PayoutBreach, string> problem)
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            var a = _waiting[i];
            var r = a.Request;
            if (r.Offer != null)
            {
                _waiting.RemoveAt(i--);
                if (!_byOffer.TryAdd(r.Offer, a))
                    problem(r.Panel, PayoutBreach.OfferedTwice, $"{r.Panel} opened once for two prizes: {_byOffer[r.Offer].Text} and {a.Text}");
                else _opened.Add(a);
                continue;
            }
            bool held = ui.WaitingPrizes.Any(w => ReferenceEquals(w.prize, r));
            bool waitsForSomething = !ui.QueueIdle || held && ui.IsShownOrComing(r.Panel);
            a.HeldFrames = waitsForSomething ? 0 : a.HeldFrames + 1;
            if (a.HeldFrames < HeldFramesAllowed) continue;
            _waiting.RemoveAt(i--);
            problem(r.Panel, PayoutBreach.AskedLost, held
                ? $"{r.Panel} is free and the queue idle, and the prize asked at f{a.Frame} is still held back: {a.Text}"
                : $"the queue went idle without opening the prize asked at f{a.Frame}: {a.Text}");
        }
        // An opening has taken its copies in the first step of its open routine, before this look.
        foreach (var a in _opened)
        {
            var r = a.Request;
            if (ui.loadedDic.GetValueOrDefault((int)r.Panel) is not VN_RewardPopBase pop || !ReferenceEquals(pop.Offer, r.Offer)) continue;
            var (kind, amount, ladder) = Shown(pop);
            // Another prize than the one asked for is lost whatever its kind; the one asked for must be payable.
            if (kind != a.Kind || !ladder && amount != a.Amount)
                problem(r.Panel, PayoutBreach.OpenedWithOther, $"{r.Panel} opened with {kind} {amount} for the prize asked at f{a.Frame}: {a.Text}");
            else if (!Payable[r.Panel].Contains(kind))
                problem(r.Panel, PayoutBreach.UnpayableKind, $"{r.Panel} opened with {kind} {amount}, a kind it cannot pay (asked at f{a.Frame}: {a.Text})");
        }
        _opened.Clear();
    }

    private static (string Kind, int Amount, bool Ladder) Shown(VN_RewardPopBase pop) => pop switch
    {
        VN_PopPanel_Double d => (d.RewardType.ToString(), d.RewardNum, LadderKinds.Contains(d.RewardType)),
        VN_PopPanel_DiceReward d => (d.RewardType.ToString(), d.RewardNum, false),
        VN_PopPanels_NewCash c => (c.RewardType.ToString(), c.RewardNum, false),
        VN_PopPanel_ExtraReward e => (e.RewardType.ToString(), e.RewardNum, false),
        _ => ("", 0, true),
    };

    private static HashSet<string> Names(params VN_PopRewardType[] kinds) => kinds.Select(k => k.ToString()).ToHashSet();
}
