/*
 * Tests the raw data folder and the packaged resources on fresh temporary folders, and the
 * settings on the shipped resource root.
 */
using Plimvora.Platform.Files;

namespace Plimvora.Tests.Platform.Files;

public class ContentFilesTests
{
    private static string TempDir() => Directory.CreateTempSubdirectory("plimvora-files-").FullName;

    [Fact]
    public void RawDataRoundTripsAndRefusesNamesOutsideTheFolder()
    {
        var folder = new RawDataFolder(TempDir());
        // The folder starts empty, so WriteText has to create the "Normal" subfolder itself.
        folder.WriteText("Normal/LevelData_3", "a,b\n1,2\n");
        Assert.Equal("a,b\n1,2\n", folder.ReadText("Normal/LevelData_3"));
        Assert.Null(folder.ReadText("Missing"));
        // Looking up a path outside the folder gives null, but writing to one throws, so a refused
        // write cannot pass unnoticed.
        Assert.Null(folder.PathOf("../escape"));
        Assert.Null(folder.PathOf("/etc/passwd"));
        Assert.Throws<ArgumentException>(() => folder.WriteText("../../escape", "x"));
    }

    [Fact]
    public void PackagedResourcesLoadByNameWithoutExtension()
    {
        string root = TempDir();
        Directory.CreateDirectory(Path.Combine(root, "LevelData"));
        File.WriteAllText(Path.Combine(root, "LevelData", "LevelData_12.csv"), "x");
        var resources = new PackagedResources(root);
        Assert.Equal("x", resources.LoadText("LevelData/LevelData_12"));
        Assert.Null(resources.LoadText("LevelData/LevelData_13"));
        Assert.Null(resources.LoadText("../outside"));
    }

    [Fact]
    public void ShippedSettingsAreReadAndTheEnvironmentWins()
    {
        var settings = GameSettings.Load(new PackagedResources(PackagedResources.LocateDefaultRoot()));
        Assert.Equal(GameSettings.Defaults["storeKey"], settings.StoreKey);
        // Set after Load, so Get has to consult the environment when it is called and not only at
        // loading.
        Environment.SetEnvironmentVariable("PLIMVORA_SUPPORT_MAIL", "help@example.org");
        // The variable belongs to the whole process; the finally block clears it even when the
        // assertion fails, so it does not leak into other tests.
        try { Assert.Equal("help@example.org", settings.Get("supportMail")); }
        finally { Environment.SetEnvironmentVariable("PLIMVORA_SUPPORT_MAIL", null); }
    }
}
