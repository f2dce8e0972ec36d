using System.Globalization;
using LuckyLap.Engine;

namespace LuckyLap.Game.Core;

// The forms a restored text must have before the store takes it. A server may send anything; what does not fit
// is skipped by name and the local value stays.
public static partial class VN_ServerSync
{
    public const int SignDays = 7;
    /// <summary>Scratch slot codes: prizes -3..-1, target symbols 0..9, other symbols 10..19.</summary>
    public const int MinCardCode = -3, MaxCardCode = 19;

    /// <summary>Six ASCII letters or digits, or "NoId" (no id made yet).</summary>
    public static bool IsShortAppId(string text)
    {
        if (text == "NoId") return true;
        if (text.Length != 6) return false;
        foreach (var c in text)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>Twenty-six brick type digits.</summary>
    public static bool IsBoardText(string text)
    {
        if (text.Length != VN_Save.BoardBricks) return false;
        foreach (var c in text)
            if (c < '0' || c > VN_Save.MaxBrickDigit) return false;
        return true;
    }

    /// <summary>Nine slot codes joined by "," and nothing else.</summary>
    public static bool IsCardText(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != VN_Save.CardSlots) return false;
        foreach (var p in parts)
        {
            if (p.Length is 0 or > 3 || p.Trim().Length != p.Length) return false;
            if (!int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code)) return false;
            if (code is < MinCardCode or > MaxCardCode) return false;
        }
        return true;
    }

    /// <summary>Seven days, each "0" or "1".</summary>
    public static bool IsSignState(string text)
    {
        if (text.Length != SignDays) return false;
        foreach (var c in text)
            if (c is not ('0' or '1')) return false;
        return true;
    }

    /// <summary>True when the text may go on to the store; otherwise logs the skip by the member's name.</summary>
    private static bool InForm(string member, string text, Func<string, bool> check, string form)
    {
        if (check(text)) return true;
        Skipped(member, form);
        return false;
    }

    private static void Skipped(string member, string why) => Debug.Log($"InitDB skipped {member} ({why}).");
}
