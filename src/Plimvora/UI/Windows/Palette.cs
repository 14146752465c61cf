using Plimvora.Platform;

namespace Plimvora.UI.Windows;

/// <summary>The interface's colours, in one place so every window agrees.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex(0x2A1B5C);
    public static readonly Color Night = Color.FromHex(0x1B1240);
    public static readonly Color Dim = new(0.06f, 0.03f, 0.16f, 0.55f);
    public static readonly Color Gold = Color.FromHex(0xFFD54A);
    public static readonly Color Soft = Color.FromHex(0xEDE7FF);
}
