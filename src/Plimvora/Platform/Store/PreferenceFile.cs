using Microsoft.Data.Sqlite;
using Plimvora.Core;

namespace Plimvora.Platform.Store;

/// <summary>
/// Opens the save file for the SQLite store. A file that is damaged, not ours, or sealed with another store key
/// is never changed and never thrown at the player: it is moved aside under "&lt;path&gt;.broken-&lt;n&gt;", with its
/// journal files, and the game starts from a fresh store. A folder the game cannot write is a different matter
/// and is thrown.
/// </summary>
internal static class PreferenceFile
{
    // SQLite's companions of a database file. A log left beside a new file would be replayed into it, so they
    // move with the file they belong to.
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    /// <summary>Makes the file's folder and takes the one-game lock beside the file.</summary>
    public static StoreLock Lock(string path)
    {
        string fullPath = Path.GetFullPath(path);
        CreateFolder(fullPath);
        return StoreLock.Take(fullPath);
    }

    /// <summary>The open file and the seal its values carry; the folder must exist (<see cref="Lock"/>).</summary>
    public static (SqliteConnection Connection, ValueSeal Seal) Open(string path, string sealKey, Logger log)
    {
        string fullPath = Path.GetFullPath(path);
        if (IsEmptyFile(fullPath))
            log.Warning($"Saved values at \"{fullPath}\" were an empty file (0 bytes): starting with no saved values.");
        else if (File.Exists(fullPath) && Inspect(fullPath) is { } problem)
            MoveAside(fullPath, problem, log);

        for (int attempt = 0; ; attempt++)
        {
            var connection = Connect(fullPath, SqliteOpenMode.ReadWriteCreate);
            try
            {
                var seal = Ready(connection, sealKey, log, fullPath, out string? refused);
                if (seal is not null) return (connection, seal);
                connection.Dispose();
                // A second refusal would mean the fresh file just made is refused too: never loop on it.
                if (attempt > 0) throw new IOException($"Saved values at \"{fullPath}\" cannot be started afresh: {refused}");
                MoveAside(fullPath, refused!, log);
            }
            catch (SqliteException e)
            {
                connection.Dispose();
                throw Unusable(fullPath, e);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
    }

    // A 0-byte file with no log beside it holds nothing: a crash before the very first write, or a truncation.
    private static bool IsEmptyFile(string fullPath) =>
        File.Exists(fullPath) && new FileInfo(fullPath).Length == 0
                              && !(File.Exists(fullPath + "-wal") && new FileInfo(fullPath + "-wal").Length > 0);

    /// <summary>
    /// The seal of a file ready for writes (a new file made, an unsalted one upgraded), or null with the reason the
    /// file cannot be used with this key.
    /// </summary>
    private static ValueSeal? Ready(SqliteConnection connection, string sealKey, Logger log, string fullPath, out string? refused)
    {
        refused = null;
        bool empty = PreferenceSchema.Prepare(connection);
        if (empty) return Create(connection, sealKey, withPrefs: true);
        if (PreferenceSchema.UserVersion(connection) == PreferenceSchema.UnsaltedVersion)
            return Upgrade(connection, sealKey, log, fullPath, out refused);

        byte[]? salt = PreferenceSchema.ReadMeta(connection, PreferenceSchema.SaltName);
        byte[]? check = PreferenceSchema.ReadMeta(connection, PreferenceSchema.KeyCheckName);
        if (salt is not { Length: ValueSeal.SaltLength } || check is null)
        {
            refused = "its salt or key check is missing";
            return null;
        }
        var seal = new ValueSeal(sealKey, salt);
        if (seal.KeyMatches(check)) return seal;
        refused = OtherKey;
        return null;
    }

    private const string OtherKey = "they were sealed with another store key (the setting storeKey or PLIMVORA_STORE_KEY has changed)";

    private static ValueSeal Create(SqliteConnection connection, string sealKey, bool withPrefs)
    {
        var seal = new ValueSeal(sealKey, ValueSeal.NewSalt());
        using var transaction = connection.BeginTransaction();
        PreferenceSchema.CreateTables(connection, transaction, withPrefs);
        return Seal(connection, transaction, seal);
    }

    private static ValueSeal Seal(SqliteConnection connection, SqliteTransaction transaction, ValueSeal seal)
    {
        PreferenceSchema.WriteMeta(connection, transaction, PreferenceSchema.SaltName, seal.Salt);
        PreferenceSchema.WriteMeta(connection, transaction, PreferenceSchema.KeyCheckName, seal.KeyCheck());
        transaction.Commit();
        return seal;
    }

    /// <summary>
    /// A file from before the salt: every value that still carries a valid unsalted seal is sealed again with a new
    /// salt, in one transaction. When not one value matches, the file was sealed with another key.
    /// </summary>
    private static ValueSeal? Upgrade(SqliteConnection connection, string sealKey, Logger log, string fullPath, out string? refused)
    {
        refused = null;
        var unsalted = new ValueSeal(sealKey, []);
        var rows = new List<(string Key, PreferenceKind Kind, string Text)>();
        int all = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT key, kind, value, seal FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                all++;
                if (SqlitePreferenceStore.TryReadSealed(reader, unsalted, out var value))
                    rows.Add((reader.GetString(0), value.Kind, value.ToStoredText()));
            }
        }
        if (all > 0 && rows.Count == 0)
        {
            refused = OtherKey;
            return null;
        }

        var seal = new ValueSeal(sealKey, ValueSeal.NewSalt());
        using var transaction = connection.BeginTransaction();
        PreferenceSchema.CreateTables(connection, transaction, withPrefs: false);
        using (var update = connection.CreateCommand())
        {
            update.Transaction = transaction;
            update.CommandText = "UPDATE prefs SET seal = $seal WHERE key = $key";
            var sealParameter = update.Parameters.Add("$seal", SqliteType.Blob);
            var keyParameter = update.Parameters.Add("$key", SqliteType.Text);
            foreach (var (key, kind, text) in rows)
            {
                sealParameter.Value = seal.Compute(key, kind, text);
                keyParameter.Value = key;
                update.ExecuteNonQuery();
            }
        }
        Seal(connection, transaction, seal);
        log.Log($"Saved values at \"{fullPath}\" were sealed again with this installation's own salt ({rows.Count} values).");
        return seal;
    }

