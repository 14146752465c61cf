namespace Plimvora.Services;

/// <summary>The settings that hold the outside services' keys; they are never written to the log.</summary>
public static class SettingNames
{
    public const string AppsFlyerDevKey = "appsFlyerDevKey";
    public const string IronSourceAppKey = "ironSourceAppKey";
}
