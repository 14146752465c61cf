using Plimvora.Hosting;

namespace Plimvora.Desktop.Cli;

/// <summary>
/// Presses named widgets one after another as a player would, each once the screen has settled on a window:
/// a screenshot can then show a window that opens from the main screen.
/// </summary>
public sealed class ClickScript(IReadOnlyList<string> names)
{
    /// <summary>Seconds between two presses, longer than a window change takes.</summary>
    public const float Pause = 0.9f;

    private int next;
    private float wait = Pause;

    /// <summary>Presses the next name when its time has come; true on the frame the last one is pressed.</summary>
    public bool Update(GameHost host, float dt)
    {
        if (next >= names.Count || !Settled(host)) return false;
        wait -= dt;
        if (wait > 0) return false;
        string name = names[next++];
        if (host.Click(name)) host.Ports.Log.Log($"--click: pressed \"{name}\".");
        else host.Ports.Log.Warning($"--click: \"{name}\" is not a button on screen.");
        wait = Pause;
        return next == names.Count;
    }

    // The game has settled once it shows a window; the editor, which has none, once its first level is up.
    private static bool Settled(GameHost host) => host.Editor is { } editor ? editor.isReady : host.Ui.currentWindow.Length > 0;
}
