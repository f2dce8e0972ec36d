using System.Globalization;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Popups;

/// <summary>One prize row of the redeem shop: what it shows and how far the player is from its target.</summary>
public sealed record VN_ShopRow(string Description, string TargetText, double Divisor, Func<VN_Manager?, int> Value, bool IsCash)
{
    public const string ValueColour = "<color=#FF780E>";

    public int Read() => Value(VN_Manager.Instance);

    /// <summary>The orange value over the target; cash in dollars, without "$".</summary>
    public string ProgressText(int value) =>
        ValueColour + (IsCash ? VN_Manager.Get_CashShowText(value) : value.ToString(CultureInfo.InvariantCulture)) + "</color>/" + TargetText;

    public float Fraction(int value) => (float)(value / Divisor);
}

/// <summary>The six rows in their order on the page.</summary>
public static class VN_ShopRows
{
    public static readonly IReadOnlyList<VN_ShopRow> All = new[]
    {
        new VN_ShopRow("5M Gems=$50", "5000000", 5_000_000, m => m?.Get_Save_Diamond() ?? 0, false),
        new VN_ShopRow("100 Dollar=$100", "100", 10_000, m => m?.Get_Save_Cash() ?? 0, true),
        new VN_ShopRow("100 Cards=$500", "100", 100, m => m?.Get_Save_Amazon() ?? 0, false),
        new VN_ShopRow("150 Lucky=$1000", "150", 150, m => m?.Get_Save_777() ?? 0, false),
        new VN_ShopRow("200 Fruits=$10,000", "200", 200, m => m?.Get_Save_Fruits() ?? 0, false),
        new VN_ShopRow("100 Tokens=iPhone 12*1", "100", 100, m => m?.Get_Save_Debris() ?? 0, false),
    };
}
