namespace Plimvora.Hosting;

/// <summary>How a headless game is set up: screen, locale, saved data and content folders, random seed.</summary>
public sealed class HeadlessOptions
{
    private readonly int? width, height;

    /// <summary>Screen size in pixels: 1080 × 1920 for the game, the desktop editor's landscape 1600 × 900 for the editor.</summary>
    public int ScreenWidth { get => width ?? (Editor ? 1600 : 1080); init => width = value; }
    public int ScreenHeight { get => height ?? (Editor ? 900 : 1920); init => height = value; }
    public string Region { get; init; } = "US";
    public string Language { get; init; } = "en";
    /// <summary>Folder of the saved data; null keeps it in memory.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Opens the level editor scene ("00.LevelEditor") instead of the game; host.Editor is its manager.</summary>
    public bool Editor { get; init; }
    /// <summary>Packaged resources; null uses the shipped content/Resources.</summary>
    public string? ResourcesDir { get; init; }
    public string? RawDataDir { get; init; }
    /// <summary>The device's local time at start; the headless clock never moves it.</summary>
    public DateTime? Now { get; init; }
    /// <summary>The scene's daily mission levels per difficulty; null keeps the scene's own setting.</summary>
    public int? DailyMissionCountOverride { get; init; }
    /// <summary>Height of a display notch at the top, in screen pixels.</summary>
    public int NotchTop { get; init; }
}
