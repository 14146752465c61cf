using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Services.Analytics;

/// <summary>The attribution service: events with text parameters only.</summary>
public sealed class AppsFlyerManager : AnalyticsWrapper
{
    public const string Version = "local 1.0";

    private readonly string devKey;

    /// <param name="devKey">The service's developer key, a setting; it is handed to the service and never logged.</param>
    public AppsFlyerManager(IAnalytics port, Logger log, string devKey) : base(port, log) => this.devKey = devKey;

    public override string service => AnalyticsServices.Attribution;

    /// <summary>The application id the service is started with: none on this platform.</summary>
    public string appID { get; } = "";

    public bool hasDevKey => devKey.Length > 0;

    public override void Initialize()
    {
        isInitialized = false;
        if (!hasDevKey) log.Warning("The attribution service has no developer key in the settings; its events are still written locally.");
        isInitialized = true;
        log.Write(LogLevel.Log, $"<color=#EC46EB>AppsFlyer ver {Version}</color>");
    }
}
