/*
 * Lays out the main screen under a given root and keeps references to the parts that change later,
 * such as the coin label, mission marks, play button and hint. Build runs first, since the node,
 * button and label properties are null and the mission arrays hold empty slots until then. It
 * creates a starting state only: no press handler is attached and no game data is read here, so
 * other code must fill in values and enable play.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The main screen over the board: the title, the coin balance, the daily mission marks and the play button,
/// which stays disabled until there are levels to play.
/// </summary>
public sealed class MainScreenBuilder
{
    public Node canvas { get; private set; } = null!;
    public Node popupCanvas { get; private set; } = null!;
    public Button playButton { get; private set; } = null!;
    public Label coinLabel { get; private set; } = null!;
    /// <summary>"Level N" under the play button's caption: the level it opens.</summary>
    public Label playLevelLabel { get; private set; } = null!;
    public Node playHint { get; private set; } = null!;
    public Node[] missionMarks { get; } = new Node[4];
    public Node[] missionLocks { get; } = new Node[4];
    public Node[] missionCleared { get; } = new Node[4];

    public void Build(UiBuilder ui, Node root)
    {
        canvas = ui.Group(root, "MainCanvas");
        // The dimming cover also takes presses, so touches beside the buttons do not reach the
        // board behind the screen.
        ui.Cover(canvas, "MainBackdrop", Palette.Dim, blocksPresses: true);

        var logo = ui.Label(canvas, "MainLogo", UiBuilder.Top, new Vector2(0, -470), new Vector2(820, 240), "Plimvora", 180, Palette.Gold);
        logo.Text!.outlineColor = Palette.Ink;
        logo.Text.outlineWidth = 12;
        ui.Label(canvas, "MainTagline", UiBuilder.Top, new Vector2(0, -610), new Vector2(1000, 70), "a bubble puzzle", 52, Palette.Soft);

        var coinBox = ui.Panel(canvas, "CoinBox", UiBuilder.TopLeft, new Vector2(190, -300), new Vector2(300, 96), "UI_Panel_Dark");
        ui.Image(coinBox, "CoinIcon", new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(76, 76), "UI_Coin");
        coinLabel = new Label(ui.Label(coinBox, "CoinLabel", UiBuilder.Center, new Vector2(36, 0), new Vector2(180, 80), "3", 54, Color.white));

        var missions = ui.Panel(canvas, "DailyMissions", UiBuilder.Center, new Vector2(0, -60), new Vector2(640, 230), "UI_Panel_Dark");
        ui.Label(missions, "DailyMissionsTitle", UiBuilder.Top, new Vector2(0, -40), new Vector2(640, 60), "Daily puzzles", 46, Palette.Soft);
        string[] colors = ["UI_Level_Button_green", "UI_Level_Button_sky", "UI_Level_Button_pink", "UI_Level_Button_red"];
        // The count must match the four colours and the length of the three mission arrays, as
        // index i ties a mark to its lock and cleared star.
        for (int i = 0; i < 4; i++)
        {
            // Marks are 150 apart and centred on the panel: x is -225, -75, 75 and 225. The star
            // and lock are children of the mark, so they move and hide with it.
            var mark = ui.Image(missions, "Mission_" + i, UiBuilder.Center, new Vector2(-225 + 150 * i, -30), new Vector2(120, 120), colors[i]);
            missionMarks[i] = mark;
            missionCleared[i] = ui.Image(mark, "Cleared", UiBuilder.Center, Vector2.Zero, new Vector2(80, 80), "UI_Star_Small");
            missionLocks[i] = ui.Image(mark, "Lock", UiBuilder.Center, Vector2.Zero, new Vector2(72, 72), "UI_Icon_Lock");
        }

        // Gray and idle until the level count is known; the interface manager enables it once levels exist.
        playButton = ui.Button(canvas, "PlayButton", UiBuilder.Bottom, new Vector2(0, 520), new Vector2(560, 220), "UI_Button_Gray");
        playButton.interactable = false;
        var caption = ui.Label(playButton.node, "PlayCaption", UiBuilder.Center, new Vector2(0, 30), new Vector2(520, 110), "Play", 92);
        caption.Text!.outlineColor = new Color(0.05f, 0.02f, 0.15f, 0.45f);
        caption.Text.outlineWidth = 6;
        var level = ui.Label(playButton.node, "PlayLevelLabel", UiBuilder.Center, new Vector2(0, -56), new Vector2(520, 64), "Level 1", 48);
        level.Text!.outlineColor = new Color(0.05f, 0.02f, 0.15f, 0.45f);
        level.Text.outlineWidth = 4;
        // The level line stays hidden at first, so the "Level 1" it was created with is not seen
        // before a real level is set.
        level.SetActive(false);
        playLevelLabel = new Label(level);
        playHint = ui.Label(canvas, "PlayHint", UiBuilder.Bottom, new Vector2(0, 370), new Vector2(900, 60), "Levels are on their way", 42, Palette.Soft);

        // The pop-up canvas is a sibling added after the main canvas, not a child of it, so hiding
        // the main canvas leaves pop-ups unaffected.
        popupCanvas = ui.Group(root, "MainPopupCanvas");
    }
}
