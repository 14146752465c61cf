/*
 * Feeds replay files that are foreign, damaged, outdated or recorded from other level data to the
 * opening code, and checks that each is refused with a message that says why. One recorded play
 * serves as the good file; tests vary it through Copy or change its written bytes. Refusal then
 * puts the bytes on disk, expects the opening to fail and returns the message for closer checks.
 * The gamepad test calls the reader directly instead, as it concerns single values inside the
 * frames.
 */
using Plimvora.Platform.Files;
using Plimvora.Replays;
using Plimvora.Tests.Level;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Replays;

/// <summary>A replay that cannot be played as it was recorded is refused with what differs, never played wrongly.</summary>
public sealed class ReplayBadInputTests : IDisposable
{
    /// <summary>
    /// Recording means playing a whole level, so it is done once, on first use, and shared by the
    /// tests. None may alter it: they work on a Copy or on the bytes that Write returns.
    /// </summary>
    private static readonly Lazy<Replay> Recorded = new(() => ReplayFixtures.Record(3, Plimvora.Lab.BotStyle.Careful, 1).replay);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static PackagedResources Shipped => new(PackagedResources.LocateDefaultRoot());

    /// <summary>
    /// Holds the rules common to every refusal: no replay comes back, and the message is there and
    /// names the file's path. Without given resources the shipped ones are used, so the bytes alone
    /// are to blame.
    /// </summary>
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
        // Only the line ends differ and every cell reads the same, yet this must count as a
        // changed level.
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
        // A negative value stands for the whole file less its last byte, the smallest cut there
        // can be.
        int length = keep < 0 ? bytes.Length - 1 : keep;
        Assert.Contains("cut short", Refusal(bytes[..length]));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public void AnEditedReplayIsRefusedAsChanged(double where)
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        // Flips one bit halfway through the file or close to its end. The length stays the same,
        // so only a check of the contents can notice.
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

    [Theory]
    [InlineData(9)]
    [InlineData(1)]   // the layout from before the gamepad was recorded
    [InlineData(2)]   // from before the keys held at the start were kept
    public void AReplayOfAnotherFormatVersionIsRefusedNamingBoth(byte version)
    {
        var bytes = ReplayFile.Write(Recorded.Value);
        // Byte 8 holds the format version. Changing it alters the contents just as the edits above
        // do, so the version has to be judged first; otherwise the message would speak of a
        // changed file and not of the format.
        bytes[8] = version;
        string message = Refusal(bytes);
        Assert.Contains($"format {version}", message);
        Assert.Contains($"format {ReplayFile.FormatVersion}", message);
    }

    // A gamepad event: connected, the buttons held, the stick's x and y.
    [Theory]
    [InlineData(1, 0x0821, -0.5f, true)]          // A, right bumper and the D-pad's right, the stick aside
    [InlineData(0, 0x0000, 0f, true)]             // unplugged
    [InlineData(1, 0x1000, 0f, false)]            // a button the game does not know
    [InlineData(2, 0x0001, 0f, false)]            // connected neither yes nor no
    [InlineData(1, 0x0001, float.NaN, false)]     // a stick at no place
    [InlineData(1, 0x0001, float.PositiveInfinity, false)]
    public void AGamepadInTheFramesIsReadOnlyAsAPadCanBe(byte connected, int buttons, float stick, bool readable)
    {
        // Twelve bytes in all: the kind of event, the connected flag, the buttons with the low
        // byte first (0x0821 gives 0x21, 0x08), then x and y as four-byte floats. Only x varies
        // between the cases.
        var events = new List<byte> { (byte)ReplayEvent.Gamepad, connected, (byte)buttons, (byte)(buttons >> 8) };
        events.AddRange(BitConverter.GetBytes(stick));
        events.AddRange(BitConverter.GetBytes(0.75f));
        var frames = new ReplayFrames();
        frames.Add(1 / 60f, [.. events]);
        // The frames go through Write, so the file itself is whole and a refusal can only come
        // from the values in the event.
        var read = ReplayFile.Read(ReplayFile.Write(Copy(Recorded.Value, frames: frames)), out string? problem);
        Assert.Equal(readable, read is not null);
        if (!readable) Assert.Contains("frames are damaged", problem);
    }

    [Fact]
    public void AMissingReplayFileIsNamed()
    {
        string path = folder.PathOf("none" + ReplayFile.Extension);
        Assert.Null(ReplayOpening.Open(path, Shipped, out string? message));
        Assert.Contains(path, message);
    }

    /// <summary>
    /// Builds a new replay from r, taking each argument that is not null in place of r's own value.
    /// Each property is listed by hand, so one added to Replay must be added here too, or copies
    /// will silently lose it.
    /// </summary>
    internal static Replay Copy(Replay r, string? build = null, IReadOnlyList<ReplayCheckpoint>? checkpoints = null,
        IReadOnlyList<int>? seeds = null, ReplayEnding? ending = null, long? startTicks = null, ReplayFrames? frames = null) => new()
    {
        Build = build ?? r.Build, LevelFile = r.LevelFile, LevelHash = r.LevelHash, Level = r.Level, DailyType = r.DailyType,
        ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, SafeTop = r.SafeTop, SafeBottom = r.SafeBottom,
        Language = r.Language, Region = r.Region, StartTicks = startTicks ?? r.StartTicks, Saved = r.Saved, Frames = frames ?? r.Frames,
        Gamepad = r.Gamepad, Seeds = seeds ?? r.Seeds, Checkpoints = checkpoints ?? r.Checkpoints, Ending = ending ?? r.Ending,
    };
}
