using Plimvora.Core;
using Plimvora.Platform.Scene;

namespace Plimvora.Services.Analytics;

/// <summary>The game analytics service: started once, with its scene object, and sent nothing by the game.</summary>
public sealed class GameAnalyticsManager
{
    public const string ObjectName = "GameAnalytics";
    public const string Version = "local 1.0";

    private readonly Node worldRoot;
    private readonly Logger log;

    public GameAnalyticsManager(Node worldRoot, Logger log)
    {
        this.worldRoot = worldRoot;
        this.log = log;
    }

    public bool isInitialized { get; private set; }

    public void Initialize()
    {
        if (worldRoot.Find(ObjectName) is not null) return;
        _ = new Node(ObjectName, worldRoot);
        isInitialized = true;
        log.Write(LogLevel.Log, $"<color=#EC46EB>GameAnalytics ver {Version}</color>");
    }
}
