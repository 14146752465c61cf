namespace Plimvora.Game;

/// <summary>The games service's achievements, as the settings' achievements button reaches them.</summary>
public sealed partial class GameManager
{
    public Services.Achievements.GooglePlayManager googlePlayManager => achievementManager.googlePlayManager;

    /// <summary>The achievements button: the games service's list of achievements, signing in first when needed.</summary>
    public void AchievementOpen() => googlePlayManager.OnGooglePlayGamesAchievementUI();
}
