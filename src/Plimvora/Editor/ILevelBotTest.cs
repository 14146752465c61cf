namespace Plimvora.Editor;

/// <summary>
/// Plays a saved level file many times with a bot, away from the editor's frames, so the designer sees how
/// often it is cleared before shipping it. The editor starts it and looks for the result each frame.
/// </summary>
public interface ILevelBotTest
{
    /// <summary>Starts playing level <paramref name="level"/> from its file; false while a test still runs.</summary>
    bool Start(int level, string levelFile);

    public bool IsRunning { get; }

    /// <summary>The lines to show once the last test has ended; null before.</summary>
    public string? Result { get; }
}
