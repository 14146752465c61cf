/*
 * Starts the built desktop program as a child process and judges it from outside, by its exit
 * status, its two output streams and the files it leaves. Each test prepares the temporary folder
 * and the arguments; the Run overloads supply the launcher and program path, and all runs end in
 * RunProgram. That method strips the display settings, collects both streams and kills a child
 * that outlasts a minute. The settings test calls it directly, because it needs a program path of
 * its own.
 */
using System.Diagnostics;
using Plimvora.Core;
using Plimvora.Desktop.Cli;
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
    public void TheProgramEndsWithOneLineAndItsExitStatus(string what, int status, string message)
    {
        string data = folder.PathOf("data");
        string shot = folder.PathOf("shot.png");
        IDisposable? other = null;
        // Each case spoils one argument and leaves the other usable, so the expected message can
        // be traced to that argument alone.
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
        // A using statement accepts null, so most cases just pass through. For the folder in use,
        // the store opened by this test stays open until the child has ended and its output is
        // checked; disposing it earlier would free the folder.
        using (other)
        {
            var (exit, output, errors) = Run("--data-dir", data, "--screenshot", shot, "--frames", "2");
            Assert.Equal(status, exit);
            Assert.Contains(message, errors);
            // Stack trace lines in .NET start with these three spaces and "at", so this catches a
            // trace even where no exception type is printed.
            Assert.DoesNotContain("   at ", errors);
            Assert.DoesNotContain("Exception", errors);
            // The count of one line is required for status 1 only; with status 2 more text may
            // follow the message.
            if (status == 1) Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.False(File.Exists(shot));
            Assert.DoesNotContain("Screenshot:", output);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{file}")]
    public void AnUnusableEditorFolderIsAUsageErrorNamingItsFlagNotTheDataFolder(string raw)
    {
        File.WriteAllText(folder.PathOf("a-file"), "");
        // Attribute arguments must be constants, so the row holds a marker that is swapped for the
        // real path here. The empty row has no marker and passes an empty folder name.
        var (exit, _, errors) = Run("--editor", "--raw-data", raw.Replace("{file}", folder.PathOf("a-file")), "--data-dir", folder.PathOf("data"));
        Assert.Equal(CommandLine.UsageExitCode, exit);
        // The first line is the message; the usage text follows it.
        string message = errors.Split('\n')[0];
        Assert.StartsWith("--raw-data", message);
        Assert.DoesNotContain("saved state", message);
        Assert.DoesNotContain("--data-dir", message);
        // The refusal has to come before the data folder is created, so a mistyped flag leaves
        // nothing behind.
        Assert.False(Directory.Exists(folder.PathOf("data")));
    }

    [Theory]
    [InlineData(null, "settings file is missing")]
    [InlineData("[\"storeKey\"]", "must hold one JSON object of settings; it holds an array")]
    [InlineData("{\"storeKey\": {}}", "the setting \"storeKey\" must be a text or a number; it is an object")]
    public void AnInstalledGameWhoseSettingsFileIsMissingOrUnusableEndsWithAnErrorNamingIt(string? settings, string message)
    {
        // An installation of its own: a copy of the program's files (the native libraries linked, not copied)
        // with packaged resources beside them, far from any checkout.
        string install = folder.PathOf("install");
        Directory.CreateDirectory(install);
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        // Resources is left out because a link to it would show the child the resources beside the
        // tests, and the files written below would land in that folder instead of in this
        // installation.
        foreach (string dir in Directory.GetDirectories(AppContext.BaseDirectory).Where(d => Path.GetFileName(d) != "Resources"))
            Directory.CreateSymbolicLink(Path.Combine(install, Path.GetFileName(dir)), dir);
        string resources = Path.Combine(install, "Resources");
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "LevelCount.txt"), "0\n");
        // A null row writes no file, which is the missing case; the other rows write text that
        // parses as JSON but has the wrong shape.
        if (settings is not null) File.WriteAllText(Path.Combine(resources, "settings.json"), settings);

        var (exit, _, errors) = RunProgram(Path.Combine(install, "Plimvora.Desktop.dll"), DotnetHost(), [],
            "--data-dir", folder.PathOf("data"), "--screenshot", folder.PathOf("shot.png"));
        Assert.Equal(1, exit);
        Assert.Contains(message, errors);
        if (settings is not null) Assert.Contains(Path.Combine(resources, "settings.json"), errors);
        Assert.DoesNotContain("   at ", errors);
    }

    [Fact]
    public void WithoutASoundDeviceOneLineSaysTheGameRunsSilent()
    {
        // Needs a virtual display and a machine without a sound card; elsewhere there is nothing to see.
        if (Directory.Exists("/dev/snd") || FindOnPath("xvfb-run") is not { } xvfb) return;
        string shot = folder.PathOf("silent.png");
        // The launcher is xvfb-run, so the command becomes xvfb-run, its options, the dotnet host,
        // the program and the program's arguments. The -a option picks a free display number, and
        // xvfb-run sets DISPLAY for the game after RunProgram has removed the inherited one.
        var (exit, _, errors) = Run(xvfb, ["-a", "-s", "-screen 0 640x1024x24", DotnetHost()],
            "--screenshot", shot, "--frames", "3", "--data-dir", folder.PathOf("data"));
        Assert.Equal(0, exit);
        // The predicate makes Single count matching lines only, so unrelated lines are allowed;
        // the next two checks rule out the sound libraries' own messages.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("the game runs silent", StringComparison.Ordinal));
        Assert.DoesNotContain("ALSA lib", errors);
        Assert.DoesNotContain("AUDIO:", errors);
    }

    /// <summary>
    /// Splits on a colon, as PATH is written on Unix, and gives the first existing file, or null
    /// when no folder has one.
    /// </summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    private static (int Exit, string Output, string Errors) Run(params string[] args) => Run(DotnetHost(), [], args);

    private static (int Exit, string Output, string Errors) Run(string launcher, string[] before, params string[] args) =>
        RunProgram(Path.Combine(AppContext.BaseDirectory, "Plimvora.Desktop.dll"), launcher, before, args);

    /// <summary>
    /// The order of arguments matters: whatever stands in before belongs to the launcher and must
    /// precede the program path, and args must follow it to reach the program.
    /// </summary>
    private static (int Exit, string Output, string Errors) RunProgram(string program, string launcher, string[] before, params string[] args)
    {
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
        // Makes Mesa draw on the processor, so a run that opens a window does not depend on a
        // graphics card.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        // Both reads start before the wait. A child that fills a pipe nobody empties would block
        // on its write and never exit, and the wait would run into its time limit.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(60_000))
        {
            // The whole tree is killed because the launcher may be xvfb-run, with the game running
            // beneath it.
            child.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        return (child.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    /// <summary>
    /// The dotnet command line sets DOTNET_HOST_PATH to its own executable, which keeps the child
    /// on the same host as the tests. If it is unset, empty or names no file, dotnet is looked up
    /// on the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose() => folder.Dispose();
}
