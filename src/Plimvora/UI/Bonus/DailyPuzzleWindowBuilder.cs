/*
 * Builds the daily puzzle window as four stacked rows and stores each row's changeable parts in
 * the hud's arrays, at the row's zero-based index. The hud arrays are filled by index and not
 * created here, so they must exist with room for four entries before Build runs. Pressing a row's
 * play button passes its one-based type to DailyMissionStart.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>
/// The daily puzzles: today's mission in four difficulties, one card each with its ribbon colour, reward, its
/// lock or cleared mark and the play button.
/// </summary>
public static class DailyPuzzleWindowBuilder
{
    /// <summary>What clearing a difficulty pays, in the player's language: a bomb, a laser, 5 and 7 coins.</summary>
    private static Func<LanguageManager, string> RewardText(int difficulty) => difficulty switch
    {
        0 => lang => lang.Text(GameTexts.Bomb) + " ×1",
        1 => lang => lang.Text(GameTexts.Laser) + " ×1",
        2 => lang => lang.Format(GameTexts.CoinsN, 5),
        _ => lang => lang.Format(GameTexts.CoinsN, 7),
    };

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.uiManager;
        var hud = ui.bonusHud;
        var window = kit.Window(popupCanvas, "DailyPuzzleWindow", new Vector2(960, 1300), out var card);
        kit.Ribbon(card, "DailyPuzzleRibbon", SpriteNames.RibbonBlue, GameTexts.DailyPuzzles, 700);
        var close = kit.CloseButton(card, "DailyPuzzleClose", ui.CloseDailyPuzzleWindow);
        kit.Body(card, "DailyPuzzleHint", UiBuilder.Top, new Vector2(0, -190), new Vector2(860, 60), GameTexts.PuzzleHint, 38);

        // Rows are 200 high and 230 apart, centred at 250, 20, -210 and -440, which leaves gaps of
        // 30.
        for (int t = 0; t < 4; t++)
        {
            // Arrays use t from 0 to 3, while node names and DailyMissionStart use type from 1 to
            // 4. Being declared inside the loop, type is also a separate variable for each play
            // button's lambda.
            int type = t + 1;
            var row = kit.ui.Panel(card, "Mission_" + type, UiBuilder.Center, new Vector2(0, 250 - t * 230), new Vector2(860, 200), SpriteNames.PanelDark);
            kit.ui.Image(row, "MissionRibbon_" + type, new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(200, 100), GlobalDefine.atlasUI_Ribbon[t]);
            kit.Title(row, "MissionName_" + type, new Vector2(0, 0.5f), new Vector2(390, 34), new Vector2(280, 64), GameTexts.Difficulties[t], 48);
            var reward = kit.Title(row, "MissionReward_" + type, new Vector2(0, 0.5f), new Vector2(390, -38), new Vector2(280, 50), "", 38, Palette.Gold);
            // Registering a function instead of a finished string lets the reward be worded again
            // from whichever language manager it is given.
            kit.lang.Register(reward.node.Text!, RewardText(t));
            var play = kit.Button(row, "MissionPlay_" + type, new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(280, 140), SpriteNames.ButtonGreen, null, () => ui.DailyMissionStart(type));
            // The button itself is built without a caption; this separate label is kept in the hud
            // so that its text can follow the mission's state.
            hud.missionStateLabels[t] = kit.Title(play.node, "MissionState_" + type, UiBuilder.Center, new Vector2(0, 6), new Vector2(210, 100), GameTexts.Play, 54);
            hud.missionPlayButtons[t] = play;
            // The cleared tick and the lock, drawn over the difficulty's ribbon.
            var cleared = hud.missionCardCleared[t] = kit.ui.Image(row, "MissionCleared_" + type, new Vector2(0, 0.5f), new Vector2(130, 4), new Vector2(96, 96), SpriteNames.Check);
            var locked = hud.missionCardLocks[t] = kit.ui.Image(row, "MissionLock_" + type, new Vector2(0, 0.5f), new Vector2(130, 4), new Vector2(80, 80), SpriteNames.IconLock);
            // Tick and lock share one spot on the ribbon, so both start hidden and showing both
            // would overlap them.
            cleared.SetActive(false);
            locked.SetActive(false);
            // The two shakes move different nodes: the first the whole play button, the second the
            // lock alone.
            hud.missionPlayShakes[t] = new RefusalShake(kit.scene, play.node);
            hud.missionLockWiggles[t] = new RefusalShake(kit.scene, locked);
        }

        hud.dailyPuzzleWindow = window;
        // Only the back button is registered, as the window has four play buttons and no single
        // main one.
        ui.SetBackButton(WindowNames.daily_puzzle, close);
    }
}
