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
