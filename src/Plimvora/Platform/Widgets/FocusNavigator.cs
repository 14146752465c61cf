using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// Keyboard use of the interface: Tab and Shift+Tab, and the arrow keys where allowed, move a visible focus
/// between the buttons a tap could reach now (those of the topmost window, as its backdrop hides the rest);
/// Enter or Space presses the focused one. The focus shows only once the keyboard is used and goes with the
/// next press of the pointer or a change of window.
/// </summary>
public sealed class FocusNavigator
{
    private readonly SceneContext scene;
    private readonly List<(Button button, CanvasRect bounds)> candidates = [];
    // What the focus was last checked and its ring placed against: while none of it moves, the focused button is
    // still reachable where it was, and a frame walks the canvas no more for it.
    private Button? placedFor;
    private int placedTree, placedLook;
    private float placedWidth;

    public FocusNavigator(SceneContext scene, Node ring)
    {
        this.scene = scene;
        this.ring = ring;
        ring.SetActive(false);
    }

    /// <summary>The frame drawn around the focused button; it lies over everything.</summary>
    public Node ring { get; }
    public Button? focused { get; private set; }

    /// <summary>Moves the focus with the keys of this frame; arrows only when <paramref name="arrowsMove"/>.</summary>
    public void Update(bool arrowsMove)
    {
        var input = scene.input;
        if (input.pointerDown) Clear();
        if (focused is not null && !StillPlaced() && !Reachable(focused)) Clear();

        bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) Step(back ? -1 : 1);
        else if (arrowsMove)
        {
            if (input.GetKeyDown(Key.Up)) Toward(new Vector2(0, 1));
            else if (input.GetKeyDown(Key.Down)) Toward(new Vector2(0, -1));
            else if (input.GetKeyDown(Key.Left)) Toward(new Vector2(-1, 0));
            else if (input.GetKeyDown(Key.Right)) Toward(new Vector2(1, 0));
        }
        if (focused is not null && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)))
        {
            var button = focused;
            button.Click();
        }
        if (!StillPlaced()) PlaceRing();
    }

    /// <summary>Puts the focus on a button a tap could reach now; false (and nothing changes) when none could.</summary>
    public bool Focus(Button button)
    {
        if (!Reachable(button)) return false;
        focused = button;
        PlaceRing();
        return true;
    }

    /// <summary>The focus goes (a window changed or the pointer took over).</summary>
    public void Clear()
    {
        focused = null;
        ring.SetActive(false);
    }

    private void Step(int direction)
    {
        Gather();
        if (candidates.Count == 0) return;
        int at = focused is null ? -1 : candidates.FindIndex(c => c.button == focused);
        int next = at < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (at + direction + candidates.Count) % candidates.Count;
        focused = candidates[next].button;
    }

    // The nearest button in the direction, counting a sideways step as twice the distance of a straight one.
    private void Toward(Vector2 direction)
    {
        Gather();
        if (candidates.Count == 0) return;
        if (focused is null)
        {
            focused = candidates[0].button;
            return;
        }
        var from = candidates.Find(c => c.button == focused).bounds.center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var (button, bounds) in candidates)
        {
            if (button == focused) continue;
            var d = bounds.center - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        if (best is not null) focused = best;
    }

    /// <summary>Every button a tap could reach now, in reading order: top to bottom, then left to right.</summary>
    private void Gather()
    {
        candidates.Clear();
        scene.canvas.Walk((node, m, r) =>
        {
            if (node.Widget is Button { interactable: true } button) candidates.Add((button, Canvas.Bounds(m, r)));
        });
        candidates.RemoveAll(c => !OnScreen(c.bounds.center) || scene.ui.HitTest(c.bounds.center) != c.button);
        candidates.Sort((a, b) =>
        {
            float dy = b.bounds.center.Y - a.bounds.center.Y;
            return MathF.Abs(dy) > 30f ? MathF.Sign(dy) : a.bounds.center.X.CompareTo(b.bounds.center.X);
        });
    }

    private bool Reachable(Button button)
    {
        if (!button.interactable || !button.node.activeInHierarchy) return false;
        var bounds = scene.canvas.BoundsOf(button.node);
        return bounds is { } b && OnScreen(b.center) && scene.ui.HitTest(b.center) == button;
    }

    private bool OnScreen(Vector2 point) => new CanvasRect(0, 0, scene.canvas.width, scene.canvas.height).Contains(point);

    private bool StillPlaced() => focused is not null && ReferenceEquals(focused, placedFor)
        && placedTree == scene.canvasRoot.SubtreeVersion && placedLook == InterfaceLook.Version && placedWidth == scene.canvas.width;

    private void PlaceRing()
    {
        placedFor = null;
        if (focused is null || scene.canvas.BoundsOf(focused.node) is not { } bounds)
        {
            ring.SetActive(false);
            return;
        }
        ring.SetActive(true);
        ring.SetAsLastSibling();
        var rect = ring.Rect!;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = bounds.center;
        rect.sizeDelta = new Vector2(bounds.width + 28, bounds.height + 28);
        // Read after the ring's own changes, so the next frame finds everything where this one left it.
        (placedFor, placedTree, placedLook, placedWidth) = (focused, scene.canvasRoot.SubtreeVersion, InterfaceLook.Version, scene.canvas.width);
    }
}
