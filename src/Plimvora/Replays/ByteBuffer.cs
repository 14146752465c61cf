/*
 * Collects values at the end of one reusable array: each write method asks Room for a slice of its
 * exact size and fills it, and Written exposes what has been collected. Clearing resets only the
 * length, so the array keeps the size it has grown to.
 */
using System.Buffers.Binary;
using System.Text;

namespace Plimvora.Replays;

/// <summary>A growing run of bytes written little-endian; kept and cleared between plays, so steady play does not allocate.</summary>
internal sealed class ByteBuffer(int capacity)
{
    private byte[] data = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Written => data.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public byte this[int index]
    {
        get => data[index];
        set => data[index] = value;
    }

    public void Byte(byte value) => Room(1)[0] = value;
    public void UShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Room(2), value);
    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Room(4), value);
    public void Long(long value) => BinaryPrimitives.WriteInt64LittleEndian(Room(8), value);

    public void Text(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        UShort((ushort)Math.Min(count, ushort.MaxValue));
        Encoding.UTF8.GetBytes(value, Room(Math.Min(count, ushort.MaxValue)));
    }

    public void Append(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Room(bytes.Length));

    /// <summary>
    /// Advances Length before the caller fills the slice, so each slice must be filled completely.
    /// Growth at least doubles the array: with 10 of 16 bytes used, a request for 40 gives max(32,
    /// 50) = 50. Growing replaces the array, so a span taken earlier from Written no longer follows
    /// the buffer.
    /// </summary>
    private Span<byte> Room(int count)
    {
        if (Length + count > data.Length) Array.Resize(ref data, Math.Max(data.Length * 2, Length + count));
        var span = data.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
