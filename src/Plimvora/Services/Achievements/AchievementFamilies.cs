using Plimvora.Save;

namespace Plimvora.Services.Achievements;

/// <summary>
/// Every achievement's threshold, once: the families in number order. The achievements screen and the game's
/// checks both read them, so a goal shown is the goal checked.
/// </summary>
public static class AchievementFamilies
{
    /// <summary>The early levels, reached exactly.</summary>
    public static readonly AchievementFamily Level = new(0, [2, 5, 10, 25, 50], "Clear level {0}", Keys.CLEAR_LEVEL);

    /// <summary>Every hundredth level up to 1000, reached exactly.</summary>
    public static readonly AchievementFamily LevelHundreds =
        new(Level.End, [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000], "Clear level {0}", Keys.CLEAR_LEVEL);

    /// <summary>Score of the cleared level.</summary>
    public static readonly AchievementFamily Score =
        new(LevelHundreds.End, [1000, 3000, 5000, 10000, 50000, 100000], "Score {0} in one level", null);

    /// <summary>Saved TOTAL_SCORE after the cleared level's score was added.</summary>
    public static readonly AchievementFamily TotalScore =
        new(Score.End, [2000, 5000, 10000, 30000, 50000, 100000, 500000, 1000000, 3000000, 5000000, 10000000], "Score {0} in all", Keys.TOTAL_SCORE);

    /// <summary>Bubbles dropped by one check.</summary>
    public static readonly AchievementFamily Drop = new(TotalScore.End, [5, 10, 20, 30], "Drop {0} bubbles at once", null);

    /// <summary>Saved TOTAL_DROP after the check's drops were added.</summary>
    public static readonly AchievementFamily TotalDrop =
        new(Drop.End, [100, 500, 1000, 5000, 10000, 50000, 100000, 500000, 1000000], "Drop {0} bubbles in all", Keys.TOTAL_DROP);

    /// <summary>Size of the group popped in one turn.</summary>
    public static readonly AchievementFamily PopGroup = new(TotalDrop.End, [5, 10, 20, 30], "Pop {0} bubbles in one turn", null);

    /// <summary>Saved TOTAL_POP after the turn's group was added.</summary>
    public static readonly AchievementFamily TotalPop =
        new(PopGroup.End, [100, 500, 1000, 5000, 10000, 50000, 100000, 500000, 1000000], "Pop {0} bubbles in all", Keys.TOTAL_POP);

    /// <summary>Consecutive turns with a combo.</summary>
    public static readonly AchievementFamily Combo = new(TotalPop.End, [5, 10, 20, 30], "Combo of {0}", null);

    /// <summary>Consecutive checks that dropped bubbles.</summary>
    public static readonly AchievementFamily ComboDrop = new(Combo.End, [5, 10, 20, 30], "Drop bubbles {0} turns running", null);

    /// <summary>Saved CLEAR_COUNT after this clear.</summary>
    public static readonly AchievementFamily ClearCount =
        new(ComboDrop.End, [5, 10, 30, 50, 100, 500, 1000], "Clear {0} levels", Keys.CLEAR_COUNT);

    /// <summary>Saved BOOST_BOMB after this bomb.</summary>
    public static readonly AchievementFamily BoostBomb =
        new(ClearCount.End, [10, 30, 50, 100, 500, 1000], "Fire {0} bombs", Keys.BOOST_BOMB);

    /// <summary>Saved BOOST_LASER after this laser.</summary>
    public static readonly AchievementFamily BoostLaser =
        new(BoostBomb.End, [10, 30, 50, 100, 500, 1000], "Fire {0} laser beams", Keys.BOOST_LASER);

    /// <summary>Saved TOTAL_STAR after this clear's stars were added.</summary>
    public static readonly AchievementFamily TotalStar =
        new(BoostLaser.End, [10, 100, 500, 1000, 2000, 3000, 5000, 10000], "Win {0} stars", Keys.TOTAL_STAR);

    /// <summary>The families in number order; together they number every achievement once.</summary>
    public static readonly IReadOnlyList<AchievementFamily> All =
    [
        Level, LevelHundreds, Score, TotalScore, Drop, TotalDrop, PopGroup, TotalPop, Combo, ComboDrop, ClearCount,
        BoostBomb, BoostLaser, TotalStar,
    ];
}
