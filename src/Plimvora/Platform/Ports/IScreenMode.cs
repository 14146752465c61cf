namespace Plimvora.Platform.Ports;

/// <summary>A desktop's window, framed or filling its monitor. Machines whose screen is always the game's have none.</summary>
public interface IScreenMode
{
    /// <summary>The window fills its monitor, with no frame.</summary>
    bool Fullscreen { get; set; }
}
