/*
 * Checks which folder For picks for saves and for the cache on a described machine, not on the one
 * running the tests. Machine is built from plain values and two lambdas, one looking up variables
 * and one telling whether a folder exists, so the rows for Linux, Windows and macOS run on any
 * host. Together the cases fix a precedence: XDG variables come first, then an older folder if the
 * system's own does not exist yet, then the system's own.
 */
using Plimvora.Platform.Files;
using static Plimvora.Platform.Files.UserFolders;

namespace Plimvora.Tests.Platform.Files;

/// <summary>Each system keeps a player's saves and the painted atlas where its players look for them.</summary>
public class UserFoldersTests
{
    private const string Home = "/home/ana", AppData = "/appdata";

    [Theory]
    [InlineData(SystemKind.Linux, false, "/home/ana/.local/share/plimvora")]
    [InlineData(SystemKind.Linux, true, "/home/ana/.cache/plimvora")]
    [InlineData(SystemKind.Windows, false, "/appdata/Plimvora")]
    [InlineData(SystemKind.Windows, true, "/appdata/Plimvora/Cache")]
    [InlineData(SystemKind.MacOS, false, "/home/ana/Library/Application Support/Plimvora")]
    [InlineData(SystemKind.MacOS, true, "/home/ana/Library/Caches/Plimvora")]
    public void EachSystemHasItsOwnPlace(SystemKind system, bool cache, string expected) =>
        Assert.Equal(expected, Unix(For(Machine(system), cache)));

    [Theory]
    [InlineData(SystemKind.Linux)]
    [InlineData(SystemKind.Windows)]
    [InlineData(SystemKind.MacOS)]
    public void TheXdgFoldersWinOnAnySystem(SystemKind system)
    {
        var machine = Machine(system, variables: new() { ["XDG_DATA_HOME"] = "/data", ["XDG_CACHE_HOME"] = "/cache" });

        Assert.Equal("/data/plimvora", Unix(For(machine, cache: false)));
        Assert.Equal("/cache/plimvora", Unix(For(machine, cache: true)));
    }

    /// <summary>Builds before this one saved on every system under ~/.local/share: those saves stay where they are.</summary>
    [Theory]
    [InlineData(SystemKind.Windows, new[] { "/home/ana/.local/share/plimvora" }, "/home/ana/.local/share/plimvora")]
    [InlineData(SystemKind.MacOS, new[] { "/home/ana/.local/share/plimvora" }, "/home/ana/.local/share/plimvora")]
    [InlineData(SystemKind.MacOS, new[] { "/home/ana/.local/share/plimvora", "/home/ana/Library/Application Support/Plimvora" }, "/home/ana/Library/Application Support/Plimvora")]
    [InlineData(SystemKind.Windows, new string[0], "/appdata/Plimvora")]
    public void SavesFromAnOlderBuildAreKeptWhereTheyAre(SystemKind system, string[] existing, string expected) =>
        Assert.Equal(expected, Unix(For(Machine(system, existing), cache: false)));

    /// <summary>
    /// With no arguments each variable reads as null and no folder exists. Paths are normalised
    /// before the lookup, so the rows can list existing folders with forward slashes.
    /// </summary>
    private static Machine Machine(SystemKind system, string[]? existing = null, Dictionary<string, string>? variables = null) =>
        new(system, Home, AppData, name => variables?.GetValueOrDefault(name), path => (existing ?? []).Contains(Unix(path)));

    /// <summary>
    /// Path joining gives backslashes on a Windows host, and the expected values use forward
    /// slashes.
    /// </summary>
    private static string Unix(string path) => path.Replace('\\', '/');
}
