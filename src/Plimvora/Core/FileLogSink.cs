using System.Text;

namespace Plimvora.Core;

/// <summary>
/// Appends lines to the log file in the user data folder, one flush per line so a crash keeps them. Each line is
/// one line of the file that starts with its caller prefix: colour tags are removed, line breaks inside a message
/// written as "\n", and a warning or error says so right after the prefix. The file rotates: past
/// <see cref="MaxBytes"/> it becomes "&lt;name&gt;.1" (the older ones move up to "&lt;name&gt;.<see cref="Keep"/>", the oldest
/// is dropped) and a new file begins.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeep = 3;

    private readonly string path;
    private StreamWriter writer;
    private long length;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        this.path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        Keep = keep;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        if (File.Exists(this.path) && new FileInfo(this.path).Length >= maxBytes) Rotate();
        writer = Open(out length);
    }

    public long MaxBytes { get; }
    public int Keep { get; }

    public void Write(LogLevel level, string line)
    {
        string text = Format(level, line);
        writer.WriteLine(text);
        length += Encoding.UTF8.GetByteCount(text) + 1;
        if (length < MaxBytes) return;
        writer.Dispose();
        Rotate();
        writer = Open(out length);
    }

    /// <summary>The line as the file holds it.</summary>
    public static string Format(LogLevel level, string line)
    {
        string text = ColorTags.Strip(line).Replace("\r\n", "\\n", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);
        if (level == LogLevel.Log) return text;
        string mark = level == LogLevel.Warning ? "warning: " : "error: ";
        int end = text.StartsWith('[') ? text.IndexOf("] ", StringComparison.Ordinal) : -1;
        return end < 0 ? mark + text : text[..(end + 2)] + mark + text[(end + 2)..];
    }

    private StreamWriter Open(out long size)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        size = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        if (Keep < 1)
        {
            File.Delete(path);
            return;
        }
        File.Delete(path + "." + Keep);
        for (int n = Keep - 1; n >= 1; n--)
            if (File.Exists(path + "." + n)) File.Move(path + "." + n, path + "." + (n + 1));
        File.Move(path, path + ".1");
    }

    public void Dispose() => writer.Dispose();
}
