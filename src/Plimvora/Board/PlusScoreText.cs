using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// The score number of a popped or fallen bubble, with its outline copy underneath (kept, not drawn). Once shown it rises and
/// fades, then returns to its pool.
/// </summary>
public sealed class PlusScoreText
{
    private readonly SceneContext scene;
    private bool deactivatingSelf;

    public PlusScoreText(SceneContext scene, Node parent, int index)
    {
        this.scene = scene;
        node = new Node("PlusScore_" + index, parent);
        outline = new TextData { fontSize = 0.5f, color = new Color(0.15f, 0.08f, 0.3f, 0.85f), outlineWidth = 0.12f, sortingOrder = 40 };
        text = new TextData { fontSize = 0.5f, color = Color.white, outlineColor = new Color(0.15f, 0.08f, 0.3f, 0.85f), outlineWidth = 0.06f, sortingOrder = 41 };
        // The front text carries its own outline, drawn into the same picture, so the copy underneath (which
        // keeps the outline colour for those who set it) would only be painted over: it stays hidden.
        var copy = new Node("OutLine", node) { Text = outline };
        copy.SetActive(false);
        new Node("Text", node).Text = text;
        node.SetActive(false);
        node.ActiveChanged += OnActiveChanged;
    }

    /// <summary>How far the text rises, in world units, and over how many seconds it rises and fades.</summary>
    public float riseHeight = 0.8f;
    public float lifetime = 0.8f;

    public Node node { get; }
    public TextData text { get; }
    public TextData outline { get; }

    private void OnActiveChanged(bool active)
    {
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            return;
        }
        scene.StopAllCoroutines(this);
        scene.StartCoroutine(this, Co_RiseAndFade(node.localPosition, text.color, outline.color, text.outlineColor));
    }

    private IEnumerator Co_RiseAndFade(Vector3 start, Color textColor, Color copyColor, Color edgeColor)
    {
        float elapsed = 0;
        while (elapsed < lifetime)
        {
            float t = elapsed / lifetime;
            float rise = 1 - (1 - t) * (1 - t);
            node.localPosition = start + new Vector3(0, riseHeight * rise, 0);
            // Full strength for the first half, then gone by the end.
            float alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
            text.color = textColor.WithAlpha(textColor.a * alpha);
            outline.color = copyColor.WithAlpha(copyColor.a * alpha);
            text.outlineColor = edgeColor.WithAlpha(edgeColor.a * alpha);
            yield return null;
            elapsed += scene.time.deltaTime;
        }
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }
}
