/*
 * Builds the booster tutorials once and leaves the finished nodes in the game manager's fields and
 * arrays for it to show and hide. Build makes a pop-up per booster, then the hands and marks on
 * the HUD's booster buttons, then the shared hint pop-up. One index, 0 to 3, ties a booster's
 * names, texts, icon, button and window together, so the HUD's item buttons must exist before
 * Build is called.
 */
using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.UI.Windows;

/// <summary>
/// The booster tutorials: one pop-up per booster ("tutorial_bomb" … "tutorial_laser") saying what it does,
/// a bobbing hand over each booster button, a "FREE" mark over its count while its tutorial runs, and the
/// hint pop-up ("tutorialSplash") that follows, closed by a tap anywhere.
/// </summary>
public static class TutorialBoosterBuilder
{
    /// <summary>
    /// The order is a contract: the position here also picks the text id, the icon, the HUD button,
    /// the tutorial window name and the booster kind. Titles must keep the same order and length.
    /// </summary>
    private static readonly string[] Names = ["bomb", "rainbow", "lightning", "laser"];
    private static readonly string[] Titles = ["Bomb", "Rainbow", "Lightning", "Laser"];
    /// <summary>How far the hands bob, in canvas units, and how fast, in bobs per second.</summary>
    private const float HandBob = 18f, HandRate = 1.6f;
    /// <summary>
    /// Rest position relative to the button's centre; the bobbing is added on top of it.
    /// </summary>
    private static readonly Vector2 HandRest = new(0, 150);

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        for (int k = 0; k < Names.Length; k++) BuildPopup(kit, popupCanvas, k);
        BuildHandsAndMarks(kit);
        BuildHintPopup(kit, popupCanvas);
    }

    /// <summary>
    /// Builds the pop-up for booster k, stores its window in the game manager's matching field and
    /// ties its OK button to the window's name.
    /// </summary>
    private static void BuildPopup(WindowKit kit, Node popupCanvas, int k)
    {
        var ui = kit.ui;
        var game = kit.game;
        string name = Titles[k] + "Tutorial";
        var window = kit.Window(popupCanvas, name, new Vector2(820, 840), out var card);
        // The title id is the bomb's plus k, so the four booster names must have consecutive ids
        // in this order; the tutorial texts below rely on the same rule.
        kit.Ribbon(card, name + "Ribbon", SpriteNames.RibbonOrange, GameTexts.Bomb + k);
        ui.Image(card, name + "Glow", UiBuilder.Center, new Vector2(0, 130), new Vector2(300, 300), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.6f));
        ui.Image(card, name + "Icon", UiBuilder.Center, new Vector2(0, 130), new Vector2(200, 200), GlobalDefine.atlasUI_Item[k]);
        TutorialTextLines.Body(kit, card, name + "Text", new Vector2(0, -50), 720, GameTexts.BombTutorial + k, 46, 3);
        kit.Body(card, name + "Free", UiBuilder.Center, new Vector2(0, -190), new Vector2(720, 70), GameTexts.FreeTry, 42);
        int kind = k;
        // Closing passes the booster's index on, so one game method serves all four pop-ups.
        var ok = kit.Button(card, Names[k] + "TutorialWindowBackButton", UiBuilder.Bottom, new Vector2(0, 100), new Vector2(420, 150), SpriteNames.ButtonGreen, GameTexts.Ok, () => game.CloseItemTutorial(kind), 64);
        switch (k)
        {
            case BoosterKinds.Bomb: game.bombTutorial = window; break;
            case BoosterKinds.Rainbow: game.rainbowTutorial = window; break;
            case BoosterKinds.Lightning: game.lightningTutorial = window; break;
            // With four names, only index 3, the laser, gets here; a fifth booster would overwrite
            // the laser's window unless it had its own case.
            default: game.laserTutorial = window; break;
        }
        // The same OK button is registered as both the back and the main button of this window.
        kit.uiManager.SetBackButton(GameManager.ItemTutorialWindows[k], ok);
        kit.uiManager.SetMainButton(GameManager.ItemTutorialWindows[k], ok);
    }

    /// <summary>The hand points down at its booster button; it bobs so the eye finds it.</summary>
    private static void BuildHandsAndMarks(WindowKit kit)
    {
        var ui = kit.ui;
        var game = kit.game;
        // Keeps the hands for the update below; a slot stays null where the HUD has no button.
        var hands = new Node[Names.Length];
        for (int k = 0; k < Names.Length; k++)
        {
            // A booster without a HUD button gets neither hand nor mark, and its entries in the
            // game's arrays are left untouched.
            if (kit.hud.itemButtons[k]?.node is not { } button) continue;
            var hand = ui.Group(button, "TutorialHand_" + k, UiBuilder.Center, HandRest, new Vector2(120, 120));
            // The glow sits 150 below the hand, which rests 150 above the button's centre, so at
            // rest it lies on the button itself.
            ui.Image(hand, "TutorialHandGlow_" + k, UiBuilder.Center, new Vector2(0, -150), new Vector2(220, 220), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.7f));
            kit.Title(hand, "TutorialHandArrow_" + k, UiBuilder.Center, Vector2.Zero, new Vector2(120, 120), "\u25BC", 96, Palette.Gold);
            hand.SetActive(false);
            game.tutorialHand[k] = hand;
            hands[k] = hand;

            var mark = ui.Image(button, "ItemTutorialCounter_" + k, UiBuilder.Center, new Vector2(46, 46), new Vector2(96, 54), SpriteNames.PanelDark, Palette.Gold);
            kit.Title(mark, "ItemTutorialCounterText_" + k, UiBuilder.Center, new Vector2(0, 1), new Vector2(96, 50), GameTexts.Free, 30);
            // Hand and mark both start hidden; the game manager gets them through its arrays, by
            // booster index.
            mark.SetActive(false);
            game.itemTutorialCounter[k] = mark;
        }
        var time = kit.scene.time;
        // One update moves all the hands, reading each one's active state every time, so showing a
        // hand is enough to make it bob.
        kit.scene.AddUpdate(() =>
        {
            // The absolute sine keeps the lift between 0 and 18 and peaks 1.6 times a second: at
            // 0.3125 s the angle is half of pi and the lift is the full 18. Real time keeps the
            // hands moving while TimePause holds the game's time scale at 0.
            float lift = HandBob * MathF.Abs(MathF.Sin((float)time.realtimeSinceStartup * MathF.PI * HandRate));
            foreach (var hand in hands)
                if (hand is { activeSelf: true, Rect: { } rect }) rect.anchoredPosition = HandRest + new Vector2(0, lift);
        });
    }

    /// <summary>Over the launcher: how to fire the booster. A tap anywhere, or the back key, closes it.</summary>
    private static void BuildHintPopup(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var game = kit.game;
        var popup = ui.Group(popupCanvas, "ItemTutorialPopup");
        var backdrop = ui.Cover(popup, "ItemTutorialPopupBackdrop", Palette.Dim.WithAlpha(0.2f));
        // The button covers the whole screen through the backdrop, which is what makes a tap
        // anywhere close the hint.
        var tap = new Button(backdrop, game.ItemTutorialPopupHide);
        tap.clickSound = kit.audio.ClickSoundPlay;
        var card = kit.Scaled(ui.Panel(popup, "ItemTutorialPopupCard", UiBuilder.Center, new Vector2(0, -420), new Vector2(860, 260)));
        // The card must not catch taps, or those landing on it would not reach the backdrop
        // behind.
        card.Image!.raycastTarget = false;
        var text = kit.Body(card, "ItemTutorialPopupText", UiBuilder.Center, new Vector2(0, 40), new Vector2(800, 120), GameTexts.TapBooster, 48);
        // Both lines hand over two text ids, one for touch and one for gamepad play.
        kit.uiManager.GamepadAware(text, GameTexts.TapBooster, GameTexts.GamepadTapBooster);
        var tapText = kit.Body(card, "ItemTutorialPopupTap", UiBuilder.Center, new Vector2(0, -60), new Vector2(800, 60), GameTexts.TapContinue, 36, TextAlign.Center);
        kit.uiManager.GamepadAware(tapText, GameTexts.TapContinue, GameTexts.GamepadContinue);
        popup.SetActive(false);
        // Registered with its resting position and the slide shared by HUD windows, after the
        // pop-up has been hidden.
        kit.uiManager.RegisterSlide(popup, Vector2.Zero, UIManager.HudWindowSlide);
        game.itemTutorialPopup = popup;
    }
}
