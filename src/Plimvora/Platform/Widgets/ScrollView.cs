using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// A vertical list that recycles its rows: only the rows inside the viewport, plus a margin above and below,
/// exist as nodes, however many items the list holds. Item 0 sits at the bottom. The finger drags it, a fling
/// coasts on and slows down, the wheel steps it. <see cref="position"/> is how far the viewport's lower edge has
/// moved up from the lower edge of item 0, in canvas units; it is kept in double precision so a list of a
/// million units places its rows as exactly as a short one.
/// </summary>
public sealed class ScrollView : Widget
{
    private readonly Time time;
    private readonly Canvas canvas;
    private readonly Func<Node, IScrollCell> createCell;
    private readonly List<IScrollCell> cells = [];
    private readonly List<IScrollCell> free = [];
    private readonly List<int> missing = [];
    private double lastPosition;
    private float pressY;
    private double pressPosition;
    private int itemCountValue;

    public ScrollView(Node viewport, SceneContext scene, float itemHeight, Func<Node, IScrollCell> createCell) : base(viewport)
    {
        time = scene.time;
        canvas = scene.canvas;
        this.itemHeight = itemHeight;
        this.createCell = createCell;
        content = new Node(viewport.name + "_Content", viewport) { Rect = new RectTransform() };
        content.Rect.Stretch();
        scene.AddUpdate(LateUpdate);
    }

    /// <summary>The parent of the rows; it stays over the viewport, the rows move inside it.</summary>
    public Node content { get; }
    public float itemHeight { get; }
    /// <summary>Extra canvas units above and below the viewport that are kept filled with rows.</summary>
    public float margin { get; set; } = 300f;
    /// <summary>Room below item 0 and above the last item that the list may still scroll into.</summary>
    public float paddingBottom { get; set; }
    public float paddingTop { get; set; }
    /// <summary>The share of the coasting speed that is left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units one notch of the wheel moves the list.</summary>
    public float wheelStep { get; set; } = 160f;

    /// <summary>Canvas units per second; positive moves the viewport up the list (towards higher items).</summary>
    public float velocity { get; set; }
    public bool dragging { get; private set; }
    public double position { get; private set; }

    /// <summary>Raised after every change of position, with the position.</summary>
    public event Action<double>? onValueChanged;
    /// <summary>A row node was made, moved up to a higher item, or moved down to a lower one.</summary>
    public event Action<IScrollCell>? CellCreated;
    public event Action<IScrollCell>? CellMovedFirstToLast;
    public event Action<IScrollCell>? CellMovedLastToFirst;

    // Rows in item order, the unused ones last.
    private static readonly Comparison<IScrollCell> ByIndex = (a, b) =>
        (a.index < 0 ? int.MaxValue : a.index).CompareTo(b.index < 0 ? int.MaxValue : b.index);

    public int itemCount
    {
        get => itemCountValue;
        set { itemCountValue = Math.Max(0, value); Refresh(); }
    }

    /// <summary>The rows that exist now, lowest item first.</summary>
    public IReadOnlyList<IScrollCell> Cells => cells;

    public float viewportHeight => Viewport().height;

    public double minPosition => -paddingBottom;
    public double maxPosition => Math.Max(minPosition, (double)itemCountValue * itemHeight + paddingTop - viewportHeight);

    public override bool takesDrag => true;

    /// <summary>Moves the list to a position (kept inside its ends) and redraws the rows.</summary>
    public void SetPosition(double value)
    {
        position = Math.Clamp(value, minPosition, maxPosition);
        Refresh();
        onValueChanged?.Invoke(position);
    }

    public void StopMovement() => velocity = 0;

    /// <summary>Where item <paramref name="index"/>'s lower edge sits above the viewport's lower edge.</summary>
    public float ItemY(int index) => (float)((double)index * itemHeight - position);

    public override void OnPointerDown(Vector2 canvasPoint)
    {
        dragging = true;
        velocity = 0;
        pressY = canvasPoint.Y;
        pressPosition = position;
    }

