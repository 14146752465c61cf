using System.Numerics;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Text;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Draws the board's world through the orthographic camera: every active sprite, text and particle burst,
/// lowest sorting order first. World units are bubble diameters; the camera says how many pixels one is.
/// </summary>
public sealed class WorldRenderer
{
    // World sprites with nine-slice borders are measured at 100 design pixels per world unit.
    private const float WorldUnitsPerAtlasPixel = 0.01f;

    private readonly AtlasTexture atlas;
    private readonly TextRenderer texts;
    private readonly List<WorldItem> items = new(4096);
    private readonly DrawableNodes drawable = new();
    private DrawListKey listKey;
    private Vector2 viewMin, viewMax;
    // Looked up once a frame: the atlas may have been painted anew for a resized window since the last one.
    private uint sheet;
    private AtlasRegion particleRegion;
    private bool hasParticle;
    // The quads each item gave last time (ranges, into drawn), drawn again while its node neither moved nor
    // changed; a list with nothing changed and no burst is drawn again whole.
    private QuadBatch.Recording drawn = new(), drawing = new();
    private (int Start, int Quads)[] ranges = [];
    private bool[] stale = [];
    private bool rangesKept, allKept;
    private Vector2 keptShake;
    // For each node that may draw, as the list last saw it: its look, its placement, and where its sprite's and its
    // text's items are in the list (-1: not listed).
    private (int Look, Matrix3x2 Placement)[] seen = [];
    private int[] spriteItemOf = [], textItemOf = [];

    public WorldRenderer(AtlasTexture atlas, TextRenderer texts)
    {
        this.atlas = atlas;
        this.texts = texts;
    }

    /// <summary>How many things were drawn in the last frame.</summary>
    public int ItemCount => items.Count;

