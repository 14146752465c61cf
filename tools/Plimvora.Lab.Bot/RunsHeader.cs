using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Plimvora.Lab;

/// <summary>
/// The first line of a runs file: the build that played the runs, the level set they were played on (a hash of
/// the level files), how many runs each style played per level, and for one shard's file which shard it is.
/// Runs of different builds or level sets do not belong in one report.
/// </summary>
public sealed partial record RunsHeader(string Build, string LevelSet, int Runs, LabShard? Shard = null)
{
    public const string Prefix = "# plimvora-lab runs";

    /// <summary>This build: the version and commit the lab and the game were built from.</summary>
    public static string ThisBuild { get; } =
        typeof(RunsHeader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(RunsHeader).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>Names the level files played, in their order: each one's name and content.</summary>
    public static string LevelSetOf(IEnumerable<LabLevel> levels)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var level in levels)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(level.Name + "\n"));
            hash.AppendData(File.ReadAllBytes(level.Path));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix}; build {Build}; level set {LevelSet}; {Runs} runs per style{(Shard is { } s ? $"; shard {s}" : "")}");

    public RunsHeader Unsharded => this with { Shard = null };

    /// <summary>Reads the first line of the file named; anything else is refused naming the file.</summary>
    public static RunsHeader Parse(string line, string file)
    {
        var m = Pattern().Match(line);
        if (!m.Success)
            throw new InvalidDataException($"{file} is not a lab runs file: its first line is not \"{Prefix}; build …; level set …; N runs per style\"");
        LabShard? shard = null;
        if (m.Groups["shard"].Success)
        {
            try { shard = LabShard.Parse(m.Groups["shard"].Value); }
            catch (ArgumentException e) { throw new InvalidDataException($"{file}: {e.Message.Replace("--shard", "shard", StringComparison.Ordinal)}"); }
        }
        return new RunsHeader(m.Groups["build"].Value, m.Groups["set"].Value, int.Parse(m.Groups["runs"].Value, CultureInfo.InvariantCulture), shard);
    }

    [GeneratedRegex(@"^# plimvora-lab runs; build (?<build>[^;]+); level set (?<set>[0-9a-f]+); (?<runs>[0-9]{1,6}) runs per style(; shard (?<shard>[^;]+))?$")]
    private static partial Regex Pattern();
}
