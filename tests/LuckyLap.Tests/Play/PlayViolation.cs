/*
 * Pairs the wording of a promise the play run checks with what was seen when it broke. The
 * constants hold that wording in one place, and it becomes the start of the reported text.
 */
namespace LuckyLap.Tests.Play;

/// <summary>A broken promise: which one, and what was seen.</summary>
/// <param name="Facts">What the check knew beyond the text (a <see cref="PayoutProblem"/> or a <see cref="SpendProblem"/>), for recognising known faults.</param>
public sealed record PlayViolation(string Promise, string Detail, object? Facts = null)
{
    public const string NoError = "no exception and no error log line";
    public const string InRange = "values inside their stored ranges";
    public const string NoOverspend = "a spend never takes more than is held";
    public const string OnePayout = "one pay-out per opening, none after its close or give-up";
    public const string NoPrizeLost = "no prize lost";
    public const string PayableKind = "a reward pop-up opens only with a kind it can pay";
    public const string NotStuck = "nothing stuck";
    /// <summary>
    /// Measured against what a flush kept; the later promise about the last whole frame measures
    /// against what the game held then.
    /// </summary>
    public const string RestartKeeps = "a restart reproduces what was flushed";
    public const string CloseControlInTime = "a close control shows only when its pop-up allows it: never in the first frame of an opening, never in the double pop-up's free modes";
    public const string DailyRefill = "a new day's first start has the full extra budget and wheel tickets";
    public const string UploadKeepsHistory = "no upload lowers a lifetime count or a total the server holds";
    public const string OnlineRestartKeeps = "a restart online keeps what a flush kept and an upload carried";
    public const string RightPrize = "each prize is what the asset and its draw allow, and pays what it showed";
    /// <summary>
    /// PriceWatch cuts the price to what was held: a price of 5 with 3 held must take 3.
    /// </summary>
    public const string RightPrice = "a spend takes the price shown";
    public const string Flushed = "a restart reads what the game held at its last whole frame";
    public const string OnTime = "time gives and lifts what its rules say";
    public const string AdAnswers = "every ad shown answers a request still wanted";

    /// <summary>
    /// Replaces the record's generated text, which would print Facts too; a report reads like
    /// "nothing stuck: " followed by the detail.
    /// </summary>
    public override string ToString() => Promise + ": " + Detail;
}
