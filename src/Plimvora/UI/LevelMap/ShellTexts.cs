namespace Plimvora.UI;

/// <summary>The formats the map's shell writes its numbers into; every word in them comes from the string table.</summary>
public static class ShellTexts
{
    /// <summary>The shortcut to the level in front of the player: "Lv." and its number, in every language.</summary>
    public const string ShortcutLevel = "Lv.{0}";
    /// <summary>The level start window's title: the word for level (text 5) and the level number.</summary>
    public const string LevelTitle = "{0} {1}";
}
