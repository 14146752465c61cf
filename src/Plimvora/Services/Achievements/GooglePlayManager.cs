using System.Globalization;
using Plimvora.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Save;

namespace Plimvora.Services.Achievements;

/// <summary>
/// The games-service wrapper: every unlock is saved at once and reported when the player is signed in; a sign-in
/// reports every saved unlock again, so unlocks made while signed out reach the service too.
/// </summary>
public sealed class GooglePlayManager
{
    private readonly SceneContext scene;

    public GooglePlayManager(SceneContext scene, IGamesService service)
    {
        this.scene = scene;
        this.service = service;
    }

    public IGamesService service { get; }
    public bool useAchievement = true;
    /// <summary>Told of an achievement unlocked for the first time, so the game can show it.</summary>
    public event Action<int>? unlockedNow;

    public void Achievement(int num)
    {
        if (!useAchievement) return;
        if (num is < 0 or >= AchievementCatalogue.Count) return;
        var prefs = scene.Ports.Prefs;
        string key = Keys.Achievement(num);
        bool first = !prefs.GetBool(key, false);
        prefs.SetBool(key, true);
        if (first) unlockedNow?.Invoke(num);
        Report(num);
    }

    private void Report(int num)
    {
        if (!service.IsSignedIn) return;
        scene.log.Log(num.ToString(CultureInfo.InvariantCulture));
        service.ReportProgress(GPGSIds.achievementID[num], 100, _ => { });
    }

    /// <summary>After consent: the service is made ready; the player is not signed in by it.</summary>
    public void StartGooglePlayActivate()
    {
        if (!useAchievement) return;
        service.Activate(debugLog: true);
    }

    /// <summary>The achievements button: signs in first when needed, then shows the achievements.</summary>
    public void OnGooglePlayGamesAchievementUI()
    {
        if (!useAchievement) return;
        if (service.IsSignedIn) service.ShowAchievementsUI();
        else SignIn(service.ShowAchievementsUI);
    }

    public void OnGooglePlayGamesLeaderBoardUI()
    {
        if (!useAchievement) return;
        if (service.IsSignedIn) service.ShowLeaderboardUI();
        else SignIn(service.ShowLeaderboardUI);
    }

    public void GooglePlayReActive()
    {
        if (!useAchievement) return;
        SignIn(null);
    }

    public void OnGooglePlayLogoutButtonClick() => service.SignOut();

    public void GooglePlayDeActive() => service.SignOut();

    /// <summary>Scores are accepted and not reported: no leaderboard takes a score.</summary>
    public void BestStarReport(int star) { }

    public void BestScoreReport(int score) { }

    private void SignIn(Action? then)
    {
        service.SignIn(success =>
        {
            if (!success)
            {
                scene.log.Warning("Signing in to the games service failed.");
                return;
            }
            ReplayUnlocks();
            then?.Invoke();
        });
    }

    /// <summary>Reports every saved unlock again.</summary>
    private void ReplayUnlocks()
    {
        var prefs = scene.Ports.Prefs;
        for (int n = 0; n < AchievementCatalogue.Count; n++)
            if (prefs.GetBool(Keys.Achievement(n), false)) Report(n);
    }
}
