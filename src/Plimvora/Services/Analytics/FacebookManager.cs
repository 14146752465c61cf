using Plimvora.Core;

namespace Plimvora.Services.Analytics;

/// <summary>The social service: it receives no events, only word that the application was activated.</summary>
public sealed class FacebookManager
{
    public const string Version = "local 1.0";

    private readonly Logger log;

    public FacebookManager(Logger log) => this.log = log;

    public bool isInitialized { get; private set; }
    /// <summary>Times the application was reported as activated.</summary>
    public int activations { get; private set; }

    public void Initialize()
    {
        if (isInitialized)
        {
            ActivateApp();
            return;
        }
        isInitialized = true;
        log.Write(LogLevel.Log, $"<color=#EC46EB>Facebook ver {Version}</color>");
        ActivateApp();
    }

    /// <summary>Reports an app activation, starting the service first when it has not started yet.</summary>
    public void ActivateApp()
    {
        if (!isInitialized)
        {
            Initialize();
            return;
        }
        activations++;
    }
}
