namespace Plimvora.Platform.Files;

/// <summary>
/// Where a player's own files live on each desktop system: the XDG folders on Linux (or wherever $XDG_DATA_HOME
/// and $XDG_CACHE_HOME point, on any system), the local application data folder on Windows, and the Library's
/// Application Support and Caches on macOS. A Windows or macOS player whose saves are already in the old
/// ~/.local/share/plimvora keeps them there, so an update never looks like a lost game.
/// </summary>
public static class UserFolders
{
    public enum SystemKind { Linux, Windows, MacOS }

    /// <summary>What the folder choice looks at, gathered so it can be tried for any system.</summary>
    public sealed record Machine(SystemKind System, string Home, string LocalAppData, Func<string, string?> Variable, Func<string, bool> Exists);

    public static string OfThisMachine(bool cache) => For(ThisMachine(), cache);

    public static string For(Machine machine, bool cache)
    {
        string? xdg = machine.Variable(cache ? "XDG_CACHE_HOME" : "XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "plimvora");
        string linux = cache ? Path.Combine(machine.Home, ".cache", "plimvora") : Path.Combine(machine.Home, ".local", "share", "plimvora");
        string own = machine.System switch
        {
            SystemKind.Windows => cache ? Path.Combine(machine.LocalAppData, "Plimvora", "Cache") : Path.Combine(machine.LocalAppData, "Plimvora"),
            SystemKind.MacOS => cache
                ? Path.Combine(machine.Home, "Library", "Caches", "Plimvora")
                : Path.Combine(machine.Home, "Library", "Application Support", "Plimvora"),
            _ => linux,
        };
        bool keepOldSaves = machine.System != SystemKind.Linux && !cache && !machine.Exists(own) && machine.Exists(linux);
        return keepOldSaves ? linux : own;
    }

    private static Machine ThisMachine() => new(
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        Environment.GetEnvironmentVariable,
        Directory.Exists);
}
