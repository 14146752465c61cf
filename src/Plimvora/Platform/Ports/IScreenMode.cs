namespace Plimvora.Platform.Ports;

/// <summary>A desktop's window, framed or filling its monitor. Machines whose screen is always the game's have none.</summary>
public interface IScreenMode
{
    /// <summary>The window fills its monitor, with no frame.</summary>
    bool Fullscreen { get; set; }
}

/// <summary>The headless stand-in for a desktop window: it only remembers which it was asked to be.</summary>
public sealed class RecordingScreenMode : IScreenMode
{
    public bool Fullscreen { get; set; }
}
