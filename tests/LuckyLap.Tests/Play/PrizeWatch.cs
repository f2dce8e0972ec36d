using System.Diagnostics;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// What each prize may be, worked out from the tuning asset and the rules of the draws, and checked from the
/// outside: the prize a reward pop-up shows when it opens (its amount against the asset's bands, pools and ranges
/// for the ways it can be reached), the card the scratch game deals, and every pay-out against the prize shown
/// (a gold landing's amount or that times a marquee multiple, a double pop-up's amount or twice it, a gift's amount)
/// and every cash award against the cash list at the award counter.
/// </summary>
public sealed class PrizeWatch
{
    private const float BandMemorySeconds = 60f;
    // Cash prizes that may be drawn, each at the counter of its moment, before the first of them is paid: a few
    // waiting requests, and a request that waits under the crystal ball while its five awards are paid.
    private const int DrawnAhead = 8;

    private readonly PrizeRules _rules = PrizeRules.Asset;
    private readonly Func<float> _time;
    private readonly ProblemList<PrizeProblem> _problems = new();
    // The manager's hand-over prizes seen lately (kind, amount), to tell a prize read from another draw.
    private readonly List<(VN_PopRewardType Type, int Num)> _handOvers = new();
    // (run time, band) each time the cash entered a band; prizes are drawn with the band of their moment.
    private readonly List<(float At, int Band)> _bands = new();
    private readonly List<(VN_RewardOffer Offer, long Frame)> _toCheck = new();
    private readonly Func<long> _frame;
    // Gold prizes the scratch game and the slot machine drew lately, for the double pop-up that pays them.
    private readonly List<int> _scratchGold = new();
    private readonly List<int> _slotBets = new();
    private int _cashTimes = -1;
    private int _cash = -1;

    public PrizeWatch(Func<float> time, Func<long> frame)
    {
        _time = time;
        _frame = frame;
        VN_RewardOffers.Opened += OnOpened;
    }

    public void Detach() => VN_RewardOffers.Opened -= OnOpened;

    public List<PrizeProblem> TakeProblems() => _problems.Take();

    public void GameStarted(int cash, int cashTimes)
    {
        _cash = cash;
        _cashTimes = cashTimes;
        _bands.Add((_time(), _rules.Band(cash)));
        _toCheck.Clear();
    }

    private void OnOpened(VN_RewardOffer offer) => _toCheck.Add((offer, _frame()));

    private static void Remember(List<int> list, int v)
    {
        list.Add(v);
        if (list.Count > 3) list.RemoveAt(0);
    }

    private HashSet<int> RecentBands()
    {
        var now = _time();
        var set = new HashSet<int> { _rules.Band(Math.Max(0, _cash)) };
        for (var i = _bands.Count - 1; i >= 0; i--)
        {
            set.Add(_bands[i].Band);
            if (_bands[i].At < now - BandMemorySeconds) break;
        }
        if (_bands.Count > 64) _bands.RemoveRange(0, _bands.Count - 64);
        return set;
    }

    // ---- what a pop-up shows when it opens ----

    /// <summary>After every frame and touch: the prize of each pop-up opened since, once it has taken it in.</summary>
    public void Observe()
    {
        NoteHandOver();
        var ui = VN_UIManager.Instance;
        if (ui == null || _toCheck.Count == 0) return;
        for (var i = _toCheck.Count - 1; i >= 0; i--)
        {
            var (offer, frame) = _toCheck[i];
            if (frame >= _frame()) continue;
            _toCheck.RemoveAt(i);
            if (!offer.IsLive || ui.loadedDic.GetValueOrDefault((int)offer.Panel) is not VN_RewardPopBase pop || !ReferenceEquals(pop.Offer, offer)) continue;
            CheckShown(pop);
        }
    }

