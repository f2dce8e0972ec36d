using System.Reflection;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>A promise broken on purpose, to show that the normal run catches it.</summary>
public enum PlaySabotageKind
{
    /// <summary>A reward pop-up's own paying code runs a second time while its first pay-out is being stored, as unguarded code would.</summary>
    PaysTwice,
    /// <summary>A behaviour throws in its update after a while.</summary>
    Throws,
    /// <summary>An error line nobody allowed.</summary>
    LogsAnError,
    /// <summary>Cash stored above its cap.</summary>
    CashAboveCap,
    /// <summary>
    /// The game starts on the slot machine; on a paid spin the gold drops below the bet after the machine's check
    /// and before its spend, so the spend takes more than is held.
    /// </summary>
    BetsMoreThanHeld,
    /// <summary>The input gate never opens again.</summary>
    GateStaysClosed,
    /// <summary>A late close control's delay goes on after its pop-up closed.</summary>
    TimerOutlivesClose,
    /// <summary>The disk loses the flushed gold between a stop and the next start.</summary>
    LosesGoldOnRestart,
    /// <summary>The queue loses the opening a dice slots win or a cash gift was handed on to.</summary>
    DropsAHandOn,
    /// <summary>A second request for a reward pop-up that is showing or coming is refused, and its prize dropped.</summary>
    RefusesASecondRequest,
    /// <summary>An opening restores its prize over one asked for after it.</summary>
    RestoresOverALaterPrize,
    /// <summary>Online: the restore takes the record's extra budget and wheel tickets whatever day they were of.</summary>
    TakesAnEarlierDaysCounts,
    /// <summary>The disk loses the lifetime counts between a stop and the next start.</summary>
    LosesLifetimeCounts,
    /// <summary>Online: the restore applies the record the last accepted upload replaced.</summary>
    RestoresAnOlderRecord,
    /// <summary>The dice reward shows (and pays) a gold amount no draw of the asset gives.</summary>
    ShowsAGoldNoDrawGives,
    /// <summary>A roll takes one energy more than its price.</summary>
    RollTakesTwoEnergy,
    /// <summary>The gold's setter no longer flushes, so a restart reads an older gold.</summary>
    GoldNeverFlushed,
    /// <summary>The energy credited at a start is one point more than the minutes away give.</summary>
    OfflineEnergyRoundsUp,
    /// <summary>A reward pop-up's video is shown after its opening ended, as if its close no longer called it off.</summary>
    ShowsAVideoAfterTheClose,
}

/// <summary>Test-only switch of the play run: hooks that break one promise through the running game or its store.</summary>
public sealed class PlaySabotage
{
    public const int AfterFrames = 600;

    private readonly SurvivingTimerSabotage _survivingTimers = new();
    private bool _payingAgain;
    private readonly HashSet<VN_RewardOffer> _handOnsDropped = new();
    private readonly PrizeSabotage _prizes = new();

    public PlaySabotageKind Kind { get; }

    public PlaySabotage(PlaySabotageKind kind) => Kind = kind;

