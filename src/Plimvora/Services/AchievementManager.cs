using Plimvora.Services.Achievements;

namespace Plimvora.Services;

/// <summary>
/// Where game logic reports achievement numbers (0..92): each report goes to both games-service wrappers at once.
/// </summary>
public sealed class AchievementManager
{
    public AchievementManager(GooglePlayManager googlePlayManager, GameCenterManager gameCenterManager)
    {
        this.googlePlayManager = googlePlayManager;
        this.gameCenterManager = gameCenterManager;
    }

    public GooglePlayManager googlePlayManager { get; }
    public GameCenterManager gameCenterManager { get; }

    /// <summary>Every report in order, repeats included.</summary>
    public List<int> reported { get; } = [];

    public void Report(int number)
    {
        if (number is < 0 or > 92) return;
        reported.Add(number);
        googlePlayManager.Achievement(number);
        gameCenterManager.Achievement(number);
    }
}