    /// <summary>Why the file cannot be our save file, or null when it can.</summary>
    private static string? Inspect(string fullPath)
    {
        // The last writer to close a file folds its log into it and deletes the log, so a writable look could
        // change a file just before moving it aside. Looking read-only, it is moved exactly as it was found.
        using var connection = Connect(fullPath, SqliteOpenMode.ReadOnly);
        try
        {
            return PreferenceSchema.FindProblem(connection);
        }
        catch (SqliteException e)
        {
            throw Unusable(fullPath, e);
        }
    }

    private static void CreateFolder(string fullPath)
    {
        string folder = Path.GetDirectoryName(fullPath)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The folder for saved values \"{folder}\" cannot be created: {e.Message}", e);
        }
    }

    private static SqliteConnection Connect(string fullPath, SqliteOpenMode mode)
    {
        // Without pooling, closing the store really closes the file, so it can be moved or deleted at once.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw Unusable(fullPath, e);
        }
    }

    private static IOException Unusable(string fullPath, SqliteException e) =>
        new($"Saved values at \"{fullPath}\" cannot be opened: {e.Message}", e);

    private static void MoveAside(string fullPath, string problem, Logger log)
    {
        string aside = MoveAside(fullPath);
        log.Error($"Saved values at \"{fullPath}\" could not be read ({problem}); moved the file to \"{aside}\" and started with no saved values.");
    }

    /// <summary>Moves the file and its companions to the first "broken-n" name that nothing already uses.</summary>
    private static string MoveAside(string fullPath)
    {
        for (int n = 1; ; n++)
        {
            string aside = fullPath + ".broken-" + n;
            if (Companions.Any(c => Path.Exists(aside + c))) continue;
            foreach (string companion in Companions)
                if (File.Exists(fullPath + companion)) File.Move(fullPath + companion, aside + companion);
            return aside;
        }
    }
}
