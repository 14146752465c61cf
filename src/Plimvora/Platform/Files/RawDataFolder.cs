namespace Plimvora.Platform.Files;

/// <summary>
/// The level editor's writable folder of raw data files. Names are relative paths without extension, kept
/// inside the folder: a name that would climb out of it is refused.
/// </summary>
public sealed class RawDataFolder
{
    public RawDataFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The full path of a file in the folder, or null for a name that leaves it.</summary>
    public string? PathOf(string name, string extension = ".csv")
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name)) return null;
        string full = Path.GetFullPath(Path.Combine(Root, name + extension));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public string? ReadText(string name, string extension = ".csv")
    {
        string? path = PathOf(name, extension);
        return path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a level file.</summary>
    public void WriteText(string name, string text, string extension = ".csv")
    {
        string path = PathOf(name, extension) ?? throw new ArgumentException($"\"{name}\" is not a file name inside {Root}", nameof(name));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
