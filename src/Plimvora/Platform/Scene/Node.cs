using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>
/// One object of the scene tree. The game's classes own nodes; a node carries placement, activity, tag and
/// physics layer, and the plain drawing data the renderer reads (sprite, text, canvas image, rectangle).
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private Vector3 localPos;
    private Vector3 localScl = Vector3.One;
    private float localRot;
    private bool worldDirty = true;
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private bool activeSelfValue = true;
    private int subtreeVersion, lookVersion;
    private SpriteRenderer? sprite;
    private TextData? text;
    private ParticleSystem? particles;
    private UiImage? image;
    private RectTransform? rect;
    private Widgets.Widget? widget;

    public Node(string name, Node? parent = null)
    {
        this.name = name;
        parent?.AddChild(this);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Node? parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int childCount => children.Count;

    /// <summary>
    /// Moves on every change under this node to which nodes hang there, in what order, which are active, and
    /// which carry a sprite, text or burst: a renderer keeps its list of things to draw while the root's stands
    /// still. Moving, turning or recolouring a node does not move it.
    /// </summary>
    public int SubtreeVersion => subtreeVersion;

    /// <summary>
    /// Moves on every change to how anything under this node is drawn: a node moved, turned or scaled, a sprite,
    /// text or burst given other settings. <see cref="SceneLook.Version"/> is the same for the whole process; this
    /// is one tree's own, so the board's picture can be kept while only the interface changes.
    /// </summary>
    public int LookVersion => lookVersion;

    public SpriteRenderer? Sprite { get => sprite; set { sprite = value; if (value is not null) value.Owner = this; SubtreeChanged(); } }
    public TextData? Text { get => text; set { text = value; if (value is not null) value.Owner = this; SubtreeChanged(); } }
    public UiImage? Image
    {
        get => image;
        set
        {
            image = value;
            if (value is not null) value.Owner = this;
            LookChanged();
            InterfaceLook.Changed();
        }
    }
    public ParticleSystem? Particles { get => particles; set { particles = value; if (value is not null) value.Owner = this; SubtreeChanged(); } }
    public RectTransform? Rect { get => rect; set { rect = value; InterfaceLook.Changed(); } }
    /// <summary>The widget that takes pointer presses on this canvas node, if any.</summary>
    public Widgets.Widget? Widget { get => widget; set { widget = value; InterfaceLook.Changed(); } }

    /// <summary>Raised when this node's own active flag changes (a window shown or hidden).</summary>
    public event Action<bool>? ActiveChanged;

    /// <summary>
    /// Raised when this node's world placement goes stale: it or an ancestor moved, turned, scaled or changed
    /// parent. Physics files its colliders by place and re-files them on this.
    /// </summary>
    internal event Action? WorldPlacementChanged;

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.parent)
                if (!n.activeSelfValue) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        activeSelfValue = value;
        SubtreeChanged();
        ActiveChanged?.Invoke(value);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            // Put where it already is, a node is not moved: a still scene stays still for the renderer.
            if (localPos == value) return;
            if ((rect ?? parent?.rect) is not null) InterfaceLook.Changed();
            localPos = value;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (localScl == value) return;
            if ((rect ?? parent?.rect) is not null) InterfaceLook.Changed();
            localScl = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about the view axis, degrees counter-clockwise.</summary>
    public float localRotation
    {
        get => localRot;
        set
        {
            if (localRot == value) return;
            if ((rect ?? parent?.rect) is not null) InterfaceLook.Changed();
            localRot = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            var m = WorldMatrix();
            return new Vector3(m.Translation, worldZ);
        }
        set
        {
            if (parent is null) { localPosition = value; return; }
            Matrix3x2.Invert(parent.WorldMatrix(), out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(local, value.Z - parent.position.Z);
        }
    }

    /// <summary>World scale along x and y (products of the local scales up the tree).</summary>
    public Vector2 lossyScale
    {
        get
        {
            var s = new Vector2(localScl.X, localScl.Y);
            for (var n = parent; n is not null; n = n.parent) s *= new Vector2(n.localScl.X, n.localScl.Y);
            return s;
        }
    }

    public float worldRotation
    {
        get
        {
            float r = localRot;
            for (var n = parent; n is not null; n = n.parent) r += n.localRot;
            return r;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix());

    public void AddChild(Node child)
    {
        child.parent?.SubtreeChanged();
        child.parent?.children.Remove(child);
        child.parent = this;
        children.Add(child);
        SubtreeChanged();
        child.MarkDirty();
    }

    public void SetParent(Node? newParent, bool keepWorldPosition = false)
    {
        var world = position;
        if (newParent is null)
        {
            parent?.SubtreeChanged();
            parent?.children.Remove(this);
            parent = null;
            MarkDirty();
        }
        else
        {
            newParent.AddChild(this);
        }
        if (keepWorldPosition) position = world;
    }

    public void RemoveFromParent() => SetParent(null);

    /// <summary>Moves this node to the front (drawn first) or the back (drawn last) of its parent's children.</summary>
    public void SetAsFirstSibling()
    {
        // Already in front: nothing changes, and a renderer keeps its list.
        if (parent is null || ReferenceEquals(parent.children[0], this)) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
        parent.SubtreeChanged();
    }

    public void SetAsLastSibling()
    {
        // Already at the back: nothing changes (a focus ring kept on top is put there every frame).
        if (parent is null || ReferenceEquals(parent.children[^1], this)) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        parent.SubtreeChanged();
    }

    public Node? Find(string childName)
    {
        foreach (var c in children)
            if (c.name == childName) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Node? FindDeep(string nodeName)
    {
        if (name == nodeName) return this;
        foreach (var c in children)
        {
            var found = c.FindDeep(nodeName);
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<Node> DepthFirst()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.DepthFirst())
                yield return d;
    }

    /// <summary>From this node's own units to the world's: its place, turn and scale with all its ancestors'.</summary>
    public Matrix3x2 localToWorldMatrix => WorldMatrix();

    internal Matrix3x2 WorldMatrix()
    {
        if (!worldDirty) return worldMatrix;
        var local = Placement(new Vector2(localScl.X, localScl.Y), localRot, new Vector2(localPos.X, localPos.Y));
        if (parent is null)
        {
            worldMatrix = local;
            worldZ = localPos.Z;
        }
        else
        {
            worldMatrix = local * parent.WorldMatrix();
            worldZ = localPos.Z + parent.position.Z;
        }
        worldDirty = false;
        return worldMatrix;
    }

    /// <summary>
    /// Scaled, then turned by <paramref name="degrees"/> counter-clockwise, then moved. Unturned (as nearly every
    /// node is), the turn is left out: turning by nothing is exact, so the matrix is the same, for less work.
    /// </summary>
    public static Matrix3x2 Placement(Vector2 scale, float degrees, Vector2 translation) =>
        degrees == 0
            ? Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateTranslation(translation.X, translation.Y)
            : Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(translation.X, translation.Y);

    private void SubtreeChanged()
    {
        for (var n = this; n is not null; n = n.parent) n.subtreeVersion++;
    }

    internal void LookChanged()
    {
        for (var n = this; n is not null; n = n.parent) n.lookVersion++;
    }

    // Every move moves the look, also one made before anything read the last: a renderer that passes over a branch
    // whose look stands must hear of the second move as it heard of the first.
    private void MarkDirty()
    {
        LookChanged();
        MarkDescendantsDirty();
    }

    private void MarkDescendantsDirty()
    {
        if (worldDirty) return; // descendants of a dirty node are dirty already
        worldDirty = true;
        SceneLook.Changed();
        WorldPlacementChanged?.Invoke();
        foreach (var c in children) c.MarkDescendantsDirty();
    }

    public override string ToString() => name;
}
