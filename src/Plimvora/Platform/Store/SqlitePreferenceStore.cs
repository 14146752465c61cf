using Microsoft.Data.Sqlite;
using Plimvora.Core;

namespace Plimvora.Platform.Store;

/// <summary>
/// The saved values in a SQLite file. Each write is one durable transaction; reads come from memory, filled when
/// the store opens. Every value carries a <see cref="ValueSeal"/>; a value edited by hand (or copied from another
/// installation's file) reads as the default, with one warning when the store opens. A sealed record of the keys,
/// changed in the same transaction as the rows, tells a row removed by hand from one never written: a removed
/// value is reported the same way and the game can ask <see cref="PreferenceStore.WasLost"/>. Only one store at a time
/// opens a file: a second one, in this process or another, is refused with <see cref="StoreInUseException"/>.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStore
{
    /// <summary>The file's name in the user data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly string fullPath;
    private readonly Logger log;
    private readonly StoreLock storeLock;
    private readonly SqliteConnection connection;
    private readonly ValueSeal seal;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    // The keys the file's record lists, as last committed; the record is written again whenever they change.
    private readonly HashSet<string> recordedKeys = new(StringComparer.Ordinal);
    // The record on disk does not list exactly recordedKeys yet (a store from before the record, or one repaired).
    private bool recordStale;
    private bool disposed;

    /// <param name="path">The save file; its folder is created when missing.</param>
    /// <param name="sealKey">The settings' store key (<c>GameSettings.StoreKey</c>).</param>
    /// <param name="log">Where edited values and damaged files are reported.</param>
    /// <exception cref="IOException">The folder or file cannot be created or opened.</exception>
    /// <exception cref="StoreInUseException">Another store holds the file.</exception>
    public SqlitePreferenceStore(string path, string sealKey, Logger log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(sealKey);
        ArgumentNullException.ThrowIfNull(log);
        fullPath = Path.GetFullPath(path);
        this.log = log;
        storeLock = PreferenceFile.Lock(fullPath);
        try
        {
            (connection, seal) = PreferenceFile.Open(fullPath, sealKey, log);
        }
        catch
        {
            storeLock.Dispose();
            throw;
        }
        try
        {
            upsert = Prepare("INSERT INTO prefs (key, kind, value, seal) VALUES ($key, $kind, $value, $seal) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value, seal = excluded.seal",
                "$key", "$kind", "$value", "$seal");
            delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
            deleteAll = Prepare("DELETE FROM prefs");
            Load();
        }
        catch
        {
            connection.Dispose();
            storeLock.Dispose();
            throw;
        }
    }

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
        storeLock.Dispose();
    }

    // One transaction for the rows and, when the set of keys changes, the key record: synced before it returns.
    private protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Most writes change a value the record already lists: the record is only written when a key comes or goes.
        bool recordChanges = recordStale || changes.Any(c => (c.Value is null) == recordedKeys.Contains(c.Key));
        var keys = recordedKeys;
        if (recordChanges)
        {
            keys = new HashSet<string>(recordedKeys, StringComparer.Ordinal);
            foreach (var (key, value) in changes)
            {
                if (value is null) keys.Remove(key);
                else keys.Add(key);
            }
        }
        Run(transaction =>
        {
            foreach (var (key, value) in changes)
            {
                if (value is { } v)
                {
                    string text = v.ToStoredText();
                    upsert.Parameters[0].Value = key;
                    upsert.Parameters[1].Value = (long)v.Kind;
                    upsert.Parameters[2].Value = text;
                    upsert.Parameters[3].Value = seal.Compute(key, v.Kind, text);
                    Execute(upsert, transaction);
                }
                else
                {
                    delete.Parameters[0].Value = key;
                    Execute(delete, transaction);
                }
            }
            if (recordChanges) PreferenceSchema.WriteMeta(connection, transaction, PreferenceSchema.KeyRecordName, seal.SealKeyRecord(keys));
        });
        if (!recordChanges) return;
        recordedKeys.Clear();
        recordedKeys.UnionWith(keys);
        recordStale = false;
    }

    private protected override void SaveDeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Run(transaction =>
        {
            Execute(deleteAll, transaction);
            PreferenceSchema.WriteMeta(connection, transaction, PreferenceSchema.KeyRecordName, seal.SealKeyRecord([]));
        });
        recordedKeys.Clear();
        recordStale = false;
    }

    private protected override void ReportWritesFailing(IOException reason) =>
        log.Warning($"Saved values cannot be written to \"{fullPath}\" ({reason.Message}): the game goes on from memory and tries again at every change; progress is not being saved until then.");

    private protected override void ReportWritesResumed() =>
        log.Log($"Saved values are written to \"{fullPath}\" again; nothing kept in memory was lost.");

    /// <summary>
    /// Keeps the file no larger than it is now plus the given pages: the next write that needs more fails as on a
    /// full disk. Tests use it to fill the disk without filling one.
    /// </summary>
    internal void LimitGrowth(int extraPages)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        long pages = (long)command.ExecuteScalar()!;
        command.CommandText = $"PRAGMA max_page_count = {pages + extraPages}";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Calls the action just before every commit reaches the file. The crash test ends the process there, so the
    /// store is killed at each of a clear's writes in turn.
    /// </summary>
    internal void BeforeEachCommit(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        SQLitePCL.raw.sqlite3_commit_hook(connection.Handle, _ =>
        {
            action();
            return 0; // 0 lets the commit go on
        }, null);
    }

    // The statements in one transaction, committed or, when any of them fails, none of them. A write the disk
    // refuses (full, read-only, gone) is an IOException to the shared rules; nothing else is caught.
    private void Run(Action<SqliteTransaction> statements)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            statements(transaction);
            transaction.Commit();
        }
        catch (SqliteException e) when (PreferenceSchema.IsAccessProblem(e))
        {
            throw new IOException(SQLitePCL.raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string(), e);
        }
    }

    private static void Execute(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private void Load()
    {
        var rows = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT key, kind, value, seal FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0);
                rows.Add(key);
                if (TryReadSealed(reader, seal, out var value))
                    Remember(key, value);
                else
                {
                    MarkLost(key);
                    log.Warning($"Saved value of \"{key}\" was edited outside the game (or copied from another installation); using the default.");
                }
            }
        }
        LoadKeyRecord(rows);
    }

    /// <summary>
    /// Compares the rows with the record of the keys the game wrote. A key the record lists without a row was
    /// removed by hand. A file written before there was a record adopts the keys it holds; a record edited by hand
    /// cannot say what is missing, so every key without a value counts as lost. A file with no rows at all is
    /// a fresh start, as if the file had been deleted.
    /// </summary>
    private void LoadKeyRecord(List<string> rows)
    {
        recordedKeys.UnionWith(rows);
        byte[]? record = PreferenceSchema.ReadMeta(connection, PreferenceSchema.KeyRecordName);
        if (record is null || rows.Count == 0)
        {
            recordStale = true;
            return;
        }
        if (!seal.TryOpenKeyRecord(record, out var keys))
        {
            recordStale = true;
            MarkEveryMissingKeyLost();
            log.Warning($"The record of saved keys in \"{fullPath}\" was edited outside the game: every value missing from the file counts as lost.");
            return;
        }
        var present = new HashSet<string>(rows, StringComparer.Ordinal);
        foreach (string key in keys.Where(k => !present.Contains(k)).Order(StringComparer.Ordinal))
        {
            MarkLost(key);
            log.Warning($"Saved value of \"{key}\" was removed from \"{fullPath}\" outside the game; it counts as lost.");
        }
        // Removed keys stay on the record until the game writes or deletes them itself.
        recordedKeys.UnionWith(keys);
        recordStale = !present.IsSubsetOf(keys);
    }

    /// <summary>A row of key, kind, value and seal whose seal matches; false for anything else.</summary>
    internal static bool TryReadSealed(SqliteDataReader reader, ValueSeal seal, out PreferenceValue value)
    {
        value = default;
        if (reader.IsDBNull(0)) return false;
        string key = reader.GetString(0);
        if (reader.IsDBNull(1) || reader.IsDBNull(2) || reader.IsDBNull(3)) return false;
        long kindNumber = reader.GetInt64(1);
        if (kindNumber is < (long)PreferenceKind.Int or > (long)PreferenceKind.String) return false;
        var kind = (PreferenceKind)kindNumber;
        string text = reader.GetString(2);
        return seal.Matches(key, kind, text, reader.GetFieldValue<byte[]>(3))
               && PreferenceValue.TryParse(kind, text, out value);
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
