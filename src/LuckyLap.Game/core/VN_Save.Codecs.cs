/*
 * Turns two fixed-length int arrays into text for the store and back: the scratch card as
 * comma-separated numbers, the board as one digit per brick. Setters check the length before
 * encoding, and on a bad array they log and leave the stored text as it was. Getters decode
 * strictly and return null instead of a partial array, so callers must handle null.
 */
using System.Globalization;
using System.Text;
using LuckyLap.Engine;

namespace LuckyLap.Game.Core;

// The scratch card layout (nine numbers joined with ",") and the board (twenty-six digits, one brick type each).
public static partial class VN_Save
{
    public const int CardSlots = 9;
    public const int BoardBricks = 26;
    /// <summary>Highest brick type digit on the board.</summary>
    public const char MaxBrickDigit = '8';

    private const string CardSaveError = "Save VN_ScratchCardIndex Error : saveValue is null or not enough length.";
    private const string CardReadError = "Read VN_ScratchCardIndex Error : lose data.";
    private const string BoardSaveError = "Save VN_SaveDiceBrickReward Error : lose data.";
    private const string BoardReadError = "Read VN_SaveDiceBrickReward Error : lose data.";

    // ---- nine-slot card ----

    public static string JoinIntArray(int[]? a)
    {
        // Numbers after the ninth are dropped. A shorter array gives a shorter text, which
        // SplitIntArray rejects; SetScratchCardIndexs therefore checks the length first.
        if (a == null) return "";
        var sb = new StringBuilder();
        int n = Math.Min(a.Length, CardSlots);
        for (int i = 0; i < n; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(a[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Nine ints, or null for an empty text or one that does not hold nine numbers.</summary>
    public static int[]? SplitIntArray(string? t)
    {
        // Empty text returns null without logging, unlike damaged text below.
        if (string.IsNullOrEmpty(t)) return null;
        string[] parts = t.Split(',');
        // Only too few parts fail here; a tenth part or later is ignored.
        if (parts.Length < CardSlots)
        {
            Debug.LogError(CardReadError);
            return null;
        }
        var result = new int[CardSlots];
        for (int i = 0; i < CardSlots; i++)
        {
            // One unreadable part discards the whole card, so no caller sees zeros in place of
            // lost numbers.
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i]))
            {
                Debug.LogError(CardReadError);
                return null;
            }
        }
        return result;
    }

    public static int[]? GetScratchCardIndexs() => SplitIntArray(StoredText("VN_ScratchCardIndexs", ""));

    public static void SetScratchCardIndexs(int[]? a)
    {
        if (a == null || a.Length < CardSlots)
        {
            Debug.LogError(CardSaveError);
            return;
        }
        StoreText("VN_ScratchCardIndexs", JoinIntArray(a));
    }

    // ---- twenty-six-brick board ----

    public static string IntArrayToDigits(int[]? a)
    {
        // There is no separator, so each value must be a single digit from 0 to 8. For example, a
        // 10 among 26 bricks would make 27 characters, which DigitsToIntArray refuses.
        if (a == null) return "";
        var sb = new StringBuilder(BoardBricks);
        int n = Math.Min(a.Length, BoardBricks);
        for (int i = 0; i < n; i++) sb.Append(a[i].ToString(CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>Twenty-six brick types, or null for an empty text or one that is not 26 digits 0..8.</summary>
    public static int[]? DigitsToIntArray(string? t)
    {
        if (string.IsNullOrEmpty(t)) return null;
        // Position is the brick index, so any other length would leave bricks missing or shifted.
        if (t.Length != BoardBricks)
        {
            Debug.LogError(BoardReadError);
            return null;
        }
        var result = new int[BoardBricks];
        for (int i = 0; i < BoardBricks; i++)
        {
            char c = t[i];
            if (c < '0' || c > MaxBrickDigit)
            {
                Debug.LogError(BoardReadError);
                return null;
            }
            // Subtracting the character '0' gives the digit's value: '7' is 55 and '0' is 48, so
            // the brick type is 7.
            result[i] = c - '0';
        }
        return result;
    }

    public static int[]? GetDiceRewardEveryBrick() => DigitsToIntArray(StoredText("VN_DiceRewardEveryBrick", ""));

    public static void SetDiceRewardEveryBrick(int[]? a)
    {
        // The length must match exactly here, while the card setter accepts longer arrays and cuts
        // them.
        if (a == null || a.Length != BoardBricks)
        {
            Debug.LogError(BoardSaveError);
            return;
        }
        StoreText("VN_DiceRewardEveryBrick", IntArrayToDigits(a));
    }
}
