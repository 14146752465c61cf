/*
 * Puts a damaged, foreign or empty file where the save belongs, opens a SqlitePreferenceStore on
 * it and checks what is on disk and in the log afterwards. MakeFile builds each kind of bad
 * content, in several cases by letting a real store write a good file and then spoiling it through
 * a plain connection or raw bytes. Unreadable files must end up under a numbered ".broken-" name,
 * while an empty one is used in place. All stores in a test write to one log, so it is cleared
 * before a second opening is judged.
 */
using Microsoft.Data.Sqlite;
using Plimvora.Core;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>Whatever sits at the save file's path, the game opens: what it cannot read is moved aside, untouched.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Shared by every store that Open makes, including those MakeFile uses to prepare a file. They
    /// must log nothing, or the count of exactly one line would fail.
    /// </summary>
    private readonly MemoryLogSink log = new();

    private string StorePath => folder.PathOf("prefs.db");

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text file")]
    [InlineData("foreign database")]
    [InlineData("newer save version")]
    [InlineData("torn table page")]
    [InlineData("bad header byte")]
    [InlineData("table without its constraints")]
    [InlineData("an extra trigger")]
    public void AnUnreadableFileIsMovedAsideAndTheGameStartsFresh(string content)
    {
        MakeFile(content);
        // Read once the file is finished and its writers are closed, so that the moved file can be
        // compared with it byte for byte.
        byte[] original = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            // Several of the contents held COIN = 100 before they were spoiled, so a missing key
            // shows that nothing was carried over from the bad file.
            Assert.False(store.HasKey("COIN"));
            store.SetInt("COIN", 3);
        }

        string aside = StorePath + ".broken-1";
        Assert.Equal(original, File.ReadAllBytes(aside));
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(StorePath, error.Text);
        Assert.Contains(aside, error.Text);

        log.Lines.Clear();
        // The second opening must find an ordinary store: the value is there, nothing is logged
        // and no second file is moved aside.
        using (var store = Open()) Assert.Equal(3, store.GetInt("COIN"));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(StorePath + ".broken-2"));
    }

    [Fact]
    public void AnEmptyFileIsReportedAndUsedAsANewStore()
    {
        // What a crash leaves when it comes before the very first write finished, or a file truncated by hand.
        File.WriteAllBytes(StorePath, []);

        using (var store = Open()) store.SetString("NAME", "Ann");
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{StorePath}\" were an empty file (0 bytes)", warning.Text);

        log.Lines.Clear();
        using (var store = Open()) Assert.Equal("Ann", store.GetString("NAME"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(folder.FullName, "*.broken-*"));
    }

    [Fact]
    public void AFileMovedAsideNeverOverwritesAnEarlierOneAndTakesItsLogAlong()
    {
        File.WriteAllText(StorePath + ".broken-1", "moved aside last week");
        File.WriteAllText(StorePath, "damaged today");
        // SQLite looks for a write-ahead log under the database's own name plus "-wal", so the log
        // has to be renamed along with its file to stay paired with it.
        File.WriteAllText(StorePath + "-wal", "the damaged file's log");

        // Opening alone must do the moving; no value is read or written.
        using (Open()) { }

        Assert.Equal("moved aside last week", File.ReadAllText(StorePath + ".broken-1"));
        // Number 1 is taken, so the file goes to number 2, and its log becomes ".broken-2-wal".
        Assert.Equal("damaged today", File.ReadAllText(StorePath + ".broken-2"));
        Assert.Equal("the damaged file's log", File.ReadAllText(StorePath + ".broken-2-wal"));
        Assert.Contains(StorePath + ".broken-2", Assert.Single(log.Lines).Text);
    }

    public void Dispose() => folder.Dispose();

    private SqlitePreferenceStore Open() => new(StorePath, StoreOpener.SealKey, new Logger(log));

    /// <summary>
    /// Leaves the chosen content at StorePath with every handle closed. The stores opened here are
    /// disposed before the file is spoiled, so that nothing of theirs is written over the damage.
    /// </summary>
    private void MakeFile(string content)
    {
        switch (content)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "text file":
                File.WriteAllText(StorePath, "COIN=100\nGEM=5\n");
                break;
            case "foreign database":
                Execute("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('Ann', 3)");
                break;
            case "newer save version":
                using (var store = Open()) store.SetInt("COIN", 100);
                // The file is sound and its values are readable; only the version, one above what
                // this game knows, makes it unusable.
                Execute($"PRAGMA user_version = {PreferenceSchema.Version + 1}");
                break;
            case "torn table page":
                using (var store = Open())
                    for (int i = 0; i < 50; i++) store.SetString("KEY_" + i, new string('x', 40));
                // The saved-value table's first page, right after the header page, overwritten with junk.
                using (var file = new FileStream(StorePath, FileMode.Open))
                {
                    // With pages of 4096 bytes the header page ends at byte 4095, so this
                    // overwrites bytes 4096 to 8191 and leaves the header valid.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                }
                break;
            case "bad header byte":
                using (var store = Open()) store.SetInt("COIN", 100);
                // Byte 44 is the schema format number, 1 to 4: anything else is "unsupported file format".
                using (var file = new FileStream(StorePath, FileMode.Open))
                {
                    file.Position = 44;
                    // SQLite stores header numbers with the high byte first, so these four bytes
                    // read as 9.
                    file.Write([0, 0, 0, 9]);
                }
                break;
            case "table without its constraints":
                using (var store = Open()) store.SetInt("COIN", 100);
                // The right names in the right order, but a key that may repeat or be missing.
                Execute("ALTER TABLE prefs RENAME TO old; CREATE TABLE prefs (key TEXT, kind INTEGER, value TEXT, seal BLOB); " +
                        "INSERT INTO prefs SELECT * FROM old; DROP TABLE old");
                break;
            case "an extra trigger":
                using (var store = Open()) store.SetInt("COIN", 100);
                // The saved rows are intact, but with this trigger any later update would empty
                // the table.
                Execute("CREATE TRIGGER t AFTER UPDATE ON prefs BEGIN DELETE FROM prefs; END");
                break;
            default:
                throw new ArgumentException("no file content " + content);
        }
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the test reads it or the store moves it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
