/*
 * Stores an achievement's unlock flag in the preferences and contacts no service; the score
 * reports take their number and do nothing with it.
 */
using Plimvora.Platform.Ports;
using Plimvora.Save;

namespace Plimvora.Services.Achievements;

/// <summary>The second games-service wrapper: on this platform it only records the unlock.</summary>
public sealed class GameCenterManager
{
    private readonly IPreferenceStore prefs;

    public GameCenterManager(IPreferenceStore prefs) => this.prefs = prefs;

    public bool useAchievement = true;
    public string leader_board_id_0 = "plimvora_best_stars";
    public string leader_board_id_1 = "plimvora_best_score";

    public void Achievement(int num)
    {
        // Only 0 to Count - 1 gets a key; -1 or Count returns unsaved. A repeated unlock writes
        // true again.
        if (!useAchievement || num is < 0 or >= AchievementCatalogue.Count) return;
        prefs.SetBool(Keys.Achievement(num), true);
    }

    public void BestStarReport(int star) { }

    public void BestScoreReport(int score) { }
}
