/*
 * Announces an unlocked achievement in a banner that is built once, hidden, and reused. Show fills
 * in the title, makes the node visible and starts a coroutine that hides it after ShowSeconds;
 * ieShow keeps that coroutine so the next Show can cancel it.
 */
using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Achievements;

namespace Plimvora.UI.Windows;

/// <summary>A small banner at the top of the screen while a newly unlocked achievement is announced.</summary>
public sealed class AchievementBanner
{
    public const float ShowSeconds = 2.5f;

    private readonly SceneContext scene;
    private readonly Label title;
    private Routine? ieShow;

    public AchievementBanner(WindowKit kit, Node layer)
    {
        scene = kit.scene;
        node = kit.ui.Panel(layer, "AchievementBanner", UiBuilder.Top, new Vector2(0, -230), new Vector2(820, 150), "UI_Panel_Dark");
        // Keeps the panel from catching taps meant for the controls beneath it.
        node.Image!.raycastTarget = false;
        kit.Title(node, "AchievementBannerHead", UiBuilder.Top, new Vector2(0, -40), new Vector2(760, 56), GameTexts.AchievementUnlocked, 38, Palette.Gold);
        title = kit.Title(node, "AchievementBannerTitle", UiBuilder.Bottom, new Vector2(0, 46), new Vector2(760, 64), "", 46);
        node.SetActive(false);
    }

    public Node node { get; }
    public string text => title.text;

    /// <summary>
    /// Takes the achievement's zero-based position in the catalogue.
    /// </summary>
    public void Show(int number)
    {
        title.text = AchievementCatalogue.All[number].title;
        node.SetActive(true);
        // Without this, a second unlock 2 s after the first would be hidden 0.5 s later by the
        // first one's timer.
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_Hide());
    }

    private IEnumerator Co_Hide()
    {
        yield return Wait.Realtime(ShowSeconds);
        node.SetActive(false);
        ieShow = null;
    }
}
