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
    /// <summary>The cash reward pop-up's collect runs a second time, guard off, while its first pay-out is being stored.</summary>
    PaysTwice,
    /// <summary>A behaviour throws in its update after a while.</summary>
    Throws,
    /// <summary>An error line nobody allowed.</summary>
    LogsAnError,
    /// <summary>Cash stored above its cap.</summary>
    CashAboveCap,
    /// <summary>The slot machine's bet goes to its top whatever the gold held.</summary>
    BetsMoreThanHeld,
    /// <summary>The input gate never opens again.</summary>
    GateStaysClosed,
    /// <summary>The disk loses the flushed gold between a stop and the next start.</summary>
    LosesGoldOnRestart,
}

/// <summary>Test-only switch of the play run: hooks that break one promise through the running game or its store.</summary>
public sealed class PlaySabotage
{
    public const int AfterFrames = 600;

    private bool _payingAgain;

    public PlaySabotageKind Kind { get; }

    public PlaySabotage(PlaySabotageKind kind) => Kind = kind;

    /// <summary>After each start of the game in the run.</summary>
    public void Arm(PlaySession s)
    {
        var host = new GameObject("Sabotage", s.Game.Canvas.transform).AddComponent<SabotageBehaviour>();
        host.Sabotage = this;
        host.Session = s;
        if (Kind == PlaySabotageKind.PaysTwice) s.Written = key => PayAgain(s, key);
    }

    /// <summary>The store as the next start will find it.</summary>
    public void Reopened(FlushedDiskStore store)
    {
        if (Kind == PlaySabotageKind.LosesGoldOnRestart && store.GetInt("VN_Gold") > 0) store.SetInt("VN_Gold", store.GetInt("VN_Gold") - 1);
    }

    // The cash award counter is written first by a cash pay-out; inside the cash pop-up's collect, collect once more.
    private void PayAgain(PlaySession s, string key)
    {
        if (_payingAgain || key != "VN_CashTimes") return;
        var collecting = new System.Diagnostics.StackTrace(false).GetFrames()
            .Any(f => f.GetMethod() is { Name: "Collect" } m && m.DeclaringType == typeof(VN_PopPanels_NewCash));
        if (!collecting || VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_PopPanelType.NewCash) is not VN_PopPanels_NewCash cash) return;
        const BindingFlags inside = BindingFlags.NonPublic | BindingFlags.Instance;
        _payingAgain = true;
        s.NextDispatch();
        typeof(VN_PopPanels_NewCash).GetField("paid", inside)!.SetValue(cash, false);
        typeof(VN_PopPanels_NewCash).GetMethod("Collect", inside)!.Invoke(cash, null);
        _payingAgain = false;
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
            case PlaySabotageKind.BetsMoreThanHeld:
                if (VN_UIManager.Instance?.loadedDic.GetValueOrDefault((int)VN_GamePanelType.SlotsPanel) is VN_GamePanel_Slots slots)
                    typeof(VN_GamePanel_Slots).GetField("betIndex", BindingFlags.NonPublic | BindingFlags.Instance)?.SetValue(slots, 5);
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
