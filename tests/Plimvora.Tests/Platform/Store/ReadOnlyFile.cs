using System.Diagnostics;

namespace Plimvora.Tests.Platform.Store;

/// <summary>
/// Makes a file (or folder) one the game cannot write, and writable again afterwards. Taking away the write
/// rights stops an ordinary user; the superuser writes anyway, so there the file is marked immutable instead
/// (chattr +i), which stops everyone. <see cref="Works"/> says whether either held on this machine.
/// </summary>
internal sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private UnixFileMode mode;
    private bool immutable;

    private ReadOnlyFile(string path) => this.path = path;

    public bool Works { get; private set; }

    public static ReadOnlyFile Make(string path)
    {
        var made = new ReadOnlyFile(path);
        if (OperatingSystem.IsWindows()) return made;
        made.mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, made.mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (!Writable(path))
        {
            made.Works = true;
            return made;
        }
        made.immutable = Chattr("+i", path);
        made.Works = made.immutable && !Writable(path);
        return made;
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) return;
        if (immutable) Chattr("-i", path);
        File.SetUnixFileMode(path, mode);
    }

    private static bool Writable(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                string probe = Path.Combine(path, ".write-probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
