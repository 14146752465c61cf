/*
 * Lets one frame take in a pointer move, notes the world root's two version counters, and expects
 * five idle frames to leave both unchanged.
 */
namespace Plimvora.Tests.Editor;

/// <summary>The grid's drawing stands still while the designer's pointer does: the renderer keeps its list.</summary>
[Collection(EditorCollection.Name)]
public class EditorGridDrawingTests
{
    /// <summary>
    /// On a grid 11 wide, 31 is the next cell in the row and 30 + 11 the one a row below.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(30, 31)]
    [InlineData(30, 30 + 11)]
    public void APointerHeldStillOverTheGridLeavesItsTreeAsItIs(int first, int then)
    {
        using var e = new EditorHost();
        var at = e.ScreenOf(first);
        e.Host.PointerMove(at.X, at.Y);
        e.Host.RunFrames(2);
        var next = e.ScreenOf(then);
        e.Host.PointerMove(next.X, next.Y);
        e.Host.RunFrames(1);
        var world = e.Host.Scene.worldRoot;
        int tree = world.SubtreeVersion, look = world.LookVersion;

        e.Host.RunFrames(5);

        Assert.Equal((tree, look), (world.SubtreeVersion, world.LookVersion));
        Assert.True(e.Editor.cellControlPool[then].cursorLine.activeSelf);
        // The outline leaves the first cell unless the pointer stayed on it.
        Assert.Equal(first == then, e.Editor.cellControlPool[first].cursorLine.activeSelf);
    }
}
