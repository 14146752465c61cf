using Microsoft.Data.Sqlite;
using Plimvora.Core;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>
/// The file keeps a sealed record of its keys, so a row removed by hand is told from one never written, and is
/// noticed like a row edited by hand.
/// </summary>
public sealed class KeyRecordTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    private string StorePath => folder.PathOf("prefs.db");

    [Theory]
    [InlineData("DELETE FROM prefs WHERE key = 'COIN'", "COIN", "\"COIN\" was removed from")]
    [InlineData("UPDATE prefs SET value = '999999' WHERE key = 'COIN'", "COIN", "\"COIN\" was edited outside the game")]
    // A store written before there was a record: the keys it holds are taken as they are.
    [InlineData("DELETE FROM meta WHERE name = 'key_record'", "", "")]
    // A record that cannot be trusted cannot say what is missing: every key without a value counts as lost.
    [InlineData("UPDATE meta SET value = zeroblob(40) WHERE name = 'key_record'", "GONE,NEVER_WRITTEN", "record of saved keys")]
    // No rows at all is a fresh start, as if the file had been deleted.
    [InlineData("DELETE FROM prefs", "", "")]
    public void ARowRemovedOrEditedByHandIsLostWithOneWarningAndARowNeverWrittenIsNot(string edit, string lost, string warning)
    {
        using (var store = Open())
        {
            store.SetInt("COIN", 100);
            store.SetInt("GEM", 5);
            store.SetInt("GONE", 1);
            store.DeleteKey("GONE"); // removed by the game itself: not lost
        }
        EditFile(edit);

        using (var store = Open())
        {
            string[] keys = ["COIN", "GEM", "GONE", "NEVER_WRITTEN"];
            Assert.Equal(lost, string.Join(",", keys.Where(store.WasLost)));
            if (warning == "") Assert.Empty(log.Lines);
            else Assert.Contains(warning, Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Text);
            if (warning.Contains("removed", StringComparison.Ordinal)) Assert.Contains($"\"{StorePath}\"", log.Lines[0].Text);

            store.SetInt("COIN", 7);
            store.SetInt("NEVER_WRITTEN", 1);
            Assert.False(store.WasLost("COIN"));
        }
        log.Lines.Clear();

        using (var store = Open())
        {
            Assert.Equal(7, store.GetInt("COIN"));
            Assert.DoesNotContain(new[] { "COIN", "GEM", "GONE", "NEVER_WRITTEN" }, store.WasLost);
            Assert.Empty(log.Lines);
        }
    }

    [Fact]
    public void AStoreFromBeforeTheRecordAdoptsItsKeysAndThenNoticesARemovedRow()
    {
        using (var store = Open()) store.SetInt("FREE_COIN", 5);
        EditFile("DELETE FROM meta WHERE name = 'key_record'");

        using (var store = Open())
        {
            Assert.False(store.WasLost("FREE_COIN"));
            store.SetInt("SESSION_TIME", 2); // the first write of a launch carries the record
        }
        EditFile("DELETE FROM prefs WHERE key = 'FREE_COIN'");

        using var again = Open();
        Assert.True(again.WasLost("FREE_COIN"));
        Assert.False(again.WasLost("SESSION_TIME"));
        Assert.Contains("\"FREE_COIN\" was removed from", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void ChangesWrittenTogetherReachTheFileTogether()
    {
        using (var store = Open())
        {
            store.WriteTogether(() =>
            {
                store.SetInt("CLEAR_LEVEL", 4);
                store.WriteTogether(() => store.SetInt("COIN", 33));
                Assert.Equal(33, store.GetInt("COIN")); // read back at once, before the file has it
                Assert.Equal(0, RowsInFile());
            });
            Assert.Equal(2, RowsInFile());
        }
        using var again = Open();
        Assert.Equal((4, 33), (again.GetInt("CLEAR_LEVEL"), again.GetInt("COIN")));
    }

    public void Dispose() => folder.Dispose();

    private SqlitePreferenceStore Open() => new(StorePath, StoreOpener.SealKey, new Logger(log));

    private long RowsInFile()
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs";
        return (long)command.ExecuteScalar()!;
    }

    // What a player does with a SQLite browser: a plain connection, outside the store.
    private void EditFile(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        Assert.InRange(command.ExecuteNonQuery(), 1, 10);
    }
}
