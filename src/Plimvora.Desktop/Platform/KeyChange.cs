using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>A keyboard key going down or up, by raylib's name for it.</summary>
public readonly record struct KeyChange(KeyboardKey Key, bool Pressed);
