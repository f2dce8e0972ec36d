using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    public const int SecondsPerPoint = 60;

    public Text? text_RollNum;
    public Text? text_GiftNum;
    public bool showGiftCountdown;

    // Ticks fall on whole seconds from the start, so frame rounding never adds up over a long run.
    private float _nextTick;
    private WaitUntil? _tickWait;

    /// <summary>Refreshes the energy and gift counters; a countdown that has run out arms the next gift.</summary>
    public void UpdateDiceLifeAndGiftStepText()
    {
        var m = VN_Manager.Instance;
        if (VN_Save.GetDiceNextGiftTime() == 0)
        {
            VN_Save.SetDiceNextGiftTime(m.Get_Config_NextGiftStep());
            m.hasGift = true;
        }
        SetEnergyText(m.Get_Save_DiceLife());
        if (VN_Save.GetTodayExtraTimes() <= 0)
        {
            showGiftCountdown = true;
            if (text_GiftNum != null) text_GiftNum.text = "After " + GetTimeToMidnightText();
        }
        else
        {
            if (text_GiftNum != null) text_GiftNum.text = "Next in " + VN_Save.GetDiceNextGiftTime() + " steps";
            showGiftCountdown = false;
        }
    }

    /// <summary>Time left until midnight, "hh:mm:ss".</summary>
    public string GetTimeToMidnightText()
    {
        var now = Services.Clock.Now;
        return Two(23 - now.Hour) + ":" + Two(59 - now.Minute) + ":" + Two(59 - now.Second);
    }

    private static string Two(int v) => v <= 9 ? "0" + v : v.ToString();

    private void SetEnergyText(int energy)
    {
        if (text_RollNum != null) text_RollNum.text = energy + "/" + MaxEnergyShown;
    }

    private void StartEnergyTick()
    {
        VN_Manager.Instance.Get_OfflineDiceLifeAndNextRevertTime(out var seconds);
        // Energy comes back while the player is on another game too.
        StartLastingCoroutine(EnergyTick(seconds));
    }

    /// <summary>One point of energy every minute for the life of the panel, and the midnight countdown's second.</summary>
    public IEnumerator EnergyTick(int secondsToNext)
    {
        var n = secondsToNext;
        _nextTick = Time.time;
        _tickWait ??= new WaitUntil(() => Time.time >= _nextTick - 1e-4f);
        while (true)
        {
            _nextTick += 1f;
            yield return _tickWait;
            if (n == 1)
            {
                SetEnergyText(VN_Manager.Instance.AddEnergyNatural(1));
                n = SecondsPerPoint;
            }
            else n--;
            if (showGiftCountdown && text_GiftNum != null) text_GiftNum.text = "After " + GetTimeToMidnightText();
        }
    }
}
