using Plimvora.Platform.Ports;

namespace Plimvora.Save;

/// <summary>The saved marks that say a tutorial was seen: every booster's and every special bubble's.</summary>
public static class TutorialMarks
{
    /// <summary>Marks every tutorial as seen, for a player (or a bot, or a designer's test) who needs none.</summary>
    public static void MarkAllSeen(IPreferenceStore prefs)
    {
        foreach (var key in new[] { Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER })
            prefs.SetBool(key, true);
        for (int code = 0; code <= 4; code++) prefs.SetBool(Keys.UnderTutorial(code), true);
        for (int code = 0; code <= 29; code++) prefs.SetBool(Keys.OverTutorial(code), true);
    }
}
