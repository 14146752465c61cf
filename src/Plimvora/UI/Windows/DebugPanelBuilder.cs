using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The developer panel along the left edge, shown only with the designer setting showDebugUI: resets, a number
/// field for the level, clear and booster shortcuts, a clear of the level in play and the games-service screens.
/// </summary>
public static class DebugPanelBuilder
{
    public static Node Build(WindowKit kit, Node layer)
    {
        var ui = kit.ui;
        var game = kit.game;
        var panel = ui.Panel(layer, "DebugPanel", new Vector2(0f, 0.5f), new Vector2(150, 0), new Vector2(280, 1240), null, new Color(0, 0, 0, 0.7f));
        var field = ui.TextField(panel, "DebugInput", UiBuilder.Top, new Vector2(0, -60), new Vector2(240, 80), 40, TextContentType.IntegerNumber);
        field.characterLimit = 6;
        (string name, string caption, Action action)[] buttons =
        [
            ("DebugSetClearButton", "Set clear", () => game.OnTouchSetClear(field.text)),
            ("DebugPlayLevelButton", "Play level", () => game.OnTouchPlayLevel(field.text)),
            ("DebugSetItemButton", "Set items", () => game.OnTouchSetItem(field.text)),
            ("DebugLevelClearButton", "Level clear", game.OnTouchLevelClear),
            ("DebugResetTimeButton", "Reset time", game.OnTouchResetTime),
            ("DebugResetDataButton", "Reset data", game.OnTouchResetData),
            ("DebugAchievementsButton", "Achievements", game.AchievementOpen),
            ("DebugLeaderboardButton", "Leaderboard", game.googlePlayManager.OnGooglePlayGamesLeaderBoardUI),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, action) = buttons[i];
            kit.Button(panel, name, UiBuilder.Top, new Vector2(0, -170 - i * 118), new Vector2(240, 100), SpriteNames.ButtonGray, caption, action, 34);
        }
        panel.SetActive(false);
        return panel;
    }
}