    public void Draw(SceneContext scene, Vector2 shake)
    {
        var camera = scene.camera;
        float ppu = camera.PixelsPerUnit;
        var device = scene.Ports.Device;
        var centre = camera.node.position;
        // What the camera sees, with a bubble to spare for the view shake: what lies wholly outside is not listed.
        var half = new Vector2(device.ScreenWidth, device.ScreenHeight) / (2 * ppu) + Vector2.One;
        viewMin = new Vector2(centre.X, centre.Y) - half;
        viewMax = new Vector2(centre.X, centre.Y) + half;
        sheet = atlas.Texture.Id;
        hasParticle = atlas.TryGet(SpriteNames.Particle, out particleRegion);
        // The world's own look: the interface's changes (a bouncing hint, a count-up) leave the board's list as it is.
        var key = new DrawListKey(scene.worldRoot.LookVersion, scene.worldRoot, scene.worldRoot.SubtreeVersion, centre, ppu,
            device.ScreenWidth, device.ScreenHeight, atlas.Version, texts.Made);
        bool recording = !texts.Gathering && !QuadBatch.Discarding;
        if (key == listKey && !texts.Gathering)
        {
            // A still scene draws the list of the last frame: only its texts are marked as still in use.
            foreach (var item in items)
                if (item.Text is { } kept) texts.Keep(kept);
            if (allKept && recording && shake == keptShake)
            {
                QuadBatch.Replay(drawn);
                return;
            }
        }
        else if (recording && rangesKept && key with { Look = listKey.Look, TextsMade = listKey.TextsMade } == listKey && texts.Made == listKey.TextsMade
                 && MarkChanged(drawable.Refresh(scene.worldRoot), ppu))
        {
            // Only things moved or changed their looks: the list and its order stand, their quads are made anew.
            foreach (var item in items)
                if (item.Text is { } kept) texts.Keep(kept);
            listKey = key;
        }
        else
        {
            Gather(scene, ppu);
            listKey = texts.Gathering ? default : key with { TextsMade = texts.Made };
        }

        // World y is up, the screen's is down; the shake moves only the picture.
        var worldToScreen = new Matrix3x2(ppu, 0, 0, -ppu,
            device.ScreenWidth / 2f - centre.X * ppu + shake.X,
            device.ScreenHeight / 2f + centre.Y * ppu + shake.Y);

        bool reuse = rangesKept && shake == keptShake;
        bool bursts = false;
        if (recording) QuadBatch.BeginCapture(drawing);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            int start = drawing.Quads;
            switch (item.Kind)
            {
                case WorldItemKind.Sprite or WorldItemKind.Text when reuse && !stale[k]:
                    QuadBatch.AddRecorded(drawn, ranges[k].Start, ranges[k].Quads, item.Texture);
                    break;
                case WorldItemKind.Sprite: DrawSprite(item.Node, worldToScreen); break;
                case WorldItemKind.Text: DrawText(item, worldToScreen); break;
                case WorldItemKind.Particles:
                    // A burst moves with the clock, not with the look: it is drawn afresh every frame.
                    bursts = true;
                    if (hasParticle) ParticleDrawer.Draw(atlas.Texture, particleRegion, item.Node, item.Node.Particles!, scene.time, worldToScreen);
                    break;
            }
            ranges[k] = (start, drawing.Quads - start);
            stale[k] = false;
        }
        rangesKept = recording;
        allKept = recording && !bursts;
        if (!recording) return;
        QuadBatch.EndCapture();
        (drawn, drawing) = (drawing, drawn);
        keptShake = shake;
    }

    // The list made again from the tree: every node that may draw, in view, in drawing order.
    private void Gather(SceneContext scene, float ppu)
    {
        items.Clear();
        var nodes = drawable.Refresh(scene.worldRoot);
        if (seen.Length < nodes.Count)
        {
            seen = new (int, Matrix3x2)[nodes.Count * 2];
            spriteItemOf = new int[nodes.Count * 2];
            textItemOf = new int[nodes.Count * 2];
        }
        for (int i = 0; i < nodes.Count; i++)
        {
            Collect(nodes[i], ppu, i);
            seen[i] = (nodes[i].LookVersion, nodes[i].localToWorldMatrix);
            spriteItemOf[i] = textItemOf[i] = -1;
        }
        items.Sort(WorldItem.DrawOrder);
        if (ranges.Length < items.Count)
        {
            ranges = new (int, int)[items.Count * 2];
            stale = new bool[items.Count * 2];
        }
        for (int k = 0; k < items.Count; k++)
        {
            if (items[k].Kind == WorldItemKind.Sprite) spriteItemOf[items[k].Sequence / 3] = k;
            else if (items[k].Kind == WorldItemKind.Text) textItemOf[items[k].Sequence / 3] = k;
            stale[k] = true;
        }
    }

    // Marks the sprites and texts whose nodes moved or changed since the last frame; false when the list itself
    // would be different (something came into view or left it, changed its order, its text or stopped being drawn).
    private bool MarkChanged(IReadOnlyList<Node> nodes, float ppu)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            int look = node.LookVersion;
            var placement = node.localToWorldMatrix;
            if (look == seen[i].Look && placement == seen[i].Placement) continue;
            seen[i] = (look, placement);
            int t = textItemOf[i];
            if (TextItem(node, ppu, i, out var text) != t >= 0) return false;
            if (t >= 0)
            {
                // A rising or fading number keeps its texture: only its quad and its opacity are new.
                if (!ReferenceEquals(text.Text, items[t].Text) || text.Order != items[t].Order) return false;
                items[t] = text;
                stale[t] = true;
            }
            int k = spriteItemOf[i];
            bool shown = node.Sprite is { enabled: true, sprite: not null } sprite && sprite.color.a > 0 && InView(node, MathF.Max(sprite.size.X, sprite.size.Y));
            if (shown != k >= 0) return false;
            if (k < 0) continue;
            if (items[k].Order != node.Sprite!.sortingOrder) return false;
            stale[k] = true;
        }
        return true;
    }

    // A node's sprite, text and burst share its place in tree order, and are drawn in that order on a tie.
    private void Collect(Node node, float ppu, int sequence)
    {
        if (node.Sprite is { enabled: true, sprite: not null } sprite && sprite.color.a > 0 && InView(node, MathF.Max(sprite.size.X, sprite.size.Y)))
            items.Add(new WorldItem(node, WorldItemKind.Sprite, sprite.sortingOrder, sheet, sequence * 3));
        if (TextItem(node, ppu, sequence, out var text)) items.Add(text);
        if (node.Particles is { playedAt: >= 0 })
            items.Add(new WorldItem(node, WorldItemKind.Particles, ParticleDrawer.SortingOrder, sheet, sequence * 3 + 2));
    }

    // A node's text as an item: looked up (or made) at the size the camera shows it, when it has ink and is in view.
    private bool TextItem(Node node, float ppu, int sequence, out WorldItem item)
    {
        item = default;
        if (node.Text is not { } data || data.text.Length == 0 || !InView(node, data.fontSize * (data.text.Length + 1))) return false;
        float pixelSize = data.fontSize * ppu;
        var fit = data.maxWidth > 0 ? texts.Fit(data, pixelSize, data.maxWidth * ppu, 0) : new TextFit.Result(data.text, 1f);
        var texture = texts.Get(fit.Text, pixelSize * fit.Scale, data.color, data.outlineColor, data.outlineWidth * ppu * fit.Scale, data.bold, data.alignment,
            out float opacity, data.font, data.language);
        if (texture is null) return false;
        item = new WorldItem(node, WorldItemKind.Text, data.sortingOrder, texture.Texture.Id, sequence * 3 + 1, texture, opacity, fit.Scale);
        return true;
    }

    // A node is kept when a circle round it as wide as its picture, however turned or scaled, meets the view.
    private bool InView(Node node, float extent)
    {
        var p = node.position;
        var scale = node.lossyScale;
        float reach = extent * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * 0.75f;
        return p.X + reach >= viewMin.X && p.X - reach <= viewMax.X && p.Y + reach >= viewMin.Y && p.Y - reach <= viewMax.Y;
    }

    private static Matrix3x2 Placement(Node node, in Matrix3x2 worldToScreen)
    {
        var position = node.position;
        var scale = node.lossyScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y)
               * Matrix3x2.CreateRotation(node.worldRotation * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(position.X, position.Y)
               * worldToScreen;
    }

    private void DrawSprite(Node node, in Matrix3x2 worldToScreen)
    {
        var renderer = node.Sprite!;
        if (!atlas.TryGet(renderer.sprite!, out var region)) return;
        var size = renderer.size;
        var local = new CanvasRect(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var toScreen = Placement(node, worldToScreen);
        var tint = Colors.ToRaylib(renderer.color);
        if (region.IsNineSlice) QuadPainter.NineSlice(atlas.Texture, region, toScreen, local, WorldUnitsPerAtlasPixel / atlas.Scale, tint);
        else QuadPainter.Region(atlas.Texture, region, toScreen, local, tint);
    }

    private static void DrawText(in WorldItem item, in Matrix3x2 worldToScreen)
    {
        var data = item.Node.Text!;
        var texture = item.Text!;
        // World units per texture pixel, exact for the rounded size the text was drawn at.
        float k = data.fontSize * item.Scale / texture.PixelSize;
        float width = texture.ContentWidth * k, height = texture.ContentHeight * k;
        float left = data.alignment switch { TextAlign.Left => 0, TextAlign.Right => -width, _ => -width / 2 };
        TextQuad.Draw(texture, Placement(item.Node, worldToScreen), left, -height / 2, k, item.Opacity);
    }
}