    private void NoteHandOver()
    {
        if (VN_Manager.Instance is not { } m) return;
        var h = (m.VN_PopDiceReward_Type, m.VN_PopDiceReward_Num);
        if (_handOvers.Count > 0 && _handOvers[^1] == h) return;
        _handOvers.Add(h);
        if (_handOvers.Count > 8) _handOvers.RemoveAt(0);
    }

    private void CheckShown(VN_RewardPopBase pop)
    {
        if (Misfit(pop) is { } why) Problem(why + " when it opened");
    }

    // Why the prize a pop-up holds is none its ways of being reached can give; null when it fits.
    private string? Misfit(VN_RewardPopBase pop)
    {
        var bands = RecentBands();
        switch (pop)
        {
            case VN_PopPanel_DiceReward { RewardType: VN_PopRewardType.Gold } d:
                // A gold landing, a cash landing at the cap and the crystal ball draw from the band's landing range;
                // a dice slots win from the band's jackpot pool.
                if (!bands.Any(b => PrizeRules.In(_rules.LandingGold[b], d.RewardNum) || _rules.JackpotGold[b].Contains(d.RewardNum)))
                    return $"the dice reward held {d.RewardNum} gold, outside the landing range and the jackpot pool of band(s) {Bands(bands)}";
                break;
            case VN_PopPanel_ExtraReward { RewardType: VN_PopRewardType.ExtraGold } e:
                if (!bands.Any(b => PrizeRules.In(_rules.GiftGold[b], e.RewardNum)))
                    return $"a gold gift held {e.RewardNum} gold, outside the gift range of band(s) {Bands(bands)}";
                break;
            case VN_PopPanel_Double { RewardType: VN_DoubleRewardType.Gold } x:
                if (!DoubleGoldFits(x.RewardNum))
                    return $"the double pop-up held {x.RewardNum} gold: no wheel segment shows it, no scratch card drew it "
                           + $"(lately {Show(_scratchGold)}) and it is not 1 to 3 times a recent bet ({Show(_slotBets)})";
                break;
            case VN_PopPanel_Double { RewardType: VN_DoubleRewardType.Diamond } x:
                if (!_slotBets.Any(b => Within(x.RewardNum, b, _rules.SlotsDiamondPercent)))
                    return $"the double pop-up held {x.RewardNum} diamonds, not 2 to 5 times a recent bet ({Show(_slotBets)})";
                break;
            case VN_PopPanel_Double { RewardType: VN_DoubleRewardType.WheelTicket } x:
                if (!_rules.WheelNums("WheelTicket").Contains(x.RewardNum))
                    return $"the double pop-up held {x.RewardNum} wheel tickets, which no wheel segment shows";
                break;
            case VN_PopPanel_Double { RewardType: VN_DoubleRewardType.Scratch } x:
                // The board's scratch brick hands one ticket, the wheel what its segment shows.
                if (x.RewardNum != 1 && !_rules.WheelNums("Scratch").Contains(x.RewardNum))
                    return $"the double pop-up held {x.RewardNum} scratch tickets, neither a brick's 1 nor a wheel segment's";
                break;
        }
        return null;
    }

    private IEnumerable<float> MarqueeMultiplesOf(HashSet<int> bands) =>
        bands.SelectMany(b => _rules.LandingMultiples[b].Concat(_rules.JackpotMultiples[b])).Append(5f).Distinct().OrderBy(m => m);

    private bool DoubleGoldFits(int num) =>
        _rules.WheelGold().Contains(num) || _scratchGold.Contains(num) || _slotBets.Any(b => Within(num, b, _rules.SlotsGoldPercent));

    // The bet times a fraction of the range, in single precision and cut toward zero.
    private static bool Within(int num, int bet, (float Min, float Max) percent) =>
        num >= (int)(bet * percent.Min) && num <= (int)(bet * percent.Max);

    // ---- the store's writes ----

