using System.Globalization;

namespace Plimvora.Services.Achievements;

/// <summary>
/// One family of achievements: consecutive numbers from <see cref="first"/>, one per threshold in
/// <see cref="at"/> (lowest first), all counting the same value.
/// </summary>
/// <param name="title">The achievements screen's title, with {0} for the threshold as the screen writes it.</param>
/// <param name="counterKey">The saved counter the achievement grows with; null when it is one moment's value.</param>
public sealed record AchievementFamily(int first, IReadOnlyList<int> at, string title, string? counterKey)
{
    /// <summary>The number one past the family's last.</summary>
    public int End => first + at.Count;

    /// <summary>The achievement of the highest threshold the value reaches, or -1 when it reaches none.</summary>
    public int HighestReached(int value)
    {
        for (int i = at.Count - 1; i >= 0; i--)
            if (value >= at[i]) return first + i;
        return -1;
    }

    /// <summary>The achievement whose threshold is exactly this value, or -1.</summary>
    public int Exactly(int value)
    {
        for (int i = 0; i < at.Count; i++)
            if (value == at[i]) return first + i;
        return -1;
    }

    /// <summary>The screen's title of the family's i-th achievement: thousands apart, a million and more in words.</summary>
    public string Title(int i)
    {
        int goal = at[i];
        string amount = goal >= 1_000_000 && goal % 1_000_000 == 0
            ? (goal / 1_000_000).ToString(CultureInfo.InvariantCulture) + " million"
            : goal.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');
        return string.Format(CultureInfo.InvariantCulture, title, amount);
    }
}
