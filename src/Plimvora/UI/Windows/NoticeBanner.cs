using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Achievements;

namespace Plimvora.UI.Windows;

/// <summary>
/// A small dark banner that shows a line for a few seconds and goes by itself, never taking a press: the
/// announcement of a newly unlocked achievement, and a reminder the desktop could not show itself.
/// </summary>
public sealed class NoticeBanner
{
    public const float AchievementSeconds = 2.5f;
    public const float ReminderSeconds = 4f;

    private readonly SceneContext scene;
    private readonly Label message;
    private readonly float seconds;
    private Routine? ieShow;

    private NoticeBanner(WindowKit kit, Node layer, string name, Vector2 anchor, Vector2 position, float height, float seconds, int? heading)
    {
        scene = kit.scene;
        this.seconds = seconds;
        node = kit.ui.Panel(layer, name, anchor, position, new Vector2(860, height), "UI_Panel_Dark");
        node.Image!.raycastTarget = false;
        if (heading is { } head) kit.Title(node, name + "Head", UiBuilder.Top, new Vector2(0, -40), new Vector2(780, 56), head, 38, Palette.Gold);
        message = kit.Title(node, name + "Text", heading is null ? UiBuilder.Center : UiBuilder.Bottom,
            heading is null ? Vector2.Zero : new Vector2(0, 46), new Vector2(800, heading is null ? 110 : 64), "", 44);
        node.SetActive(false);
    }

    /// <summary>The banner at the top that names an achievement unlocked just now.</summary>
    public static NoticeBanner Achievement(WindowKit kit, Node layer) =>
        new(kit, layer, "AchievementBanner", UiBuilder.Top, new Vector2(0, -230), 150, AchievementSeconds, GameTexts.AchievementUnlocked);

    /// <summary>The toast near the bottom that shows a reminder inside the game.</summary>
    public static NoticeBanner Reminder(WindowKit kit, Node layer) =>
        new(kit, layer, "ReminderToast", UiBuilder.Bottom, new Vector2(0, 420), 130, ReminderSeconds, null);

    public Node node { get; }
    public string text => message.text;

    public void ShowAchievement(int number) => Show(AchievementCatalogue.All[number].title);

    public void Show(string text)
    {
        message.text = text;
        node.SetActive(true);
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_Hide());
    }

    private IEnumerator Co_Hide()
    {
        yield return Wait.Realtime(seconds);
        node.SetActive(false);
        ieShow = null;
    }
}
