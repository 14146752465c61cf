namespace Plimvora.Platform.Scene;

/// <summary>The fonts a text may ask for by name; the renderer maps each to its typefaces.</summary>
public static class FontNames
{
    /// <summary>The game's bold sans for every script.</summary>
    public const string Main = "";
    /// <summary>A heavier cut of the main font for logos and ribbon titles.</summary>
    public const string Display = "Display";
    /// <summary>The looped Thai face the interface switches to when the game is in Thai.</summary>
    public const string Thai = "Thai";
}
