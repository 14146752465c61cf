using System.Numerics;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>A mouse button going down or up, and where the mouse was then, in window points.</summary>
public readonly record struct MouseButtonChange(MouseButton Button, bool Pressed, Vector2 Position);
