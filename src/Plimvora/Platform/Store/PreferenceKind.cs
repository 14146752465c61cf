namespace Plimvora.Platform.Store;

/// <summary>
/// How a saved value is written. Flags are whole numbers 1/0, so a switch and a counter share the Int kind; the
/// numbers are kept in the file, so they never change.
/// </summary>
internal enum PreferenceKind : byte
{
    Int = 1,
    Long = 2,
    Float = 3,
    String = 4,
}