    // The content follows the finger: pulling it down brings the higher items into view.
    public override void OnPointerDrag(Vector2 canvasPoint) => SetPosition(pressPosition - (canvasPoint.Y - pressY));

    public override void OnPointerUp(Vector2 canvasPoint, bool inside) => dragging = false;

    public override bool OnScroll(float notches)
    {
        velocity = 0;
        SetPosition(position + notches * wheelStep);
        return true;
    }

    private void LateUpdate()
    {
        float dt = time.unscaledDeltaTime;
        if (dt <= 0) return;
        if (dragging)
        {
            // The release speed is the finger's recent speed, smoothed so one jerky frame does not decide a fling.
            float seen = (float)((position - lastPosition) / dt);
            velocity = velocity + (seen - velocity) * MathF.Min(1f, dt * 10f);
        }
        else if (velocity != 0)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0;
            double next = position + velocity * dt;
            if (next <= minPosition || next >= maxPosition) velocity = 0;
            SetPosition(next);
        }
        lastPosition = position;
    }

    /// <summary>Gives the rows the items that are in view now, reusing the rows that scrolled out.</summary>
    public void Refresh()
    {
        var view = Viewport();
        int first = 0, last = -1;
        if (itemCountValue > 0)
        {
            first = (int)Math.Clamp(Math.Floor((position - margin) / itemHeight), 0, itemCountValue - 1);
            last = (int)Math.Clamp(Math.Floor((position + view.height + margin) / itemHeight), 0, itemCountValue - 1);
        }

        free.Clear();
        missing.Clear();
        foreach (var cell in cells)
            if (cell.index < first || cell.index > last) free.Add(cell);
        for (int i = first; i <= last; i++)
            if (!Shows(i)) missing.Add(i);

        foreach (int index in missing)
        {
            IScrollCell cell;
            if (free.Count > 0)
            {
                // Rows leave at one end and come back at the other: the one nearest the new item goes.
                bool upward = index > free[0].index;
                cell = upward ? free[0] : free[^1];
                free.Remove(cell);
                cell.index = index;
                cell.node.SetActive(true);
                cell.UpdateContent(index);
                if (upward) CellMovedFirstToLast?.Invoke(cell);
                else CellMovedLastToFirst?.Invoke(cell);
            }
            else
            {
                cell = createCell(content);
                cell.index = index;
                cells.Add(cell);
                cell.UpdateContent(index);
                CellCreated?.Invoke(cell);
            }
        }
        foreach (var cell in free)
        {
            cell.index = -1;
            cell.node.SetActive(false);
        }
        cells.Sort(ByIndex);
        foreach (var cell in cells)
        {
            if (cell.index < 0) continue;
            var rect = cell.node.Rect!;
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(1, 0);
            rect.pivot = new Vector2(0.5f, 0);
            rect.sizeDelta = new Vector2(0, itemHeight);
            rect.anchoredPosition = new Vector2(0, ItemY(cell.index));
        }
    }

    // A plain loop: the list refreshes on every frame of a scroll, and a lambda here would allocate each time.
    private bool Shows(int index)
    {
        for (int c = 0; c < cells.Count; c++)
            if (cells[c].index == index) return true;
        return false;
    }

    /// <summary>Redraws every row in view without moving them (the saved progress changed).</summary>
    public void RefreshContents()
    {
        foreach (var cell in cells)
            if (cell.index >= 0) cell.UpdateContent(cell.index);
    }

    private CanvasRect Viewport() => SizeOf(node);

    // A node's rectangle inside its parent's, resolved down from the canvas, whose size is the screen's shape.
    private CanvasRect SizeOf(Node n)
    {
        if (n.parent is null || n.parent.Rect is null) return new CanvasRect(0, 0, canvas.width, canvas.height);
        var outer = SizeOf(n.parent);
        return n.Rect!.Resolve(new CanvasRect(0, 0, outer.width, outer.height));
    }
}

/// <summary>One recycled row of a <see cref="ScrollView"/>: its node, the item it shows (−1 for none), and its redraw.</summary>
public interface IScrollCell
{
    Node node { get; }
    int index { get; set; }
    void UpdateContent(int itemIndex);
}
