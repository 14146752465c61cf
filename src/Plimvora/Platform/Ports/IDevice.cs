namespace Plimvora.Platform.Ports;

/// <summary>What the game may know of the machine it runs on. The date and time come only from here.</summary>
public interface IDevice
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>Safe area in screen pixels, y measured from the bottom edge (as the notch measurement expects).</summary>
    SafeArea SafeArea { get; }
    string SystemLanguage { get; }
    /// <summary>Two-letter region code of the device locale, e.g. "US".</summary>
    string Region { get; }
    string OperatingSystem { get; }
    string Model { get; }
    string AppVersion { get; }
    string AppIdentifier { get; }
    /// <summary>Local wall-clock time.</summary>
    DateTime Now { get; }
    /// <summary>Hands a link to the system's opener; false when there is none to take it.</summary>
    bool OpenLink(string address);
}

public readonly record struct SafeArea(float X, float Y, float Width, float Height);
