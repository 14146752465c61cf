namespace Plimvora.Platform.Store;

/// <summary>
/// One game per save file: an exclusive lock on "&lt;store&gt;.lock" beside it, held while the store is open. The
/// operating system lets go of it when the process ends in any way, so a killed game never leaves a stale lock;
/// the file itself stays and is harmless.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    /// <exception cref="StoreInUseException">Another process (or another store in this one) holds the lock.</exception>
    public static StoreLock Take(string storePath)
    {
        string path = Path.GetFullPath(storePath) + ".lock";
        try
        {
            return new StoreLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException) && File.Exists(path))
        {
            throw new StoreInUseException(
                $"Another Plimvora game is already using the saved values in \"{Path.GetDirectoryName(path)}\": close it first, or choose another folder with --data-dir.");
        }
    }

    public void Dispose() => stream.Dispose();
}
