using Microsoft.Data.Sqlite;
using Plimvora.Core;

namespace Plimvora.Platform.Store;

/// <summary>
/// The saved values in a SQLite file. Each write is one durable transaction; reads come from memory, filled when
/// the store opens. Every value carries a <see cref="ValueSeal"/>; a value edited by hand (or copied from another
/// installation's file) reads as the default, with one warning when the store opens. Only one store at a time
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

    // Each statement runs in SQLite's autocommit mode, so it is its own transaction and is synced before it returns.
    private protected override void Save(string key, PreferenceValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        string text = value.ToStoredText();
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (long)value.Kind;
        upsert.Parameters[2].Value = text;
        upsert.Parameters[3].Value = seal.Compute(key, value.Kind, text);
        Run(upsert);
    }

    private protected override void SaveDelete(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        delete.Parameters[0].Value = key;
        Run(delete);
    }

    private protected override void SaveDeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Run(deleteAll);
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

    // A write the disk refuses (full, read-only, gone) is an IOException to the shared rules; nothing else is caught.
    private static void Run(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e) when (PreferenceSchema.IsAccessProblem(e))
        {
            throw new IOException(SQLitePCL.raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string(), e);
        }
    }

    private void Load()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, seal FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (TryReadSealed(reader, seal, out var value))
                Remember(key, value);
            else
                log.Warning($"Saved value of \"{key}\" was edited outside the game (or copied from another installation); using the default.");
        }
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
