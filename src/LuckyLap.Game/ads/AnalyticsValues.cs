namespace LuckyLap.Game.Ads;

/// <summary>Fixed analytics property values.</summary>
public static class AnalyticsValues
{
    /// <summary>Values of <see cref="AnalyticsProps.GameType"/>; "Wheel" alone is capitalised.</summary>
    public static class GameType
    {
        public const string Dice = "dice";
        public const string Scratch = "scratch";
        public const string Slots = "slots";
        public const string Poker = "poker";
        public const string Wheel = "Wheel";

        public static readonly IReadOnlyList<string> All = new[] { Dice, Scratch, Slots, Poker, Wheel };
    }

    /// <summary>Values of <see cref="AnalyticsProps.HomePageClickType"/>.</summary>
    public static class ClickType
    {
        public const string Dice = "dice";
        public const string Slots = "slots";
        public const string Scratch = "scratch";
        public const string Sign = "sign";
        public const string Wheel = "wheel";
        public const string OtherGiftCard = "other gift card";
        public const string Paypal = "paypal";

        public static readonly IReadOnlyList<string> All = new[] { Dice, Slots, Scratch, Sign, Wheel, OtherGiftCard, Paypal };
    }

    /// <summary>Format of <see cref="AnalyticsProps.DailySigninRewardDayN"/>; the day runs 1 to 7.</summary>
    public const string SignDayFormat = "day{0}";
    public const int FirstSignDay = 1;
    public const int LastSignDay = 7;

    private static readonly string[] SignDays = { "day1", "day2", "day3", "day4", "day5", "day6", "day7" };

    /// <summary>"day1" .. "day7"; other days are formatted the same way.</summary>
    public static string SignDay(int day) =>
        day >= FirstSignDay && day <= LastSignDay ? SignDays[day - 1] : string.Format(System.Globalization.CultureInfo.InvariantCulture, SignDayFormat, day);
}
