using Plimvora.Platform.Files;
using Plimvora.Replays;
using Plimvora.Tests.Level;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Replays;

/// <summary>A replay that cannot be played as it was recorded is refused with what differs, never played wrongly.</summary>
public sealed class ReplayBadInputTests : IDisposable
{
    private static readonly Lazy<Replay> Recorded = new(() => ReplayFixtures.Record(3, Plimvora.Lab.BotStyle.Careful, 1).replay);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static PackagedResources Shipped => new(PackagedResources.LocateDefaultRoot());

    private string Refusal(byte[] bytes, PackagedResources? resources = null)
    {
        string path = folder.PathOf("play" + ReplayFile.Extension);
        File.WriteAllBytes(path, bytes);
        Assert.Null(ReplayOpening.Open(path, resources ?? Shipped, out string? message));
        Assert.NotNull(message);
        Assert.Contains(path, message);
        return message;
    }

    [Fact]
    public void AGoodReplayOpens()
    {
        string path = folder.PathOf("good" + ReplayFile.Extension);
        File.WriteAllBytes(path, ReplayFile.Write(Recorded.Value));
        Assert.NotNull(ReplayOpening.Open(path, Shipped, out string? message));
        Assert.Null(message);
    }

    [Fact]
    public void AReplayFromAnotherBuildIsRefusedNamingBothBuilds()
    {
        var other = Copy(Recorded.Value, build: "0.9.0 0123456789ab");
        string message = Refusal(ReplayFile.Write(other));
        Assert.Contains("another build", message);
        Assert.Contains("0.9.0 0123456789ab", message);
        Assert.Contains(BuildIdentity.Current, message);
    }

    [Fact]
    public void AReplayOfALevelFileThatHasChangedIsRefusedNamingTheFile()
    {
        string shipped = File.ReadAllText(Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData", "LevelData_3.csv"));
        string changed = LevelFiles.Resources(("LevelData/LevelData_3.csv", shipped.Replace("\n", "\r\n", StringComparison.Ordinal)));
        string message = Refusal(ReplayFile.Write(Recorded.Value), new PackagedResources(changed));
        Assert.Contains("LevelData/LevelData_3 has changed", message);
    }

    [Fact]
    public void AReplayOfALevelFileThatIsGoneIsRefusedNamingTheFile()
    {
        string message = Refusal(ReplayFile.Write(Recorded.Value), new PackagedResources(LevelFiles.Resources()));
        Assert.Contains("LevelData/LevelData_3 is not in this game", message);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    [InlineData(-1)]
    public void ATruncatedReplayIsRefusedAsCutShort(int keep)
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        int length = keep < 0 ? bytes.Length - 1 : keep;
        Assert.Contains("cut short", Refusal(bytes[..length]));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public void AnEditedReplayIsRefusedAsChanged(double where)
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        bytes[(int)(bytes.Length * where)] ^= 0x20;
        Assert.Contains("changed since it was written", Refusal(bytes));
    }

    [Fact]
    public void AReplayWithBytesAddedIsRefusedAsChanged()
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        Assert.Contains("changed since it was written", Refusal([.. bytes, 0]));
    }

    [Theory]
    [InlineData("level,cells\n1,x\n", "not a replay file")]
    [InlineData("", "not a replay file")]
    public void AFileThatIsNoReplayIsRefused(string text, string said) =>
        Assert.Contains(said, Refusal(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void AReplayOfAnotherFormatVersionIsRefusedNamingBoth()
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        bytes[8] = 9;
        string message = Refusal(bytes);
        Assert.Contains("format 9", message);
        Assert.Contains($"format {ReplayFile.FormatVersion}", message);
    }

    [Fact]
    public void AMissingReplayFileIsNamed()
    {
        string path = folder.PathOf("none" + ReplayFile.Extension);
        Assert.Null(ReplayOpening.Open(path, Shipped, out string? message));
        Assert.Contains(path, message);
    }

    internal static Replay Copy(Replay r, string? build = null, IReadOnlyList<ReplayCheckpoint>? checkpoints = null,
        IReadOnlyList<int>? seeds = null, ReplayEnding? ending = null, long? startTicks = null) => new()
    {
        Build = build ?? r.Build, LevelFile = r.LevelFile, LevelHash = r.LevelHash, Level = r.Level, DailyType = r.DailyType,
        ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, SafeTop = r.SafeTop, SafeBottom = r.SafeBottom,
        Language = r.Language, Region = r.Region, StartTicks = startTicks ?? r.StartTicks, Saved = r.Saved, Frames = r.Frames,
        Seeds = seeds ?? r.Seeds, Checkpoints = checkpoints ?? r.Checkpoints, Ending = ending ?? r.Ending,
    };
}
