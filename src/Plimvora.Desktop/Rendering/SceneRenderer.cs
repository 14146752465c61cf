using System.Numerics;
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// One picture of the scene, back to front: the sky (over every pixel, so the screen is not cleared first), the
/// world through the board camera (shaken by the haptics, alone), then the interface canvas. Call between
/// BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly AtlasTexture atlas;
    private readonly TextRenderer texts;
    private readonly BackgroundPainter background;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;
    private TextHelpers? firstTexts;

    /// <param name="texts">The text renderer, made on a worker while the window opened.</param>
    /// <param name="firstTexts">Helpers that rasterize the first picture's texts side by side; freed after it.</param>
    public SceneRenderer(AtlasTexture atlas, TextRenderer texts, TextHelpers? firstTexts = null)
    {
        this.atlas = atlas;
        this.texts = texts;
        this.firstTexts = firstTexts;
        background = new BackgroundPainter(atlas);
        world = new WorldRenderer(atlas, texts);
        canvas = new CanvasRenderer(atlas, texts);
        // Mirrored sprites turn their quads around; they must still be drawn.
        Rlgl.DisableBackfaceCulling();
    }

    public TextRenderer Texts => texts;
    public AtlasTexture Atlas => atlas;
    public int WorldItems => world.ItemCount;

    public void Draw(SceneContext scene, Vector2 shake)
    {
        texts.BeginFrame();
        QuadBatch.BeginFrame();
        QuadPainter.SetView(scene.Ports.Device.ScreenWidth, scene.Ports.Device.ScreenHeight);
        if (firstTexts is not null) MakeFirstTexts(scene, shake);
        // No clear: the sky is laid over the whole screen without blending, so nothing from the last frame shows.
        background.Draw(scene);
        world.Draw(scene, shake);
        canvas.Draw(scene);
        QuadPainter.Flush();
    }

    // The first picture is gone through once without drawing, to list its texts; the helpers rasterize them
    // side by side, and the picture is then drawn with all of them ready.
    private void MakeFirstTexts(SceneContext scene, Vector2 shake)
    {
        var helpers = firstTexts!;
        firstTexts = null;
        using (helpers)
        {
            texts.BeginGathering();
            QuadBatch.Discarding = true;
            try
            {
                world.Draw(scene, shake);
                canvas.Draw(scene);
            }
            finally
            {
                QuadBatch.Discarding = false;
                texts.MakeGathered(helpers);
            }
        }
    }

    public void Dispose()
    {
        firstTexts?.Dispose();
        QuadBatch.Unload();
        background.Dispose();
        texts.Dispose();
        atlas.Dispose();
    }
}
