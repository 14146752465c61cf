namespace Plimvora.Lab;

/// <summary>One seeded play of a level file in one style.</summary>
public sealed record LabRun(LabLevel Level, BotStyle Style, int Seed, LevelRun Run)
{
    /// <summary>The run's shots, one a line, for a stuck or surprising run to be read back.</summary>
    /// <summary>How long the run took on its core.</summary>
    public TimeSpan Wall { get; init; }
    public string Trace => string.Join("\n", Run.Moves.Select(m => "  " + m));
}
