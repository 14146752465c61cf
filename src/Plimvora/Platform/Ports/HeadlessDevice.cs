namespace Plimvora.Platform.Ports;

/// <summary>A device whose every value is set by the test; the clock moves only when the test moves it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public SafeArea? SafeAreaOverride { get; set; }
    public SafeArea SafeArea => SafeAreaOverride ?? new SafeArea(0, 0, ScreenWidth, ScreenHeight);
    public string SystemLanguage { get; set; } = "en";
    public string Region { get; set; } = "US";
    public string OperatingSystem { get; set; } = "Headless";
    public string Model { get; set; } = "Headless";
    public string AppVersion { get; set; } = "1.0.0";
    public string AppIdentifier { get; set; } = AppIdentity.Identifier;
    public DateTime Now { get; set; } = new(2026, 1, 15, 12, 0, 0, DateTimeKind.Local);
    public List<string> OpenedLinks { get; } = [];
    /// <summary>Whether the pretend system has a program that opens links.</summary>
    public bool HasLinkOpener { get; set; } = true;

    public bool OpenLink(string address)
    {
        if (!HasLinkOpener) return false;
        OpenedLinks.Add(address);
        return true;
    }
}
