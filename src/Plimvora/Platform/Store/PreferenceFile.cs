using Microsoft.Data.Sqlite;
using Plimvora.Core;

namespace Plimvora.Platform.Store;

/// <summary>
/// Opens the save file for the SQLite store. A file that is damaged or not ours is never changed and never thrown
/// at the player: it is moved aside under "&lt;path&gt;.broken-&lt;n&gt;", with its journal files, and the game
/// starts from a fresh store. A folder the game cannot write is a different matter and is thrown.
/// </summary>
internal static class PreferenceFile
{
    // SQLite's companions of a database file. A log left beside a new file would be replayed into it, so they
    // move with the file they belong to.
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    public static SqliteConnection Open(string path, Logger log)
    {
        string fullPath = Path.GetFullPath(path);
        CreateFolder(fullPath);
        if (File.Exists(fullPath) && Inspect(fullPath) is { } problem)
        {
            string aside = MoveAside(fullPath);
            log.Error($"Saved values at \"{fullPath}\" could not be read ({problem}); moved the file to \"{aside}\" and started with no saved values.");
        }

        var connection = Connect(fullPath, SqliteOpenMode.ReadWriteCreate);
        try
        {
            PreferenceSchema.Prepare(connection);
            return connection;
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
