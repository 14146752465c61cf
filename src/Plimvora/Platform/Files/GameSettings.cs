using System.Text.Json;

namespace Plimvora.Platform.Files;

/// <summary>
/// Values that differ between builds and installations rather than between players: addresses, service keys and
/// the key that seals saved values. Read from settings.json; an environment variable PLIMVORA_&lt;NAME&gt;
/// (upper snake case of the setting) wins over the file.
/// </summary>
public sealed class GameSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>
    {
        ["storeKey"] = "plimvora-local-store-seal-v1",
        ["supportMail"] = "support@plimvora.example",
        ["storeAddress"] = "https://play.google.com/store/apps/details?id=com.quorvel.plimvora",
        ["moreGamesAddress"] = "https://play.google.com/store/apps/developer?id=Quorvel",
        ["termsAddress"] = "https://plimvora.example/terms",
        ["termsAddressKo"] = "https://plimvora.example/ko/terms",
        ["privacyAddress"] = "https://plimvora.example/privacy",
        ["privacyAddressKo"] = "https://plimvora.example/ko/privacy",
        ["boosterPackPrice0"] = "20",
        ["boosterPackPrice1"] = "20",
        ["boosterPackPrice2"] = "20",
        ["boosterPackPrice3"] = "20",
    };

    public string this[string name] => Get(name);

    public string Get(string name)
    {
        string? env = Environment.GetEnvironmentVariable("PLIMVORA_" + ToUpperSnake(name));
        if (!string.IsNullOrEmpty(env)) return env;
        if (values.TryGetValue(name, out var v)) return v;
        return Defaults.TryGetValue(name, out var d) ? d : "";
    }

    public string StoreKey => Get("storeKey");

    /// <summary>
    /// Reads settings.json. A missing file gives the built-in defaults (the host reports the missing file by name);
    /// a file that is empty, not JSON, not one object, or holds a value that is neither text nor a number is an
    /// <see cref="InvalidDataException"/> naming the file and, for a value, its key.
    /// </summary>
    public static GameSettings Load(PackagedResources? resources)
    {
        var settings = new GameSettings();
        string? path = resources?.FindPath("settings");
        string? text = path is null ? null : resources!.LoadText("settings");
        if (text is null) return settings;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Settings file \"{path}\" is not JSON: {(text.Trim().Length == 0 ? "it is empty" : e.Message)}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"Settings file \"{path}\" must hold one JSON object of settings; it holds {Describe(doc.RootElement.ValueKind)}.");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                settings.values[prop.Name] = prop.Value.ValueKind switch
                {
                    JsonValueKind.String => prop.Value.GetString() ?? "",
                    JsonValueKind.Number => prop.Value.GetRawText(),
                    var kind => throw new InvalidDataException(
                        $"Settings file \"{path}\": the setting \"{prop.Name}\" must be a text or a number; it is {Describe(kind)}."),
                };
            }
        }
        return settings;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        _ => "nothing",
    };

    private static string ToUpperSnake(string name)
    {
        var sb = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            if (char.IsUpper(c) && sb.Length > 0) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }
}
