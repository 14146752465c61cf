/*
 * Checks how the SQLite store behaves when its file stops taking writes, either because the file
 * may not grow or because it is read-only. Each test first saves something normally, then blocks
 * writing, goes on setting values, and compares what the open store answers with what a later open
 * finds on disk. WritesFailing and the shared log show whether the store has noticed the failure
 * and the recovery.
 */
using Plimvora.Core;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>
/// A disk that stops taking writes: play goes on from memory, the player is told once, and everything reaches the
/// file when the disk takes writes again. The full disk is SQLite's own: the file may not grow past its size.
/// </summary>
public sealed class WriteFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    private string StorePath => folder.PathOf("prefs.db");

    [Theory]
    [InlineData("full during play")]
    [InlineData("full from the start")]
    public void AFullDiskKeepsPlayInMemoryWarnsOnceAndSavesEverythingOnceItHasRoom(string when)
    {
        using (var store = Open()) store.SetInt("CLEAR_LEVEL", 4);

        using (var store = Open())
        {
            // Only in this case has the session already saved something when the limit falls; in
            // the other its very first write meets the full disk.
            if (when == "full during play") store.SetInt("COIN", 10);
            store.LimitGrowth(0);
            // Forty texts of 500 characters are 20,000 characters, more than the small file can
            // take in without growing.
            for (int i = 0; i < 40; i++) store.SetString("TEXT_" + i, new string('x', 500));
            store.SetInt("COIN", 25);
            // A deletion made while writes fail has to reach the file later too, so TEXT_0 must
            // still be missing after the reopen.
            store.DeleteKey("TEXT_0");

            Assert.True(store.WritesFailing);
            Assert.Equal(25, store.GetInt("COIN"));
            Assert.Equal(500, store.GetString("TEXT_39").Length);
            Assert.False(store.HasKey("TEXT_0"));
            var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
            Assert.Contains($"\"{StorePath}\" (database or disk is full)", warning.Text);
            Assert.Contains("progress is not being saved", warning.Text);

            store.LimitGrowth(1000);
            // One write of an unrelated key, once there is room, is enough to bring the whole
            // backlog to the file.
            store.SetInt("PLAY_TIME", 61);
            Assert.False(store.WritesFailing);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Log && l.Text.Contains("written to") && l.Text.Contains("again"));
        }

        using (var reopened = Open())
        {
            Assert.Equal(4, reopened.GetInt("CLEAR_LEVEL"));
            Assert.Equal(25, reopened.GetInt("COIN"));
            Assert.Equal(61, reopened.GetInt("PLAY_TIME"));
            Assert.Equal(500, reopened.GetString("TEXT_39").Length);
            Assert.False(reopened.HasKey("TEXT_0"));
        }
    }

    [Fact]
    public void WhileTheDiskIsFullNothingSavedBeforeIsLostWhenTheGameEnds()
    {
        using (var store = Open())
        {
            store.SetInt("COIN", 10);
            store.SetInt("CLEAR_LEVEL", 2);
            store.LimitGrowth(0);
            for (int i = 0; i < 40; i++) store.SetString("TEXT_" + i, new string('x', 500));
            store.SetInt("COIN", 11);
        }
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("CLEAR_LEVEL"));
        // Changing 10 to 11 may or may not fit without growth, so both are accepted. A lost row
        // would read as 0 and fail.
        Assert.InRange(reopened.GetInt("COIN"), 10, 11);
    }

    [Fact]
    public void ASaveFileMadeReadOnlyIsReadAndPlayGoesOnFromMemory()
    {
        using (var store = Open()) store.SetInt("COIN", 10);
        // Declared before store2, so it is disposed after it: the store closes first, then the
        // file gets its rights back, and only then is the folder deleted.
        using var readOnly = ReadOnlyFile.Make(StorePath);
        if (!readOnly.Works) return; // neither the file's rights nor an immutable flag hold here

        using var store2 = Open();
        Assert.Equal(10, store2.GetInt("COIN"));
        store2.SetInt("COIN", 12);
        Assert.Equal(12, store2.GetInt("COIN"));
        Assert.True(store2.WritesFailing);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot be written"));
    }

    public void Dispose() => folder.Dispose();

    private SqlitePreferenceStore Open() => new(StorePath, StoreOpener.SealKey, new Logger(log));
}