    public void OnWrite(string key, object? before, object after)
    {
        if (after is not int now) return;
        int was = StoreDefaults.Int(key, before);
        // The restore writes the server's record back: its values are no new prize or card.
        var restoring = key is "VN_Cash" or "VN_Gold" or "VN_ScratchCardRewardIsGold" && ByRestore();
        switch (key)
        {
            case "VN_CashTimes":
                _cashTimes = now;
                break;
            case "VN_Cash":
                _cash = now;
                var band = _rules.Band(now);
                if (_bands.Count == 0 || _bands[^1].Band != band) _bands.Add((_time(), band));
                if (now > was && !restoring) CheckCash(was, now);
                break;
            case "VN_Gold" when now > was && !restoring:
                CheckGold(now - was, now);
                break;
            // A spin, paid or by video, is drawn at the bet its cost text shows.
            case "VN_SlotsTotalPlayTimes" when now > was:
                var slots = VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.SlotsPanel) as VN_GamePanel_Slots;
                if (PriceWatch.ShownBet(slots) is { } bet) Remember(_slotBets, bet);
                break;
            case "VN_ScratchCardRewardIsGold" when !restoring:
                CheckCard(now);
                break;
        }
    }

    // The award counter rose just before, in the same call: this is award n = counter - 1. A prize takes the entry
    // at the counter when it is drawn, and a few may be drawn before the first of them is paid (a gift waiting under
    // the sign-in's cash), so the entry may be one of the few before n. The crystal ball pays five entries at once;
    // the store cuts at the cap.
    private void CheckCash(int was, int now)
    {
        var paid = now - was;
        var n = _cashTimes - 1;
        var allowed = new List<int>();
        for (var j = Math.Max(0, n - DrawnAhead); j <= n; j++)
        {
            allowed.Add(_rules.CashAward(j));
            // Five at once end at the entry the claim counts.
            var five = 0;
            for (var i = j - 4; i <= j; i++) five += _rules.CashAward(i);
            if (j >= 4) allowed.Add(five);
        }
        if (allowed.Contains(paid)) return;
        if (now == VN_Save.MaxCash && allowed.Any(a => paid < a)) return;
        NoteHandOver();
        // The amount of a prize of another kind that passed through the manager's hand-over fields.
        var other = _handOvers.Any(h => h.Num == paid && h.Type != VN_PopRewardType.Cash && h.Type != VN_PopRewardType.ExtraCash);
        Problem(other, $"cash award #{n} paid {paid} cents where the cash list gives {_rules.CashAward(n)} (entries #{Math.Max(0, n - DrawnAhead)} to #{n}, "
                + $"one or five at once, allow {string.Join(", ", allowed.Distinct())}); cash {was} -> {now}{By()}");
    }

    private void CheckGold(int paid, int now)
    {
        var pop = PopUpOnStack();
        // What it pays must fit the rules too, whatever it held when it opened.
        if (pop != null && Misfit(pop) is { } why) Problem(why + $" when it paid {paid} gold");
        switch (pop)
        {
            // The marquee a video set going pays the amount times a multiple its draw can give (the band's gold
            // multiples or jackpot multiples, or the crystal ball's 5); otherwise the give-up's plain amount.
            case VN_PopPanel_DiceReward { RewardType: VN_PopRewardType.Gold or VN_PopRewardType.ExtraGold, IsSpinning: true } d:
                var multiples = MarqueeMultiplesOf(RecentBands());
                if (!multiples.Any(m => paid == (int)(d.RewardNum * m)))
                    Problem($"the dice reward's marquee on {d.RewardNum} gold paid {paid}: not the amount times any of {string.Join(", ", multiples)}");
                break;
            case VN_PopPanel_DiceReward { RewardType: VN_PopRewardType.Gold or VN_PopRewardType.ExtraGold } d:
                if (paid != d.RewardNum) Problem($"the dice reward showing {d.RewardNum} gold paid {paid} without its marquee: not the plain amount");
                break;
            case VN_PopPanel_Double { RewardType: VN_DoubleRewardType.Gold } x:
                if (paid != x.RewardNum && paid != 2 * x.RewardNum)
                    Problem($"the double pop-up showing {x.RewardNum} gold paid {paid}: neither the amount nor twice it");
                break;
            case VN_PopPanel_ExtraReward { RewardType: VN_PopRewardType.ExtraGold } e:
                if (paid != e.RewardNum) Problem($"the gold gift showing {e.RewardNum} paid {paid}");
                break;
        }
    }

    // A new card's prize: the slot's kind was written just after its amount.
    private void CheckCard(int kind)
    {
        var num = PlayerPrefs.GetInt("VN_ScratchCardRewardNum", 0);
        var cash = VN_Save.GetCash();
        var sss = PlayerPrefs.GetInt("VN_SpecialToken777", 0);
        switch (kind)
        {
            case -1:
                var gold = _rules.ScratchRowFor(sss, r => r.SssStart);
                if (num < gold.MinGold || num >= gold.MaxGold)
                    Problem($"a gold scratch card drew {num}, outside {gold.MinGold}..{gold.MaxGold - 1} of the row for {sss} lucky-seven tokens");
                Remember(_scratchGold, num);
                break;
            case -2:
                var row = _rules.ScratchRowFor(cash, r => r.CashStart);
                if (num < row.MinCash || num >= row.MaxCash)
                    Problem($"a cash scratch card drew {num} cents, outside {row.MinCash}..{row.MaxCash - 1} of the row for {cash} cents");
                break;
            case -3:
                if (num != 1) Problem($"a lucky-seven scratch card drew {num} tokens, not 1");
                if (!VN_Save.GetPackB()) Problem("a lucky-seven scratch card was dealt to a player without the B flag");
                break;
        }
    }

    // The reward pop-up whose code is storing the prize.
    private static VN_RewardPopBase? PopUpOnStack()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return null;
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            var t = frame.GetMethod()?.DeclaringType;
            while (t?.DeclaringType != null) t = t.DeclaringType;
            if (t == null || !typeof(VN_RewardPopBase).IsAssignableFrom(t)) continue;
            foreach (var panel in ui.loadedDic.Values)
                if (panel.GetType() == t) return panel as VN_RewardPopBase;
        }
        return null;
    }

    private static bool ByRestore()
    {
        foreach (var frame in new StackTrace(2, false).GetFrames())
            if (frame.GetMethod() is { Name: nameof(VN_ServerSync.ApplyRecord), DeclaringType: var t } && t == typeof(VN_ServerSync)) return true;
        return false;
    }

    private void Problem(string text) => Problem(false, text);
    private void Problem(bool anotherPrize, string text) => _problems.Add(new PrizeProblem(text, anotherPrize));

    // The game's methods that made the write, innermost first, for the report.
    private static string By()
    {
        var names = new List<string>();
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            var m = frame.GetMethod();
            if (m?.DeclaringType?.Namespace?.StartsWith("LuckyLap.Game", StringComparison.Ordinal) != true) continue;
            var t = m.DeclaringType;
            while (t.DeclaringType != null) t = t.DeclaringType;
            names.Add(t.Name + "." + m.Name);
            if (names.Count == 6) break;
        }
        return names.Count == 0 ? "" : " by " + string.Join(" < ", names);
    }

    private static string Bands(IEnumerable<int> bands) => string.Join(", ", bands.OrderBy(b => b));
    private static string Show(List<int> list) => list.Count == 0 ? "none" : string.Join(", ", list);
}

/// <summary>A prize that broke its rules; AnotherPrize when a cash pay-out was the amount of a prize of another kind
/// that had gone through the manager's hand-over fields (an opening reading another draw's prize).</summary>
public sealed record PrizeProblem(string Text, bool AnotherPrize)
{
    public override string ToString() => Text;
}
