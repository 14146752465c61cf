using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Plimvora.Core;
using Plimvora.Platform.Ports;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The desktop as the game's device: the window's current size (read once a frame, so one frame sees one size),
/// a safe area that leaves out a pretend notch, the system locale unless the command line says otherwise, and
/// links opened by the system's opener.
/// </summary>
public sealed class WindowDevice : IDevice
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto"];

    private readonly Logger log;
    private readonly int notch;

    public WindowDevice(Logger log, int width, int height, int notch, string? language, string? region)
    {
        this.log = log;
        this.notch = notch;
        ScreenWidth = width;
        ScreenHeight = height;
        var (systemLanguage, systemRegion) = SystemLocale.Detect();
        SystemLanguage = language ?? systemLanguage;
        Region = region ?? systemRegion;
        AppVersion = ReadVersion();
    }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public SafeArea SafeArea => new(0, 0, ScreenWidth, Math.Max(0, ScreenHeight - notch));
    public string SystemLanguage { get; }
    public string Region { get; }
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Model => "Desktop";
    public string AppVersion { get; }
    public string AppIdentifier => AppIdentity.Identifier;
    public DateTime Now => DateTime.Now;

    /// <summary>Takes the window's size for this frame. A minimised window (size 0) keeps the last real size.</summary>
    public void Refresh()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            log.Warning($"Not opening \"{address}\": only web and mail addresses are opened.");
            return false;
        }
        if (System.OperatingSystem.IsWindows()) return OpenWithShell(uri, address);
        string? opener = FindOpener();
        if (opener is null)
        {
            log.Warning($"No program to open links was found; not opened: {address}");
            return false;
        }
        try
        {
            // No shell: the address is one argument, whatever characters it holds.
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {address}: {e.Message}");
            return false;
        }
    }

    // Windows has no opener program on the search path: its shell hands the checked address to the player's
    // browser or mail program.
    private bool OpenWithShell(Uri uri, string address)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {address}: {e.Message}");
            return false;
        }
    }

    // The desktop's opener of links: xdg-open on Linux, open on macOS, looked up on the search path.
    private static string? FindOpener()
    {
        string name = System.OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static string ReadVersion()
    {
        string? informational = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return "1.0.0";
        int plus = informational.IndexOf('+');
        return plus > 0 ? informational[..plus] : informational;
    }
}
