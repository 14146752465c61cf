namespace Plimvora.Platform.Ports;

/// <summary>The games service: sign-in, achievement progress, and its own achievements and leaderboards screens.</summary>
public interface IGamesService
{
    /// <summary>Configures the client (saved games on) and makes it the active platform; it does not sign in.</summary>
    void Activate(bool debugLog);
    bool IsSignedIn { get; }
    void SignIn(Action<bool> done);
    void SignOut();
    /// <summary>Reports an achievement's progress in percent; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);
    void ShowAchievementsUI();
    void ShowLeaderboardUI();
}
