namespace Plimvora.Lab;

/// <summary>One seeded play of a level file in one style.</summary>
public sealed record LabRun(LabLevel Level, BotStyle Style, int Seed, LevelRun Run)
{
    /// <summary>The run recorded as a replay, when one was asked for.</summary>
    public Replays.Replay? Replay { get; init; }
    /// <summary>Where the run's replay was written, when it was kept.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>The run's shots, one a line, for a stuck or surprising run to be read back.</summary>
    /// <summary>How long the run took on its core.</summary>
    public TimeSpan Wall { get; init; }
    public string Trace => string.Join("\n", Run.Moves.Select(m => "  " + m));
}
