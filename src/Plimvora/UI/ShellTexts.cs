namespace Plimvora.UI;

/// <summary>
/// The texts of the level map, the level start window, the settings, rating, feedback and language windows, in
/// English, grouped here until they become rows of the string table.
/// </summary>
public static class ShellTexts
{
    // Level map.
    public const string ShortcutLevel = "Lv.{0}";
    public const string ComingSoon = "More levels are coming soon!";
    public const string Settings = "Settings";

    // Level start window ("{0} {1}": the word for level and the number).
    public const string LevelWord = "Level";
    public const string LevelTitle = "{0} {1}";
    public const string Play = "Play";
}
