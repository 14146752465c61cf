using Microsoft.Data.Sqlite;
using Plimvora.Core;

namespace Plimvora.Platform.Store;

/// <summary>
/// The saved values in a SQLite file. Each write is one durable transaction; reads come from memory, filled when
/// the store opens. Every value carries a <see cref="ValueSeal"/>; a value edited by hand reads as the default,
/// with one warning when the store opens.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStore
{
    /// <summary>The file's name in the user data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly SqliteConnection connection;
    private readonly ValueSeal seal;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private bool disposed;

    /// <param name="path">The save file; its folder is created when missing.</param>
    /// <param name="sealKey">The settings' store key (<c>GameSettings.StoreKey</c>).</param>
    /// <param name="log">Where edited values and damaged files are reported.</param>
    /// <exception cref="IOException">The folder or file cannot be created or written.</exception>
    public SqlitePreferenceStore(string path, string sealKey, Logger log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        seal = new ValueSeal(sealKey);
        connection = PreferenceFile.Open(path, log);
        try
        {
            upsert = Prepare("INSERT INTO prefs (key, kind, value, seal) VALUES ($key, $kind, $value, $seal) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value, seal = excluded.seal",
                "$key", "$kind", "$value", "$seal");
            delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
            deleteAll = Prepare("DELETE FROM prefs");
            Load(log);
        }
        catch
        {
            connection.Dispose();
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
        upsert.ExecuteNonQuery();
    }

    private protected override void SaveDelete(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    private protected override void SaveDeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteAll.ExecuteNonQuery();
    }

    private void Load(Logger log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, seal FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (TryReadSealed(reader, key, out var value))
                Remember(key, value);
            else
                log.Warning($"Saved value of \"{key}\" was edited outside the game; using the default.");
        }
    }

    private bool TryReadSealed(SqliteDataReader reader, string key, out PreferenceValue value)
    {
        value = default;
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
