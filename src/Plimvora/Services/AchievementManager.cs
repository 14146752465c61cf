using Plimvora.Platform.Ports;
using Plimvora.Save;

namespace Plimvora.Services;

/// <summary>
/// Where game logic reports achievement numbers (0..92). Each report is remembered under its saved flag, so a
/// later sign-in to the games service can replay every earned achievement.
/// </summary>
public sealed class AchievementManager
{
    private readonly IPreferenceStore prefs;

    public AchievementManager(IPreferenceStore prefs) => this.prefs = prefs;

    /// <summary>Every report in order, repeats included.</summary>
    public List<int> reported { get; } = [];

    public void Report(int number)
    {
        if (number is < 0 or > 92) return;
        reported.Add(number);
        prefs.SetBool(Keys.Achievement(number), true);
    }
}
