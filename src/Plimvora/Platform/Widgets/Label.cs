using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>A text on the canvas that the game rewrites (coin counts, scores).</summary>
public sealed class Label(Node node)
{
    public Node node { get; } = node;

    public string text
    {
        get => node.Text?.text ?? "";
        set => node.Text!.text = value;
    }
}
