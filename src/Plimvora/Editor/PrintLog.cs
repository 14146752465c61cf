/*
 * Writes each message and its colour straight into one label, and holds on to the pending clear
 * routine so that the next message can cancel the timer of the one before.
 */
using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.Editor;

/// <summary>The editor's one-line message panel: one text at a time, cleared 3 s later unless kept.</summary>
public sealed class PrintLog
{
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color yellow = new(1, 235 / 255f, 4 / 255f);

    public const float ClearSeconds = 3f;

    private readonly SceneContext scene;
    private Routine? ieClearCoroutine;

    public PrintLog(SceneContext scene, TextData logText)
    {
        this.scene = scene;
        this.logText = logText;
    }

    public TextData logText { get; }
    public string text => logText.text;
    public Color color => logText.color;

    public void DebugLog(string text, Color colour, bool keep = false)
    {
        logText.text = text;
        logText.color = colour;
        // Without this stop, a message shown 2 s after another would be wiped 1 s later by the
        // older timer.
        scene.StopCoroutine(ieClearCoroutine);
        // A kept message has no timer, so it stays until the next call replaces it.
        ieClearCoroutine = keep ? null : scene.StartCoroutine(this, Co_Clear());
    }

    private IEnumerator Co_Clear()
    {
        yield return Wait.Seconds(ClearSeconds);
        logText.text = "";
        ieClearCoroutine = null;
    }
}
