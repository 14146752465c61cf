using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The level start window ("mission"): the level on a ribbon coloured by its difficulty, the difficulty's tag,
/// the stars already won, the Play button and, for a cleared level, Watch; its close button is also the back key.
/// </summary>
public static class MissionWindowBuilder
{
    private static readonly int[] DifficultyNames = [GameTexts.Hard, GameTexts.VeryHard, GameTexts.SuperHard];
    private static readonly Color[] DifficultyColors = [Palette.Gold, Color.FromHex(0xFF9A1C), Color.FromHex(0xFF5A4E)];

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "MissionWindow", new Vector2(860, 860), out var card);
        var (ribbon, title) = kit.Ribbon(card, "MissionRibbon", SpriteNames.RibbonBlue, "");
        manager.missionWindowReborn = ribbon;
        manager.missionWindowTitleLabel = title;
        var close = kit.CloseButton(card, "MissionCloseButton", manager.MissionWindowClose);

        var icons = new Node[3];
        for (int i = 0; i < icons.Length; i++)
        {
            var pill = ui.Image(card, "MissionDifficultyIcon_" + i, UiBuilder.Top, new Vector2(0, -128), new Vector2(340 + 40 * i, 62), SpriteNames.PanelDark);
            kit.Title(pill, "MissionDifficultyText_" + i, UiBuilder.Center, new Vector2(0, 1), new Vector2(320 + 40 * i, 56), DifficultyNames[i], 40, DifficultyColors[i]);
            pill.SetActive(false);
            icons[i] = pill;
        }
        manager.missionWindowDifficultyIcon = icons;

        var stars = ui.Group(card, "MissionStarBox", UiBuilder.Center, new Vector2(0, 90), new Vector2(640, 260));
        kit.StarRow(stars, "MissionStar", 0);
        // Each earned star lies in its grey slot, so the window always shows the three to win.
        var earned = new Node[3];
        for (int i = 0; i < earned.Length; i++) earned[i] = stars.FindDeep("MissionStar_" + i)!;
        manager.missionStarObject = earned;

        var play = kit.Button(card, "MissionPlayButton", UiBuilder.Bottom, new Vector2(0, 150), new Vector2(520, 170), SpriteNames.ButtonGreen, GameTexts.Play, manager.MissionPlay, 76);
        manager.missionPlayButton = play;
        // A cleared level's best clear can be watched; the button shows only when there is one.
        var watch = kit.Button(card, "MissionWatchButton", UiBuilder.Bottom, new Vector2(0, 300), new Vector2(320, 104), SpriteNames.ButtonBlue, GameTexts.Watch, manager.MissionWatch, 50);
        watch.node.SetActive(false);
        manager.missionWatchButton = watch.node;
        manager.missionWindowGaui = window;
        manager.SetBackButton(WindowNames.mission, close);
        manager.SetMainButton(WindowNames.mission, play);
    }
}
