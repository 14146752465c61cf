using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Everything the world's sorted draw list depends on: while all of it is as it was, the list of the last frame
/// is the list of this one. The world tree's look and shape, the camera and the screen (what is culled), the atlas
/// and the texts made so far (a text not made yet is missing from a list).
/// </summary>
public readonly record struct DrawListKey(int Look, Node? Root, int Tree, Vector3 Camera, float PixelsPerUnit, int ScreenWidth, int ScreenHeight,
    int Atlas, long TextsMade);
