using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>The rising score number of a popped or fallen bubble, with its darker outline copy underneath.</summary>
public sealed class PlusScoreText
{
    public PlusScoreText(Node parent, int index)
    {
        node = new Node("PlusScore_" + index, parent);
        outline = new TextData { fontSize = 0.5f, color = new Color(0.15f, 0.08f, 0.3f, 0.85f), sortingOrder = 40 };
        text = new TextData { fontSize = 0.5f, color = Color.white, outlineColor = new Color(0.15f, 0.08f, 0.3f, 0.85f), outlineWidth = 0.06f, sortingOrder = 41 };
        new Node("OutLine", node).Text = outline;
        new Node("Text", node).Text = text;
        node.SetActive(false);
    }

    public Node node { get; }
    public TextData text { get; }
    public TextData outline { get; }
}
