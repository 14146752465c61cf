namespace Plimvora.Replays;

/// <summary>How a played-back replay compares with its recording: the same end, or the first frame where it went another way.</summary>
public sealed record ReplayVerdict(bool Matches, int? FirstDifferentFrame, ReplayCheckpoint Expected, ReplayCheckpoint Actual)
{
    public override string ToString() => Matches
        ? $"the replay ended as it was played: {Actual}"
        : $"the replay differs from frame {FirstDifferentFrame}: recorded {Expected}, played {Actual}";
}
