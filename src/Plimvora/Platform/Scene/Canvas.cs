using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>
/// The interface canvas: 1920 reference units high whatever the screen, as wide as the screen's shape allows
/// (1080 on a 16:9 screen, narrower on a tall phone, wider on a tablet). y is up, the origin at the lower left.
/// </summary>
public sealed class Canvas
{
    public const float ReferenceHeight = 1920f;
    public const float ReferenceWidth = 1080f;

    private readonly Func<Vector2> screenSize;
    // The bounds search runs several times a frame; its visit is made once and reports through these fields.
    private readonly Action<Node, Matrix3x2, CanvasRect> boundsVisit;
    private Node? boundsTarget;
    private CanvasRect? boundsFound;

    public Canvas(Node root, Func<Vector2> screenSize)
    {
        this.root = root;
        this.screenSize = screenSize;
        root.Rect = new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero };
        boundsVisit = (node, m, r) =>
        {
            if (ReferenceEquals(node, boundsTarget)) boundsFound = Bounds(m, r);
        };
    }

    public Node root { get; }

    public float height => ReferenceHeight;
    public float width
    {
        get
        {
            var s = screenSize();
            return s.Y <= 0 ? ReferenceWidth : ReferenceHeight * s.X / s.Y;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => screenSize().Y / ReferenceHeight;

    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / scaleFactor, height - screen.Y / scaleFactor);

    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * scaleFactor, (height - canvas.Y) * scaleFactor);

    /// <summary>
    /// Visits every active canvas node depth-first (back to front) with the transform from its own frame (pivot at
    /// the origin) to the canvas, and its rectangle in that frame. With <paramref name="includeHidden"/> the hidden
    /// nodes are visited too, where they would stand if shown: a window closed now is laid out all the same.
    /// </summary>
    public void Walk(Action<Node, Matrix3x2, CanvasRect> visit, bool includeHidden = false)
    {
        root.Rect!.sizeDelta = new Vector2(width, height);
        if (!root.activeSelf && !includeHidden) return;
        var rootRect = new CanvasRect(0, 0, width, height);
        visit(root, Matrix3x2.Identity, rootRect);
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) WalkNode(children[i], Matrix3x2.Identity, rootRect, visit, includeHidden);
    }

    /// <summary>Where a canvas node sits on the canvas (axis-aligned bounds), or null when it is hidden.</summary>
    public CanvasRect? BoundsOf(Node target)
    {
        boundsTarget = target;
        boundsFound = null;
        Walk(boundsVisit);
        boundsTarget = null;
        return boundsFound;
    }

    public static CanvasRect Bounds(Matrix3x2 m, CanvasRect r)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.x + r.width, r.y + r.height), m);
        var c = Vector2.Transform(new Vector2(r.x, r.y + r.height), m);
        var d = Vector2.Transform(new Vector2(r.x + r.width, r.y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new CanvasRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    private static void WalkNode(Node node, Matrix3x2 parentMatrix, CanvasRect parentRect, Action<Node, Matrix3x2, CanvasRect> visit, bool includeHidden)
    {
        if (!node.activeSelf && !includeHidden) return;
        var rt = node.Rect;
        Matrix3x2 m;
        CanvasRect local;
        if (rt is null)
        {
            // A plain grouping node: sits at its local position inside the parent's frame.
            m = Matrix3x2.CreateScale(node.localScale.X, node.localScale.Y)
                * Matrix3x2.CreateTranslation(node.localPosition.X, node.localPosition.Y) * parentMatrix;
            local = parentRect with { x = parentRect.x - node.localPosition.X, y = parentRect.y - node.localPosition.Y };
        }
        else
        {
            var resolved = rt.Resolve(parentRect);
            var size = new Vector2(resolved.width, resolved.height);
            var pivotPoint = new Vector2(resolved.x, resolved.y) + size * rt.pivot;
            m = Matrix3x2.CreateScale(node.localScale.X, node.localScale.Y)
                * Matrix3x2.CreateRotation(node.localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(pivotPoint) * parentMatrix;
            var lo = -size * rt.pivot;
            local = new CanvasRect(lo.X, lo.Y, size.X, size.Y);
        }
        visit(node, m, local);
        // Indexed, not foreach: the renderer walks the canvas every frame, and an enumerator through the list's
        // interface would be a new object each time.
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) WalkNode(children[i], m, local, visit, includeHidden);
    }
}