    /// <summary>After each start of the game in the run.</summary>
    public void Arm(PlaySession s)
    {
        var host = new GameObject("Sabotage", s.Game.Canvas.transform).AddComponent<SabotageBehaviour>();
        host.Sabotage = this;
        host.Session = s;
        if (Kind == PlaySabotageKind.PaysTwice) s.Written = key => PayAgain(s, key);
        if (Kind == PlaySabotageKind.BetsMoreThanHeld) s.Written = key => DropGoldUnderTheBet(s, key);
        if (Kind == PlaySabotageKind.BetsMoreThanHeld) s.Game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel);
        OnlineSabotage.Arm(Kind, s);
        if (Kind == PlaySabotageKind.RollTakesTwoEnergy) s.Written = key => TakeOneMore(s, key);
        if (Kind == PlaySabotageKind.OfflineEnergyRoundsUp) s.Written = key => CreditOneMore(s, key);
        if (Kind == PlaySabotageKind.GoldNeverFlushed) s.Store.NeverFlushed = "VN_Gold";
    }

    /// <summary>The store as the next start will find it; the keys a disk that lost them on purpose no longer has.</summary>
    public IReadOnlyList<string> Reopened(FlushedDiskStore store)
    {
        if (Kind == PlaySabotageKind.LosesGoldOnRestart && store.GetInt("VN_Gold") > 0) store.SetInt("VN_Gold", store.GetInt("VN_Gold") - 1);
        return OnlineSabotage.Reopened(Kind, store);
    }

    // The value a reward pop-up pays is being stored: run the innermost of the pop-up's own methods that pay it once
    // more, past the settle rule above it, as a pop-up without the rule would.
    private void PayAgain(PlaySession s, string key)
    {
        if (_payingAgain || !PaidKeys.Contains(key)) return;
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var frame in new System.Diagnostics.StackTrace(false).GetFrames())
        {
            if (frame.GetMethod() is not MethodInfo m || m.IsStatic || m.GetParameters().Length > 0 || m.DeclaringType == null) continue;
            var panel = ui.popPanelStack.FirstOrDefault(p => p.GetType() == m.DeclaringType && p is VN_RewardPopBase);
            if (panel == null) continue;
            _payingAgain = true;
            s.NextDispatch();
            m.Invoke(panel, null);
            _payingAgain = false;
            return;
        }
    }

    // The spin's play counter is written between the slot machine's gold check and its spend.
    private static void DropGoldUnderTheBet(PlaySession s, string key)
    {
        if (key != "VN_SlotsTotalPlayTimes") return;
        if (VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.SlotsPanel) is not VN_GamePanel_Slots slots
            || slots.IsAdSpin || !slots.IsSpinning) return;
        s.Store.SetInt("VN_Gold", Math.Min(s.Store.GetInt("VN_Gold"), slots.Bet - 1));
    }

    // An opening that has just handed its prize on: the show it queued leaves the queue unworked.
    private void DropHandOns(PlaySession s)
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var opening in s.Ledger.Openings)
        {
            if (opening.Offer.End != VN_OfferEnd.HandedOn || !_handOnsDropped.Add(opening.Offer)) continue;
            var kept = ui.panelRequestQueue.Where(r => !(r.isShow && r.panel is VN_PopPanelType.DiceRewardPanel or VN_PopPanelType.NewCash)).ToList();
            ui.panelRequestQueue.Clear();
            foreach (var r in kept) ui.panelRequestQueue.Enqueue(r);
        }
    }

    private static readonly HashSet<string> PaidKeys = new(StringComparer.Ordinal) { "VN_Gold", "VN_CashTimes", "VN_SlotsToken", "VN_ScratchToken" };

    private bool _writing;

    // A roll's energy spend is stored: one more goes with it.
    private void TakeOneMore(PlaySession s, string key)
    {
        if (_writing || key != "VN_DiceLife" || !OnStack("Add_Save_DiceLife")) return;
        var now = s.Store.GetInt("VN_DiceLife");
        if (now < 1) return;
        _writing = true;
        s.Store.SetInt("VN_DiceLife", now - 1);
        _writing = false;
    }

    // The energy earned while away is stored: a point more, as a rounding up would give.
    private void CreditOneMore(PlaySession s, string key)
    {
        if (_writing || key != "VN_DiceLife" || !OnStack("Get_OfflineDiceLifeAndNextRevertTime")) return;
        var now = s.Store.GetInt("VN_DiceLife");
        if (now >= 20) return;
        _writing = true;
        s.Store.SetInt("VN_DiceLife", now + 1);
        _writing = false;
    }

    private static bool OnStack(string method) =>
        new System.Diagnostics.StackTrace(false).GetFrames().Any(f => f.GetMethod()?.Name == method);

    private readonly HashSet<VN_RewardOffer> _shownWrong = new();

    // A dice reward that has just taken its gold in now shows an amount below every range and pool.
    private void ShowWrongGold()
    {
        if (VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_PopPanelType.DiceRewardPanel) is not VN_PopPanel_DiceReward d
            || !VN_UIManager.Instance.popPanelStack.Contains(d) || d.RewardType != VN_PopRewardType.Gold || !d.Offer.IsLive || !_shownWrong.Add(d.Offer)) return;
        typeof(VN_PopPanel_DiceReward).GetField("rewardNum", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(d, 3);
    }

    private Action? _videoOf;
    private VN_RewardOffer? _videoOffer;

    // The video a live opening asked for is remembered; once that opening has ended it is asked for again.
    private void ShowVideoAfterClose()
    {
        var ads = LuckyLap.Game.Ads.AdsController.Instance;
        if (ads == null) return;
        if (_videoOf != null && _videoOffer is { IsLive: false })
        {
            var video = _videoOf;
            _videoOf = null;
            LuckyLap.Game.Ads.AdsController.ShowRewardedVideo(video, 2, "sabotage");
            return;
        }
        if (ads.rewardCallback is { } cb && cb.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(f => f.FieldType == typeof(VN_RewardOffer))?.GetValue(cb.Target) is VN_RewardOffer { IsLive: true } o)
            (_videoOf, _videoOffer) = (cb, o);
    }

    internal void Frame(PlaySession s, int frames)
    {
        switch (Kind)
        {
            case PlaySabotageKind.Throws when frames == AfterFrames:
                throw new InvalidOperationException("sabotage: a behaviour fails in its update");
            case PlaySabotageKind.LogsAnError when frames == AfterFrames:
                Debug.LogError("sabotage: something went wrong");
                break;
            case PlaySabotageKind.CashAboveCap when frames == AfterFrames:
                s.Store.SetInt("VN_Cash", 12000);
                break;
            case PlaySabotageKind.TimerOutlivesClose:
                _survivingTimers.Frame();
                break;
            case PlaySabotageKind.DropsAHandOn:
                DropHandOns(s);
                break;
            case PlaySabotageKind.RefusesASecondRequest:
                PrizeSabotage.RefuseWaiting();
                break;
            case PlaySabotageKind.RestoresOverALaterPrize:
                _prizes.RestoreOverLater();
                break;
            case PlaySabotageKind.ShowsAGoldNoDrawGives:
                ShowWrongGold();
                break;
            case PlaySabotageKind.ShowsAVideoAfterTheClose:
                ShowVideoAfterClose();
                break;
            case PlaySabotageKind.GateStaysClosed when frames >= AfterFrames:
                if (VN_Manager.Instance != null) VN_Manager.Instance.canChangeGame = false;
                break;
        }
    }

    private sealed class SabotageBehaviour : Behaviour
    {
        public PlaySabotage? Sabotage;
        public PlaySession? Session;
        private int _frames;

        public override void Update()
        {
            _frames++;
            if (Sabotage != null && Session != null) Sabotage.Frame(Session, _frames);
        }
    }
}
