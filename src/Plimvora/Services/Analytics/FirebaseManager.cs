using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Services.Analytics;

/// <summary>The analytics service with typed parameters: the level of a window event is a whole number.</summary>
public sealed class FirebaseManager : AnalyticsWrapper
{
    public const string Version = "local 1.0";

    public FirebaseManager(IAnalytics port, Logger log) : base(port, log) { }

    public override string service => AnalyticsServices.Typed;

    protected override object LevelValue(int level) => level;

    /// <summary>The local service has every dependency it needs, so its check completes as available at once.</summary>
    public override void Initialize()
    {
        isInitialized = true;
        log.Write(LogLevel.Log, $"<color=#EC46EB>Firebase ver {Version}</color>");
    }
}
