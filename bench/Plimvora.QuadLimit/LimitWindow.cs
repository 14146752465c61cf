/*
 * Opens a raylib window and times a run of frames that either draw the quads of a dump file or
 * only clear and present. Run keeps the order: the window opens before Scene uploads its texture
 * and corners, and Scene is disposed before the window closes, since both steps need the graphics
 * context. Scene draws through rlgl directly, and Run prints the frame times and processor use
 * gathered after the warm-up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Plimvora.Desktop.Rendering;
using Raylib_cs;

namespace Plimvora.QuadLimit;

/// <summary>
/// The window, its frames and their times, told the way the game tells its own: the median and 90th-percentile
/// frame after the first 120, the first frame's time after launch, and the processor time the run used.
/// </summary>
internal static unsafe partial class LimitWindow
{
    private const int WarmUpFrames = 120;
    private const int FloatType = 0x1406, UnsignedByteType = 0x1401;

    /// <summary>
    /// The fields pack into 20 bytes, at offsets 0, 8 and 16. Scene's constructor repeats those
    /// offsets by hand, so a change here must be made there too.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Corner
    {
        public Vector2 Position;
        public Vector2 TexCoord;
        public uint Rgba;
    }

    public static int Run(LimitOptions options, DateTime launched)
    {
        var dump = options.QuadsFile is { } file ? QuadDumpFile.Read(file) : null;
        // A dump's own screen size wins, so --size only matters to the empty mode.
        int width = dump?.ScreenWidth ?? options.Width, height = dump?.ScreenHeight ?? options.Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Fps > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Plimvora drawing limit");
        if (!Raylib.IsWindowReady()) throw new IOException("The window could not be opened: is there a display?");
        Raylib.SetTargetFPS(Math.Max(0, options.Fps));
        Rlgl.DisableBackfaceCulling();
        var scene = dump is null ? null : new Scene(dump);

        var samples = new List<double>(options.Frames);
        using var process = Process.GetCurrentProcess();
        TimeSpan cpuAtStart = default;
        var steady = new Stopwatch();
        var frame = new Stopwatch();
        for (int n = 1; n <= options.Frames && !Raylib.WindowShouldClose(); n++)
        {
            // The time includes EndDrawing and its wait under a frame cap: at 60 frames a second a
            // median near 16.7 ms shows the pace, not the cost of drawing.
            frame.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            scene?.Draw();
            if (options.FrameTimes)
            {
                // Submits what raylib has queued, then glFinish blocks until the graphics card is
                // done, so that work falls inside this frame's time.
                Rlgl.DrawRenderBatchActive();
                glFinish();
            }
            Raylib.EndDrawing();
            if (n == 1) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame {(DateTime.Now - launched).TotalMilliseconds:F0} ms after launch."));
            if (n == WarmUpFrames)
            {
                // Process can hold earlier readings, hence Refresh before each read. Taking the
                // baseline as frame 120 ends makes the processor time span the sampled frames: a
                // run of 600 gives 480 samples, frames 121 to 600.
                process.Refresh();
                cpuAtStart = process.TotalProcessorTime;
                steady.Start();
            }
            else if (n > WarmUpFrames) samples.Add(frame.Elapsed.TotalMilliseconds);
        }
        steady.Stop();
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuAtStart;
        scene?.Dispose();
        Raylib.CloseWindow();

        // A run that ends by frame 120 has no samples; leaving here keeps the code below from
        // dividing by a zero count or indexing an empty list.
        if (samples.Count == 0)
        {
            Console.WriteLine("no steady frames to measure");
            return 0;
        }
        samples.Sort();
        string what = dump is null ? "empty loop" : $"{dump.Opaque.Count} opaque + {dump.Blended.Count} blended quads";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame median {Percentile(samples, 0.5):F2} ms p90 {Percentile(samples, 0.9):F2} ms | {samples.Count} frames | {what} at {width}x{height} | cpu {cpu.TotalMilliseconds / samples.Count:F3} ms a frame"));
        // The processor time is summed over all threads, so this can pass 100; 2 s used over 8 s
        // gives 25 %.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"processor time {100 * cpu / steady.Elapsed:F1} % of one core over {steady.Elapsed.TotalSeconds:F1} s"));
        return 0;
    }

    /// <summary>
    /// Nearest rank in an ascending, non-empty list: with 480 samples a share of 0.5 gives 240 - 1,
    /// index 239.
    /// </summary>
    private static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    /// <summary>The dump on the graphics card: the texture and one buffer of corners, six a quad.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly Texture2D texture;
        private readonly Corner[] corners;
        private readonly int opaqueCorners;
        private readonly uint vertexArray, vertexBuffer;

        public Scene(QuadDumpFile dump)
        {
            // The image only borrows the pinned managed array for the upload, so it must not be
            // unloaded as raylib's own memory.
            fixed (byte* data = dump.TexturePixels)
            {
                var image = new Image { Data = data, Width = dump.TextureWidth, Height = dump.TextureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            corners = new Corner[(dump.Opaque.Count + dump.Blended.Count) * 6];
            int at = 0;
            foreach (var q in dump.Opaque.Concat(dump.Blended))
            {
                // Two triangles, 0-1-2 and 0-2-3, as the game draws them.
                foreach (var (p, t) in (ReadOnlySpan<(Vector2, Vector2)>)[(q.P0, q.T0), (q.P1, q.T1), (q.P2, q.T2), (q.P0, q.T0), (q.P2, q.T2), (q.P3, q.T3)])
                    corners[at++] = new Corner { Position = p, TexCoord = t, Rgba = q.Rgba };
            }
            // Draw splits the buffer here, which relies on the opaque quads coming first: 100
            // opaque and 50 blended make 900 corners, the first 600 opaque.
            opaqueCorners = dump.Opaque.Count * 6;
            vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vertexArray);
            fixed (Corner* data = corners) vertexBuffer = Rlgl.LoadVertexBuffer(data, corners.Length * sizeof(Corner), true);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.EnableVertexAttribute(1);
            Rlgl.EnableVertexAttribute(3);
            // Slots 0, 1 and 3 are where raylib's default shader takes position, texture
            // coordinate and colour. The true on the colour scales its bytes from 0-255 to 0-1.
            Rlgl.SetVertexAttribute(0, 2, FloatType, false, sizeof(Corner), 0);
            Rlgl.SetVertexAttribute(1, 2, FloatType, false, sizeof(Corner), 8);
            Rlgl.SetVertexAttribute(3, 4, UnsignedByteType, true, sizeof(Corner), 16);
            Rlgl.DisableVertexArray();
        }

        public void Draw()
        {
            // Flushes raylib's pending batch first, so anything queued earlier lands beneath these
            // quads.
            Rlgl.DrawRenderBatchActive();
            // The game writes its quads anew every frame it draws, so this does too.
            fixed (Corner* data = corners) Rlgl.UpdateVertexBuffer(vertexBuffer, data, corners.Length * sizeof(Corner), 0);
            uint shader = Rlgl.GetShaderIdDefault();
            int* locations = Rlgl.GetShaderLocsDefault();
            Rlgl.EnableShader(shader);
            Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
            var white = Vector4.One;
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
            int slot = 0;
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            Rlgl.EnableVertexArray(vertexArray);
            if (opaqueCorners > 0)
            {
                // Blending goes back on for the second call, and for whatever raylib draws
                // afterwards.
                Rlgl.DisableColorBlend();
                Rlgl.DrawVertexArray(0, opaqueCorners);
                Rlgl.EnableColorBlend();
            }
            Rlgl.DrawVertexArray(opaqueCorners, corners.Length - opaqueCorners);
            Rlgl.DisableVertexArray();
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
        }

        public void Dispose()
        {
            Rlgl.UnloadVertexArray(vertexArray);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Raylib.UnloadTexture(texture);
        }
    }
}
