namespace Plimvora.Platform.Files;

/// <summary>Finds the game's content folders: next to the program when installed, in content/ of a checkout.</summary>
public static class ContentFolders
{
    public static string Locate(string folder)
    {
        string beside = Path.Combine(AppContext.BaseDirectory, folder);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", folder);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Plimvora.sln"))) return candidate;
        }
        return beside;
    }

    /// <summary>The editor's writable folder: content/RawData in a checkout, else RawData beside the program.</summary>
    public static string LocateRawData() => Locate("RawData");

    /// <summary>$XDG_DATA_HOME/plimvora, by default ~/.local/share/plimvora.</summary>
    public static string DefaultUserData() => UserFolder("XDG_DATA_HOME", ".local", "share");

    /// <summary>$XDG_CACHE_HOME/plimvora, by default ~/.cache/plimvora: what can be made again if deleted.</summary>
    public static string DefaultUserCache() => UserFolder("XDG_CACHE_HOME", ".cache");

    private static string UserFolder(string variable, params string[] fallback)
    {
        string? xdg = Environment.GetEnvironmentVariable(variable);
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. fallback]);
        return Path.Combine(root, "plimvora");
    }
}
