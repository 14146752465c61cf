using System.Diagnostics;
using System.Globalization;
using System.Text;
using Plimvora.Core;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>
/// The game killed at any moment loses at most the write in flight, and the file always opens again. A child
/// process writes as fast as it can and reports each write the store has returned from; the test kills it
/// without warning and reads the file back.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private const int ReportsBeforeKill = 200;
    private static readonly TimeSpan RoundTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();

    [Fact]
    public async Task AKilledWriterKeepsEveryWriteItReported()
    {
        string path = folder.PathOf("prefs.db");
        int kept = 0;
        for (int round = 1; round <= 3; round++)
        {
            var (first, last) = await RunWriterUntilKilled(path);
            Assert.Equal(kept + 1, first); // the writer carried on from what the last one left

            var log = new MemoryLogSink();
            using (var store = new SqlitePreferenceStore(path, StoreOpener.SealKey, new Logger(log)))
            {
                kept = store.GetInt("COUNTER");
                Assert.InRange(kept, last, last + 1);
                Assert.Equal("text " + last, store.GetString("TEXT_" + last % 10));
                for (int slot = 0; slot < 10; slot++) Assert.True(store.HasKey("TEXT_" + slot));
            }
            Assert.Empty(log.Lines); // no value read as edited, no file moved aside
            Assert.Empty(Directory.GetFileSystemEntries(folder.FullName, "*.broken-*"));
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>The first and last write the child reported before it was killed.</summary>
    private static async Task<(int First, int Last)> RunWriterUntilKilled(string path)
    {
        using var child = StoreWriterProcess.Start(path, StoreOpener.SealKey);
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(RoundTimeout);
        try
        {
            int first = -1, last = -1;
            for (int reports = 0; reports < ReportsBeforeKill; reports++)
            {
                string? line = await child.StandardOutput.ReadLineAsync(timeout.Token);
                if (line is null) Assert.Fail("The writer stopped before it was killed:\n" + Errors(errors));
                last = int.Parse(line, CultureInfo.InvariantCulture);
                if (first < 0) first = last;
            }

            child.Kill(entireProcessTree: true);
            // Reports still in the pipe are writes that returned before the kill: the store owes those too.
            string rest = await child.StandardOutput.ReadToEndAsync(timeout.Token);
            foreach (string line in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                last = int.Parse(line, CultureInfo.InvariantCulture);
            await child.WaitForExitAsync(timeout.Token);
            return (first, last);
        }
        catch (OperationCanceledException)
        {
            Assert.Fail($"The writer gave no report for {RoundTimeout.TotalSeconds} s:\n" + Errors(errors));
            throw;
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
        }
    }

    private static string Errors(StringBuilder errors)
    {
        lock (errors) return errors.ToString();
    }
}
