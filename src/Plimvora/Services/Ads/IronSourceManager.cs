using System.Collections;
using System.Globalization;
using Plimvora.Core;
using Plimvora.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.Services.Ads;

/// <summary>
/// Decides when advertisements show: it keeps the advertising service loaded, lets an interstitial through only
/// after more than two minutes of counted play time since the last one, holds every banner and interstitial
/// back for the first three minutes of an installation, and pays a rewarded video's reward through the
/// reward control of the slot that asked for it.
/// </summary>
public sealed class IronSourceManager
{
    /// <summary>Seconds after the first advertisement request of an installation before any may load.</summary>
    public const double FirstStartHoldOffSeconds = 180;

    private readonly SceneContext scene;
    private readonly IAdsSdk sdk;
    private readonly SDKManager sdkManager;
    private readonly string settingsAppKey;
    private Routine? ieSecondUpdate;
    private Routine? ieTimeCount;

    public IronSourceManager(SceneContext scene, IAdsSdk sdk, SDKManager sdkManager, string appKey)
    {
        this.scene = scene;
        this.sdk = sdk;
        this.sdkManager = sdkManager;
        settingsAppKey = appKey;
    }

    public IAdsSdk adsSdk => sdk;

    /// <summary>The service's application key; it goes to the service only and is never logged.</summary>
    public string appKey { get; private set; } = "";
    /// <summary>Seconds of game time counted since the service started or the last interstitial showed.</summary>
    public int timeCount;
    public int maxTimeCount = 120;
    public float secondUpdateDelay = 4f;
    public float timeCountDleay = 1f;
    public int rewardNum;
    /// <summary>One reward control per slot; pressing it pays that slot's reward.</summary>
    public Button?[] rewardButton { get; } = new Button?[RewardSlots.Count];
    public bool bannerOn;
    /// <summary>The game's debug interface is on: no banner then.</summary>
    public Func<bool> debugInterfaceOn { get; set; } = () => false;

    public void Initialize()
    {
        appKey = settingsAppKey;
        maxTimeCount = 120;
        scene.log.Write(LogLevel.Log, $"<color=#EC46EB>IronSource ver {sdk.version}</color>");
        if (appKey.Length == 0) scene.log.Warning("The advertising service has no application key in the settings.");
        sdk.BannerLoaded += () => bannerOn = true;
        sdk.BannerLoadFailed += (code, description) =>
        {
            bannerOn = false;
            if (code != 606) scene.log.Log($"Banner load failed : {code} {description}");
        };
        sdk.InterstitialClosed += LoadInterstitial;
        sdk.InterstitialShowFailed += reason =>
        {
            scene.log.Log("Interstitial show failed : " + reason);
            LoadInterstitial();
        };
        sdk.RewardedVideoRewarded += (amount, name) =>
        {
            scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Rewarded : {0} {1}", amount, name));
            Reward();
        };
        sdk.Other += name => scene.log.Log(name);
    }

    /// <summary>The player has consented and the services are starting: keep advertisements loaded, count time.</summary>
    public void StartIronSource()
    {
        scene.StopCoroutine(ieSecondUpdate);
        scene.StopCoroutine(ieTimeCount);
        ieSecondUpdate = scene.StartCoroutine(this, Co_SecondUpdate());
        ieTimeCount = scene.StartCoroutine(this, Co_TimeCount());
    }

    public bool started => scene.routines.IsRunning(ieTimeCount);

    private IEnumerator Co_SecondUpdate()
    {
        yield return Wait.Seconds(secondUpdateDelay);
        sdk.Init(appKey);
        while (true)
        {
            if (!sdk.IsInterstitialReady()) LoadInterstitial();
            if (!bannerOn) Banner();
            yield return Wait.Seconds(secondUpdateDelay);
        }
    }

    // Game time, so the count stands still while the game is paused.
    private IEnumerator Co_TimeCount()
    {
        while (true)
        {
            yield return Wait.Seconds(timeCountDleay);
            timeCount++;
        }
    }

    /// <summary>
    /// True while the first three minutes after the installation's first advertisement request last; the
    /// first request starts the clock.
    /// </summary>
    private bool HeldOff()
    {
        var prefs = scene.Ports.Prefs;
        if (!prefs.GetBool(Keys.IS_FIRST_START, true)) return false;
        var now = scene.Ports.Device.Now;
        string stored = prefs.GetString(Keys.FIRST_START_TIME, "");
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var first))
        {
            if (stored.Length > 0) scene.log.Warning($"The saved time of the first advertisement request {LogText.Quote(stored)} is unreadable; the hold-off starts again.");
            first = now;
            prefs.SetString(Keys.FIRST_START_TIME, now.ToString(CultureInfo.InvariantCulture));
        }
        if ((now - first).TotalSeconds < FirstStartHoldOffSeconds) return true;
        prefs.SetBool(Keys.IS_FIRST_START, false);
        return false;
    }

    public void Banner()
    {
        if (debugInterfaceOn()) return;
        if (HeldOff()) return;
        sdk.LoadBanner();
    }

    public void LoadInterstitial()
    {
        if (HeldOff()) return;
        sdk.LoadInterstitial();
    }

    /// <summary>Between levels: an interstitial, once more than two minutes have been counted since the last.</summary>
    public void Interstitial()
    {
        if (timeCount <= maxTimeCount) return;
        if (sdk.IsInterstitialReady())
        {
            sdk.ShowInterstitial();
            timeCount = 0;
            sdkManager.SendAnalytics_Interstitial_Ads_Show();
        }
        else
        {
            LoadInterstitial();
        }
    }

    /// <summary>Shows a rewarded video for the reward of slot num; without a video ready nothing happens.</summary>
    public void RewardVideo(int num, AdReward? reward = null)
    {
        if (!sdk.IsRewardedVideoAvailable()) return;
        rewardNum = num;
        sdk.ShowRewardedVideo(reward);
        sdkManager.SendAnalytics_Video_Ads_Show();
    }

    /// <summary>The video ran to its end: the slot's reward control pays.</summary>
    public void Reward()
    {
        scene.log.Log("Get Reward : " + rewardNum.ToString(CultureInfo.InvariantCulture));
        if (rewardNum >= 0 && rewardNum < rewardButton.Length && rewardButton[rewardNum] is { } button) button.Click();
        else scene.log.Warning($"No reward control for slot {rewardNum}; the video paid nothing.");
        sdkManager.SendAnalytics_Video_Ads_Reward();
    }

    /// <summary>The application went to the background or came back.</summary>
    public void OnApplicationPause(bool paused)
    {
        scene.log.Log("OnApplicationPause = " + paused);
        sdk.OnApplicationPause(paused);
        // Before the player's consent started the advertisements there is nothing to load.
        if (started) Banner();
    }
}
