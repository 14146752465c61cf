using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The main screen's bonus buttons, round icons with a caption and a badge when something is ready: daily
/// puzzles and the daily bonus on the left, the wheel and free coins on the right. Each column is one group, so
/// the level map's corner panels can take them over whole.
/// </summary>
public static class BonusButtonsBuilder
{
    public const float ButtonSize = 150;

    public static (Node left, Node right) Build(WindowKit kit, Node mainCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var left = kit.Scaled(kit.ui.Group(mainCanvas, "BonusButtonsLeft", new Vector2(0, 0.5f), new Vector2(110, -40), new Vector2(200, 480)));
        var right = kit.Scaled(kit.ui.Group(mainCanvas, "BonusButtonsRight", new Vector2(1, 0.5f), new Vector2(-110, -40), new Vector2(200, 480)));

        hud.dailyPuzzleButton = Corner(kit, left, "DailyPuzzleButton", 120, SpriteNames.IconPuzzle, "Puzzles", ui.OpenDailyPuzzleWindow, out hud.dailyPuzzleBadge);
        Corner(kit, left, "DailyBonusButton", -120, SpriteNames.IconCalendar, "Daily Gift", ui.OpenDailyBonusWindow, out hud.dailyBonusBadge);
        Corner(kit, right, "SpinnerButton", 120, SpriteNames.IconWheel, "Wheel", ui.OpenSpinnerWindow, out hud.spinnerBadge);
        Corner(kit, right, "FreeCoinButton", -120, SpriteNames.IconVideo, "Free Coins", ui.OpenFreeCoinWindow, out hud.freeCoinBadge);
        // The main screen's "DAILY BONUS IN" line sits under the daily bonus button.
        ui.dailyBonusTimeLabel[1] = kit.Title(left, "DailyBonusIn", UiBuilder.Center, new Vector2(0, -250), new Vector2(220, 50), "", 26, Palette.Soft);
        return (left, right);
    }

    private static Node Corner(WindowKit kit, Node column, string name, float y, string icon, string caption, Action onClick, out Node? badge)
    {
        var holder = kit.ui.Group(column, name + "Holder", UiBuilder.Center, new Vector2(0, y), new Vector2(200, 230));
        var button = kit.Button(holder, name, UiBuilder.Top, new Vector2(0, -ButtonSize / 2), new Vector2(ButtonSize, ButtonSize), "UI_Button_Round", null, onClick);
        kit.ui.Image(button.node, name + "_Icon", UiBuilder.Center, new Vector2(0, 4), new Vector2(ButtonSize * 0.58f, ButtonSize * 0.58f), icon);
        var mark = kit.ui.Image(button.node, name + "_Badge", UiBuilder.TopRight, new Vector2(-14, -14), new Vector2(52, 52), SpriteNames.Badge);
        kit.Title(mark, name + "_BadgeText", UiBuilder.Center, new Vector2(0, 1), new Vector2(52, 48), "!", 36);
        kit.Title(holder, name + "_Caption", UiBuilder.Bottom, new Vector2(0, 30), new Vector2(200, 50), caption, 34);
        badge = mark;
        return holder;
    }
}
