/*
 * Runs the SQLite preference store against real files in a temporary folder. Most tests write
 * through one store, close it, change or inspect the file from outside with plain SQLite or file
 * calls, then open it again and check both the values read and the lines logged. The stores of a
 * test share one log sink, so tests clear it where a later phase must be judged alone. A store has
 * to be disposed before the same path is opened again, because a second open is refused while the
 * first is alive.
 */
using Microsoft.Data.Sqlite;
using Plimvora.Core;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>What only the file store has to get right: values edited by hand, and folders it cannot write.</summary>
public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder and the log start
    /// empty and no case sees another's file.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    private string StorePath => folder.PathOf("prefs.db");

    /// <summary>
    /// Each edit leaves one part of the row at odds with its seal: the value, the kind, or the seal
    /// itself. The last case moves GEM's value and seal together, a pair that matches in itself, so
    /// it is caught only if the seal also depends on the key name.
    /// </summary>
    [Theory]
    [InlineData("UPDATE prefs SET value = '999999' WHERE key = 'COIN'")]
    [InlineData("UPDATE prefs SET kind = 4 WHERE key = 'COIN'")] // the same text, now claimed to be a string
    [InlineData("UPDATE prefs SET kind = 257 WHERE key = 'COIN'")] // the Int kind again in its lowest byte
    [InlineData("UPDATE prefs SET seal = (SELECT seal FROM prefs WHERE key = 'GEM') WHERE key = 'COIN'")]
    [InlineData("UPDATE prefs SET (value, seal) = (SELECT value, seal FROM prefs WHERE key = 'GEM') WHERE key = 'COIN'")]
    public void AValueEditedByHandReadsAsTheDefaultWithOneWarning(string edit)
    {
        using (var store = Open())
        {
            store.SetInt("COIN", 100);
            store.SetInt("GEM", 5);
        }
        EditFile(edit);

        using (var store = Open())
        {
            Assert.Equal(-1, store.GetInt("COIN", -1));
            Assert.Equal("", store.GetString("COIN"));
            Assert.False(store.HasKey("COIN"));
            Assert.Equal(5, store.GetInt("GEM"));
            store.GetInt("COIN");
            // COIN is read four times above, yet one line is expected: the warning comes once per
            // key while the store is open, not once per read.
            var warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("\"COIN\" was edited outside the game", warning.Text);

            // Writing the key again replaces the refused row with a properly sealed one, which is
            // why the next open reads 7 and logs nothing.
            store.SetInt("COIN", 7);
        }
        log.Lines.Clear();

        using (var store = Open())
        {
            Assert.Equal(7, store.GetInt("COIN"));
            Assert.Empty(log.Lines);
        }
    }

    [Theory]
    [InlineData("salted")]
    [InlineData("unsalted")]
    public void AStoreSealedWithAnotherKeyIsOneErrorMovedAsideAndTheGameStartsFresh(string format)
    {
        if (format == "salted")
            using (var store = Open()) { store.SetString("NAME", "Ann"); store.SetInt("COIN", 40); }
        else
            UnsaltedFile.Write(StorePath, StoreOpener.SealKey, ("NAME", "Ann"), ("COIN", 40));
        // The bytes are taken before the store with the other key touches the file, so the copy
        // moved aside can be compared byte for byte.
        byte[] original = File.ReadAllBytes(StorePath);

        using (var other = new SqlitePreferenceStore(StorePath, "a-new-store-key", new Logger(log)))
        {
            Assert.Equal("(default)", other.GetString("NAME", "(default)"));
            other.SetInt("COIN", 3);
        }
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("sealed with another store key", error.Text);
        Assert.Equal(original, File.ReadAllBytes(StorePath + ".broken-1"));

        log.Lines.Clear();
        // A third open with the new key shows that the fresh file was sealed with that key: it
        // reads 3 and is not moved aside in its turn.
        using (var again = new SqlitePreferenceStore(StorePath, "a-new-store-key", new Logger(log))) Assert.Equal(3, again.GetInt("COIN"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AStoreOfTheUnsaltedFormatKeepsItsValuesAndIsSealedAgainWithASalt()
    {
        // Three rows are written and one is then edited by hand, so two are left to seal again;
        // that is the "(2 values)" expected in the log.
        UnsaltedFile.Write(StorePath, StoreOpener.SealKey, ("NAME", "Ann"), ("COIN", 40), ("EDITED", 1));
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE prefs SET value = '99' WHERE key = 'EDITED'";
            command.ExecuteNonQuery();
        }

        using (var store = Open())
        {
            Assert.Equal("Ann", store.GetString("NAME"));
            Assert.Equal(40, store.GetInt("COIN"));
            Assert.False(store.HasKey("EDITED"));
        }
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Log && l.Text.Contains("sealed again with this installation's own salt (2 values)"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"EDITED\" was edited outside the game"));
        // One bad row costs only its own value. The file as a whole is kept, not moved aside as it
        // is when the store key differs.
        Assert.Empty(Directory.GetFileSystemEntries(folder.FullName, "*.broken-*"));

        log.Lines.Clear();
        using (var store = Open()) Assert.Equal(40, store.GetInt("COIN"));
        // Sealing again happens on the first open only. The check looks for that message alone, so
        // other log lines would not fail it.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("sealed again"));
    }

    [Fact]
    public void ASealedRowCopiedFromAnotherInstallationReadsAsTheDefault()
    {
        // Two installations with the same shipped key: the rich one's COIN row pasted into the poor one's file.
        string rich = folder.PathOf("rich.db");
        using (var store = new SqlitePreferenceStore(rich, StoreOpener.SealKey, new Logger(log))) store.SetInt("COIN", 99999);
        using (var store = Open()) { store.SetInt("COIN", 3); store.SetInt("GEM", 5); }
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Kind, value and seal are copied together, and the key name and seal key are the same
            // in both files, so the row is consistent in itself. Only the salt of each
            // installation tells the two apart.
            command.CommandText = $"ATTACH '{rich}' AS rich; UPDATE prefs SET (kind, value, seal) = (SELECT kind, value, seal FROM rich.prefs WHERE key = 'COIN') WHERE key = 'COIN'";
            command.ExecuteNonQuery();
        }
        log.Lines.Clear();

        using (var store = Open())
        {
            Assert.Equal(-1, store.GetInt("COIN", -1));
            Assert.Equal(5, store.GetInt("GEM"));
        }
        Assert.Contains("\"COIN\" was edited outside the game (or copied from another installation)", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void ASecondStoreOnTheSameFileIsRefusedUntilTheFirstCloses()
    {
        var first = Open();
        // The refused open must leave the first store unharmed: it still takes the write of 8
        // below, and the file can be opened once it is disposed.
        var refused = Assert.Throws<StoreInUseException>(() => Open());
        Assert.Contains(folder.FullName, refused.Message);
        first.SetInt("COIN", 8);
        first.Dispose();

        using var second = Open();
        Assert.Equal(8, second.GetInt("COIN"));
    }

    [Fact]
    public void AClosedStoreKeepsNoHandleOnItsFiles()
    {
        if (!Directory.Exists("/proc/self/fd")) return; // the open-file list is Linux's
        using (var store = Open()) store.SetInt("COIN", 1);

        // A pooled connection would keep the file open after the store closes, so it could not be moved aside.
        var open = Directory.GetFileSystemEntries("/proc/self/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .Where(target => target is not null && target.StartsWith(StorePath, StringComparison.Ordinal));
        // The query runs here, after the store has closed. Matching on the start of the path also
        // catches the side files SQLite names by adding a suffix to the database path.
        Assert.Empty(open);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsAnErrorNamingIt()
    {
        string blocker = folder.PathOf("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user running the tests has.
        string path = Path.Combine(blocker, "plimvora", "prefs.db");

        var error = Assert.Throws<IOException>(() => new SqlitePreferenceStore(path, StoreOpener.SealKey, new Logger(log)));
        Assert.Contains(blocker, error.Message);
    }

    [Fact]
    public void AFolderAtTheFilePathIsAnErrorNotADamagedFile()
    {
        Directory.CreateDirectory(StorePath);

        var error = Assert.Throws<IOException>(() => Open());
        Assert.Contains(StorePath, error.Message);
        Assert.True(Directory.Exists(StorePath));
        // A folder cannot be opened as a database either, but it must not be treated like a
        // damaged file: it stays in place and nothing is renamed.
        Assert.Empty(Directory.GetFileSystemEntries(folder.FullName, "*.broken-*"));
    }

    public void Dispose() => folder.Dispose();

    private SqlitePreferenceStore Open() => new(StorePath, StoreOpener.SealKey, new Logger(log));

    // What a player does with a SQLite browser: a plain connection, outside the store.
    private void EditFile(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Exactly one row must change; otherwise an edit that matched nothing would leave the file
        // intact and the test would be checking an untouched store.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
