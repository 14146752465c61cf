using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>
/// Tells a window whether the picture it showed last is still the picture of the scene: nothing placed, shown,
/// hidden, recoloured, refilled or rewritten since, the camera where it was, the screen the same size and the
/// pointer where it was. A player reading a window or thinking over a still board changes none of these for
/// seconds, and the window then need not build nor present the same picture again. Anything that moves wakes it
/// on the frame it moves, since every drawn setting moves one of the numbers compared here.
/// </summary>
public sealed class SceneWatch
{
    private SceneContext? scene;
    private int look, ui, worldTree, canvasTree;
    private Vector2 screen, pointer;
    private bool held;

    /// <summary>
    /// True when the scene's picture may differ from the one seen at the last call (and on the first call, or a
    /// new scene); remembers what it saw, so the next call compares against this frame.
    /// </summary>
    public bool Changed(SceneContext current)
    {
        var device = current.Ports.Device;
        var now = (look: SceneLook.Version, ui: InterfaceLook.Version, worldTree: current.worldRoot.SubtreeVersion,
            canvasTree: current.canvasRoot.SubtreeVersion, screen: new Vector2(device.ScreenWidth, device.ScreenHeight),
            pointer: current.input.pointerPosition, held: current.input.pointerHeld);
        bool changed = !ReferenceEquals(scene, current) || now != (look, ui, worldTree, canvasTree, screen, pointer, held);
        scene = current;
        (look, ui, worldTree, canvasTree, screen, pointer, held) = now;
        return changed;
    }

    /// <summary>Forgets the last picture: the next call says changed (a picture lost, a texture replaced).</summary>
    public void Forget() => scene = null;
}
