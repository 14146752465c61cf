using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// The score number of a popped or fallen bubble, with its outline copy underneath (kept, not drawn). Once shown
/// it takes a place no other number rises through, then rises and fades, and returns to its pool.
/// </summary>
public sealed class PlusScoreText
{
    // The width of a digit and of the outline around the number, and the number's height, in font sizes.
    private const float DigitWidth = 0.6f, EdgeWidth = 0.3f, LineHeight = 1.1f;

    private readonly SceneContext scene;
    private readonly ScoreTextPlacer placer;
    private bool deactivatingSelf;

    public PlusScoreText(SceneContext scene, Node parent, int index, ScoreTextPlacer placer)
    {
        this.scene = scene;
        this.placer = placer;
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

    /// <summary>Shown and rising; false while it waits for a free place.</summary>
    public bool isRising { get; private set; }
    /// <summary>Where it started to rise, and how long ago.</summary>
    public Vector3 start { get; private set; }
    public float elapsed { get; private set; }

    /// <summary>The size of the number with its outline, in world units.</summary>
    public float width => text.fontSize * (DigitWidth * text.text.Length + EdgeWidth);
    public float height => text.fontSize * LineHeight;

    /// <summary>The box the shown number covers now.</summary>
    public BoardArea bounds
    {
        get
        {
            var at = node.position;
            return new BoardArea(at.X - width * 0.5f, at.X + width * 0.5f, at.Y - height * 0.5f, at.Y + height * 0.5f);
        }
    }

    /// <summary>How far it has risen after <paramref name="age"/> seconds: fast at first, then slowing.</summary>
    public float Rise(float age)
    {
        float t = Math.Clamp(age / lifetime, 0f, 1f);
        return riseHeight * (1 - (1 - t) * (1 - t));
    }

    private void OnActiveChanged(bool active)
    {
        isRising = false;
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            return;
        }
        scene.StopAllCoroutines(this);
        scene.StartCoroutine(this, Co_RiseAndFade(node.position, text.color, outline.color, text.outlineColor));
    }

    private IEnumerator Co_RiseAndFade(Vector3 wanted, Color textColor, Color copyColor, Color edgeColor)
    {
        elapsed = 0;
        Vector3 place;
        while (!placer.TryPlace(this, wanted, out place))
        {
            // Unseen until a place is free; its number is kept.
            text.color = textColor.WithAlpha(0);
            outline.color = copyColor.WithAlpha(0);
            text.outlineColor = edgeColor.WithAlpha(0);
            yield return null;
        }
        start = place;
        isRising = true;
        while (elapsed < lifetime)
        {
            node.position = start + new Vector3(0, Rise(elapsed), 0);
            // Full strength for the first half, then gone by the end.
            float t = elapsed / lifetime;
            float alpha = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
            text.color = textColor.WithAlpha(textColor.a * alpha);
            outline.color = copyColor.WithAlpha(copyColor.a * alpha);
            text.outlineColor = edgeColor.WithAlpha(edgeColor.a * alpha);
            yield return null;
            elapsed += scene.time.deltaTime;
        }
        isRising = false;
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }
}
