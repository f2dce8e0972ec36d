using System.Text;

namespace LuckyLap.Tests.Play;

/// <summary>What a run found: the broken promise that ended it (if any), the known faults met on the way, and the log.</summary>
public sealed class PlayResult
{
    public required PlaySeeds Seeds { get; init; }
    public required PlayLog Log { get; init; }
    public PlayViolation? Failure { get; init; }
    public required IReadOnlyList<(string Fault, PlayViolation Violation)> Known { get; init; }
    public required long Frames { get; init; }
    public required int Starts { get; init; }
    public required IReadOnlyList<RewardOpening> Openings { get; init; }

    public bool Passed => Failure == null;

    /// <summary>Seeds, the broken promise and the actions that led to it: enough to replay the case exactly.</summary>
    public string Report(int tailLines = 0)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"Play run {Seeds} ({Frames} frames, {Starts} starts, {Openings.Count} reward pop-up openings)");
        if (Failure != null) sb.AppendLine("BROKEN PROMISE: " + Failure);
        foreach (var (fault, v) in Known) sb.AppendLine($"known fault ({fault}): {v}");
        sb.AppendLine($"Replay: LUCKYLAP_PLAY_REPLAY={Seeds} dotnet test --filter FullyQualifiedName~{nameof(RandomPlayTests)}.{nameof(RandomPlayTests.Replays_the_run_named_in_the_environment)}");
        sb.AppendLine("Actions:");
        sb.Append(Log.Tail(tailLines));
        return sb.ToString();
    }
}
