using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// Currencies, play counters, energy and the day tests. Every value lives in the save store, which clamps and
// flushes; the writers store first and then run the side effects of that currency, in a fixed order.
public partial class VN_Manager
{
    // ---- readers ----

    public bool Get_Save_PackB() => VN_Save.GetPackB();
    public int Get_Save_Gold() => VN_Save.GetGold();
    public int Get_Save_Cash() => VN_Save.GetCash();
    public int Get_Save_Diamond() => VN_Save.GetSlotsToken();
    public int Get_Save_Amazon() => VN_Save.GetDiceToken();
    public int Get_Save_777() => VN_Save.GetSpecialToken777();
    public int Get_Save_Fruits() => VN_Save.GetSpecialTokenFruits();
    public int Get_Save_Debris() => VN_Save.GetDebris();
    public int Get_Save_ScratchTicket() => VN_Save.GetScratchToken();
    /// <summary>Refills to the daily count on a new day (the store writes on read).</summary>
    public int Get_Save_WheelTickets() => VN_Save.GetWheelTicket();
    public int Get_Save_DiceLife() => VN_Save.GetDiceLife();
    public int Get_Save_DiceTotalTimes() => VN_Save.GetDiceTotalPlayTimes();
    public int Get_Save_ScratchTotalTimes() => VN_Save.GetScratchTotalPlayTimes();
    public int Get_Save_SlotsTotalTimes() => VN_Save.GetSlotsTotalPlayTimes();
    public int Get_Save_WheelTotalTimes() => VN_Save.GetWheelTotalPlayTimes();
    public int Get_Save_TotalTimes() => VN_Save.TotalPlayTimes();
    /// <summary>The number of daily sign-ins made.</summary>
    public int Get_Save_NextSignDay() => VN_Save.GetCurrentSignDay();

    // ---- writers ----

    public void Add_Save_Gold(int n)
    {
        VN_Save.SetGold(Sum(VN_Save.GetGold(), n));
        var ui = VN_UIManager.Instance;
        if (n < 0) ui?.UpdateMenuPanel_GoldText();
        ui?.UpdateSlotsSpinButton(Get_Save_Gold());
        ui?.UpdatePlayCardStartButton(Get_Save_Gold());
        if (n > 0) Play_FireEffect();
    }

    public void Add_Save_Cash(int n)
    {
        // The award counter indexes the cash list, so it rises on every call, spends and zero included.
        VN_Save.SetCashTimes(Sum(VN_Save.GetCashTimes(), 1));
        VN_Save.SetCash(Sum(VN_Save.GetCash(), n));
        Services.Analytics?.Track(AnalyticsEvents.RedCashGet, new Dictionary<string, object>
        {
            [AnalyticsProps.RedCashId] = VN_Save.GetCashTimes(),
            [AnalyticsProps.RedCashMoney] = Get_CashShowText(n),
            [AnalyticsProps.RedCashTotalMoney] = Get_CashShowText(Get_Save_Cash()),
        });
        // A gain refreshes the menu text only when the flying notes land on it.
        if (n < 0) VN_UIManager.Instance?.UpdateMenuPanel_CashText();
        else if (n > 0) Play_FireEffect();
    }

    public void Add_Save_Diamond(int n)
    {
        VN_Save.SetSlotsToken(Sum(VN_Save.GetSlotsToken(), n));
        if (n <= 0) VN_UIManager.Instance?.UpdateMenuPanel_SpecialTokenText();
        else Play_FireEffect();
    }

    public void Add_Save_Amazon(int n)
    {
        VN_Save.SetDiceToken(Sum(VN_Save.GetDiceToken(), n));
        if (n > 0) Play_FireEffect();
    }

    public void Add_Save_777(int n)
    {
        VN_Save.SetSpecialToken777(Sum(VN_Save.GetSpecialToken777(), n));
        if (n > 0) Play_FireEffect();
    }

    public void Add_Save_Fruits(int n)
    {
        VN_Save.SetSpecialTokenFruits(Sum(VN_Save.GetSpecialTokenFruits(), n));
        if (n > 0) Play_FireEffect();
    }

    public void Add_Save_Debris(int n) => VN_Save.SetDebris(Sum(VN_Save.GetDebris(), n));

