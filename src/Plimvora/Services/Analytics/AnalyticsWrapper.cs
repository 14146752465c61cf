using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Services.Analytics;

/// <summary>
/// One analytics service as the game sees it. Every event begins with its name, the install date and the day it
/// is sent; the service's own parameters follow in the order given. Until the service has started, events are
/// dropped: there is no queue.
/// </summary>
public abstract class AnalyticsWrapper
{
    private readonly IAnalytics port;
    protected readonly Logger log;

    protected AnalyticsWrapper(IAnalytics port, Logger log)
    {
        this.port = port;
        this.log = log;
    }

    /// <summary>Name of the stream this service's events go to.</summary>
    public abstract string service { get; }

    public bool isInitialized { get; protected set; }
    public string installDate { get; private set; } = SDKManager.NoInstallDate;

    public void SetInstallDate(string date) => installDate = date;

    /// <summary>Starts the service; its events are sent from then on.</summary>
    public abstract void Initialize();

    public void UserAppOpen(string currentTime, string eventName, Options options) => Send(currentTime, eventName, options);
    public void ImpressionScenePlay(string currentTime, string eventName, Options options) => Send(currentTime, eventName, options);
    public void ImpressionSceneClear(string currentTime, string eventName, Options options) => Send(currentTime, eventName, options);
    public void ImpressionSceneFail(string currentTime, string eventName, Options options) => Send(currentTime, eventName, options);

    /// <summary>A window opened; the windows of a level also carry the level.</summary>
    public void ImpressionScene(string currentTime, string eventName, string sceneName, int? level)
    {
        var options = new Options { ["option1"] = sceneName };
        if (level is { } number) options["option2"] = LevelValue(number);
        Send(currentTime, eventName, options);
    }

    /// <summary>The level as this service keeps it: four digits for the text-only service.</summary>
    protected virtual object LevelValue(int level) => Numbers.Padded(level, 4);

    public void ClickScene(string currentTime, string eventName, int level, string click) =>
        Send(currentTime, eventName, new Options { ["option1"] = Numbers.Padded(level, 4), ["option2"] = click });

    public void ClickItem(string currentTime, string eventName, string description, string itemName, int count, string sceneName, int level) =>
        Send(currentTime, eventName, new Options
        {
            ["option1"] = sceneName,
            ["option2"] = Numbers.Padded(level, 4),
            ["option3"] = itemName,
        });

    public void ImpressionAds(string currentTime, string eventName) => Send(currentTime, eventName, new Options());
    public void ImpressionAccumulated(string currentTime, string eventName) => Send(currentTime, eventName, new Options());

    private void Send(string currentTime, string eventName, Options options)
    {
        var parameters = new Options
        {
            ["event_name"] = eventName,
            ["install_date"] = installDate,
            ["log_date"] = currentTime,
        };
        foreach (var (key, value) in options) parameters[key] = value;
        SendEvent(eventName, parameters);
    }

    /// <summary>Hands the event to the service once it has started; before that the event is dropped.</summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        if (!isInitialized) return;
        port.Send(service, eventName, parameters);
    }
}
