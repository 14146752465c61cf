namespace Plimvora.Services.Achievements;

/// <summary>What the achievements screen shows of each achievement: its title, its goal and the saved counter it grows with.</summary>
public sealed record AchievementInfo(string title, int goal, string? counterKey);

/// <summary>Every achievement by number, for the achievements screen.</summary>
public static class AchievementCatalogue
{
    public const int Count = 93;

    /// <summary>The achievements by number, each with the title and goal of its family's threshold.</summary>
    public static readonly IReadOnlyList<AchievementInfo> All =
        AchievementFamilies.All.SelectMany(f => f.at.Select((goal, i) => new AchievementInfo(f.Title(i), goal, f.counterKey))).ToArray();
}
