namespace Plimvora.Game;

/// <summary>
/// The play milestones the game flow reports: each table lists (lowest value, achievement number), highest first,
/// and a check reports only the highest milestone reached.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Size of the group popped in one turn.</summary>
    private static readonly (int atLeast, int number)[] popGroupAchievements = [(30, 48), (20, 47), (10, 46), (5, 45)];

    /// <summary>Saved TOTAL_POP after the turn's group was added.</summary>
    private static readonly (int atLeast, int number)[] totalPopAchievements =
    [
        (1000000, 57), (500000, 56), (100000, 55), (50000, 54), (10000, 53), (5000, 52), (1000, 51), (500, 50), (100, 49),
    ];

    /// <summary>Consecutive turns with a combo.</summary>
    private static readonly (int atLeast, int number)[] comboAchievements = [(30, 61), (20, 60), (10, 59), (5, 58)];

    /// <summary>Score of the cleared level.</summary>
    private static readonly (int atLeast, int number)[] scoreAchievements =
        [(100000, 20), (50000, 19), (10000, 18), (5000, 17), (3000, 16), (1000, 15)];

    /// <summary>Saved TOTAL_SCORE after the cleared level's score was added.</summary>
    private static readonly (int atLeast, int number)[] totalScoreAchievements =
    [
        (10000000, 31), (5000000, 30), (3000000, 29), (1000000, 28), (500000, 27), (100000, 26), (50000, 25),
        (30000, 24), (10000, 23), (5000, 22), (2000, 21),
    ];

    /// <summary>Saved CLEAR_COUNT after this clear.</summary>
    private static readonly (int atLeast, int number)[] clearCountAchievements =
        [(1000, 72), (500, 71), (100, 70), (50, 69), (30, 68), (10, 67), (5, 66)];

    /// <summary>Saved TOTAL_STAR after this clear's stars were added.</summary>
    private static readonly (int atLeast, int number)[] totalStarAchievements =
        [(10000, 92), (5000, 91), (3000, 90), (2000, 89), (1000, 88), (500, 87), (100, 86), (10, 85)];

    /// <summary>The level just cleared: the early milestones, then every hundred up to 1000.</summary>
    private static int LevelAchievement(int clearedLevel) => clearedLevel switch
    {
        2 => 0,
        5 => 1,
        10 => 2,
        25 => 3,
        50 => 4,
        >= 100 and <= 1000 when clearedLevel % 100 == 0 => clearedLevel / 100 + 4,
        _ => -1,
    };

    private void ReportHighest(int value, (int atLeast, int number)[] table)
    {
        foreach (var (atLeast, number) in table)
        {
            if (value < atLeast) continue;
            achievementManager.Report(number);
            return;
        }
    }
}
