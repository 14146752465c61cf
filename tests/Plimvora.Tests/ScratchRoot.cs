using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plimvora.Tests;

/// <summary>
/// Every scratch folder and file the tests make (data folders, copied resources, level files, the programs they
/// start) goes under one folder of this test run, so running the tests again and again does not fill the disk.
/// The folder goes when the run ends; a run that was cut short leaves its folder to the next run to take away.
/// </summary>
internal static class ScratchRoot
{
    private const string Prefix = "plimvora-tests-";

    [ModuleInitializer]
    internal static void Use()
    {
        string temp = Path.GetTempPath();
        RemoveLeftOvers(temp);
        string root = Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-").FullName;
        // The temporary folder is read from TMPDIR each time it is asked for, by this process and the ones it starts.
        Environment.SetEnvironmentVariable("TMPDIR", root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
    }

    /// <summary>Takes away the folders of earlier runs whose process has gone.</summary>
    private static void RemoveLeftOvers(string temp)
    {
        foreach (string folder in Directory.EnumerateDirectories(temp, Prefix + "*"))
        {
            string[] parts = Path.GetFileName(folder)[Prefix.Length..].Split('-');
            if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            if (pid != Environment.ProcessId && !Running(pid)) Remove(folder);
        }
    }

    private static bool Running(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
