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

    /// <summary>The player's saved state, log and analytics: see <see cref="UserFolders"/> for each system.</summary>
    public static string DefaultUserData() => UserFolders.OfThisMachine(cache: false);

    /// <summary>What can be made again if deleted (the painted atlas): see <see cref="UserFolders"/>.</summary>
    public static string DefaultUserCache() => UserFolders.OfThisMachine(cache: true);
}
