using Plimvora.Services.Achievements;

namespace Plimvora.Game;

/// <summary>
/// The play milestones the game flow reports, each a family of the one achievement table; a check reports only
/// the highest milestone reached.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The level just cleared: the early milestones, then every hundred up to 1000.</summary>
    private static int LevelAchievement(int clearedLevel)
    {
        int early = AchievementFamilies.Level.Exactly(clearedLevel);
        return early >= 0 ? early : AchievementFamilies.LevelHundreds.Exactly(clearedLevel);
    }

    private void ReportHighest(int value, AchievementFamily family)
    {
        int number = family.HighestReached(value);
        if (number >= 0) achievementManager.Report(number);
    }
}
