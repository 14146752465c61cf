using System.Text.Json;
using Plimvora.Core;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The window place, kept as a small JSON file in the data folder beside the saved state. It belongs to this
/// desktop and its monitors, not to the game's progress: it is not sealed, a hand edit is harmless, and a file that
/// cannot be read only opens the default window.
/// </summary>
public sealed class WindowPlaceFile(string path, Logger log)
{
    public const string FileName = "window.json";
    private const string MonitorField = "monitor", XField = "x", YField = "y", WidthField = "width",
        HeightField = "height", FullscreenField = "fullscreen";

    public string Path { get; } = path;

    /// <summary>The remembered place; null when there is none (no warning) or it cannot be read (one warning).</summary>
    public WindowPlace? Read()
    {
        string text;
        try
        {
            if (!File.Exists(Path)) return null;
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window place in {Path} cannot be read ({e.Message.TrimEnd('.')}): the window opens at its default place.");
            return null;
        }
        if (Parse(text, out string problem) is { } place) return place;
        log.Warning($"The window place in {Path} is not used: {problem}. The window opens at its default place.");
        return null;
    }

    /// <summary>The remembered place fitted to these monitors; null when there is none, or with one warning when
    /// it cannot be used (not numbers, off every monitor, larger than every monitor) and the default window opens.</summary>
    public WindowPlace? Restore(IReadOnlyList<MonitorArea> monitors)
    {
        if (Read() is not { } saved) return null;
        if (WindowPlacement.Restore(saved, monitors, out string problem) is { } place) return place;
        log.Warning($"The window place in {Path} is not used: {problem}. The window opens at its default place.");
        return null;
    }

    /// <summary>Remembers the place; a disk that refuses is named once in the log and the game closes as usual.</summary>
    public void Write(WindowPlace place)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.WriteAllText(Path, Format(place));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window place could not be saved to {Path}: {e.Message.TrimEnd('.')}.");
        }
    }

    public static string Format(WindowPlace place)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(MonitorField, place.Monitor);
            json.WriteNumber(XField, place.X);
            json.WriteNumber(YField, place.Y);
            json.WriteNumber(WidthField, place.Width);
            json.WriteNumber(HeightField, place.Height);
            json.WriteBoolean(FullscreenField, place.Fullscreen);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The place a file's text holds, or null with the first problem: not JSON, a field missing, or a
    /// field that is not a whole number (or, for full screen, true or false).</summary>
    public static WindowPlace? Parse(string text, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not one JSON object";
                return null;
            }
            int[] numbers = new int[5];
            string[] names = [MonitorField, XField, YField, WidthField, HeightField];
            for (int i = 0; i < names.Length; i++)
            {
                if (!root.TryGetProperty(names[i], out var value) || value.ValueKind != JsonValueKind.Number
                    || !value.TryGetInt32(out numbers[i]))
                {
                    problem = $"\"{names[i]}\" is not a whole number";
                    return null;
                }
            }
            bool fullscreen = false;
            if (root.TryGetProperty(FullscreenField, out var full))
            {
                if (full.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                {
                    problem = $"\"{FullscreenField}\" is neither true nor false";
                    return null;
                }
                fullscreen = full.GetBoolean();
            }
            return new WindowPlace(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], fullscreen);
        }
        catch (JsonException)
        {
            problem = "it is not JSON";
            return null;
        }
    }
}
