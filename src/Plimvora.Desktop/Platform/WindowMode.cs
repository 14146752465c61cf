using Plimvora.Core;
using Plimvora.Platform.Input;
using Plimvora.Platform.Ports;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The game window's place on the desktop: opened where the player left it, switched between a framed window and
/// a borderless window filling its monitor (F11, Alt+Enter, or the settings), and remembered when the game closes.
/// </summary>
internal sealed class WindowMode(WindowPlaceFile file, Logger log) : IScreenMode
{
    // The framed window's place from before it filled the screen, so leaving full screen gives it back.
    private WindowPlace? framed;

    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set => SetFullscreen(value);
    }

    /// <summary>The monitors of the desktop as they are now.</summary>
    public static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>Opens the window at its remembered place, fitted to today's monitors; false when there is none to
    /// use (a place that cannot be used is named in one warning), and the window stays at its default place.</summary>
    public bool Restore()
    {
        var monitors = Monitors();
        log.Log("Monitors: " + string.Join("; ", monitors.Select((m, i) => $"{i + 1}: {m.Width}x{m.Height} at {m.X},{m.Y}")) + ".");
        if (file.Restore(monitors) is not { } place) return false;
        var monitor = monitors[place.Monitor];
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(monitor.X + place.X, monitor.Y + place.Y);
        if (place.Fullscreen) SetFullscreen(true);
        return true;
    }

    /// <summary>F11, or Alt with Enter, switches full screen. Alt+Enter's Enter is the window's, not the game's.</summary>
    public void Update(InputState input)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool altEnter = alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        if (altEnter) input.DiscardPendingPresses(Key.Enter);
        if (altEnter || Raylib.IsKeyPressed(KeyboardKey.F11)) SetFullscreen(!Fullscreen);
    }

    public void SetFullscreen(bool on)
    {
        if (on == Fullscreen) return;
        if (on) framed = Here(false);
        Raylib.ToggleBorderlessWindowed();
        log.Log(on ? "The window fills the screen." : "The window is framed again.");
    }

    /// <summary>Remembers where the window is, for the next start.</summary>
    public void Save()
    {
        bool fullscreen = Fullscreen;
        var place = fullscreen && framed is not null ? framed with { Fullscreen = true } : Here(fullscreen);
        file.Write(place);
    }

    private static WindowPlace Here(bool fullscreen)
    {
        var corner = Raylib.GetWindowPosition();
        return WindowPlacement.Locate((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen, Monitors());
    }
}
