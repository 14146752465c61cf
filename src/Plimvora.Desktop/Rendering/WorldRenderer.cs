using System.Numerics;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Text;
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
    // The quads the list gave last time, drawn again while the list, the shake and the bursts (none) are as they were.
    private readonly QuadBatch.Recording quads = new();
    private bool quadsKept;
    private Vector2 quadsShake;
    private Vector2 viewMin, viewMax;
    // Looked up once a frame: the atlas may have been painted anew for a resized window since the last one.
    private uint sheet;
    private AtlasRegion particleRegion;
    private bool hasParticle;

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
        hasParticle = atlas.TryGet("Particle", out particleRegion);
        // A still scene draws the list of the last frame: only its texts are marked as still in use.
        // The world's own look: the interface's changes (a bouncing hint, a count-up) leave the board's list as it is.
        var key = new DrawListKey(scene.worldRoot.LookVersion, scene.worldRoot, scene.worldRoot.SubtreeVersion, centre, ppu,
            device.ScreenWidth, device.ScreenHeight, atlas.Version, texts.Made);
        if (key == listKey && !texts.Gathering)
        {
            foreach (var item in items)
                if (item.Text is { } kept) texts.Keep(kept);
            if (quadsKept && shake == quadsShake)
            {
                QuadBatch.Replay(quads);
                return;
            }
        }
        else
        {
            items.Clear();
            var nodes = drawable.Refresh(scene.worldRoot);
            for (int i = 0; i < nodes.Count; i++) Collect(nodes[i], ppu, i);
            items.Sort(WorldItem.DrawOrder);
            // A list made while texts were only being noted lacks them; the next frame makes it again.
            listKey = texts.Gathering ? default : key with { TextsMade = texts.Made };
        }

        // World y is up, the screen's is down; the shake moves only the picture.
        var worldToScreen = new Matrix3x2(ppu, 0, 0, -ppu,
            device.ScreenWidth / 2f - centre.X * ppu + shake.X,
            device.ScreenHeight / 2f + centre.Y * ppu + shake.Y);

        // A burst moves with the clock, not with the look: a list with one is drawn afresh every frame.
        bool keep = !texts.Gathering && !QuadBatch.Discarding && !items.Exists(i => i.Kind == WorldItemKind.Particles);
        quadsKept = false;
        if (keep) QuadBatch.BeginCapture(quads);
        foreach (var item in items)
        {
            switch (item.Kind)
            {
                case WorldItemKind.Sprite: DrawSprite(item.Node, worldToScreen); break;
                case WorldItemKind.Text: DrawText(item, worldToScreen); break;
                case WorldItemKind.Particles:
                    if (hasParticle) ParticleDrawer.Draw(atlas.Texture, particleRegion, item.Node, item.Node.Particles!, scene.time, worldToScreen);
                    break;
            }
        }
        if (!keep) return;
        QuadBatch.EndCapture();
        quadsKept = true;
        quadsShake = shake;
    }

    // A node's sprite, text and burst share its place in tree order, and are drawn in that order on a tie.
    private void Collect(Node node, float ppu, int sequence)
    {
        if (node.Sprite is { enabled: true, sprite: not null } sprite && sprite.color.a > 0 && InView(node, MathF.Max(sprite.size.X, sprite.size.Y)))
            items.Add(new WorldItem(node, WorldItemKind.Sprite, sprite.sortingOrder, sheet, sequence * 3));
        if (node.Text is { } data && data.text.Length > 0 && InView(node, data.fontSize * (data.text.Length + 1)))
        {
            float pixelSize = data.fontSize * ppu;
            var fit = data.maxWidth > 0 ? texts.Fit(data, pixelSize, data.maxWidth * ppu, 0) : new TextFit.Result(data.text, 1f);
            var texture = texts.Get(fit.Text, pixelSize * fit.Scale, data.color, data.outlineColor, data.outlineWidth * ppu * fit.Scale, data.bold, data.alignment,
                out float opacity, data.font, data.language);
            if (texture is not null)
                items.Add(new WorldItem(node, WorldItemKind.Text, data.sortingOrder, texture.Texture.Id, sequence * 3 + 1, texture, opacity, fit.Scale));
        }
        if (node.Particles is { playedAt: >= 0 })
            items.Add(new WorldItem(node, WorldItemKind.Particles, ParticleDrawer.SortingOrder, sheet, sequence * 3 + 2));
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
