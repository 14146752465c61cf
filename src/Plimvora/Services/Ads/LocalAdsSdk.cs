using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Services.Ads;

/// <summary>
/// The desktop's advertising service: advertisements a player recognises as such and can dismiss. A black banner
/// strip at the bottom, an interstitial card labelled "Advertisement" whose close button appears after a short
/// countdown, and a rewarded video card whose progress bar must run to its end before the reward is paid;
/// closed early it pays nothing. Its waits are real time, as an outside service keeps its own clock.
/// </summary>
public sealed class LocalAdsSdk : IAdsSdk
{
    private readonly SceneContext scene;
    private readonly AdCards cards;
    private bool interstitialReady;
    private bool interstitialLoading;
    private bool rewardedAvailable;
    private Routine? ieLoad;
    private Routine? ieShow;

    public LocalAdsSdk(SceneContext scene, Node layer)
    {
        this.scene = scene;
        cards = new AdCards(new UiBuilder(scene), scene.atlas, layer, CloseInterstitial, CloseRewardedVideo);
    }

    public string version => "local 1.0";
    public bool isInitialized { get; private set; }

    /// <summary>Seconds before a requested interstitial or banner is ready, and before the next video is.</summary>
    public float loadSeconds = 1f;
    /// <summary>Seconds an interstitial stays before its close button appears.</summary>
    public float interstitialCloseDelay = 5f;
    /// <summary>Length of a rewarded video in seconds.</summary>
    public float rewardedVideoSeconds = 15f;

    public bool bannerShown => cards.banner.activeSelf;
    public bool interstitialShown => cards.interstitial.activeSelf;
    /// <summary>What the rewarded video's card shows as earned once it has run to its end: the picture and its line.</summary>
    public (string? sprite, string line) rewardEarnedShown => (cards.rewardEarnedSprite, cards.rewardEarnedLine);
    public bool rewardedVideoShown => cards.rewarded.activeSelf;
    /// <summary>Share of the rewarded video played, 0 to 1.</summary>
    public float rewardedProgress { get; private set; }
    /// <summary>Height of the banner strip in canvas units.</summary>
    public float bannerHeight => AdCards.BannerHeight;

    public event Action? BannerLoaded;
    public event Action<int, string>? BannerLoadFailed;
    public event Action? InterstitialClosed;
    public event Action<string>? InterstitialShowFailed;
    public event Action<int, string>? RewardedVideoRewarded;
    public event Action<string>? Other;

    /// <summary>Raised when the banner strip appears or goes, so the layout can make room for it.</summary>
    public event Action<bool>? BannerShownChanged;

    public void Init(string appKey)
    {
        if (isInitialized) return;
        isInitialized = true;
        Other?.Invoke("onSdkInitializationCompleted");
        LoadRewardedVideo();
    }

    public void LoadBanner()
    {
        if (!isInitialized)
        {
            BannerLoadFailed?.Invoke(508, "the advertising service has not started");
            return;
        }
        scene.StartCoroutine(this, Co_AfterLoad(() =>
        {
            bool wasShown = cards.banner.activeSelf;
            cards.banner.SetActive(true);
            BannerLoaded?.Invoke();
            if (!wasShown) BannerShownChanged?.Invoke(true);
        }));
    }

    public void LoadInterstitial()
    {
        if (!isInitialized || interstitialReady || interstitialLoading) return;
        interstitialLoading = true;
        scene.StartCoroutine(this, Co_AfterLoad(() =>
        {
            interstitialLoading = false;
            interstitialReady = true;
            Other?.Invoke("onInterstitialAdReady");
        }));
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady || AnyCardShown)
        {
            InterstitialShowFailed?.Invoke(interstitialReady ? "another advertisement is on screen" : "no interstitial is loaded");
            return;
        }
        interstitialReady = false;
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_Interstitial());
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable && !AnyCardShown;

    public void ShowRewardedVideo(AdReward? reward = null)
    {
        if (!IsRewardedVideoAvailable())
        {
            Other?.Invoke("onRewardedVideoAdShowFailed");
            return;
        }
        rewardedAvailable = false;
        scene.StopCoroutine(ieShow);
        ieShow = scene.StartCoroutine(this, Co_RewardedVideo(reward));
    }

    public void OnApplicationPause(bool paused) { }

    private bool AnyCardShown => cards.interstitial.activeSelf || cards.rewarded.activeSelf;

    private IEnumerator Co_AfterLoad(Action loaded)
    {
        yield return Wait.Realtime(loadSeconds);
        loaded();
    }

    private void LoadRewardedVideo()
    {
        scene.StopCoroutine(ieLoad);
        ieLoad = scene.StartCoroutine(this, Co_AfterLoad(() =>
        {
            rewardedAvailable = true;
            Other?.Invoke("onRewardedVideoAvailabilityChanged : True");
        }));
    }

    private IEnumerator Co_Interstitial()
    {
        cards.ShowInterstitial();
        Other?.Invoke("onInterstitialAdOpened");
        for (int left = (int)MathF.Ceiling(interstitialCloseDelay); left > 0; left--)
        {
            cards.interstitialCountdown.text = string.Format(CultureInfo.InvariantCulture, "Close in {0}", left);
            yield return Wait.Realtime(interstitialCloseDelay / MathF.Ceiling(interstitialCloseDelay));
        }
        cards.interstitialCountdown.text = "";
        cards.interstitialClose.node.SetActive(true);
        ieShow = null;
    }

    private void CloseInterstitial()
    {
        if (!cards.interstitial.activeSelf || !cards.interstitialClose.node.activeSelf) return;
        cards.interstitial.SetActive(false);
        Other?.Invoke("onInterstitialAdClosed");
        InterstitialClosed?.Invoke();
    }

    private IEnumerator Co_RewardedVideo(AdReward? reward)
    {
        cards.ShowRewarded();
        Other?.Invoke("onRewardedVideoAdOpened");
        float played = 0f;
        while (played < rewardedVideoSeconds)
        {
            rewardedProgress = played / rewardedVideoSeconds;
            cards.ShowProgress(rewardedProgress, rewardedVideoSeconds - played);
            yield return null;
            played += scene.time.unscaledDeltaTime;
        }
        rewardedProgress = 1f;
        cards.ShowProgress(1f, 0f);
        cards.ShowRewardEarned(reward);
        Other?.Invoke("onRewardedVideoAdEnded");
        RewardedVideoRewarded?.Invoke(1, "Reward");
        ieShow = null;
    }

    /// <summary>The video's close button: before the end it stops the video, and nothing is paid.</summary>
    private void CloseRewardedVideo()
    {
        if (!cards.rewarded.activeSelf) return;
        if (scene.routines.IsRunning(ieShow))
        {
            scene.StopCoroutine(ieShow);
            ieShow = null;
        }
        cards.rewarded.SetActive(false);
        Other?.Invoke("onRewardedVideoAdClosed");
        LoadRewardedVideo();
    }
}
