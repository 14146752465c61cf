using System.Collections;
using System.Globalization;
using Plimvora.Core;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Services.Ads;
using Plimvora.Services.Analytics;
using Plimvora.UI;

namespace Plimvora.Services;

/// <summary>
/// The one door from the game to its outside services: every analytics event goes through here to both analytics
/// services, stamped with the install date and the day it is sent, and every advertisement is asked for here.
/// </summary>
public sealed partial class SDKManager
{
    /// <summary>The install date events carry until the game has set it.</summary>
    public const string NoInstallDate = "19990101";

    private readonly SceneContext scene;
    private Routine? ieSDKStart;

    public SDKManager(SceneContext scene, Platform.Ports.IAdsSdk ads)
    {
        this.scene = scene;
        var settings = scene.Ports.Settings;
        appsFlyerManager = new AppsFlyerManager(scene.Ports.Analytics, scene.log, settings.Get(SettingNames.AppsFlyerDevKey));
        firebaseManager = new FirebaseManager(scene.Ports.Analytics, scene.log);
        facebookManager = new FacebookManager(scene.log);
        gameAnalyticsManager = new GameAnalyticsManager(scene.worldRoot, scene.log);
        ironSourceManager = new IronSourceManager(scene, ads, this, settings.Get(SettingNames.IronSourceAppKey));
    }

    public GameManager gameManager { get; set; } = null!;
    public UIManager uiManager { get; set; } = null!;

    public AppsFlyerManager appsFlyerManager { get; }
    public FirebaseManager firebaseManager { get; }
    public FacebookManager facebookManager { get; }
    public GameAnalyticsManager gameAnalyticsManager { get; }
    public IronSourceManager ironSourceManager { get; }

    public string installDate { get; private set; } = NoInstallDate;

    /// <summary>The day of the first launch, "yyyyMMdd", stamped on every event from now on.</summary>
    public void SetInstallDate(string date)
    {
        installDate = date;
        appsFlyerManager.SetInstallDate(date);
        firebaseManager.SetInstallDate(date);
        scene.log.Log("InstallDate : " + date);
    }

    /// <summary>Starts the services: attribution, social, analytics, then advertising.</summary>
    public void Initialize()
    {
        appsFlyerManager.Initialize();
        facebookManager.Initialize();
        firebaseManager.Initialize();
        ironSourceManager.Initialize();
    }

    /// <summary>The services are ready to be used once consent is settled: report the launch and start the advertisements.</summary>
    public void SDKStart(bool sendUserAppOpen)
    {
        scene.StopCoroutine(ieSDKStart);
        ieSDKStart = scene.StartCoroutine(this, Co_SDKStart(sendUserAppOpen));
    }

    private IEnumerator Co_SDKStart(bool sendUserAppOpen)
    {
        yield return Wait.Realtime(2);
        facebookManager.ActivateApp();
        yield return Wait.Realtime(1);
        ironSourceManager.StartIronSource();
        if (sendUserAppOpen) SendAnalytics_User_App_Open();
        ieSDKStart = null;
    }

    /// <summary>The local date now, "yyyyMMdd".</summary>
    public string GetCurrentTime() => scene.Ports.Device.Now.ToString(GlobalDefine.dateFormat, CultureInfo.InvariantCulture);

    public void RequestAD_Interstitial() => ironSourceManager.Interstitial();

    /// <summary>
    /// Shows a rewarded video for the reward of the given slot (see <see cref="RewardSlots"/>). The reward is
    /// paid only when the video runs to its end, by pressing the slot's reward control; a video closed early,
    /// or none ready, pays nothing.
    /// </summary>
    /// <summary>A rewarded video for slot num; <paramref name="reward"/>, when given, is what its end shows as earned.</summary>
    public void RequestAD_RewardVideo(int num, Platform.Ports.AdReward? reward = null) => ironSourceManager.RewardVideo(num, reward);

    public void RequestAD_Banner() => ironSourceManager.Banner();

    /// <summary>Sets the control that pays the reward of a slot when its video has run to the end.</summary>
    public void SetRewardButton(int slot, Platform.Widgets.Button button)
    {
        if (slot < 0 || slot >= ironSourceManager.rewardButton.Length)
        {
            scene.log.Warning($"There is no reward slot {slot}.");
            return;
        }
        ironSourceManager.rewardButton[slot] = button;
    }
}
