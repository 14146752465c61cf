using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Plimvora.Platform.Store;

/// <summary>
/// The layout of the save file and how to tell it from anything else that might sit at its path. The file is
/// marked in the SQLite header (application id and user version), which is written in the same transaction as
/// the table, so a file either carries both or neither.
/// </summary>
internal static class PreferenceSchema
{
    /// <summary>"PLMV" in the SQLite header's application id field.</summary>
    public const long ApplicationId = 0x504C4D56;
    public const long Version = 1;

    private const string Columns = "key,kind,value,seal";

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
            if (Scalar(connection, "PRAGMA user_version") is not Version and var version)
                return $"save file version {version}, this game reads version {Version}";
            if (Scalar(connection, "SELECT group_concat(name) FROM pragma_table_info('prefs')") as string != Columns)
                return "the saved-value table has been altered";
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            return e.Message;
        }
    }

    /// <summary>Makes the file ready for writes, creating the table when the file is still empty.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        // WAL with FULL sync: a commit returns only after its frames are synced to the log, so a power cut keeps
        // it, and a kill at any point leaves at worst a torn frame at the log's end, which SQLite's checksums
        // throw away on the next open. It also costs one sync per write where a rollback journal needs several.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = FULL");
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") is not 0L) return;
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, " +
                            "value TEXT NOT NULL, seal BLOB NOT NULL) WITHOUT ROWID", transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
        Execute(connection, $"PRAGMA user_version = {Version}", transaction);
        transaction.Commit();
    }

    private static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
