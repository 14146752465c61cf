using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Plimvora.Platform.Store;

/// <summary>
/// The mark that tells a value the game wrote from one edited by hand: HMAC-SHA256, keyed by the store key from
/// the settings, over the key, the kind and the value text. Sealing the key and kind too means a sealed value
/// cannot be copied onto another key or re-read as another kind.
/// </summary>
internal sealed class ValueSeal
{
    public const int Length = 32;

    private readonly byte[] sealKey;

    public ValueSeal(string sealKey)
    {
        ArgumentNullException.ThrowIfNull(sealKey);
        this.sealKey = Encoding.UTF8.GetBytes(sealKey);
    }

    public byte[] Compute(string key, PreferenceKind kind, string text) => HMACSHA256.HashData(sealKey, Message(key, kind, text));

    public bool Matches(string key, PreferenceKind kind, string text, byte[] seal) =>
        seal.Length == Length && CryptographicOperations.FixedTimeEquals(Compute(key, kind, text), seal);

    // Each text is preceded by its byte length, so ("AB", "C") and ("A", "BC") never seal alike.
    private static byte[] Message(string key, PreferenceKind kind, string text)
    {
        int keyLength = Encoding.UTF8.GetByteCount(key);
        int textLength = Encoding.UTF8.GetByteCount(text);
        var message = new byte[4 + keyLength + 1 + 4 + textLength];
        var span = message.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, keyLength);
        Encoding.UTF8.GetBytes(key, span.Slice(4, keyLength));
        span[4 + keyLength] = (byte)kind;
        BinaryPrimitives.WriteInt32LittleEndian(span.Slice(5 + keyLength), textLength);
        Encoding.UTF8.GetBytes(text, span.Slice(9 + keyLength));
        return message;
    }
}
