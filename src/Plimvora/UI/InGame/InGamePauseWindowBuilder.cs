/*
 * Builds the pause window once under the pop-up canvas and passes its parts on: the window node
 * goes to the HUD, while the sound looks and the not-saving label go to the UI manager. The
 * buttons hold no logic here; each is wired to a manager method. The sound looks and the label are
 * built in a fixed starting state, so their later switching relies on those stored nodes.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The pause window: resume (also its close button and the back key), the sound switch, leave the level.</summary>
public static class InGamePauseWindowBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "PauseWindow", new Vector2(820, 900), out var card);
        kit.Ribbon(card, "PauseRibbon", SpriteNames.RibbonBlue, GameTexts.Paused);
        kit.CloseButton(card, "PauseCloseButton", manager.ResumeFromPause);

        var resume = kit.Button(card, "PauseResumeButton", UiBuilder.Center, new Vector2(0, 170), new Vector2(560, 150), SpriteNames.ButtonGreen, GameTexts.Resume, manager.ResumeFromPause, 64);

        var sound = kit.Button(card, "PauseSoundButton", UiBuilder.Center, new Vector2(0, -10), new Vector2(140, 140), SpriteNames.ButtonRound, null, manager.PauseSoundOnOff);
        var on = ui.Image(sound.node, "PauseSoundOn", UiBuilder.Center, new Vector2(0, 4), new Vector2(76, 76), SpriteNames.IconSound);
        // Both looks sit at the same spot on one button, so only one should be active at a time;
        // the window starts with the sound-on look.
        var off = ui.Group(sound.node, "PauseSoundOff");
        ui.Image(off, "PauseSoundOffIcon", UiBuilder.Center, new Vector2(0, 4), new Vector2(76, 76), SpriteNames.IconSound, Color.white.WithAlpha(0.4f));
        // The icon's 76-unit square has a diagonal of about 107, so this 100-unit bar, turned 45
        // degrees, crosses it nearly corner to corner.
        var slash = ui.Image(off, "PauseSoundOffSlash", UiBuilder.Center, new Vector2(0, 4), new Vector2(100, 12), SpriteNames.White, Color.FromHex(0xFF5A4E));
        slash.localRotation = -45;
        off.SetActive(false);
        manager.pauseSoundOnLook = on;
        manager.pauseSoundOffLook = off;
        kit.Body(card, "PauseSoundCaption", UiBuilder.Center, new Vector2(0, -112), new Vector2(400, 56), GameTexts.Sound, 44);

        kit.Button(card, "PauseQuitButton", UiBuilder.Center, new Vector2(0, -260), new Vector2(560, 150), SpriteNames.ButtonOrange, GameTexts.QuitLevel, manager.QuitLevelFromPause, 60);

        // Shown only while the disk refuses the game's writes, so the player knows to make room before quitting.
        var notSaving = kit.Body(card, "PauseNotSavingLabel", UiBuilder.Center, new Vector2(0, -385), new Vector2(740, 70), GameTexts.NotSaving, 34);
        if (notSaving.node.Text is { } notSavingText) notSavingText.color = Color.FromHex(0xC0392B);
        notSaving.node.SetActive(false);
        manager.pauseNotSavingLabel = notSaving.node;

        kit.hud.pauseWindow = window;
        // Back and main both point at resume, so neither shortcut leaves the level.
        manager.SetBackButton(WindowNames.pause, resume);
        manager.SetMainButton(WindowNames.pause, resume);
    }
}
