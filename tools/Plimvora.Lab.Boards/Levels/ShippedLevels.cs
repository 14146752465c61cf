namespace Plimvora.Lab.Boards.Levels;

/// <summary>Every numbered level the game ships, and the rules its board must keep.</summary>
public static class ShippedLevels
{
    /// <summary>The opening shots of the first levels were chosen once, so the first pops come at once; they stay.</summary>
    public static readonly IReadOnlyList<int> OpeningLevels = [1, 2, 3, 4, 5];

    private static readonly int[] SixColourLevels = [47, 58];

    /// <summary>After level 40 a few puzzles hold some boosters back.</summary>
    private static readonly Dictionary<int, string> HeldBack = new() { [44] = "OOXXX", [52] = "OXOXX", [58] = "OOOXX" };

    /// <summary>
    /// The bomb is allowed from level 22, the rainbow from 26, lightning from 32, the laser from 36, each on a level
    /// that brings no new special bubble, so its tutorial does not meet another.
    /// </summary>
    private static readonly int[] BoosterFirstLevels = [22, 26, 32, 36];

    public static IReadOnlyList<NumberedLevel> All { get; } =
        [.. FirstLevels.All().Concat(SpecialLevels.All()).Concat(LateLevels.All()).Concat(DeepLevels.All()).OrderBy(l => l.Level)];

    public static NumberedLevel Get(int level) =>
        All.FirstOrDefault(l => l.Level == level) ?? throw new ArgumentException($"no level {level}: the levels are 1-{All.Count}");

    public static string AllowedBoosters(int level)
    {
        if (level <= 21) return "XXXXX";
        if (HeldBack.TryGetValue(level, out var held)) return held;
        int unlocked = BoosterFirstLevels.Count(first => level >= first);
        return new string('O', unlocked) + new string('X', 5 - unlocked);
    }

    public static int ColoursFor(int level)
    {
        if (SixColourLevels.Contains(level) || LateLevels.IsSixColour(level) || DeepLevels.IsSixColour(level)) return 6;
        return level <= 3 ? 3 : level <= 10 ? 4 : 5;
    }
}
