using Plimvora.Core;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Platform;
using Plimvora.Desktop.Rendering;
using Plimvora.Hosting;
using Plimvora.Platform;

namespace Plimvora.Desktop;

/// <summary>
/// The game scene built and started on a worker while the window opens, so that its start-up (the interface
/// built, the saved state and the level summaries read) is not added to the wait for the first picture. Only
/// for the game (not the editor or a replay) in a framed window: the scene starts at the size the window opens
/// at, and a remembered size the window is then given reaches the game as a resize, as it does when the scene
/// starts after the window opened. From then on the scene lives on the window's thread.
/// </summary>
internal sealed record EarlyScene(WindowMode WindowMode, ScenePorts ScenePorts, GameHost Host)
{
    /// <summary>Whether the command line asks for the game in a framed window.</summary>
    public static bool Possible(DesktopOptions options) => !options.Editor && options.ReplayFile is null && !options.Fullscreen;

    /// <summary>
    /// Starts the scene once the ports are open, with the atlas's sprites by name (they are painted meanwhile).
    /// Null when the ports could not open, or when the window is to fill the screen as it did when the game last
    /// closed (the settings' switch shows the window's state at start-up): the scene then starts on the window's
    /// thread as before.
    /// </summary>
    public static Task<EarlyScene?> Begin(DesktopOptions options, bool remembersPlace, Task<DesktopPorts?> opening, AtlasPainting painting) =>
        Task.Run(() =>
        {
            if (opening.GetAwaiter().GetResult() is not { } ports) return null;
            string placeFile = Path.Combine(ports.DataDir, WindowPlaceFile.FileName);
            if (remembersPlace && !options.SizeGiven && !options.Fresh && FilledTheScreen(placeFile)) return null;
            var windowMode = new WindowMode(new WindowPlaceFile(placeFile, ports.Log), ports.Log);
            var scenePorts = ports.CreateScenePorts(painting.Sprites(), windowMode);
            var host = GameHost.Create(scenePorts);
            try
            {
                // The showcase waits for the main screen, so it counts as a later launch even on a fresh data folder.
                if (options.Showcase) host.Prefs.SetBool(Plimvora.Save.Keys.FIRST_START, false);
                host.Start();
                return new EarlyScene(windowMode, scenePorts, host);
            }
            catch
            {
                host.Dispose();
                throw;
            }
        });

    // Read without a word: the window's own restoring names any problem with the file.
    private static bool FilledTheScreen(string placeFile) => new WindowPlaceFile(placeFile, new Logger()).Read() is { Fullscreen: true };

    /// <summary>Ends a scene started for a window that then did not open.</summary>
    public static void Abandon(Task<EarlyScene?>? early)
    {
        if (early is null) return;
        try
        {
            early.GetAwaiter().GetResult()?.Host.Dispose();
        }
        catch (Exception)
        {
            // The window's own failure is what the log names; a scene that could not start either adds nothing.
        }
    }
}
