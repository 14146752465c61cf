using System.Buffers.Binary;

namespace Plimvora.Desktop.Audio;

/// <summary>Writes clips as plain 16-bit mono .wav files, for listening to the sound bank outside the game.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    /// <summary>Writes every clip as DIR/name.wav and returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(IEnumerable<PcmClip> clips, string directory)
    {
        Directory.CreateDirectory(directory);
        var paths = new List<string>();
        foreach (var clip in clips)
        {
            string path = Path.Combine(directory, clip.Name + ".wav");
            File.WriteAllBytes(path, ToBytes(clip));
            paths.Add(path);
        }
        return paths;
    }

    /// <summary>The whole file in memory; <paramref name="pinned"/> keeps it still for a reader holding its address.</summary>
    public static byte[] ToBytes(PcmClip clip, bool pinned = false)
    {
        int dataBytes = clip.Samples.Length * sizeof(short);
        byte[] file = pinned
            ? GC.AllocateUninitializedArray<byte>(HeaderBytes + dataBytes, pinned: true)
            : new byte[HeaderBytes + dataBytes];
        var span = file.AsSpan();

        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderBytes..];
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], clip.Samples[i]);
        return file;
    }
}
