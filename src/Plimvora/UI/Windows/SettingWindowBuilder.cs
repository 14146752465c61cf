using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The settings window: round switches (sound, music, vibration, colour symbols, reminders, and on a desktop
/// the full-screen window), each with an on and an off look, the language choice, and the links: rate, support mail, more games, terms and privacy.
/// Its button on the map sits in the top right corner panel.
/// </summary>
public static class SettingWindowBuilder
{
    public const string FullscreenSwitch = "FullscreenSwitch";
    // The links stand in pairs, each button as wide as the card leaves room for; the language and more-games
    // buttons span both. Long words (German, Thai) then keep clear of their buttons' ends.
    private const float PairWidth = 390f, PairX = 205f, RowWidth = 2 * PairX + PairWidth;

    public static void Build(WindowKit kit, Node popupCanvas, CornerPanel corner)
    {
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "SettingWindow", new Vector2(900, 1480), out var card);
        kit.Ribbon(card, "SettingRibbon", SpriteNames.RibbonBlue, GameTexts.Settings);
        var close = kit.CloseButton(card, "SettingCloseButton", manager.SettingWindowClose);

        Switch(kit, card, "SoundSwitch", SpriteNames.IconSound, GameTexts.Sound, new Vector2(-260, 460), manager.SoundOnOff, manager.soundOnObject, manager.soundOffObject);
        Switch(kit, card, "MusicSwitch", SpriteNames.IconMusic, GameTexts.Music, new Vector2(0, 460), manager.MusicOnOff, manager.musicOnObject, manager.musicOffObject);
        Switch(kit, card, "VibrationSwitch", SpriteNames.IconVibration, GameTexts.Vibration, new Vector2(260, 460), manager.VibrationOnOff, manager.vibrationOnObject, manager.vibrationOffObject);
        // A desktop's window gets a third switch in the second row.
        bool screen = kit.scene.Ports.ScreenMode is not null;
        Switch(kit, card, "BlindSwitch", SpriteNames.IconBlind, GameTexts.ColourSymbols, new Vector2(screen ? -290 : -200, 190), manager.BlindOnOff, manager.blindOnObject, manager.blindOffObject);
        Switch(kit, card, "NotificationSwitch", SpriteNames.IconNotification, GameTexts.Notifications, new Vector2(screen ? 0 : 200, 190), manager.NotificationOnOff, manager.notificationOnObject, manager.notificationOffObject);
        if (screen)
            Switch(kit, card, FullscreenSwitch, SpriteNames.IconFullscreen, GameTexts.Fullscreen, new Vector2(290, 190), manager.FullscreenOnOff, manager.fullscreenOnObject, manager.fullscreenOffObject);

        var language = kit.Button(card, "LanguageButton", UiBuilder.Center, new Vector2(0, -40), new Vector2(RowWidth, 130), SpriteNames.ButtonBlue, null, manager.LanguageWindowOpen);
        kit.ui.Image(language.node, "LanguageButtonIcon", new Vector2(0, 0.5f), new Vector2(80, 4), new Vector2(76, 76), SpriteNames.IconLanguage);
        var current = kit.Title(language.node, "LanguageButtonLabel", UiBuilder.Center, new Vector2(40, 4), new Vector2(RowWidth - 200, 90), "", 52);
        // The button names the language in use in its own script, and follows every change of language.
        kit.lang.Register(current.node.Text!, lang => lang.NativeName(lang.languageNum));

        kit.Button(card, "RateButton", UiBuilder.Center, new Vector2(-PairX, -200), new Vector2(PairWidth, 120), SpriteNames.ButtonGreen, GameTexts.RateUs, manager.ReviewURLOpen, 46);
        kit.Button(card, "SupportButton", UiBuilder.Center, new Vector2(PairX, -200), new Vector2(PairWidth, 120), SpriteNames.ButtonGreen, GameTexts.Support, manager.SendMail, 46);
        kit.Button(card, "MoreGamesButton", UiBuilder.Center, new Vector2(0, -340), new Vector2(RowWidth, 120), SpriteNames.ButtonOrange, GameTexts.MoreGames, manager.MoreGames, 46);
        kit.Button(card, "TermsButton", UiBuilder.Center, new Vector2(-PairX, -480), new Vector2(PairWidth, 100), SpriteNames.ButtonGray, GameTexts.Terms, manager.OpenTermsOfService, 40);
        kit.Button(card, "PrivacyButton", UiBuilder.Center, new Vector2(PairX, -480), new Vector2(PairWidth, 100), SpriteNames.ButtonGray, GameTexts.Privacy, manager.OpenPrivacyPolicy, 40);
        kit.Button(card, "AchievementsButton", UiBuilder.Center, new Vector2(-PairX, -610), new Vector2(PairWidth, 100), SpriteNames.ButtonBlue, GameTexts.Achievements, kit.game.AchievementOpen, 40);
        kit.Button(card, "LeaderboardButton", UiBuilder.Center, new Vector2(PairX, -610), new Vector2(PairWidth, 100), SpriteNames.ButtonBlue, GameTexts.Leaderboards, () => kit.game.googlePlayManager.OnGooglePlayGamesLeaderBoardUI(), 40);

        manager.settingWindow = window;
        manager.SetBackButton(WindowNames.setting, close);
        corner.AddButton("SettingsButton", SpriteNames.IconSettings, GameTexts.Settings, manager.SettingWindowOpen);
    }

    // The ON and OFF words stay off the tag's rounded ends.
    private static readonly Vector2 TagText = new(100, 40);

    /// <summary>A round switch: its icon bright with a green ON tag when on, dimmed and struck through with OFF when off.</summary>
    private static void Switch(WindowKit kit, Node card, string name, string icon, int caption, Vector2 at, Action flip, List<Node> onLook, List<Node> offLook)
    {
        var ui = kit.ui;
        var button = kit.Button(card, name, UiBuilder.Center, at, new Vector2(160, 160), SpriteNames.ButtonRound, null, flip);
        var on = ui.Group(button.node, name + "_On");
        ui.Image(on, name + "_OnIcon", UiBuilder.Center, new Vector2(0, 4), new Vector2(86, 86), icon);
        var onTag = ui.Image(on, name + "_OnTag", UiBuilder.Bottom, new Vector2(0, -10), new Vector2(132, 52), SpriteNames.ButtonGreen);
        kit.Title(onTag, name + "_OnText", UiBuilder.Center, new Vector2(0, 2), TagText, GameTexts.On, 32);
        var off = ui.Group(button.node, name + "_Off");
        ui.Image(off, name + "_OffIcon", UiBuilder.Center, new Vector2(0, 4), new Vector2(86, 86), icon, Color.white.WithAlpha(0.4f));
        var slash = ui.Image(off, name + "_OffSlash", UiBuilder.Center, new Vector2(0, 4), new Vector2(116, 12), SpriteNames.White, Color.FromHex(0xFF5A4E));
        slash.localRotation = -45;
        var offTag = ui.Image(off, name + "_OffTag", UiBuilder.Bottom, new Vector2(0, -10), new Vector2(132, 52), SpriteNames.ButtonGray);
        kit.Title(offTag, name + "_OffText", UiBuilder.Center, new Vector2(0, 2), TagText, GameTexts.Off, 32);
        off.SetActive(false);
        kit.Body(card, name + "_Caption", UiBuilder.Center, at + new Vector2(0, -138), new Vector2(250, 56), caption, 40);
        onLook.Add(on);
        offLook.Add(off);
    }
}
