using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The time rules: energy earned while the game was closed is one point per whole 60 s since the last regeneration,
/// up to 20, and nothing for a clock set back; the slot machine's and the wheel's hourly locks are off when their
/// game opens an hour or more (plus a frame) after the lock began; the day counts start a new day full (the extra
/// reward budget at 30 on a later day, the wheel tickets at 15 on any other day than their last use).
/// </summary>
public sealed class TimeWatch
{
    public const int MaxEnergy = 20;
    public const int DailyExtraTimes = 30;
    public const int DailyWheelTickets = 15;
    public const int LockSeconds = 3600;
    private const string DatePattern = "yyyy-MM-dd HH:mm:ss";
    private static readonly FieldInfo? SlotsLocked = typeof(VN_GamePanel_Slots).GetField("isLocked", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly Func<DateTime> _clock;
    private readonly Func<long> _frame;
    private readonly ProblemList<string> _problems = new();
    private readonly Func<MemoryPreferenceStore?> _storeOf;
    private MemoryPreferenceStore? _store => _storeOf();
    private bool _slotsUp, _wheelUp;
    private long _slotsUpAt = -1, _wheelUpAt = -1;

    /// <param name="store">The store of the game being played (set before the game boots).</param>
    public TimeWatch(Func<DateTime> clock, Func<long> frame, Func<MemoryPreferenceStore?> store)
    {
        _storeOf = store;
        _clock = clock;
        _frame = frame;
    }

    public List<string> TakeProblems() => _problems.Take();

    public void GameStarted()
    {
        _slotsUp = _wheelUp = false;
    }

    // ---- energy earned offline ----

    private bool _wheelNewDay;

    public void OnWrite(string key, object? before, object after)
    {
        DayCounts(key, before, after);
        if (key != "VN_DiceLife" || after is not int now || _store == null || !FromOfflineCredit()) return;
        int was = StoreDefaults.Int(key, before);
        // The regeneration date is moved only after the energy is written, so it still says when the last point came.
        if (!TryParse(_store.Raw("VN_DiceLastRevertEnergyDate") as string, out var last)) return;
        var seconds = (long)Math.Truncate((_clock() - last).TotalSeconds);
        var expected = seconds < 0 ? was : (int)Math.Clamp(was + seconds / 60, 0, MaxEnergy);
        if (now != expected)
            _problems.Add($"the energy credited for {seconds} s away went {was} -> {now}, where one point per whole 60 s up to {MaxEnergy} gives {expected}");
    }

    // A spend of a day count on a new day spends from the day's full count, which the read before it refilled.
    private void DayCounts(string key, object? before, object after)
    {
        var today = _clock().Date;
        switch (key)
        {
            case "VN_TodayExtraTimes" when after is int now && now < StoreDefaults.Int(key, before):
                // The budget's stamp is moved only after the count is stored.
                if (TryParse(_store?.Raw("VN_LastGetExtraDate") as string, out var stamp) && stamp.Date < today
                    && StoreDefaults.Int(key, before) != DailyExtraTimes)
                    _problems.Add($"the extra reward budget was spent on a new day ({today:yyyy-MM-dd}, last on {stamp:yyyy-MM-dd}) from {StoreDefaults.Int(key, before)}, not from the day's {DailyExtraTimes}");
                break;
            case "VN_WheelLastUseDate":
                _wheelNewDay = TryParse(before as string, out var used) && used.Date != today;
                break;
            // The count written next is the day's full count (the read's refill) or a spend from it.
            case "VN_WheelTicket" when _wheelNewDay:
                _wheelNewDay = false;
                int was = StoreDefaults.Int(key, before);
                if (after is int n && n != DailyWheelTickets && !(n < was && was == DailyWheelTickets))
                    _problems.Add($"the wheel tickets went {was} -> {n} on a new day ({today:yyyy-MM-dd}), not from the day's {DailyWheelTickets}");
                break;
        }
    }

    private static bool FromOfflineCredit()
    {
        foreach (var frame in new StackTrace(3, false).GetFrames())
            if (frame.GetMethod()?.Name == "Get_OfflineDiceLifeAndNextRevertTime") return true;
        return false;
    }

    private static bool TryParse(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out date);

    // ---- locks ----

    /// <summary>After every frame and touch: a game that has just come up is not locked past its hour.</summary>
    public void Observe()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null || _store == null) return;
        var slots = ui.curGamePanel as VN_GamePanel_Slots;
        bool slotsUp = slots != null && slots.gameObject.activeInHierarchy;
        if (slotsUp && !_slotsUp) _slotsUpAt = _frame();
        _slotsUp = slotsUp;
        if (slotsUp && _slotsUpAt == _frame() - 1 && SlotsLocked?.GetValue(slots) is true)
            CheckLock("slot machine", "VN_SlotsLockDate");
        var wheel = ui.popPanelStack.FirstOrDefault(p => p is VN_PopPanel_Wheel) as VN_PopPanel_Wheel;
        bool wheelUp = wheel != null;
        if (wheelUp && !_wheelUp) _wheelUpAt = _frame();
        _wheelUp = wheelUp;
        // Out of tickets the wheel waits for midnight instead, which is its own lock.
        if (wheel != null && _wheelUpAt == _frame() - 1 && wheel.IsLocked && StoreDefaults.Int("VN_WheelTicket", _store.Raw("VN_WheelTicket")) > 0)
            CheckLock("wheel", "VN_WheelLockDate");
    }

    private void CheckLock(string what, string dateKey)
    {
        if (!TryParse(_store!.Raw(dateKey) as string, out var since)) return;
        var age = (_clock() - since).TotalSeconds;
        if (age >= LockSeconds + PlaySession.FrameTime)
            _problems.Add($"the {what} came up still locked {age:0} s after its lock began at {since:yyyy-MM-dd HH:mm:ss} (the lock lasts {LockSeconds} s)");
    }
}
