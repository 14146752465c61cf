namespace Plimvora.Lab;

/// <summary>Shots and star thresholds proposed for a level, and the clear rates the measured runs give them.</summary>
public sealed record TuneProposal(LabLevel Level, int Shots, int[] Stars, double CarefulRate, double CasualRate, double CarefulThreeStars, double CasualThreeStars)
{
    /// <summary>The three thresholds and the gauge's maximum, as the level file holds them.</summary>
    public int StarMax => Stars[3];
}
