using System.Diagnostics;

namespace Plimvora.Tests.Platform.Store;

/// <summary>The writer program built beside the tests, started as a child process the crash tests may kill.</summary>
internal static class StoreWriterProcess
{
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost(), [WriterPath(), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }

    /// <summary>Runs the writer to its end (or its death) and gives its exit code, output and error output.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> Run(TimeSpan timeout, params string[] args)
    {
        using var child = Start(args);
        using var cancel = new CancellationTokenSource(timeout);
        var output = child.StandardOutput.ReadToEndAsync(cancel.Token);
        var errors = child.StandardError.ReadToEndAsync(cancel.Token);
        try
        {
            await child.WaitForExitAsync(cancel.Token);
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
        return (child.ExitCode, (await output).Trim(), await errors);
    }

    private static string WriterPath()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Plimvora.StoreWriter.dll");
        Assert.True(File.Exists(path), "the writer is built beside the tests: " + path);
        return path;
    }

    // The test host is not the dotnet host; the SDK names the host that runs the tests in DOTNET_HOST_PATH.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
