namespace Plimvora.Platform.Ports;

/// <summary>
/// The advertising service: a banner at the bottom of the screen, interstitials and rewarded videos. What it
/// reports back comes as events on the main thread.
/// </summary>
public interface IAdsSdk
{
    string version { get; }
    /// <summary>Starts the service with the application key (kept by the service, never shown).</summary>
    void Init(string appKey);
    bool isInitialized { get; }
    void LoadBanner();
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    bool IsRewardedVideoAvailable();
    /// <summary>Plays a rewarded video; <paramref name="reward"/>, when given, is what its end shows as earned.</summary>
    void ShowRewardedVideo(AdReward? reward = null);
    /// <summary>The application went to the background (true) or came back.</summary>
    void OnApplicationPause(bool paused);

    event Action? BannerLoaded;
    /// <summary>A banner could not be loaded, with the service's error code and its description.</summary>
    event Action<int, string>? BannerLoadFailed;
    event Action? InterstitialClosed;
    event Action<string>? InterstitialShowFailed;
    /// <summary>A rewarded video ran to its end: the placement's reward amount and name.</summary>
    event Action<int, string>? RewardedVideoRewarded;
    /// <summary>Every other event of the service, by name, for the development log.</summary>
    event Action<string>? Other;
}
