using System.Diagnostics;
using Plimvora.Core;
using Plimvora.Platform.Store;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop;

/// <summary>
/// The desktop program itself, as a player starts it: a folder it cannot use or a path it cannot write ends
/// with one line and the designed exit status, before any window opens, never with a stack trace.
/// </summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("a file as the data folder", 1, "is a file, not a folder")]
    [InlineData("an empty data folder name", 1, "is an empty name")]
    [InlineData("a data folder another game uses", 1, "Another Plimvora game is already using")]
    [InlineData("a screenshot as a jpeg", 2, "writes PNG files only")]
    [InlineData("a screenshot in a missing folder", 2, "does not exist")]
    public void The_program_ends_with_one_line_and_its_exit_status(string what, int status, string message)
    {
        string data = folder.PathOf("data");
        string shot = folder.PathOf("shot.png");
        IDisposable? other = null;
        switch (what)
        {
            case "a file as the data folder": File.WriteAllText(data, ""); break;
            case "an empty data folder name": data = ""; break;
            case "a data folder another game uses":
                other = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName), "key", new Logger());
                break;
            case "a screenshot as a jpeg": shot = folder.PathOf("shot.jpg"); break;
            case "a screenshot in a missing folder": shot = folder.PathOf("missing/shot.png"); break;
        }
        using (other)
        {
            var (exit, output, errors) = Run("--data-dir", data, "--screenshot", shot, "--frames", "2");
            Assert.Equal(status, exit);
            Assert.Contains(message, errors);
            Assert.DoesNotContain("   at ", errors);
            Assert.DoesNotContain("Exception", errors);
            if (status == 1) Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.False(File.Exists(shot));
            Assert.DoesNotContain("Screenshot:", output);
        }
    }

    [Fact]
    public void Without_a_sound_device_one_line_says_the_game_runs_silent()
    {
        // Needs a virtual display and a machine without a sound card; elsewhere there is nothing to see.
        if (Directory.Exists("/dev/snd") || FindOnPath("xvfb-run") is not { } xvfb) return;
        string shot = folder.PathOf("silent.png");
        var (exit, _, errors) = Run(xvfb, ["-a", "-s", "-screen 0 640x1024x24", DotnetHost()],
            "--screenshot", shot, "--frames", "3", "--data-dir", folder.PathOf("data"));
        Assert.Equal(0, exit);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("the game runs silent", StringComparison.Ordinal));
        Assert.DoesNotContain("ALSA lib", errors);
        Assert.DoesNotContain("AUDIO:", errors);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    private static (int Exit, string Output, string Errors) Run(params string[] args) => Run(DotnetHost(), [], args);

    private static (int Exit, string Output, string Errors) Run(string launcher, string[] before, params string[] args)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Plimvora.Desktop.dll");
        Assert.True(File.Exists(program), "the desktop program is built beside the tests: " + program);
        var start = new ProcessStartInfo(launcher, [.. before, program, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // No display of the machine's own: the checks come before any window, and a run that draws gets its own.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(60_000))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        return (child.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose() => folder.Dispose();
}
