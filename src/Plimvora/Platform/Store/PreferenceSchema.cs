using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Plimvora.Platform.Store;

/// <summary>
/// The layout of the save file and how to tell it from anything else that might sit at its path. The file is
/// marked in the SQLite header (application id and user version), which is written in the same transaction as
/// the tables, so a file either carries both or neither. Version 1 files had no salt; they are upgraded in place.
/// </summary>
internal static class PreferenceSchema
{
    /// <summary>"PLMV" in the SQLite header's application id field.</summary>
    public const long ApplicationId = 0x504C4D56;
    public const long Version = 2;
    /// <summary>The version before the per-installation salt: still read, and upgraded when opened.</summary>
    public const long UnsaltedVersion = 1;

    public const string SaltName = "salt";
    public const string KeyCheckName = "key_check";
    /// <summary>The sealed list of every key the prefs table holds, changed in the same transaction as the table.</summary>
    public const string KeyRecordName = "key_record";

    private const string PrefsTable = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, " +
                                      "value TEXT NOT NULL, seal BLOB NOT NULL) WITHOUT ROWID";
    private const string MetaTable = "CREATE TABLE meta (name TEXT NOT NULL PRIMARY KEY, value BLOB NOT NULL) WITHOUT ROWID";

    // Everything sqlite_schema may list for each version, exactly: a changed constraint, an extra index, trigger
    // or view is not the file the game wrote.
    private static readonly Dictionary<long, string[]> Layouts = new()
    {
        [UnsaltedVersion] = ["table prefs prefs " + PrefsTable],
        [Version] = ["table meta meta " + MetaTable, "table prefs prefs " + PrefsTable],
    };

    /// <summary>Why the opened file cannot serve as the save file, or null when it can (ours, or still empty).</summary>
    public static string? FindProblem(SqliteConnection connection)
    {
        try
        {
            string check = IntegrityCheck(connection);
            if (check != "ok") return "integrity check: " + check;
            // A file with no tables holds nothing to keep: a new file, or one whose first write never finished.
            if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") is 0L) return null;
            if (Scalar(connection, "PRAGMA application_id") is not ApplicationId) return "not a Plimvora save file";
            long version = Scalar(connection, "PRAGMA user_version") as long? ?? 0;
            if (!Layouts.TryGetValue(version, out var layout))
                return $"save file version {version}, this game reads version {Version}";
            if (!Lines(connection, "SELECT type || ' ' || name || ' ' || tbl_name || ' ' || sql FROM sqlite_schema ORDER BY name").SequenceEqual(layout))
                return "the saved-value tables have been altered";
            return null;
        }
        catch (SqliteException e) when (!IsAccessProblem(e))
        {
            // Whatever SQLite cannot make sense of ("file is not a database", "unsupported file format", a
            // malformed schema) is a damaged file, not a folder problem.
            return e.Message;
        }
    }

    /// <summary>The error means the file could not be reached (rights, locks, the disk), not that it is damaged.</summary>
    public static bool IsAccessProblem(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_IOERR or raw.SQLITE_BUSY
            or raw.SQLITE_LOCKED or raw.SQLITE_NOMEM or raw.SQLITE_FULL or raw.SQLITE_AUTH or raw.SQLITE_READONLY;

    public static long UserVersion(SqliteConnection connection) => Scalar(connection, "PRAGMA user_version") as long? ?? 0;

    /// <summary>
    /// Makes the file ready for writes. An empty file gets the tables, a fresh salt and the key's check; a file of
    /// the unsalted version is left to <see cref="PreferenceFile"/> to upgrade. Returns whether the file was new.
    /// </summary>
    public static bool Prepare(SqliteConnection connection)
    {
        // WAL with FULL sync: a commit returns only after its frames are synced to the log, so a power cut keeps
        // it, and a kill at any point leaves at worst a torn frame at the log's end, which SQLite's checksums
        // throw away on the next open. It also costs one sync per write where a rollback journal needs several.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        return Scalar(connection, "SELECT count(*) FROM sqlite_schema") is 0L;
    }

    /// <summary>Creates the tables of the current version in an open transaction.</summary>
    public static void CreateTables(SqliteConnection connection, SqliteTransaction transaction, bool withPrefs)
    {
        if (withPrefs) Execute(connection, PrefsTable, transaction);
        Execute(connection, MetaTable, transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
        Execute(connection, $"PRAGMA user_version = {Version}", transaction);
    }

    public static byte[]? ReadMeta(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as byte[];
    }

    public static void WriteMeta(SqliteConnection connection, SqliteTransaction transaction, string name, byte[] value)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO meta (name, value) VALUES ($name, $value)";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private static string IntegrityCheck(SqliteConnection connection) => string.Join("; ", Lines(connection, "PRAGMA integrity_check"));

    private static List<string> Lines(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return lines;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
