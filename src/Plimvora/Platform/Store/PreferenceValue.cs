using System.Globalization;

namespace Plimvora.Platform.Store;

/// <summary>One saved value with its kind; converts to and from the text kept in the save file.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, long Whole, float Real, string Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");
    public static PreferenceValue Of(bool value) => new(PreferenceKind.Int, value ? 1 : 0, 0f, "");
    public static PreferenceValue Of(long value) => new(PreferenceKind.Long, value, 0f, "");
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>
    /// The value as text in the invariant culture; floats use the round-trip form so a saved 0.1f, NaN or the
    /// smallest denormal reads back bit for bit on any machine language.
    /// </summary>
    public string ToStoredText() => Kind switch
    {
        PreferenceKind.Int or PreferenceKind.Long => Whole.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };

    public static bool TryParse(PreferenceKind kind, string text, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                value = Of(i);
                return true;
            case PreferenceKind.Long when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l):
                value = Of(l);
                return true;
            case PreferenceKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                value = Of(f);
                return true;
            case PreferenceKind.String:
                value = Of(text);
                return true;
            default:
                return false;
        }
    }
}