    public void Add_Save_ScratchTicket(int n)
    {
        VN_Save.SetScratchToken(Sum(VN_Save.GetScratchToken(), n));
        if (n < 0)
        {
            VN_UIManager.Instance?.UpdateMenuPanel_ScratchTicketText();
            // A spend is a play, even when the store had no ticket left to take.
            Add_Save_ScratchTotalTimes(-n);
        }
        else if (n > 0) Play_FireEffect();
    }

    public void Add_Save_WheelTickets(int n)
    {
        VN_Save.SetWheelTicket(Sum(VN_Save.GetWheelTicket(), n));
        if (n < 0)
        {
            Add_Save_WheelTotalTimes(-n);
            VN_UIManager.Instance?.UpdateWheelTicketText();
        }
        else if (n > 0) Play_FireEffect();
    }

    public void Add_Save_DiceLife(int n)
    {
        VN_Save.SetDiceLife(Sum(VN_Save.GetDiceLife(), n));
        if (n < 0) Add_Save_DiceTotalTimes(-n);
        VN_UIManager.Instance?.UpdateDicePanel_DiceLifeText();
    }

    public void Add_Save_DiceTotalTimes(int n)
    {
        VN_Save.SetDiceTotalPlayTimes(Sum(VN_Save.GetDiceTotalPlayTimes(), n));
        // The third roll arms the dice guide for when the next pop-up closes.
        if (VN_Save.GetDiceTotalPlayTimes() == 3) next_GuidType = VN_GuidType.DiceGuid;
    }

    public void Add_Save_ScratchTotalTimes(int n) =>
        VN_Save.SetScratchTotalPlayTimes(Sum(VN_Save.GetScratchTotalPlayTimes(), n));

    public void Add_Save_SlotsTotalTimes(int n) =>
        VN_Save.SetSlotsTotalPlayTimes(Sum(VN_Save.GetSlotsTotalPlayTimes(), n));

    public void Add_Save_WheelTotalTimes(int n) =>
        VN_Save.SetWheelTotalPlayTimes(Sum(VN_Save.GetWheelTotalPlayTimes(), n));

    public void Set_Save_isPackB()
    {
        if (!VN_Save.GetPackB()) VN_Save.SetPackB(true);
    }

    // ---- energy ----

    /// <summary>
    /// Credits one energy per full minute since the last regeneration and yields the energy. The stored time moves
    /// on by whole minutes even at full energy, so time spent full is not banked.
    /// </summary>
    public int Get_OfflineDiceLifeAndNextRevertTime(out int secondsToNext)
    {
        DateTime now = Clock.Now;
        double elapsed = (now - VN_Save.GetDiceLastRevertEnergyDate()).TotalSeconds;
        int s = (int)Math.Clamp(Math.Truncate(elapsed), int.MinValue, int.MaxValue);
        if (s < 0)
        {
            // A clock turned back: no energy is taken, and the minute restarts now so the next start is not hit again.
            VN_Save.SetDiceLastRevertEnergyDate(now);
            secondsToNext = 60;
            return VN_Save.GetDiceLife();
        }
        int m = s / 60;
        int r = s - 60 * m;
        VN_Save.SetDiceLife(Sum(VN_Save.GetDiceLife(), m));
        if (s >= 60) VN_Save.SetDiceLastRevertEnergyDate(now.AddSeconds(-r));
        secondsToNext = 60 - r;
        return VN_Save.GetDiceLife();
    }

    /// <summary>The board's one-minute tick: adds n energy and restarts the minute now.</summary>
    public int AddEnergyNatural(int n)
    {
        VN_Save.SetDiceLife(Sum(VN_Save.GetDiceLife(), n));
        VN_Save.SetDiceLastRevertEnergyDate(Clock.Now);
        return VN_Save.GetDiceLife();
    }

    // ---- days ----

    /// <summary>True when the last sign-in was on an earlier calendar day; false for today or a future date.</summary>
    public bool Get_Save_WetherSign()
    {
        DateTime last = VN_Save.GetLastSignDate();
        DateTime now = Clock.Now;
        if (last.Year < now.Year) return true;
        if (last.Year != now.Year) return false;
        if (last.Month < now.Month) return true;
        if (last.Month != now.Month) return false;
        return last.Day < now.Day;
    }

    /// <summary>At least 24 hours since the start of the previous play (not a calendar day).</summary>
    public bool CrossDay() => (Clock.Now - VN_Save.GetAfLastLoginDate()).TotalDays >= 1.0;

    // An add that passes the int range would wrap and be clamped to the wrong end; saturate instead.
    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
