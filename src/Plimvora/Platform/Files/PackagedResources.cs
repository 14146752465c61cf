namespace Plimvora.Platform.Files;

/// <summary>
/// Text resources shipped with the game, loaded by path without extension ("LevelData/LevelData_12", "LevelCount").
/// A missing resource is null: the caller reports it by name.
/// </summary>
public sealed class PackagedResources
{
    private static readonly string[] Extensions = [".csv", ".txt", ".json", ""];

    public PackagedResources(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string? FindPath(string name)
    {
        foreach (var ext in Extensions)
        {
            string path = Path.Combine(Root, name + ext);
            if (IsInsideRoot(path) && File.Exists(path)) return path;
        }
        return null;
    }

    public string? LoadText(string name)
    {
        string? path = FindPath(name);
        return path is null ? null : File.ReadAllText(path);
    }

    public bool Exists(string name) => FindPath(name) is not null;

    // Resource names come from level numbers and editor input; never let one climb out of the folder.
    private bool IsInsideRoot(string path) =>
        Path.GetFullPath(path).StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The shipped content/Resources folder: beside the executable, else found upward from it (a checkout).</summary>
    public static string LocateDefaultRoot() => ContentFolders.Locate("Resources");
}
