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
