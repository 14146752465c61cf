using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The hint boxes of levels 1, 2 and 3: a line of advice over the board and the moving aiming hint from the
/// launcher. They never take a press, so the first touch of the board aims as usual (and hides them).
/// </summary>
public static class TutorialLevelHintBuilder
{
    /// <summary>Levels 1, 2 and 3 each have a hint box.</summary>
    private const int Hints = 3;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var game = kit.game;
        var shooter = kit.shooter;
        for (int i = 0; i < Hints; i++)
        {
            var box = ui.Group(popupCanvas, "LevelTutorialBox_" + i);
            var card = kit.Scaled(ui.Image(box, "LevelTutorialCard_" + i, UiBuilder.Center, new Vector2(0, -330), new Vector2(900, 220), SpriteNames.PanelDark, Palette.Night));
            card.Image!.cornerRadius = 24;
            // The card is opaque: the moving aiming hint passes behind it, never through its words.
            var text = TutorialTextLines.Title(kit, card, "LevelTutorialText_" + i, Vector2.Zero, 840, GameTexts.Hint1 + i, 54, 2);
            // The first hint tells how to aim and shoot: with the gamepad's buttons once a gamepad is played.
            if (i == 0) kit.uiManager.GamepadAware(text, GameTexts.Hint1, GameTexts.GamepadHint1);
            var guide = new TutorialGuide(kit.scene, shooter.node, () => shooter.bubbleColorNum[0]);
            box.ActiveChanged += guide.Show;
            box.SetActive(false);
            game.levelTutorialBox[i] = box;
            // Kept alive by the box's and the scene's hold on what it listens with.
            _ = new LevelHintPlacement(kit.scene, box, card, game.cellManager, shooter, kit.uiManager);
            game.levelTutorialGuide[i] = guide;
        }
    }
}
