/*
 * Compares an upload with the server's record counter by counter and adds a violation to the
 * caller's list for each listed counter that the upload would lower.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>No upload lowers a lifetime count or a total that the server's record holds.</summary>
public static class UploadPromise
{
    private static readonly (string Member, Func<SaverObject, int> Of)[] OnlyRise =
    {
        ("CashTimes", r => r.CashTimes),
        ("DiceTotalPlayTimes", r => r.DiceTotalPlayTimes),
        ("ScratchTotalPlayTimes", r => r.ScratchTotalPlayTimes),
        ("SlotsTotalPlayTimes", r => r.SlotsTotalPlayTimes),
        ("WheelTotalPlayTimes", r => r.WheelTotalPlayTimes),
        ("ScratchPlayed", r => r.ScratchPlayed),
        ("Get777Times", r => r.Get777Times),
        ("GetFruitsTimes", r => r.GetFruitsTimes),
        ("GetAmazonTimes", r => r.GetAmazonTimes),
    };

    public static void Check(SaverObject record, SaverObject upload, List<PlayViolation> into)
    {
        foreach (var (member, of) in OnlyRise)
        {
            // Equal values pass: with 5 on record, an upload of 5 adds nothing and an upload of 4
            // adds a violation. The loop goes on after a hit, so one upload can add several.
            if (of(upload) < of(record))
                into.Add(new(PlayViolation.UploadKeepsHistory, $"an upload sent {member} {of(upload)} over the record's {of(record)}"));
        }
    }
}
