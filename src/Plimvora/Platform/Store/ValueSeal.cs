using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Plimvora.Platform.Store;

/// <summary>
/// The mark that tells a value the game wrote from one edited by hand: HMAC-SHA256, keyed by the store key from
/// the settings, over the installation's salt, the value's key, its kind and its text. Sealing the key and kind
/// means a sealed value cannot be copied onto another key or re-read as another kind; the salt, drawn once per
/// save file, means a row copied from another installation's file does not match here either.
/// </summary>
internal sealed class ValueSeal
{
    public const int Length = 32;
    public const int SaltLength = 16;

    private static readonly byte[] KeyCheckLabel = Encoding.UTF8.GetBytes("plimvora store key check");
    private static readonly byte[] KeyRecordLabel = Encoding.UTF8.GetBytes("plimvora store key record");

    private readonly byte[] sealKey;
    private readonly byte[] salt;

    /// <param name="salt">The save file's salt; empty for the files written before there was one.</param>
    public ValueSeal(string sealKey, byte[] salt)
    {
        ArgumentNullException.ThrowIfNull(sealKey);
        ArgumentNullException.ThrowIfNull(salt);
        this.sealKey = Encoding.UTF8.GetBytes(sealKey);
        this.salt = salt;
    }

    public byte[] Salt => salt;

    public static byte[] NewSalt() => RandomNumberGenerator.GetBytes(SaltLength);

    /// <summary>
    /// A mark of the store key itself, kept in the file: another key gives another mark, so a changed key is told
    /// apart from values edited by hand.
    /// </summary>
    public byte[] KeyCheck() => HMACSHA256.HashData(sealKey, KeyCheckLabel.Concat(salt).ToArray());

    public bool KeyMatches(byte[] check) =>
        check.Length == Length && CryptographicOperations.FixedTimeEquals(KeyCheck(), check);

    /// <summary>
    /// The record of every key the file holds, sealed: each key as its byte length and its UTF-8 text, in ordinal
    /// order, after the seal. A row removed by hand is then told from one never written.
    /// </summary>
    public byte[] SealKeyRecord(IEnumerable<string> keys)
    {
        var body = new List<byte>();
        Span<byte> length = stackalloc byte[4];
        foreach (string key in keys.Order(StringComparer.Ordinal))
        {
            byte[] text = Encoding.UTF8.GetBytes(key);
            BinaryPrimitives.WriteInt32LittleEndian(length, text.Length);
            body.AddRange(length.ToArray());
            body.AddRange(text);
        }
        byte[] bodyBytes = body.ToArray();
        return [.. RecordSeal(bodyBytes), .. bodyBytes];
    }

    /// <summary>The keys of a record this seal made; false for a record edited, cut short or made elsewhere.</summary>
    public bool TryOpenKeyRecord(byte[] record, out List<string> keys)
    {
        keys = [];
        if (record.Length < Length) return false;
        var body = record.AsSpan(Length);
        if (!CryptographicOperations.FixedTimeEquals(RecordSeal(body.ToArray()), record.AsSpan(0, Length))) return false;
        while (body.Length > 0)
        {
            if (body.Length < 4) return false;
            int size = BinaryPrimitives.ReadInt32LittleEndian(body);
            if (size < 0 || size > body.Length - 4) return false;
            keys.Add(Encoding.UTF8.GetString(body.Slice(4, size)));
            body = body[(4 + size)..];
        }
        return true;
    }

    private byte[] RecordSeal(byte[] body)
    {
        byte[] message = [.. KeyRecordLabel, .. salt, .. body];
        return HMACSHA256.HashData(sealKey, message);
    }

    public byte[] Compute(string key, PreferenceKind kind, string text) => HMACSHA256.HashData(sealKey, Message(key, kind, text));

    public bool Matches(string key, PreferenceKind kind, string text, byte[] seal) =>
        seal.Length == Length && CryptographicOperations.FixedTimeEquals(Compute(key, kind, text), seal);

    // Each text is preceded by its byte length, so ("AB", "C") and ("A", "BC") never seal alike.
    private byte[] Message(string key, PreferenceKind kind, string text)
    {
        int keyLength = Encoding.UTF8.GetByteCount(key);
        int textLength = Encoding.UTF8.GetByteCount(text);
        var message = new byte[salt.Length + 4 + keyLength + 1 + 4 + textLength];
        var span = message.AsSpan();
        salt.CopyTo(span);
        span = span[salt.Length..];
        BinaryPrimitives.WriteInt32LittleEndian(span, keyLength);
        Encoding.UTF8.GetBytes(key, span.Slice(4, keyLength));
        span[4 + keyLength] = (byte)kind;
        BinaryPrimitives.WriteInt32LittleEndian(span.Slice(5 + keyLength), textLength);
        Encoding.UTF8.GetBytes(text, span.Slice(9 + keyLength));
        return message;
    }
}
