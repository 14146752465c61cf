using System.Globalization;
using Plimvora.Save;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The result windows' texts by their number in the game text table: 5 "Level", 36 "Score", 95 the daily mission's title.</summary>
    private string GameText(int entry) => languageManager.Text(entry);

    /// <summary>The clear window is up: what the level took and what the player holds now.</summary>
    private void SendAnalytics_I_Scene_Clear()
    {
        var parameters = new Dictionary<string, object?>
        {
            ["option1"] = Padded(level, 4),
            ["option2"] = Padded(bubbleShooter.maxBubbleCount, 3),
            ["option3"] = Padded(bubbleShooter.leftBubbleCount, 3),
            ["option4"] = Padded(score, 7),
            ["option5"] = starCount.ToString(CultureInfo.InvariantCulture),
            ["option6"] = levelDifficulty.ToString(CultureInfo.InvariantCulture),
        };
        AddHoldings(parameters, 7);
        scene.Ports.Analytics.Send("i_scene_clear", parameters);
    }

    /// <summary>The fail window is up.</summary>
    private void SendAnalytics_I_Scene_Fail(int stars)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["option1"] = Padded(level, 4),
            ["option2"] = Padded(bubbleShooter.maxBubbleCount, 3),
            ["option3"] = Padded(score, 7),
            ["option4"] = stars.ToString(CultureInfo.InvariantCulture),
            ["option5"] = levelDifficulty.ToString(CultureInfo.InvariantCulture),
        };
        AddHoldings(parameters, 6);
        scene.Ports.Analytics.Send("i_scene_fail", parameters);
    }

    /// <summary>Coins, then the four booster counts, from option number first on.</summary>
    private void AddHoldings(Dictionary<string, object?> parameters, int first)
    {
        var prefs = scene.Ports.Prefs;
        parameters["option" + first.ToString(CultureInfo.InvariantCulture)] = Padded(prefs.GetInt(Keys.COIN, 0), 7);
        for (int k = 0; k < 4; k++)
            parameters["option" + (first + 1 + k).ToString(CultureInfo.InvariantCulture)] = Padded(prefs.GetInt(Keys.ItemCount(k), 1), 4);
    }

    private static string Padded(int value, int digits) =>
        value.ToString(new string('0', digits), CultureInfo.InvariantCulture);
}
