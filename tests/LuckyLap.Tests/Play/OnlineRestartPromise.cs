/*
 * Compares progress across an online restart in two steps. Carried, called at the stop, keeps the
 * values on which the flushed store and the server's record agree; Check, called after the
 * restore, reports those that now read differently. A value on which the two sides differed at the
 * stop is not judged.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>A restart online never loses progress that a flush kept and an accepted upload carried.</summary>
public static class OnlineRestartPromise
{
    private static readonly (string Key, Func<SaverObject, object?> Of)[] Progress =
    {
        ("VN_Gold", r => r.Gold),
        ("VN_Cash", r => r.Cash),
        ("VN_SlotsToken", r => r.Diamond),
        ("VN_DiceToken", r => r.DiceToken),
        ("VN_SpecialToken777", r => r.SpecialToken_777),
        ("VN_SpecialTokenFruits", r => r.SpecialToken_Fruits),
        ("VN_Debris", r => r.IphoneDebris),
        ("VN_DiceStep", r => r.DiceCurrentStep),
        ("VN_ScratchToken", r => r.ScratchTickets),
        ("VN_DiceRewardEveryBrick", r => r.DiceRewardEveryBrick),
        ("VN_SignState", r => r.SignState),
    };

    /// <summary>The flushed values that the server's record carries too, by store key.</summary>
    public static Dictionary<string, object> Carried(MemoryPreferenceStore flushed, SaverObject? record)
    {
        var carried = new Dictionary<string, object>(StringComparer.Ordinal);
        if (record == null) return carried;
        foreach (var (key, of) in Progress)
        {
            // Equals on boxed values needs the same type as well as the same value: int 500
            // matches int 500, not long 500. An absent key is left out.
            if (flushed.Raw(key) is { } value && Equals(value, of(record))) carried[key] = value;
        }
        return carried;
    }

    public static void Check(Dictionary<string, object> carried, MemoryPreferenceStore now, List<PlayViolation> into)
    {
        foreach (var (key, was) in carried)
        {
            var is_ = now.Raw(key);
            // A rise counts as well as a loss: 500 carried and 600 read is a violation, and so is
            // a missing key.
            if (!Equals(was, is_))
                into.Add(new(PlayViolation.OnlineRestartKeeps, $"{key} was flushed and uploaded as {was} and reads {is_ ?? "(absent)"} after the restore"));
        }
    }
}
