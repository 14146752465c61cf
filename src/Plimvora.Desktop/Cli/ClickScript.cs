using System.Globalization;
using Plimvora.Hosting;

namespace Plimvora.Desktop.Cli;

/// <summary>
/// Presses named widgets one after another as a player would, each once the screen has settled on a window:
/// a screenshot can then show a window that opens from the main screen. A button that is not on screen yet (a
/// result window still to come, the extra-shots button of a level still starting) is waited for, and only given
/// up, with a warning, when it has not come for <see cref="Patience"/> seconds.
/// </summary>
public sealed class ClickScript(IReadOnlyList<string> names)
{
    /// <summary>Seconds between two presses, longer than a window change takes.</summary>
    public const float Pause = 0.9f;
    /// <summary>Seconds a press waits for its button to come on screen.</summary>
    public const float Patience = 20f;

    private int next;
    private float wait = Pause;
    private float waited;

    /// <summary>Presses the next name when its time has come; true on the frame the last one is pressed or given up.</summary>
    public bool Update(GameHost host, float dt)
    {
        if (next >= names.Count || !Settled(host)) return false;
        wait -= dt;
        if (wait > 0) return false;
        string name = names[next];
        if (host.Click(name)) host.Ports.Log.Log($"--click: pressed \"{name}\".");
        else if ((waited += dt) < Patience) return false;
        else host.Ports.Log.Warning(string.Format(CultureInfo.InvariantCulture, "--click: \"{0}\" did not come on screen in {1} s; it was not pressed.", name, Patience));
        next++;
        waited = 0;
        wait = Pause;
        return next == names.Count;
    }

    // The game has settled once it shows a window; the editor, which has none, once its first level is up.
    private static bool Settled(GameHost host) => host.Editor is { } editor ? editor.isReady : host.Ui.currentWindow.Length > 0;
}
