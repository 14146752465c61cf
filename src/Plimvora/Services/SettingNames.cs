namespace Plimvora.Services;

/// <summary>The settings of the outside services: their keys, never written to the log, and the developer switch.</summary>
public static class SettingNames
{
    public const string AppsFlyerDevKey = "appsFlyerDevKey";
    public const string IronSourceAppKey = "ironSourceAppKey";
    /// <summary>The designer switch that shows the developer panel ("true" or "1").</summary>
    public const string ShowDebugUI = "showDebugUI";
}
