using System.Numerics;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Text;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Draws the interface canvas back to front: images (plain, rounded, nine-slice, filled) and texts in their
/// rectangles. Canvas units are 1920 to the screen's height; one atlas pixel of a nine-slice border is one unit.
/// </summary>
public sealed class CanvasRenderer
{
    // Of a design pixel: the atlas may be painted smaller, and a border keeps its designed size on screen.
    private const float CanvasUnitsPerAtlasPixel = 1f;
    // Narrower than this and a text shrinks to its box rather than spilling out of it.

    private readonly AtlasTexture atlas;
    private readonly TextRenderer texts;
    private readonly Action<Node, Matrix3x2, CanvasRect> visit;
    private Matrix3x2 canvasToScreen;
    private float scaleFactor;
    // The last picture's quads and the texts they use, drawn again while nothing on the canvas changed.
    private readonly QuadBatch.Recording quads = new();
    private readonly List<TextTexture> usedTexts = [];
    private CanvasLookKey keptFor;
    private bool kept;

    public CanvasRenderer(AtlasTexture atlas, TextRenderer texts)
    {
        this.atlas = atlas;
        this.texts = texts;
        visit = Visit;
    }

    public void Draw(SceneContext scene)
    {
        var canvas = scene.canvas;
        scaleFactor = canvas.scaleFactor;
        var root = canvas.root;
        var key = new CanvasLookKey(root.LookVersion, root.SubtreeVersion, InterfaceLook.Version, canvas.width, scaleFactor, atlas.Version, texts.Made);
        bool capture = !texts.Gathering && !QuadBatch.Discarding;
        if (capture && kept && key == keptFor)
        {
            foreach (var text in usedTexts) texts.Keep(text);
            QuadBatch.Replay(quads);
            return;
        }
        canvasToScreen = new Matrix3x2(scaleFactor, 0, 0, -scaleFactor, 0, canvas.height * scaleFactor);
        usedTexts.Clear();
        kept = false;
        if (capture) QuadBatch.BeginCapture(quads);
        // The interface alternates between the atlas and the text pages; what does not overlap is drawn together.
        QuadBatch.BeginReorder();
        canvas.Walk(visit);
        QuadBatch.EndReorder();
        if (!capture) return;
        QuadBatch.EndCapture();
        // Texts made during the walk are in the picture now; the key is the canvas as drawn.
        keptFor = key with { TextsMade = texts.Made, Interface = InterfaceLook.Version };
        kept = true;
    }

    private void Visit(Node node, Matrix3x2 nodeToCanvas, CanvasRect rect)
    {
        if (node.Image is { } image && image.color.a > 0) DrawImage(image, nodeToCanvas * canvasToScreen, rect);
        if (node.Text is { } text && text.text.Length > 0) DrawText(text, nodeToCanvas * canvasToScreen, rect);
    }

    private void DrawImage(UiImage image, in Matrix3x2 toScreen, CanvasRect rect)
    {
        var tint = Colors.ToRaylib(image.color);
        if (image.sprite is null)
        {
            if (image.cornerRadius > 0) DrawRounded(image, toScreen, rect, tint);
            else DrawPlain(toScreen, rect, tint);
            return;
        }
        if (!atlas.TryGet(image.sprite, out var region)) return;
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        bool filled = image.fillMethod != FillMethod.None && fill < 1f;
        if (filled && fill <= 0f) return;

        if (image.preserveAspect && !region.IsNineSlice) rect = Fit(rect, region);
        if (filled && image.fillMethod == FillMethod.Radial)
        {
            QuadPainter.Radial(atlas.Texture, Source(region), toScreen, rect, fill, tint);
            return;
        }
        if (region.IsNineSlice)
        {
            // A sliced gauge fills by growing, its rounded ends kept whole.
            if (filled) rect = Crop(rect, image.fillMethod, fill);
            QuadPainter.NineSlice(atlas.Texture, region, toScreen, rect, CanvasUnitsPerAtlasPixel / atlas.Scale, tint);
            return;
        }
        if (!filled)
        {
            QuadPainter.Region(atlas.Texture, region, toScreen, rect, tint);
            return;
        }
        var source = Source(region);
        if (image.fillMethod == FillMethod.Horizontal) source.Width *= fill;
        else
        {
            // Vertical fills rise from the bottom; texture rows run from the top.
            source.Y += source.Height * (1 - fill);
            source.Height *= fill;
        }
        var shown = Crop(rect, image.fillMethod, fill);
        QuadPainter.Rect(atlas.Texture, source, toScreen, shown.x, shown.y, shown.width, shown.height, tint);
    }

    private void DrawPlain(in Matrix3x2 toScreen, CanvasRect rect, RColor tint)
    {
        if (!atlas.TryGet(SpriteNames.White, out var white)) return;
        // The middle of the white sprite: its edges are blended with the gutter.
        var source = new Rectangle(white.X + white.Width / 2f - 1, white.Y + white.Height / 2f - 1, 2, 2);
        QuadPainter.Rect(atlas.Texture, source, toScreen, rect.x, rect.y, rect.width, rect.height, tint);
    }

    // From the atlas's rounded square, its corners scaled to the radius: it joins the batch like any sprite.
    private void DrawRounded(UiImage image, in Matrix3x2 toScreen, CanvasRect rect, RColor tint)
    {
        if (!atlas.TryGet(SpriteNames.Rounded, out var rounded) || rounded.SliceLeft <= 0) return;
        // A radius past half the shorter side is as round as the rectangle can be; the slices shrink evenly.
        float radius = MathF.Min(image.cornerRadius, MathF.Min(rect.width, rect.height) / 2);
        QuadPainter.NineSlice(atlas.Texture, rounded, toScreen, rect, radius / rounded.SliceLeft, tint);
    }

    private void DrawText(TextData text, in Matrix3x2 toScreen, CanvasRect rect)
    {
        float pixelSize = text.fontSize * scaleFactor;
        // A text too long for its box breaks into lines or shrinks, and is drawn at the size that fits, not blurred down.
        var placed = texts.Place(text, pixelSize, rect.width * scaleFactor, rect.height * scaleFactor);
        var alignment = TextPlacement.Alignment(text.alignment, placed.Text);
        float shrink = placed.PixelSize / pixelSize;
        var texture = texts.Get(placed.Text, placed.PixelSize, text.color, text.outlineColor, text.outlineWidth * scaleFactor * shrink,
            text.bold, alignment, out float opacity, text.font, text.language);
        if (texture is null) return;
        usedTexts.Add(texture);
        // Canvas units per texture pixel: the placed scale, from pixels back to canvas units.
        float k = placed.Scale / scaleFactor;
        TextQuad.Draw(texture, toScreen, TextPlacement.Picture(texture.Sizes, rect, alignment, k), opacity);
    }

    private static Rectangle Source(in AtlasRegion region) => new(region.X, region.Y, region.Width, region.Height);

    private static CanvasRect Crop(CanvasRect rect, FillMethod method, float fill) => method switch
    {
        FillMethod.Horizontal => rect with { width = rect.width * fill },
        FillMethod.Vertical => rect with { height = rect.height * fill },
        _ => rect,
    };

    // Keeps the picture's shape: as large as fits, centred in the rectangle.
    private static CanvasRect Fit(CanvasRect rect, in AtlasRegion region)
    {
        float aspect = (float)region.Width / region.Height;
        float w = rect.width, h = rect.height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new CanvasRect(rect.x + (rect.width - w) / 2, rect.y + (rect.height - h) / 2, w, h);
    }
}
