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
public sealed class WorldRenderer : IWorldItemSource
{
    // World sprites with nine-slice borders are measured at 100 design pixels per world unit.
    private const float WorldUnitsPerAtlasPixel = 0.01f;

    private readonly AtlasTexture atlas;
    private readonly TextRenderer texts;
    private readonly WorldDrawList items = new();
    private DrawListKey listKey;
    private Vector2 viewMin, viewMax;
    private float pixelsPerUnit;
    // Looked up once a frame: the atlas may have been painted anew for a resized window since the last one.
    private uint sheet;
    private (Vector2, Vector2) particleUv;
    private bool hasParticle;
    // Each listed burst's shape, by its node's place among the drawable nodes; one given another burst when the
    // list is gathered again fits itself to it.
    private BurstShape[] shapes = [];
    // The quads each item gave last time (its range, into drawn), drawn again while its node neither moved nor
    // changed; a list with nothing changed and no burst playing is drawn again whole.
    private QuadBatch.Recording drawn = new(), drawing = new();
    private bool rangesKept, allKept;
    private Vector2 keptShake;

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
        hasParticle = atlas.TryGet(SpriteNames.Particle, out var particle);
        if (hasParticle) particleUv = QuadPainter.TexCoords(atlas.Texture, new Raylib_cs.Rectangle(particle.X, particle.Y, particle.Width, particle.Height));
        // The world's own look: the interface's changes (a bouncing hint, a count-up) leave the board's list as it is.
        var key = new DrawListKey(scene.worldRoot.LookVersion, scene.worldRoot, scene.worldRoot.SubtreeVersion, centre, ppu,
            device.ScreenWidth, device.ScreenHeight, atlas.Version, texts.Made);
        bool recording = !texts.Gathering && !QuadBatch.Discarding;
        if (key == listKey && !texts.Gathering)
        {
            // A still scene draws the list of the last frame: only its texts are marked as still in use.
            KeepTexts();
            if (allKept && recording && shake == keptShake)
            {
                QuadBatch.Replay(drawn);
                return;
            }
        }
        else if (recording && rangesKept && key with { Look = listKey.Look, TextsMade = listKey.TextsMade } == listKey)
        {
            // The same nodes: only those that moved or changed their looks are asked again. The listed texts are
            // marked first, so a text made meanwhile never pushes one of them out of the cache.
            KeepTexts();
            pixelsPerUnit = ppu;
            items.Update(scene.worldRoot, this);
            listKey = key with { TextsMade = texts.Made };
        }
        else
        {
            pixelsPerUnit = ppu;
            items.Gather(scene.worldRoot, this);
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
                case WorldItemKind.Sprite or WorldItemKind.Text when reuse && !items.IsStale(k):
                    var (from, quads) = items.Range(k);
                    QuadBatch.AddRecorded(drawn, from, quads, item.Texture);
                    break;
                case WorldItemKind.Sprite: DrawSprite(item.Node, worldToScreen); break;
                case WorldItemKind.Text: DrawText(item, worldToScreen); break;
                case WorldItemKind.Particles:
                    // A burst moves with the clock, not with the look: it is drawn afresh every frame while it plays.
                    bursts |= !ParticleDrawer.IsOver(item.Node.Particles!, scene.time);
                    if (hasParticle) ParticleDrawer.Draw(sheet, particleUv, item.Node, item.Node.Particles!, ShapeAt(item.Sequence / 3), scene.time, worldToScreen);
                    break;
            }
            items.Drawn(k, start, drawing.Quads - start);
        }
        rangesKept = recording;
        allKept = recording && !bursts;
        if (!recording) return;
        QuadBatch.EndCapture();
        (drawn, drawing) = (drawing, drawn);
        keptShake = shake;
    }

    private BurstShape ShapeAt(int node)
    {
        if (node >= shapes.Length)
        {
            int had = shapes.Length;
            Array.Resize(ref shapes, Math.Max(node + 1, had * 2));
            for (int i = had; i < shapes.Length; i++) shapes[i] = new BurstShape();
        }
        return shapes[node];
    }

    private void KeepTexts()
    {
        for (int k = 0; k < items.Count; k++)
            if (items[k].Text is { } kept) texts.Keep(kept);
    }

    // A node's sprite, text and burst share its place in tree order, and are drawn in that order on a tie.
    public bool Sprite(Node node, int index, out WorldItem item)
    {
        item = default;
        if (node.Sprite is not { enabled: true, sprite: not null } sprite || sprite.color.a <= 0 || !InView(node, MathF.Max(sprite.size.X, sprite.size.Y))) return false;
        item = new WorldItem(node, WorldItemKind.Sprite, sprite.sortingOrder, sheet, WorldItem.SequenceOf(index, WorldItemKind.Sprite));
        return true;
    }

    // A node's text: looked up (or made) at the size the camera shows it, when it has ink and is in view.
    public bool Text(Node node, int index, TextTexture? last, out WorldItem item)
    {
        item = default;
        if (node.Text is not { } data || data.text.Length == 0 || !InView(node, data.fontSize * (data.text.Length + 1))) return false;
        float ppu = pixelsPerUnit;
        float pixelSize = data.fontSize * ppu;
        var fit = data.maxWidth > 0 ? texts.Fit(data, pixelSize, data.maxWidth * ppu, 0) : new TextFit.Result(data.text, 1f);
        var texture = texts.Get(fit.Text, pixelSize * fit.Scale, data.color, data.outlineColor, data.outlineWidth * ppu * fit.Scale, data.bold, data.alignment,
            out float opacity, data.font, data.language, last);
        if (texture is null) return false;
        item = new WorldItem(node, WorldItemKind.Text, data.sortingOrder, texture.Texture.Id, WorldItem.SequenceOf(index, WorldItemKind.Text), texture, opacity, fit.Scale);
        return true;
    }

    public bool Burst(Node node, int index, out WorldItem item)
    {
        item = default;
        if (node.Particles is not { playedAt: >= 0 }) return false;
        item = new WorldItem(node, WorldItemKind.Particles, ParticleDrawer.SortingOrder, sheet, WorldItem.SequenceOf(index, WorldItemKind.Particles));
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
        return Node.Placement(node.lossyScale, node.worldRotation, new Vector2(position.X, position.Y)) * worldToScreen;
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
