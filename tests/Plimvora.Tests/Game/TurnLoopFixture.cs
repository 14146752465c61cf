using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Game;

/// <summary>
/// Stand-ins for the in-level interface pieces a test watches, made the way the window builders make them:
/// hidden canvas panels under the level's pop-up layer, labels, and images on the game canvas.
/// </summary>
public static class TurnLoopFixture
{
    public static Node Panel(GameHost host, string name)
    {
        var node = new Node(name, host.Game.gamePopupCanvas) { Rect = new RectTransform() };
        node.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 1000));
        node.SetActive(false);
        return node;
    }

    public static Label Label(GameHost host, string name)
    {
        var node = new Node(name, host.Game.gamePopupCanvas) { Rect = new RectTransform(), Text = new TextData() };
        return new Label(node);
    }

    public static UiImage Image(GameHost host, string name, Vector2 anchor, Vector2 position)
    {
        var node = new Node(name, host.Ui.gameCanvas) { Rect = new RectTransform(), Image = new UiImage() };
        node.Rect.Place(anchor, position, new Vector2(80, 80));
        return node.Image;
    }
}
