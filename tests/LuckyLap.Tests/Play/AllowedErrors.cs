namespace LuckyLap.Tests.Play;

/// <summary>The error log lines a played game may write, each with the reason it may appear. Any other error line fails the run.</summary>
public static class AllowedErrors
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // The board's own rule: when every brick one to six steps ahead is one the player cannot land on (Buff, capped
        // cash, capped gift-card tokens), no step can be drawn and the roll logs this and moves nothing.
        ["Random VN_DiceStep Error : step is zero."] = "no step can be drawn from the bricks ahead",
    };

    public static bool Allows(string message) => Texts.ContainsKey(message);
}
