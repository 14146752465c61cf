/*
 * Writes a settings.json into a fresh temporary folder, loads it through GameSettings.Load and
 * checks either the error or the values read. The error cases cover empty text, text that is not
 * JSON, a root that is not an object, and single values of a wrong kind.
 */
using Plimvora.Platform.Files;

namespace Plimvora.Tests.Platform.Files;

/// <summary>A settings file the game cannot use is an error naming the file and, for one value, its key.</summary>
public class GameSettingsTests
{
    /// <summary>
    /// Null and empty text are different cases: null leaves the folder without a settings.json,
    /// while an empty string writes an empty file, which must be refused.
    /// </summary>
    private static PackagedResources With(string? text)
    {
        string root = Directory.CreateTempSubdirectory("plimvora-settings-").FullName;
        if (text is not null) File.WriteAllText(Path.Combine(root, "settings.json"), text);
        return new PackagedResources(root);
    }

    [Theory]
    [InlineData("", "is not JSON: it is empty")]
    [InlineData("   \n", "is not JSON: it is empty")]
    [InlineData("storeKey = abc", "is not JSON")]
    [InlineData("[\"storeKey\"]", "must hold one JSON object of settings; it holds an array")]
    [InlineData("\"text\"", "it holds a text")]
    [InlineData("{\"storeKey\": [1, 2]}", "the setting \"storeKey\" must be a text or a number; it is an array")]
    [InlineData("{\"supportMail\": null}", "the setting \"supportMail\" must be a text or a number; it is null")]
    [InlineData("{\"boosterPackPrice0\": true}", "the setting \"boosterPackPrice0\"")]
    public void AnUnusableSettingsFileNamesItselfAndTheKey(string text, string problem)
    {
        var resources = With(text);
        var error = Assert.Throws<InvalidDataException>(() => GameSettings.Load(resources));
        // The message must hold the full path in quotes, not just the file name.
        Assert.Contains($"\"{Path.Combine(resources.Root, "settings.json")}\"", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void TextsAndNumbersAreReadAndAMissingFileGivesTheDefaults()
    {
        var settings = GameSettings.Load(With("{\"supportMail\": \"a@b.example\", \"boosterPackPrice0\": 25}"));
        Assert.Equal("a@b.example", settings.Get("supportMail"));
        // A JSON number comes back as text: 25 is read as "25".
        Assert.Equal("25", settings.Get("boosterPackPrice0"));
        Assert.Equal(GameSettings.Defaults["storeKey"], GameSettings.Load(With(null)).Get("storeKey"));
    }
}
