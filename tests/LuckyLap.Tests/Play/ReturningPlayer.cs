/*
 * Fills a new preference store with random but bounded values for a game to start from. One call
 * writes it key by key, drawing from the passed generator and counting dates back from the passed
 * time, then saves and returns it. The draws share one generator, so adding, removing or
 * reordering one changes the values that follow for the same seed.
 */
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>A store as an earlier life of the game could have left it: every value inside its range, some at their edges.</summary>
public static class ReturningPlayer
{
    public static FlushedDiskStore Store(Random r, DateTime now)
    {
        var s = new FlushedDiskStore();
        string Date(DateTime d) => SaveDates.Format(d);
        // Gives 0, max, one to three below max, or anything from 0 to max, a quarter of the time
        // each; a max under 3 could go negative.
        int Edge(int max) => r.Next(4) switch { 0 => 0, 1 => max, 2 => max - r.Next(1, 4), _ => r.Next(max + 1) };

        s.SetInt("VN_Gold", r.Next(3) == 0 ? r.Next(2000) : r.Next(60000));
        s.SetInt("VN_Cash", Edge(9998));
        s.SetInt("VN_CashTimes", r.Next(40));
        s.SetInt("VN_DiceLife", Edge(20));
        s.SetInt("VN_DiceStep", r.Next(26));
        s.SetInt("VN_DiceNextGiftTime", r.Next(4));
        s.SetInt("VN_DiceToken", Edge(98));
        s.SetInt("VN_SpecialToken777", Edge(148));
        s.SetInt("VN_SpecialTokenFruits", Edge(198));
        s.SetInt("VN_SlotsToken", r.Next(5000));
        s.SetInt("VN_Debris", Edge(99));
        s.SetInt("VN_ScratchToken", r.Next(3) == 0 ? 0 : r.Next(30));
        s.SetInt("VN_WheelTicket", r.Next(3) == 0 ? 0 : r.Next(20));
        // Goes back 0 to 29 hours: at 10:00, ten hours or fewer stay on today, more land on
        // yesterday.
        s.SetString("VN_WheelLastUseDate", Date(now.AddHours(-r.Next(30))));
        s.SetInt("VN_TodayExtraTimes", Edge(30));
        s.SetString("VN_LastGetExtraDate", Date(now.AddHours(-r.Next(30))));
        s.SetInt("VN_GiveUpRewardTimes", r.Next(10));
        s.SetInt("VN_PackB", r.Next(2));
        s.SetInt("VN_FirstCome", r.Next(4) == 0 ? 1 : 0);
        s.SetInt("VN_CurrentBgIndex", r.Next(4));
        var signed = r.Next(12);
        s.SetInt("VN_CurrentSignDay", signed);
        // Only the first signed % 7 places can hold '1': 9 leaves two random places and five
        // zeros, 7 leaves seven zeros.
        s.SetString("VN_SignState", new string(Enumerable.Range(0, 7).Select(i => i < signed % 7 ? (r.Next(2) == 0 ? '1' : '0') : '0').ToArray()));
        s.SetString("VN_LastSignDate", Date(now.AddHours(-r.Next(1, 50))));
        s.SetString("TZ_Af_RegDate", Date(now.AddDays(-r.Next(1, 30))));
        s.SetString("TZ_Af_LastLoginDate", Date(now.AddHours(-r.Next(1, 60))));
        s.SetInt("TZ_Af_Login", r.Next(1, 20));
        s.SetInt("VN_DiceTotalPlayTimes", r.Next(60));
        s.SetInt("VN_ScratchPlayed", r.Next(60));
        s.SetInt("VN_GuidDice", r.Next(2));
        s.SetInt("day_first_enter", r.Next(2));
        s.SetInt("VN_GamePanel", r.Next(3) switch { 0 => 0, 1 => 2, _ => 1 });
        s.SetString("VN_DiceLastRevertEnergyDate", Date(now.AddMinutes(-r.Next(200))));
        // Spins played before; on a fifth spin the machine locked, within the last two hours.
        var spins = r.Next(3) == 0 ? 5 * r.Next(1, 3) : r.Next(12);
        s.SetInt("VN_SlotsTotalPlayTimes", spins);
        if (spins >= 5)
        {
            // Rounds down to a multiple of five, so 11 spins give 10.
            s.SetInt("VN_SlotsUnlockPlayTimes", spins - spins % 5);
            s.SetString("VN_SlotsLockDate", Date(now.AddMinutes(-r.Next(120))));
        }
        s.Save();
        return s;
    }
}
