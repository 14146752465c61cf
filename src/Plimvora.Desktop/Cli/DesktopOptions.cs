namespace Plimvora.Desktop.Cli;

/// <summary>What the player (or a build script) asked for on the command line.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultScreenshotFrames = 180;
    /// <summary>The level editor's window is landscape.</summary>
    public const int EditorWidth = 1600, EditorHeight = 900;

    public bool Help { get; set; }
    public bool Editor { get; set; }
    public string? DataDir { get; set; }
    public string? RawDataDir { get; set; }
    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    /// <summary>--size was given; otherwise the editor opens in its own landscape size.</summary>
    public bool SizeGiven { get; set; }
    /// <summary>With --editor: start a test play of the shown level once the editor is up.</summary>
    public bool TestPlay { get; set; }
    public string? Language { get; set; }
    public string? Region { get; set; }
    /// <summary>Height of a pretend display notch at the top, in window pixels.</summary>
    public int Notch { get; set; }
    public string? ScreenshotFile { get; set; }
    public int ScreenshotFrames { get; set; } = DefaultScreenshotFrames;
    /// <summary>Erase the saved state before the game starts: a first launch.</summary>
    public bool Fresh { get; set; }
    /// <summary>Open the window filling the screen (--fullscreen), as F11 would.</summary>
    public bool Fullscreen { get; set; }
    /// <summary>A screenshot run plays as if a gamepad were plugged in and used (--gamepad).</summary>
    public bool Gamepad { get; set; }
    public string? AtlasSheetFile { get; set; }
    public string? DumpClipsDir { get; set; }
    /// <summary>With a screenshot: the last frame's quads are written here for the drawing-limit program.</summary>
    public string? DumpQuadsFile { get; set; }
    public string? CheckImageFile { get; set; }
    /// <summary>Where to write the game's icon in the sizes a desktop's menus use (--app-icons DIR).</summary>
    public string? AppIconsDir { get; set; }
    /// <summary>Fill the board with bubbles, score numbers and bursts, to look at the art and time the drawing.</summary>
    public bool Showcase { get; set; }
    /// <summary>Finish each frame's drawing before the swap and print the frame-time percentiles at the end.</summary>
    public bool FrameTimes { get; set; }
    /// <summary>A services screen to open once the services start (see ServicesPreview).</summary>
    public string? ServiceScreen { get; set; }
    /// <summary>The level asked for; kept until there are levels to start.</summary>
    public int? Level { get; set; }
    /// <summary>The daily mission asked for: its type 1–4 and its mission level number.</summary>
    public (int Type, int Level)? DailyMission { get; set; }
    /// <summary>"clear" or "fail": the level asked for ends at once, so its result window can be looked at.</summary>
    public string? Show { get; set; }
    /// <summary>Widgets to press in order once the game is on a window (--click A,B).</summary>
    public List<string> Clicks { get; } = [];
    /// <summary>A replay file to play back in the window (--replay FILE), at this speed (1, 2 or 4).</summary>
    public string? ReplayFile { get; set; }
    public int ReplaySpeed { get; set; } = 1;
}
