namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Everything the interface's picture depends on: the canvas tree's look and shape, the widgets' placement, the
/// screen's shape and scale, the atlas and the texts made so far. While all of it is as it was, the last
/// picture is this one.
/// </summary>
public readonly record struct CanvasLookKey(int Look, int Tree, int Interface, float Width, float ScaleFactor, int Atlas, long TextsMade);
