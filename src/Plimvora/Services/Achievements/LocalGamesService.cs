using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Services.Achievements;

/// <summary>
/// The desktop's games service: the player signs in and out in the game, unlocked achievements are kept by the
/// service for the run, and its screens are the game's own achievements and leaderboard windows.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly Logger log;

    public LocalGamesService(Logger log) => this.log = log;

    public bool isActivated { get; private set; }
    public bool IsSignedIn { get; private set; }
    /// <summary>Every progress report the service took, in order.</summary>
    public List<string> reports { get; } = [];
    public HashSet<string> unlocked { get; } = new(StringComparer.Ordinal);
    public Action? showAchievements { get; set; }
    public Action? showLeaderboards { get; set; }

    public void Activate(bool debugLog)
    {
        isActivated = true;
        if (debugLog) log.Log("Games service activated");
    }

    public void SignIn(Action<bool> done)
    {
        if (!isActivated)
        {
            done(false);
            return;
        }
        IsSignedIn = true;
        done(true);
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!IsSignedIn)
        {
            done(false);
            return;
        }
        reports.Add(achievementId);
        if (progress >= 100) unlocked.Add(achievementId);
        done(true);
    }

    public void ShowAchievementsUI() => showAchievements?.Invoke();
    public void ShowLeaderboardUI() => showLeaderboards?.Invoke();
}
