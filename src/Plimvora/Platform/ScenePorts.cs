using Plimvora.Core;
using Plimvora.Platform.Files;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform;

/// <summary>Everything a scene reaches outside itself, given by the host: real on the desktop, recorders in tests.</summary>
public sealed class ScenePorts
{
    public required Logger Log { get; init; }
    public required IDevice Device { get; init; }
    public required IAudio Audio { get; init; }
    public required IHaptics Haptics { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IPreferenceStore Prefs { get; init; }
    public required IAnalytics Analytics { get; init; }
    /// <summary>The desktop's notification service; none: reminders show inside the game.</summary>
    public INotifier? Notifier { get; init; }
    /// <summary>The desktop's window, for the settings' full-screen switch; none: no such switch.</summary>
    public IScreenMode? ScreenMode { get; init; }
    public required ISpriteAtlas Atlas { get; init; }
    public required PackagedResources Resources { get; init; }
    public required string RawDataDir { get; init; }
    public required GameSettings Settings { get; init; }
    /// <summary>Seed of the game's random source; null: seeded from the device clock at start-up.</summary>
    public int? Seed { get; init; }
    /// <summary>Asked to end the program (the quit window).</summary>
    public Action? Quit { get; init; }
}
