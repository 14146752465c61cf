using System.Numerics;
using Plimvora.Board;
using Plimvora.Desktop.Art;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The sky behind the board: deep indigo at the top to violet at the bottom, a few large faint bokeh lights
/// that never move, and the board's column between the walls a little darker so the bubbles stand out.
/// Painted once into a texture for each window size and board place, then laid down as one opaque quad: the
/// lights alone would otherwise blend three screens' worth of pixels every frame.
/// </summary>
public sealed class BackgroundPainter : IDisposable
{
    private static readonly RColor Top = Colors.FromHex(0x1B1240);
    private static readonly RColor Bottom = Colors.FromHex(0x5A2A8C);
    private static readonly RColor BoardShade = new(8, 4, 24, 56);
    /// <summary>Where the walls stand when the scene has no board of its own (the editor): the game's 11 columns.</summary>
    private static readonly float DefaultWallX = CellMaker.WallX(GlobalDefine.gridDefaultX);

    // Centre (fractions of the screen), radius (fraction of its height), tint: soft lilac, pink and blue lights.
    private static readonly (Vector2 Centre, float Radius, uint Rgb, float Alpha)[] Lights =
    [
        (new(0.12f, 0.18f), 0.30f, 0xB79CFF, 0.07f),
        (new(0.88f, 0.34f), 0.22f, 0xFF9AD5, 0.06f),
        (new(0.30f, 0.62f), 0.36f, 0x8FB6FF, 0.05f),
        (new(0.80f, 0.80f), 0.28f, 0xD3A6FF, 0.07f),
        (new(0.05f, 0.92f), 0.20f, 0xFFB3E6, 0.06f),
    ];

    private readonly AtlasTexture atlas;
    private RenderTexture2D painted;
    private (int Width, int Height, int Left, int Right, int Atlas) paintedFor;

    // The scene last drawn and its game, looked up once per scene rather than every frame.
    private (SceneContext? Scene, GameManager? Game) gameOf;

    public BackgroundPainter(AtlasTexture atlas) => this.atlas = atlas;

    public void Draw(SceneContext scene)
    {
        var device = scene.Ports.Device;
        int width = device.ScreenWidth, height = device.ScreenHeight;
        // The shaded column follows the board's own width: a test play of a wide level shades all of it.
        if (!ReferenceEquals(scene, gameOf.Scene)) gameOf = (scene, scene.FindAll<GameManager>().FirstOrDefault());
        float wallX = gameOf.Game is { } game ? CellMaker.WallX(game.gridSizeX) : DefaultWallX;
        int left = (int)MathF.Round(scene.camera.WorldToScreen(new Vector2(-wallX, 0)).X);
        int right = (int)MathF.Round(scene.camera.WorldToScreen(new Vector2(wallX, 0)).X);
        if (paintedFor != (width, height, left, right, atlas.Version) || !Raylib.IsRenderTextureValid(painted))
        {
            Paint(width, height, left, right);
            paintedFor = (width, height, left, right, atlas.Version);
        }

        // Laid down without blending: the painted alpha is not the sky's, and nothing lies beneath it anyway.
        // Render textures are stored bottom row first: the picture is read upside down to stand upright.
        Rlgl.DrawRenderBatchActive();
        QuadBatch.DrawOpaque(painted.Texture.Id, width, height, upsideDown: true);
        QuadDump.AddOpaque(width, height);
    }

    private void Paint(int width, int height, int left, int right)
    {
        if (Raylib.IsRenderTextureValid(painted)) Raylib.UnloadRenderTexture(painted);
        painted = Raylib.LoadRenderTexture(width, height);
        QuadPainter.Flush();
        Raylib.BeginTextureMode(painted);
        Raylib.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        if (atlas.TryGet(SpriteNames.Bokeh, out var bokeh))
        {
            var source = new Rectangle(bokeh.X, bokeh.Y, bokeh.Width, bokeh.Height);
            foreach (var (centre, radius, rgb, alpha) in Lights)
            {
                float r = radius * height;
                var at = new Vector2(centre.X * width, centre.Y * height);
                QuadPainter.Rect(atlas.Texture, source, Matrix3x2.Identity, at.X - r, at.Y - r, 2 * r, 2 * r, Colors.FromHex(rgb, alpha));
            }
        }
        QuadPainter.Flush();
        if (right > left) Raylib.DrawRectangleRec(new Rectangle(left, 0, right - left, height), BoardShade);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (Raylib.IsRenderTextureValid(painted)) Raylib.UnloadRenderTexture(painted);
    }
}
