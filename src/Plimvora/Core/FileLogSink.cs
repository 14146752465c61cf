namespace Plimvora.Core;

/// <summary>Appends lines to the log file in the user data folder, one flush per line so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string line)
    {
        string tag = level switch { LogLevel.Warning => "W", LogLevel.Error => "E", _ => "I" };
        writer.WriteLine($"{tag} {line}");
    }

    public void Dispose() => writer.Dispose();
}
