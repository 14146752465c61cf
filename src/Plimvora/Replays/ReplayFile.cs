/*
 * Turns a Replay into one self-checking byte array and back. Write compresses the payload first,
 * because the header in front of it holds the compressed length and hash. Read goes the other way,
 * checking the header field by field before it decompresses anything, then has ReadPayload rebuild
 * the replay and FramesWellFormed run through its frames. Bad content is reported through the
 * problem text with a null result; the helpers signal it by throwing InvalidDataException, which
 * Read catches. WritePayload and ReadPayload must list the same fields in the same order.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Plimvora.Platform.Input;
using Plimvora.Platform.Store;

namespace Plimvora.Replays;

/// <summary>
/// The replay file: a name, the format's version, the length and SHA-256 of what follows, then the replay
/// compressed. A file cut short or changed after it was written is told apart from one that is merely old.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".plimreplay";
    /// <summary>
    /// Read accepts this number only, so raise it whenever the payload's layout changes; otherwise
    /// older files would be decoded with the wrong fields. It is stored in two bytes.
    /// </summary>
    public const int FormatVersion = 3;
    private static readonly byte[] Magic = "PLIMRPLY"u8.ToArray();
    /// <summary>
    /// Magic at offset 0 (8 bytes), version at 8 (2), compressed length at 10 (4) and SHA-256 at 14
    /// (32), 46 bytes in all. Write and Read use these offsets as literals, so a change here must
    /// be made in both.
    /// </summary>
    private const int HeaderLength = 8 + 2 + 4 + 32;
    /// <summary>Far more than any level's play; a larger length is a damaged file, not a reason to allocate.</summary>
    private const int LargestPayload = 64 * 1024 * 1024;

    public static byte[] Write(Replay replay)
    {
        using var payload = new MemoryStream();
        // Both usings end before the bytes are taken below, since the deflater writes its last
        // block only when disposed; taking them earlier would lose the tail. leaveOpen keeps the
        // memory stream open past that point.
        using (var deflate = new DeflateStream(payload, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
            WritePayload(writer, replay);
        var packed = payload.ToArray();
        var file = new byte[HeaderLength + packed.Length];
        Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(8), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), packed.Length);
        // The hash covers the compressed bytes, not the header, so Read can check it without
        // decompressing.
        SHA256.HashData(packed, file.AsSpan(14, 32));
        packed.CopyTo(file, HeaderLength);
        return file;
    }

    /// <summary>Reads a replay file; null with the reason when it is not one, is of another version, cut short, changed or damaged.</summary>
    public static Replay? Read(ReadOnlySpan<byte> file, out string? problem)
    {
        problem = null;
        // Tested before the header's length, so a short file of another kind is called no replay,
        // while one that starts with the magic but has under 46 bytes is called cut short.
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
        {
            problem = "it is not a replay file";
            return null;
        }
        if (file.Length < HeaderLength)
        {
            problem = "it is cut short (it ends inside its header)";
            return null;
        }
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        // Comes before the length and hash checks, so a file of another version is reported as
        // such even if the rest of its layout differs.
        if (version != FormatVersion)
        {
            problem = $"it is written in replay format {version}, and this game reads format {FormatVersion}";
            return null;
        }
        int length = BinaryPrimitives.ReadInt32LittleEndian(file[10..]);
        if (length < 0 || length > LargestPayload)
        {
            problem = "its header is damaged";
            return null;
        }
        var packed = file[HeaderLength..];
        // Too few bytes means cut short, too many means changed: with a stored length of 1000, 900
        // bytes stop here and 1001 fail at the checksum test below. The slice to length after this
        // point is therefore always in range.
        if (packed.Length < length)
        {
            problem = $"it is cut short: {packed.Length} of its {length} bytes are there";
            return null;
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(packed[..length], hash);
        if (packed.Length > length || !hash.SequenceEqual(file.Slice(14, 32)))
        {
            problem = "it has been changed since it was written (its checksum does not match)";
            return null;
        }
        try
        {
            using var stream = new DeflateStream(new MemoryStream(packed[..length].ToArray()), CompressionMode.Decompress);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            var replay = ReadPayload(reader);
            // At least one checkpoint is required because Replay.Final takes the last of the list
            // and would throw on an empty one.
            if (!FramesWellFormed(replay.Frames) || replay.Checkpoints.Count == 0)
            {
                problem = "its frames are damaged";
                return null;
            }
            return replay;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException or OverflowException)
        {
            problem = "it is damaged (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>
    /// Values go out with no names or tags, so position alone tells ReadPayload what each one is.
    /// Each list is preceded by its count, and strings carry their own length prefix from
    /// BinaryWriter.
    /// </summary>
    private static void WritePayload(BinaryWriter w, Replay r)
    {
        w.Write(r.Build);
        w.Write(r.LevelFile);
        w.Write(r.LevelHash);
        w.Write(r.Level);
        w.Write(r.DailyType);
        w.Write(r.ScreenWidth);
        w.Write(r.ScreenHeight);
        w.Write(r.SafeTop);
        w.Write(r.SafeBottom);
        w.Write(r.Language);
        w.Write(r.Region);
        w.Write(r.StartTicks);
        w.Write(r.Gamepad.Connected);
        w.Write((ushort)r.Gamepad.Held);
        w.Write(r.Gamepad.LeftStick.X);
        w.Write(r.Gamepad.LeftStick.Y);
        w.Write(r.HeldKeys.Count);
        foreach (var key in r.HeldKeys) w.Write((ushort)key);
        w.Write((byte)r.Ending);
        w.Write(r.Seeds.Count);
        foreach (int seed in r.Seeds) w.Write(seed);
        w.Write(r.Saved.Count);
        foreach (var entry in r.Saved)
        {
            w.Write(entry.Key);
            w.Write((byte)entry.Kind);
            w.Write(entry.Text);
        }
        w.Write(r.Checkpoints.Count);
        foreach (var c in r.Checkpoints)
        {
            w.Write(c.Frame);
            w.Write(c.Score);
            w.Write(c.Stars);
            w.Write(c.ShotsLeft);
            w.Write(c.BoardHash);
        }
        w.Write(r.Frames.Count);
        // Two separate numbers: how many frames there are, then how many bytes their packed form
        // takes. The reader needs the second to know where the payload ends.
        w.Write(r.Frames.Packed.Length);
        w.Write(r.Frames.Packed);
    }

    private static Replay ReadPayload(BinaryReader r)
    {
        string build = r.ReadString(), levelFile = r.ReadString(), levelHash = r.ReadString();
        int level = r.ReadInt32(), dailyType = r.ReadInt32(), width = r.ReadInt32(), height = r.ReadInt32();
        float safeTop = r.ReadSingle(), safeBottom = r.ReadSingle();
        string language = r.ReadString(), region = r.ReadString();
        long startTicks = r.ReadInt64();
        // C# evaluates arguments from left to right, so the nested reads take connected, buttons,
        // stick X and stick Y in the order they were written. The same holds for the saved entries
        // and checkpoints below; reordering constructor parameters of the same type would swap
        // values silently.
        var gamepad = new GamepadState(r.ReadBoolean(), (GamepadButtons)r.ReadUInt16(), new Vector2(r.ReadSingle(), r.ReadSingle()));
        if (!ReplayGamepad.Sound(gamepad)) throw new InvalidDataException("an unknown gamepad");
        var keys = new Key[Count(r)];
        // The number is cast to a Key and stored first, then tested, since a cast accepts numbers
        // that no member has. Key.None is refused too, although it is defined.
        for (int i = 0; i < keys.Length; i++)
            if (!Enum.IsDefined(keys[i] = (Key)r.ReadUInt16()) || keys[i] == Key.None) throw new InvalidDataException("an unknown key");
        var ending = (ReplayEnding)r.ReadByte();
        if (!Enum.IsDefined(ending)) throw new InvalidDataException("an unknown ending");
        var seeds = new int[Count(r)];
        for (int i = 0; i < seeds.Length; i++) seeds[i] = r.ReadInt32();
        var saved = new SavedEntry[Count(r)];
        for (int i = 0; i < saved.Length; i++) saved[i] = new SavedEntry(r.ReadString(), r.ReadByte(), r.ReadString());
        var checkpoints = new ReplayCheckpoint[Count(r)];
        for (int i = 0; i < checkpoints.Length; i++)
            checkpoints[i] = new ReplayCheckpoint(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadUInt64());
        int frameCount = Count(r);
        var packed = r.ReadBytes(Count(r));
        // The base stream gives -1 only at the end of the decompressed data, so anything left
        // after the frames rejects the file.
        if (r.BaseStream.ReadByte() != -1) throw new InvalidDataException("bytes after the frames");
        return new Replay
        {
            Build = build, LevelFile = levelFile, LevelHash = levelHash, Level = level, DailyType = dailyType,
            ScreenWidth = width, ScreenHeight = height, SafeTop = safeTop, SafeBottom = safeBottom,
            Language = language, Region = region, StartTicks = startTicks, Gamepad = gamepad, HeldKeys = keys, Ending = ending,
            Seeds = seeds, Saved = saved, Checkpoints = checkpoints, Frames = new ReplayFrames(packed, frameCount),
        };
    }

    /// <summary>
    /// Guards each count before an array or byte read is sized by it. A negative count or one above
    /// 67,108,864 throws, and Read reports the file as damaged.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > LargestPayload) throw new InvalidDataException("a count out of range");
        return n;
    }

    // Every frame reads to its end, with nothing left over: a file whose frames were edited is not played.
    private static bool FramesWellFormed(ReplayFrames frames)
    {
        // A dry run: the frames are decoded into a throwaway input state and a target that does
        // nothing, so checking a file presses no button and moves no clock. The first frame that
        // Next refuses fails the whole file.
        var reader = frames.Read();
        var input = new InputState();
        var sink = new NoTarget();
        while (!reader.Done)
            if (!reader.Next(input, sink, out _)) return false;
        return true;
    }

    private sealed class NoTarget : IReplayTarget
    {
        public void Press(string name) { }
        public void ScreenSize(int width, int height) { }
        public void Clock(long ticks) { }
    }
}
