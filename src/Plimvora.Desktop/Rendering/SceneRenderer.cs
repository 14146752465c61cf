using System.Numerics;
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// One picture of the scene, back to front: the background, the world through the board camera (shaken by the
/// haptics, alone), then the interface canvas. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly AtlasTexture atlas;
    private readonly TextRenderer texts = new();
    private readonly BackgroundPainter background;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvas;

    public SceneRenderer(AtlasTexture atlas)
    {
        this.atlas = atlas;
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
        Raylib.ClearBackground(Colors.ToRaylib(scene.camera.backgroundColor));
        background.Draw(scene);
        world.Draw(scene, shake);
        canvas.Draw(scene);
        QuadPainter.Flush();
    }

    public void Dispose()
    {
        QuadBatch.Unload();
        background.Dispose();
        texts.Dispose();
        atlas.Dispose();
    }
}
