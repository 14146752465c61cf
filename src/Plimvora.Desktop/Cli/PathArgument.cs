namespace Plimvora.Desktop.Cli;

/// <summary>
/// Checks a file or folder named on the command line before any work starts, so a typing mistake costs a
/// message and exit status 2, not a minute of rendering followed by a failed write.
/// </summary>
internal static class PathArgument
{
    /// <summary>What is wrong with a file the program will write, or null when it can be written.</summary>
    /// <param name="extension">The only extension the file may have (".png"), or null for any.</param>
    public static string? OutputFile(string flag, string value, string? extension)
    {
        if (string.IsNullOrWhiteSpace(value)) return $"{flag} needs a file name; it was given an empty one.";
        if (Directory.Exists(value)) return $"{flag} \"{value}\" is a folder; give the name of a file in it.";
        if (extension is not null && !string.Equals(Path.GetExtension(value), extension, StringComparison.OrdinalIgnoreCase))
            return $"{flag} writes {extension[1..].ToUpperInvariant()} files only; \"{value}\" does not end in {extension}.";
        string full = Path.GetFullPath(value);
        string parent = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(parent)) return $"{flag} \"{value}\": the folder \"{parent}\" does not exist.";
        return Writable(parent) ? null : $"{flag} \"{value}\": the folder \"{parent}\" cannot be written.";
    }

    /// <summary>What is wrong with a folder the program will write files into (it may be created), or null.</summary>
    public static string? OutputFolder(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return $"{flag} needs a folder name; it was given an empty one.";
        if (File.Exists(value)) return $"{flag} \"{value}\" is a file, not a folder.";
        string full = Path.GetFullPath(value);
        if (Directory.Exists(full)) return Writable(full) ? null : $"{flag} \"{value}\" cannot be written.";
        string parent = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(parent)) return $"{flag} \"{value}\": the folder \"{parent}\" does not exist.";
        return Writable(parent) ? null : $"{flag} \"{value}\": the folder \"{parent}\" cannot be written.";
    }

    /// <summary>What is wrong with a file the program will read, or null; a file that is missing is the reader's answer.</summary>
    public static string? InputFile(string flag, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return $"{flag} needs a file name; it was given an empty one.";
        return Directory.Exists(value) ? $"{flag} \"{value}\" is a folder, not a file." : null;
    }

    // The only sure test of a folder's rights (the superuser, read-only mounts, access lists) is to write in it.
    private static bool Writable(string folder)
    {
        string probe = Path.Combine(folder, $".plimvora-write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
