namespace Plimvora.Platform.Ports;

/// <summary>The headless stand-in for a desktop window: it only remembers which it was asked to be.</summary>
public sealed class RecordingScreenMode : IScreenMode
{
    public bool Fullscreen { get; set; }
}
