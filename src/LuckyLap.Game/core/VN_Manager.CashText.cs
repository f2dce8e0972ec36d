namespace LuckyLap.Game.Core;

// The cash text and the fire effect, which the currency writers need.
public partial class VN_Manager
{
    /// <summary>Cents as dollars with two decimals, sign dropped: 5 gives 0.05, 9998 gives 99.98.</summary>
    public static string Get_CashShowText(int cents)
    {
        long a = Math.Abs((long)cents);
        if (a <= 9) return "0.0" + a;
        if (a <= 99) return "0." + a;
        string digits = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return digits[..^2] + "." + digits[^2..];
    }

    /// <summary>Switches on every fire object; the objects' own animation ends them.</summary>
    public void Play_FireEffect()
    {
        foreach (var fire in fireList) fire?.SetActive(true);
    }
}
