/*
 * Pairs each of the earliest level numbers with a drawing and its rewards, but draws nothing: the
 * board is made when the level's design is built.
 */
using Plimvora.Lab.Boards.Drawings;
using Plimvora.Level;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>Levels 1-20: plain drawings in three to five colours, a fortress and a tower to end each ten.</summary>
public static class FirstLevels
{
    /// <summary>
    /// Must stay a constant, because Level uses it as a default argument.
    /// </summary>
    private const string NoReward = GlobalDefine.itemDefaultFormat;

    /// <summary>
    /// ShippedLevels.ColoursFor asks for three colours up to level 3, four up to 10 and five after,
    /// and BuildNumbered throws when a board shows another count.
    /// </summary>
    public static IEnumerable<NumberedLevel> All() =>
    [
        Level(1, new ThreePillars()), Level(2, new Arch()), Level(3, new Heart()), Level(4, new Checkerboard()),
        Level(5, new Balloons(), coins: 10), Level(6, new Smiley()), Level(7, new DiagonalStripes()),
        Level(8, new Pyramid()), Level(9, new Ladder()), Level(10, new Fortress(), difficulty: 1, reward: "x1000"),
        Level(11, new Sunrise()), Level(12, new LetterP()), Level(13, new Hourglass()), Level(14, new Cherries()),
        Level(15, new CandyStripes(), coins: 15), Level(16, new Owl()), Level(17, new Diamonds()),
        Level(18, new Honeycomb()), Level(19, new Chandelier()), Level(20, new Tower(), difficulty: 1, coins: 20),
    ];

    private static NumberedLevel Level(int level, Drawing drawing, int difficulty = 0, int coins = 0, string reward = NoReward) =>
        new(level, LevelDesign.Of(drawing), difficulty, coins, reward);
}
