using System.Collections;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Achievements;

namespace Plimvora.UI.Windows;

/// <summary>
/// A small dark banner that shows a line for a few seconds and goes by itself, never taking a press: the
/// announcement of newly unlocked achievements, and a reminder the desktop could not show itself.
/// </summary>
/// <remarks>
/// Achievements unlocked together make one banner ("3 achievements unlocked" over their names), and banners
/// come one at a time: what is unlocked while one is up waits for the next. While a level is being played no
/// banner comes at all, so none covers the score bar or the top of the board; they wait for the result
/// window, the pause window or the map.
/// </remarks>
public sealed class NoticeBanner
{
    public const float AchievementSeconds = 2.5f;
    public const float ReminderSeconds = 4f;
    private const string NameSeparator = ", ";

    private readonly SceneContext scene;
    private readonly Label message;
    private readonly Label? heading;
    private readonly float seconds;
    private readonly List<int> waiting = [];
    private readonly List<int> shown = [];
    private Func<LanguageManager, string>? composeHeading;
    private LanguageManager? lang;
    private Routine? ieShow;
    private Routine? ieAnnounce;
    private int shownOnFrame = -1;

    private NoticeBanner(WindowKit kit, Node layer, string name, Vector2 anchor, Vector2 position, float height, float seconds, bool heading)
    {
        scene = kit.scene;
        this.seconds = seconds;
        node = kit.ui.Panel(layer, name, anchor, position, new Vector2(860, height), SpriteNames.PanelDark);
        node.Image!.raycastTarget = false;
        if (heading)
        {
            lang = kit.lang;
            composeHeading = HeadingText;
            this.heading = kit.Localised(kit.Title(node, name + "Head", UiBuilder.Top, new Vector2(0, -40), new Vector2(780, 56), "", 38, Palette.Gold), composeHeading);
        }
        message = kit.Title(node, name + "Text", heading ? UiBuilder.Bottom : UiBuilder.Center,
            heading ? new Vector2(0, 46) : Vector2.Zero, new Vector2(800, heading ? 64 : 110), "", 44);
        node.SetActive(false);
    }

    /// <summary>
    /// The banner near the top that names the achievements unlocked just now: under the score bar, above the
    /// ribbons of the windows it comes over.
    /// </summary>
    public static NoticeBanner Achievement(WindowKit kit, Node layer) =>
        new(kit, layer, "AchievementBanner", UiBuilder.Top, new Vector2(0, -295), 150, AchievementSeconds, heading: true);

    /// <summary>The toast near the bottom that shows a reminder inside the game.</summary>
    public static NoticeBanner Reminder(WindowKit kit, Node layer) =>
        new(kit, layer, "ReminderToast", UiBuilder.Bottom, new Vector2(0, 420), 130, ReminderSeconds, heading: false);

    public Node node { get; }
    public string text => message.text;
    public string headingText => heading?.text ?? "";

    /// <summary>Whether a banner may come now; until it may, achievements wait.</summary>
    public Func<bool> mayShow { get; set; } = () => true;

    /// <summary>Achievements unlocked and not yet announced.</summary>
    public int waitingCount => waiting.Count;

    public void ShowAchievement(int number)
    {
        // Unlocked in the very frame a banner came up: it joins that banner.
        if (node.activeSelf && shownOnFrame == scene.time.frameCount && shown.Count > 0)
        {
            shown.Add(number);
            Announce();
            return;
        }
        waiting.Add(number);
        ieAnnounce ??= scene.StartCoroutine(this, Co_Announce());
    }

    public void Show(string line)
    {
        message.text = line;
        node.SetActive(true);
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_Hide());
    }

    private IEnumerator Co_Announce()
    {
        while (waiting.Count > 0)
        {
            while (!mayShow() || node.activeSelf) yield return null;
            shown.Clear();
            shown.AddRange(waiting);
            waiting.Clear();
            shownOnFrame = scene.time.frameCount;
            Announce();
            yield return Wait.Realtime(seconds);
            node.SetActive(false);
        }
        ieAnnounce = null;
    }

    private void Announce()
    {
        message.text = string.Join(NameSeparator, shown.Select(n => AchievementCatalogue.All[n].title));
        if (heading is not null && lang is not null && composeHeading is not null) heading.text = composeHeading(lang);
        node.SetActive(true);
    }

    private string HeadingText(LanguageManager texts) =>
        shown.Count > 1 ? texts.Format(GameTexts.NAchievementsUnlocked, shown.Count) : texts.Text(GameTexts.AchievementUnlocked);

    private IEnumerator Co_Hide()
    {
        yield return Wait.Realtime(seconds);
        node.SetActive(false);
        ieShow = null;
    }
}
