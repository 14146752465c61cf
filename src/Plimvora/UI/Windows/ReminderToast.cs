/*
 * Keeps one reusable banner that is built hidden, and runs at most one hiding routine for it. Show
 * sets the text, reveals the banner and restarts the countdown; Co_Hide ends it.
 */
using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>A reminder shown inside the game when the desktop has no notification service to show it.</summary>
public sealed class ReminderToast
{
    public const float ShowSeconds = 4f;

    private readonly SceneContext scene;
    private readonly Label message;
    private Routine? ieShow;

    public ReminderToast(WindowKit kit, Node layer)
    {
        scene = kit.scene;
        node = kit.ui.Panel(layer, "ReminderToast", UiBuilder.Bottom, new Vector2(0, 420), new Vector2(900, 130), "UI_Panel_Dark");
        node.Image!.raycastTarget = false;
        message = kit.Title(node, "ReminderToastText", UiBuilder.Center, Vector2.Zero, new Vector2(860, 110), "", 44);
        node.SetActive(false);
    }

    public Node node { get; }
    public string text => message.text;

    public void Show(string text)
    {
        message.text = text;
        node.SetActive(true);
        // The earlier countdown must go first, or it would hide the new text too soon: a second
        // reminder 3 seconds after the first stays until second 7, not 4.
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_Hide());
    }

    private IEnumerator Co_Hide()
    {
        yield return Wait.Realtime(ShowSeconds);
        node.SetActive(false);
        // Marks that no countdown is running, so the next Show does not hold on to a finished
        // routine.
        ieShow = null;
    }
}
