using Plimvora.Level;

namespace Plimvora.UI.Windows;

/// <summary>
/// The bonus buttons in the main screen's lower corner panels, each with its badge for when something is
/// ready: the daily puzzles and the daily gift on the left, the wheel and free coins on the right.
/// </summary>
public static class BonusButtonsBuilder
{
    public static void Build(WindowKit kit, MainScreenBuilder main)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        // Bottom panels grow upwards: the first button added sits lowest.
        var gift = main.bottomLeft.AddButton("DailyBonusButton", SpriteNames.IconCalendar, "", ui.OpenDailyBonusWindow);
        var puzzles = main.bottomLeft.AddButton("DailyPuzzleButton", SpriteNames.IconPuzzle, "", ui.OpenDailyPuzzleWindow);
        var coins = main.bottomRight.AddButton("FreeCoinButton", SpriteNames.IconVideo, "", ui.OpenFreeCoinWindow);
        var wheel = main.bottomRight.AddButton("SpinnerButton", SpriteNames.IconWheel, "", ui.OpenSpinnerWindow);
        kit.Localised(gift.caption, GameTexts.DailyBonus);
        kit.Localised(puzzles.caption, GameTexts.DailyPuzzles);
        kit.Localised(coins.caption, GameTexts.FreeCoins);
        kit.Localised(wheel.caption, GameTexts.LuckyWheel);
        hud.dailyBonusBadge = gift.badge;
        hud.dailyPuzzleBadge = puzzles.badge;
        hud.freeCoinBadge = coins.badge;
        hud.spinnerBadge = wheel.badge;
        hud.dailyPuzzleButton = puzzles.button.node;
    }
}
