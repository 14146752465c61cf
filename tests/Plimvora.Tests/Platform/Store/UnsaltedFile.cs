/*
 * Builds a version 1 save file with plain SQL, because tests of the upgrade and of a wrong key
 * need a file the current store does not write. Write creates the table, marks the file with the
 * application id and version, then inserts each row with its seal.
 */
using Microsoft.Data.Sqlite;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>Writes a save file as the game wrote it before each file had its own salt (format version 1).</summary>
internal static class UnsaltedFile
{
    public static void Write(string path, string sealKey, params (string Key, object Value)[] rows)
    {
        // The empty array is the salt, so these seals depend on the sealing key alone.
        var seal = new ValueSeal(sealKey, []);
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL; " +
                              "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL, seal BLOB NOT NULL) WITHOUT ROWID; " +
                              $"PRAGMA application_id = {PreferenceSchema.ApplicationId}; PRAGMA user_version = 1";
        command.ExecuteNonQuery();
        foreach (var (key, value) in rows)
        {
            // Anything but a string is stored as Int, so callers should pass only strings and
            // ints.
            var kind = value is string ? PreferenceKind.String : PreferenceKind.Int;
            // The same text goes into the row and into the seal; a difference would make the row
            // look edited.
            string text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO prefs VALUES ($key, $kind, $value, $seal)";
            insert.Parameters.AddWithValue("$key", key);
            insert.Parameters.AddWithValue("$kind", (long)kind);
            insert.Parameters.AddWithValue("$value", text);
            insert.Parameters.AddWithValue("$seal", seal.Compute(key, kind, text));
            insert.ExecuteNonQuery();
        }
    }
}
