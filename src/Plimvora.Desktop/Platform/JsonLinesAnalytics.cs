/*
 * Appends game events to a log file as JSON, one object per line. The constructor opens the stream
 * and wraps it in a JSON writer, and both stay open until Dispose. Send writes each event through
 * that pair, handing each parameter to WriteValue, which picks its JSON type. If opening fails
 * with an I/O or access error, one warning is logged and later sends do nothing.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plimvora.Core;
using Plimvora.Platform.Ports;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The desktop's analytics service: every event becomes one JSON object on its own line of analytics.jsonl,
/// {"time": local time, "event": name, "params": {...}}, flushed at once so nothing is lost when the game closes.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// Null together with the writer when opening failed; Send tests for this.
    /// </summary>
    private readonly FileStream? file;
    private readonly Utf8JsonWriter? json;
    private readonly Logger log;

    public JsonLinesAnalytics(string dataDir, Logger log)
    {
        this.log = log;
        Path = System.IO.Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // Append keeps events from earlier runs, and the sharing mode lets other programs open
            // the file meanwhile.
            file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // Plain characters in the file ("+01:00", names in any script), still valid JSON.
            json = new Utf8JsonWriter(file, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics events cannot be written to {Path} ({e.Message}); they are dropped.");
        }
    }

    public string Path { get; }

    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        if (json is null || file is null) return;
        try
        {
            // The writer accepts only one top-level value, so its state must be cleared before
            // each event.
            json.Reset();
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var (name, value) in parameters) WriteValue(json, name, value);
            json.WriteEndObject();
            json.WriteEndObject();
            // The writer buffers its output, so it must flush before the newline goes straight to
            // the stream; otherwise the newline would precede its object.
            json.Flush();
            file.WriteByte((byte)'\n');
            file.Flush();
        }
        catch (IOException e)
        {
            log.Warning($"The analytics event {eventName} could not be written: {e.Message}");
        }
    }

    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(name); break;
            case bool b: json.WriteBoolean(name, b); break;
            case int i: json.WriteNumber(name, i); break;
            case long l: json.WriteNumber(name, l); break;
            // JSON has no NaN or infinity: 0.5f is written as a number, but float.NaN falls
            // through to the formattable case and becomes the string "NaN".
            case float f when float.IsFinite(f): json.WriteNumber(name, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(name, d); break;
            case decimal m: json.WriteNumber(name, m); break;
            case IFormattable formattable: json.WriteString(name, formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(name, value.ToString()); break;
        }
    }

    public void Dispose()
    {
        // The writer goes first because disposing it flushes into the stream.
        json?.Dispose();
        file?.Dispose();
    }
}
