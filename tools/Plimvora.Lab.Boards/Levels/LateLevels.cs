using Plimvora.Lab.Boards.Drawings;
using static Plimvora.Lab.Boards.Levels.Palettes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>
/// Levels 61-150: the special bubbles combined in puzzles on new drawings and on earlier ones in new colours.
/// Every tenth level is a boss (a tall drawing, very or super hard, fewer shots); about every tenth other one
/// is hard; every fifth gives a first-clear reward; six colours only on the few levels that are about colour.
/// </summary>
public static class LateLevels
{
    public const int First = 61, Last = 150;

    private static readonly int[][] Colourings = [FiveA, FiveB, FiveC, FiveD, [1, 3, 5, 0, 2], [5, 2, 4, 3, 0]];
    private static readonly int[][] SixColourings = [Six, [5, 3, 1, 4, 2, 0], [2, 0, 4, 5, 1, 3]];

    /// <summary>
    /// Levels whose drawing and colours would repeat an earlier level's board (the bridge of level 21, the mushroom
    /// of level 24), with the colours they are painted in instead.
    /// </summary>
    private static readonly Dictionary<int, int[]> Repainted = new() { [62] = FiveD, [98] = [0, 4, 3, 1, 5] };

    /// <summary>Drawings for the normal levels, taking a colour list.</summary>
    private static readonly (string name, Func<IReadOnlyList<int>, Drawing> draw)[] Drawings =
    [
        ("wave", c => new Wave(c)), ("bridge", c => new Bridge(c)), ("key", c => new Key(c)), ("checker", c => new Checker(c)),
        ("letter_t", c => new Letter('T', c)), ("target", c => new Target(c)), ("bells", c => new Bells(c)),
        ("zigzag", c => new Zigzag(c)), ("cross", c => new Cross(c)), ("mushroom", c => new Mushroom(c)),
        ("chevrons", c => new Chevrons(c)), ("letter_y", c => new Letter('Y', c)), ("columns", c => new Columns(c)),
        ("snowflake", c => new Snowflake(c)), ("letter_u", c => new Letter('U', c)), ("pyramid", c => new PyramidSteps(c)),
        ("windows", c => new Windows(c)), ("letter_a", c => new Letter('A', c)), ("letter_h", c => new LetterH(c)),
    ];

    /// <summary>Earlier five-colour drawings, drawn again in exchanged colours.</summary>
    private static readonly Func<Drawing>[] Redrawn =
        [() => new Owl(), () => new Diamonds(), () => new Sunrise(), () => new Cherries(), () => new Hourglass(), () => new Honeycomb(), () => new LetterP()];

    private static readonly (string name, Func<IReadOnlyList<int>, Drawing> draw)[] Bosses =
    [
        ("castle", c => new Castle(c)), ("crown", c => new Crown(c)), ("jellyfish", c => new Jellyfish(c)),
        ("tree", c => new Tree(c)), ("butterfly", c => new Butterfly(c)),
    ];

    private static readonly string[][] BossThemes =
    [
        ["curtained_link", "morph_bomb_glue"], ["cloud_drop", "colour_bombs"], ["ufo_raid", "masked_links"],
        ["stone_props", "light_sweep", "glue_bombs"], ["counting_links", "black_holes"],
    ];

    private static readonly Dictionary<int, int> BossDifficulty = new()
    {
        [70] = 2, [80] = 3, [90] = 2, [100] = 3, [110] = 2, [120] = 3, [130] = 2, [140] = 3, [150] = 2,
    };

    private static readonly int[] HardLevels = [66, 77, 88, 93, 104, 116, 127, 138, 144];

    /// <summary>The levels that are about colour, with the drawing each is painted in six colours.</summary>
    private static readonly int[] SixColourLevels = [84, 117, 143];
    private static readonly (string name, Func<IReadOnlyList<int>, Drawing> draw)[] SixColourDrawings =
        [("wave", c => new Wave(c)), ("chevrons", c => new Chevrons(c)), ("windows", c => new Windows(c))];

    private static readonly int[] CoinRewards = [10, 15, 20, 25, 30];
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

    private static int Difficulty(int level) => BossDifficulty.GetValueOrDefault(level, HardLevels.Contains(level) ? 1 : 0);

    /// <summary>Coins and booster at the first clear: a booster on the bosses, coins on the other fifth levels.</summary>
    private static (int coins, string booster) Reward(int level)
    {
        if (level % 10 == 0) return (0, BoosterRewards[level / 10 % 4]);
        if (level % 5 == 0) return (CoinRewards[level / 10 % 5], "x0000");
        return (0, "x0000");
    }

    private static LevelDesign Design(int level)
    {
        int i = level - First;
        if (BossDifficulty.ContainsKey(level))
        {
            int b = (level - 70) / 10;
            var (name, draw) = Bosses[b % Bosses.Length];
            // The second round of bosses pairs each drawing with other puzzles.
            var themes = BossThemes[(b + 2 * (b / Bosses.Length)) % BossThemes.Length];
            var placements = themes.SelectMany(Themes.Named).ToArray();
            return LevelDesign.Of($"boss_{name}_{string.Join('_', themes)}", draw(Colourings[b % Colourings.Length]), placements);
        }
        var (theme, puzzle) = Themes.All[(i * 5 + i / Themes.All.Count) % Themes.All.Count];
        int six = Array.IndexOf(SixColourLevels, level);
        if (six >= 0)
        {
            var (name, draw) = SixColourDrawings[six];
            return LevelDesign.Of($"{name}_six_{theme}", draw(SixColourings[six]), puzzle);
        }
        if (i % 4 == 3)
        {
            var drawing = Redrawn[i / 4 % Redrawn.Length]();
            return LevelDesign.Recoloured($"{drawing.Name}_{theme}", drawing, i / 4 % 2 != 0 ? Swap : Turn, puzzle);
        }
        var (drawingName, drawNormal) = Drawings[(i - i / 4) % Drawings.Length];
        var colours = Repainted.GetValueOrDefault(level, Colourings[i / 3 % Colourings.Length]);
        return LevelDesign.Of($"{drawingName}_{theme}", drawNormal(colours), puzzle);
    }
}
