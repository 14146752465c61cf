namespace Plimvora.Editor;

/// <summary>
/// Values of the whole program that outlive the editor and game scenes: what the editor hands the game scene for
/// a test play, and the level the editor shows when it starts again.
/// </summary>
public static class EditorStatic
{
    public static int testLevel = 1;
    public static int gridX = 11;
    public static int gridY = 64;
    /// <summary>A test play is running: the editor ignores all input.</summary>
    public static bool isGame;
    /// <summary>True: tutorials run in a test play as for a player; false: the game marks them as seen.</summary>
    public static bool editorTutorialOn;
}
