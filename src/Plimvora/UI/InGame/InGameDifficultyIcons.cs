using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The difficulty tag under the ribbon of the clear and the fail window ("HARD", "VERY HARD", "SUPER HARD",
/// icons 0–2 for difficulties 1–3). One set serves both windows: it moves onto whichever of them is shown.
/// </summary>
public static class InGameDifficultyIcons
{
    private static readonly int[] Names = [GameTexts.Hard, GameTexts.VeryHard, GameTexts.SuperHard];
    private static readonly Color[] Colors = [Palette.Gold, Color.FromHex(0xFF9A1C), Color.FromHex(0xFF5A4E)];

    public static void Build(WindowKit kit, (Node window, Node card) clear, (Node window, Node card) fail)
    {
        var ui = kit.ui;
        var group = ui.Group(clear.card, "DifficultyIcons", UiBuilder.Top, new Vector2(0, -128), new Vector2(420, 64));
        for (int i = 0; i < 3; i++)
        {
            var pill = ui.Image(group, "DifficultyIcon_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(340 + 40 * i, 62), SpriteNames.PanelDark);
            kit.Title(pill, "DifficultyText_" + i, UiBuilder.Center, new Vector2(0, 1), new Vector2(320 + 40 * i, 56), Names[i], 40, Colors[i]);
            pill.SetActive(false);
            kit.hud.difficultyIcons[i] = pill;
        }
        clear.window.ActiveChanged += shown => { if (shown) clear.card.AddChild(group); };
        fail.window.ActiveChanged += shown => { if (shown) fail.card.AddChild(group); };
    }
}
