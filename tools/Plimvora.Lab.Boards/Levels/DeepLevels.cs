using Plimvora.Lab.Boards.Drawings;
using static Plimvora.Lab.Boards.Levels.Palettes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>
/// Levels 151-300: new drawings, each drawn anew for its level in its own proportions and colours, with the
/// puzzles of <see cref="DeepThemes"/>. Every tenth level is a boss (a tall drawing, very or super hard, with three
/// specials); about every tenth other one is hard; every fifth gives a first-clear reward; six colours only on a
/// few of the hard levels and bosses.
/// </summary>
public static class DeepLevels
{
    public const int First = 151, Last = 300;

    private static readonly int[][] Colourings =
        [FiveA, FiveB, FiveC, FiveD, [1, 3, 5, 0, 2], [5, 2, 4, 3, 0], [4, 1, 3, 2, 5], [0, 5, 2, 4, 1], [3, 0, 1, 5, 4]];
    private static readonly int[][] SixColourings =
        [Six, [5, 3, 1, 4, 2, 0], [2, 0, 4, 5, 1, 3], [1, 4, 0, 3, 5, 2], [3, 5, 2, 0, 4, 1], [4, 2, 5, 1, 0, 3], [0, 3, 4, 2, 1, 5]];

    /// <summary>Drawings for the normal levels, taking a colour list and the variant that sets their proportions.</summary>
    private static readonly Func<IReadOnlyList<int>, int, Drawing>[] Drawings =
    [
        (c, v) => new Anchor(c, v), (c, v) => new Lantern(c, v), (c, v) => new Fish(c, v), (c, v) => new Flower(c, v),
        (c, v) => new Lattice(c, v), (c, v) => new Umbrella(c, v), (c, v) => new Moon(c, v), (c, v) => new Hexagram(c, v),
        (c, v) => new Sailboat(c, v), (c, v) => new Cactus(c, v), (c, v) => new Vase(c, v), (c, v) => new Comb(c, v),
        (c, v) => new Ghost(c, v), (c, v) => new Bow(c, v),
    ];

    private static readonly Func<IReadOnlyList<int>, int, Drawing>[] Bosses =
    [
        (c, v) => new Lighthouse(c, v), (c, v) => new Whale(c, v), (c, v) => new Rocket(c, v),
        (c, v) => new ClockTower(c, v), (c, v) => new Octopus(c, v),
    ];

    private static readonly int[] HardLevels = [154, 167, 173, 186, 195, 202, 218, 224, 237, 245, 256, 263, 278, 285, 297];

    /// <summary>The levels painted in six colours: hard ones and super hard bosses.</summary>
    private static readonly int[] SixColourLevels = [186, 220, 224, 260, 263, 300];

    private static readonly int[] CoinRewards = [5, 10, 15, 20, 25, 30];
    private static readonly string[] BoosterRewards = ["x1000", "x0100", "x0010", "x0001"];

    public static bool IsSixColour(int level) => SixColourLevels.Contains(level);

    public static IEnumerable<NumberedLevel> All()
    {
        for (int level = First; level <= Last; level++)
        {
            var (coins, booster) = Reward(level);
            yield return new NumberedLevel(level, Design(level), Difficulty(level), coins, booster);
        }
    }

    private static bool IsBoss(int level) => level % 10 == 0;

    /// <summary>The bosses alternate very hard and super hard, so super hard comes once in twenty levels.</summary>
    private static int Difficulty(int level) =>
        IsBoss(level) ? (level / 10 % 2 == 0 ? 3 : 2) : HardLevels.Contains(level) ? 1 : 0;

    /// <summary>Coins and booster at the first clear: a booster on the bosses, coins on the other fifth levels.</summary>
    private static (int coins, string booster) Reward(int level)
    {
        if (IsBoss(level)) return (0, BoosterRewards[level / 10 % 4]);
        if (level % 5 == 0) return (CoinRewards[level / 10 % CoinRewards.Length], "x0000");
        return (0, "x0000");
    }

    private static IReadOnlyList<int> Colours(int level, int i) =>
        IsSixColour(level) ? SixColourings[Array.IndexOf(SixColourLevels, level)] : Colourings[i % Colourings.Length];

    private static LevelDesign Design(int level)
    {
        var themes = DeepThemes.All;
        if (IsBoss(level))
        {
            int b = (level - First) / 10;
            var boss = Bosses[b % Bosses.Length](Colours(level, b + 2), b / Bosses.Length);
            // Three puzzles on each boss, no two bosses with the same three.
            var picked = new[] { b, b + 5, b + 11 }.Select(t => themes[t % themes.Count]).ToArray();
            return LevelDesign.Of($"boss_{boss.Name}_{string.Join('_', picked.Select(t => t.name))}", boss,
                [.. picked.SelectMany(t => t.placements)]);
        }
        // The i-th normal level: each drawing comes back every fourteen levels in a new variant and colouring.
        int i = level - First - (level - First) / 10;
        int n = Drawings.Length;
        var drawing = Drawings[i % n](Colours(level, i + i / n), i / n);
        var (theme, puzzle) = themes[(i * 5 + i / themes.Count) % themes.Count];
        return LevelDesign.Of($"{drawing.Name}_{i / n}_{theme}", drawing, puzzle);
    }
}
