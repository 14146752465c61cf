using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Platform.Files;

/// <summary>
/// The desktop's analytics services: each service's events go, one JSON object a line, to its own file in the
/// data folder (analytics-attribution.jsonl, analytics-typed.jsonl):
/// {"time": local time, "event": name, "params": {...}}. A frame only turns the event into its line and queues
/// it; a writer in the background appends the lines, so a slow or full disk never holds a frame up. A last line
/// left torn by a game that stopped mid-write is ended before anything is appended after it. When a file
/// cannot be written, one warning says so, its events are dropped, and play goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public static string FileName(string service) => "analytics-" + service + ".jsonl";

    private readonly string dataDir;
    private readonly Logger log;
    private readonly Func<DateTimeOffset> clock;
    private readonly BlockingCollection<(string service, string line)> queue = new(new ConcurrentQueue<(string, string)>(), 10000);
    private readonly Thread writer;
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly Dictionary<string, FileStream?> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private bool overflowWarned;
    private int writing;

    /// <param name="clock">The local time stamped on each line.</param>
    public JsonLinesAnalytics(string dataDir, Logger log, Func<DateTimeOffset> clock)
    {
        this.dataDir = dataDir;
        this.log = log;
        this.clock = clock;
        writer = new Thread(WriteLines) { IsBackground = true, Name = "Analytics writer" };
        writer.Start();
    }

    public string PathOf(string service) => Path.Combine(dataDir, FileName(service));

    public void Send(string service, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        ReportWarnings();
        string line = ToLine(eventName, parameters);
        if (queue.IsAddingCompleted || queue.TryAdd((service, line))) return;
        if (overflowWarned) return;
        overflowWarned = true;
        log.Warning("Analytics events come faster than they can be written; some are dropped.");
    }

    /// <summary>Warnings of the writer go to the log from the game's own thread.</summary>
    private void ReportWarnings()
    {
        while (warnings.TryDequeue(out var warning)) log.Warning(warning);
    }

    private string ToLine(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        using var buffer = new MemoryStream();
        // Plain characters in the file ("+01:00", names in any script), still valid JSON.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", clock().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var (name, value) in parameters) WriteValue(json, name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void WriteLines()
    {
        foreach (var (service, line) in queue.GetConsumingEnumerable())
        {
            Interlocked.Increment(ref writing);
            try
            {
                var file = FileFor(service);
                if (file is null) continue;
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                file.Write(bytes);
                if (queue.Count == 0) file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(service, e.Message);
            }
            finally
            {
                Interlocked.Decrement(ref writing);
            }
        }
        foreach (var file in files.Values) TryClose(file);
    }

    private FileStream? FileFor(string service)
    {
        if (files.TryGetValue(service, out var known)) return known;
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            file = new FileStream(PathOf(service), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, 64 * 1024);
            EndTornLine(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryClose(file);
            file = null;
            Fail(service, e.Message);
        }
        files[service] = file;
        return file;
    }

    /// <summary>
    /// Goes to the end of the file. A last line without its line end (a game that stopped mid-write) is ended
    /// first, so the next event starts a line of its own and only the torn line fails to read.
    /// </summary>
    private static void EndTornLine(FileStream file)
    {
        if (!file.CanSeek) return;
        long length = file.Seek(0, SeekOrigin.End);
        if (length == 0) return;
        file.Seek(-1, SeekOrigin.End);
        int last = file.ReadByte();
        file.Seek(0, SeekOrigin.End);
        if (last != '\n') file.WriteByte((byte)'\n');
    }

    /// <summary>One warning per file; its later events are dropped.</summary>
    private void Fail(string service, string reason)
    {
        if (files.TryGetValue(service, out var file)) TryClose(file);
        files[service] = null;
        if (!failed.Add(service)) return;
        warnings.Enqueue($"Analytics events cannot be written to {PathOf(service)} ({reason}); they are dropped and the game goes on.");
    }

    private static void TryClose(FileStream? file)
    {
        try { file?.Dispose(); }
        catch (IOException) { }
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(name); break;
            case bool b: json.WriteBoolean(name, b); break;
            case int i: json.WriteNumber(name, i); break;
            case long l: json.WriteNumber(name, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(name, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(name, d); break;
            case decimal m: json.WriteNumber(name, m); break;
            case IFormattable formattable: json.WriteString(name, formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(name, value.ToString()); break;
        }
    }

    /// <summary>Waits until every queued line is written (or dropped); false when that takes longer than the timeout.</summary>
    public bool Drain(TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (Environment.TickCount64 < until)
        {
            if (queue.Count == 0 && Volatile.Read(ref writing) == 0)
            {
                ReportWarnings();
                return true;
            }
            Thread.Yield();
        }
        return false;
    }

    /// <summary>Writes what is queued, then closes the files.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        writer.Join(TimeSpan.FromSeconds(5));
        ReportWarnings();
        queue.Dispose();
    }
}
