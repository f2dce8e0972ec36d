namespace LuckyLap.Tests.Play;

/// <summary>The error log lines a played game may write, each with the reason it may appear. Any other error line fails the run.</summary>
public static class AllowedErrors
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // The board's own rule: when every brick one to six steps ahead is one the player cannot land on (Buff, capped
        // cash, capped gift-card tokens), no step can be drawn and the roll logs this and moves nothing.
        ["Random VN_DiceStep Error : step is zero."] = "no step can be drawn from the bricks ahead",
        // Online: a record uploaded before the card, the board or the wheel's lock existed carries the empty text or
        // the -1 its getter reads; the restore hands it to the setter, which refuses it and logs, as its Part says.
        ["Save VN_ScratchCardIndex Error : saveValue is null or not enough length."] = "a restored record from before the first card",
        ["Save VN_SaveDiceBrickReward Error : lose data."] = "a restored record from before the board was made",
        ["Set VN_WheelLockIndex Error : index is not 3's mutiple."] = "a restored record from before the wheel first locked",
    };

    public static bool Allows(string message) => Texts.ContainsKey(message);
}
