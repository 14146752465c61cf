using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services;
using Plimvora.Services.Achievements;
using Plimvora.Services.Ads;
using Plimvora.Services.Consent;
using Plimvora.UI;
using Plimvora.UI.Windows;

namespace Plimvora.Hosting;

/// <summary>
/// Puts the outside services into the game scene: the façade and its wrappers, the games service, the consent
/// windows, and the topmost layer on which advertisements show, above even the black fade.
/// </summary>
public static class ServicesSceneBuilder
{
    /// <summary>The wrappers the game logic reports to; built with the managers, before any window.</summary>
    public static void BuildManagers(SceneContext scene, GameManager game)
    {
        var games = new LocalGamesService(scene.log);
        var googlePlay = new GooglePlayManager(scene, games);
        game.achievementManager = new AchievementManager(googlePlay, new GameCenterManager(scene.Ports.Prefs));
        game.pushManager = new Services.Push.PushManager(scene);
    }

    /// <summary>The services' windows and layers; built last, so they lie above every other window.</summary>
    public static void BuildWindows(SceneContext scene, WindowKit kit, UiBuilder ui, Node mainPopupCanvas)
    {
        var game = kit.game;
        var manager = kit.uiManager;
        var att = new ATTManager(scene) { gameManager = game, uiManager = manager };
        game.attManager = att;
        ConsentWindowsBuilder.Build(kit, mainPopupCanvas, att);

        var googlePlay = game.googlePlayManager;
        var screens = new AchievementsWindowBuilder(kit, googlePlay);
        screens.Build(mainPopupCanvas);
        manager.achievementsScreen = screens;
        if (googlePlay.service is LocalGamesService local)
        {
            local.showAchievements = screens.Open;
            local.showLeaderboards = screens.OpenLeaderboard;
        }
        var overlay = ui.Group(scene.canvasRoot, "ServicesLayer");
        var banner = NoticeBanner.Achievement(kit, overlay);
        googlePlay.unlockedNow += banner.ShowAchievement;
        // A banner over the score bar and the top of the board would hide what the player aims at.
        banner.mayShow = () => manager.currentWindow != WindowNames.in_game;
        manager.achievementBanner = banner;
        var toast = NoticeBanner.Reminder(kit, overlay);
        manager.reminderToast = toast;
        game.pushManager.showInGame = toast.Show;
        game.showDebugUI = scene.Ports.Settings.Get(SettingNames.ShowDebugUI) is "true" or "1";
        game.debugPanel = DebugPanelBuilder.Build(kit, overlay);

        var adLayer = ui.Group(scene.canvasRoot, "AdLayer");
        var ads = new LocalAdsSdk(scene, adLayer);
        ads.BannerShownChanged += shown => manager.SetBannerInset(shown ? ads.bannerHeight : 0f);
        var sdk = new SDKManager(scene, ads) { gameManager = game, uiManager = manager };
        sdk.ironSourceManager.debugInterfaceOn = () => game.showDebugUI;
        game.sdkManager = sdk;

        // The out-of-shots window's video pays through this control once the video has run to its end.
        var plusShoot = new Button(ui.Group(adLayer, "PlusShootRewardButton", stretch: false), manager.PlusShootVideoWatched);
        plusShoot.node.SetActive(false);
        sdk.SetRewardButton(RewardSlots.PlusShoot, plusShoot);
    }
}
