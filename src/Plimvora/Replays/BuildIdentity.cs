using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Plimvora.Replays;

/// <summary>Which build of the game this is: the library's version with its source revision, as the build stamped it.</summary>
public static class BuildIdentity
{
    public static string Current { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(BuildIdentity).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                         ?? assembly.GetName().Version?.ToString() ?? "0";
        // The same version built from other code is another build: the module's identity says so.
        return version + " " + assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
    }

    /// <summary>The hash the replay keeps of a level file's text.</summary>
    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
