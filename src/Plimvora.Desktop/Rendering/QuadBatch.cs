using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Collects quads of one texture in a plain array and hands them to the graphics driver in one upload and one
/// draw call, instead of a dozen native calls a quad through raylib's immediate mode. Drawn with raylib's own
/// shader and matrices, so a quad looks exactly as it did through raylib's batch. Whatever raylib itself still
/// draws must come after <see cref="Flush"/>: the two batches are drawn in the order they are flushed.
/// </summary>
public static unsafe class QuadBatch
{
    // Sixteen-bit indices reach 65 536 corners: 16 384 quads to one buffer.
    private const int Capacity = 16_384;
    private const int FloatType = 0x1406, UnsignedByteType = 0x1401;

    [StructLayout(LayoutKind.Sequential)]
    internal struct Corner
    {
        public Vector2 Position;
        public Vector2 TexCoord;
        public uint Rgba;
    }

    private static readonly Corner[] corners = new Corner[Capacity * 4];
    private static Recording? capturing;
    private static uint vertexArray, vertexBuffer, indexBuffer;
    // Raylib's own shader with its tint uniform left out: the batch's tint is always white, and a texel times its
    // corner colour is the whole sum. The software rasterizer does a little less for every pixel.
    private const string TintedTexel = "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nout vec4 finalColor;\n"
                                       + "void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }\n";
    private static Shader shader;
    private static uint texture;
    // This frame's quads fill the buffer from its start; a run is those since the last flush.
    private static int runStart, count;

    /// <summary>Starts a new picture: the buffer is written from its start again.</summary>
    public static void BeginFrame()
    {
        Flush();
        runStart = count = 0;
    }

    /// <summary>While set, quads are let go instead of drawn: a picture gone through only to see what it needs.</summary>
    public static bool Discarding { get; set; }

    /// <summary>One quad, its corners in drawing order (two triangles: 0-1-2 and 0-2-3).</summary>
    public static void Add(uint textureId, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, Color tint)
    {
        if (Discarding) return;
        uint rgba = PackRgba(tint);
        Span<Corner> quad =
        [
            new Corner { Position = p0, TexCoord = t0, Rgba = rgba },
            new Corner { Position = p1, TexCoord = t1, Rgba = rgba },
            new Corner { Position = p2, TexCoord = t2, Rgba = rgba },
            new Corner { Position = p3, TexCoord = t3, Rgba = rgba },
        ];
        if (reordering)
        {
            staged.AddRange(quad);
            stagedTextures.Add(textureId);
            stagedBounds.Add((Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3))));
            return;
        }
        Emit(textureId, quad);
    }

    private static void Emit(uint textureId, ReadOnlySpan<Corner> quad)
    {
        if (QuadDump.Recording) DumpCorners(quad);
        if (textureId != texture || count == Capacity) Flush();
        if (count == Capacity) runStart = count = 0;
        texture = textureId;
        int i = count * 4;
        quad.CopyTo(corners.AsSpan(i, 4));
        count++;
        capturing?.Add(textureId, corners.AsSpan(i, 4));
    }

    private static bool reordering;
    private static readonly List<Corner> staged = new(4096);
    private static readonly List<uint> stagedTextures = new(1024);
    private static readonly List<(Vector2 Min, Vector2 Max)> stagedBounds = new(1024);
    private static readonly List<int> plannedOrder = new(1024);
    private static readonly BatchOrder planner = new();

    /// <summary>
    /// From now on quads are held back until <see cref="EndReorder"/>, which draws them grouped by texture as far
    /// as the picture allows (<see cref="BatchOrder"/>).
    /// </summary>
    public static void BeginReorder()
    {
        reordering = true;
        staged.Clear();
        stagedTextures.Clear();
        stagedBounds.Clear();
    }

    public static void EndReorder()
    {
        reordering = false;
        planner.Plan(stagedTextures, stagedBounds, plannedOrder);
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(staged);
        foreach (int q in plannedOrder) Emit(stagedTextures[q], all.Slice(q * 4, 4));
    }

    /// <summary>
    /// One picture laid over the whole screen without blending, pixel for pixel (the sky), drawn at once; what was
    /// added before it is drawn first.
    /// </summary>
    public static void DrawOpaque(uint textureId, int width, int height, bool upsideDown)
    {
        if (Discarding) return;
        Flush();
        float top = upsideDown ? 1 : 0, bottom = 1 - top;
        Span<Corner> quad =
        [
            new Corner { Position = new Vector2(0, 0), TexCoord = new Vector2(0, top), Rgba = uint.MaxValue },
            new Corner { Position = new Vector2(0, height), TexCoord = new Vector2(0, bottom), Rgba = uint.MaxValue },
            new Corner { Position = new Vector2(width, height), TexCoord = new Vector2(1, bottom), Rgba = uint.MaxValue },
            new Corner { Position = new Vector2(width, 0), TexCoord = new Vector2(1, top), Rgba = uint.MaxValue },
        ];
        if (count == Capacity) runStart = count = 0;
        texture = textureId;
        quad.CopyTo(corners.AsSpan(count * 4, 4));
        count++;
        Rlgl.DisableColorBlend();
        Flush();
        Rlgl.EnableColorBlend();
    }

    /// <summary>From now on every quad added is also kept in the recording, until <see cref="EndCapture"/>.</summary>
    public static void BeginCapture(Recording recording)
    {
        recording.Clear();
        capturing = recording;
    }

    public static void EndCapture() => capturing = null;

    /// <summary>Adds again every quad of a recording, in its order: the same picture for none of the work.</summary>
    public static void Replay(Recording recording)
    {
        if (Discarding) return;
        if (QuadDump.Recording) DumpCorners(recording.Corners.AsSpan(0, recording.Quads * 4));
        foreach (var (textureId, start, quads) in recording.Runs)
        {
            for (int done = 0; done < quads;)
            {
                if (textureId != texture || count == Capacity) Flush();
                if (count == Capacity) runStart = count = 0;
                texture = textureId;
                int take = Math.Min(quads - done, Capacity - count);
                recording.Corners.AsSpan((start + done) * 4, take * 4).CopyTo(corners.AsSpan(count * 4));
                count += take;
                done += take;
            }
        }
    }

    /// <summary>Adds again some quads of a recording, all of one texture: a part of the picture that did not change.</summary>
    public static void AddRecorded(Recording from, int start, int quads, uint textureId)
    {
        if (Discarding || quads == 0) return;
        var source = from.Corners.AsSpan(start * 4, quads * 4);
        if (QuadDump.Recording) DumpCorners(source);
        capturing?.AddRange(textureId, source);
        for (int done = 0; done < quads;)
        {
            if (textureId != texture || count == Capacity) Flush();
            if (count == Capacity) runStart = count = 0;
            texture = textureId;
            int take = Math.Min(quads - done, Capacity - count);
            source.Slice(done * 4, take * 4).CopyTo(corners.AsSpan(count * 4));
            count += take;
            done += take;
        }
    }

    private static void DumpCorners(ReadOnlySpan<Corner> c)
    {
        for (int i = 0; i + 3 < c.Length; i += 4)
            QuadDump.Add(new QuadDumpFile.Quad(c[i].Position, c[i].TexCoord, c[i + 1].Position, c[i + 1].TexCoord,
                c[i + 2].Position, c[i + 2].TexCoord, c[i + 3].Position, c[i + 3].TexCoord, c[i].Rgba));
    }

    /// <summary>The quads of part of a picture, in order, with the texture of each run of them.</summary>
    public sealed class Recording
    {
        internal Corner[] Corners = new Corner[4096];
        internal readonly List<(uint Texture, int Start, int Quads)> Runs = [];
        private int quads;

        public int Quads => quads;

        internal void Clear()
        {
            Runs.Clear();
            quads = 0;
        }

        internal void Add(uint textureId, ReadOnlySpan<Corner> quad) => AddRange(textureId, quad);

        internal void AddRange(uint textureId, ReadOnlySpan<Corner> added)
        {
            int n = added.Length / 4;
            if (n == 0) return;
            int needed = (quads + n) * 4;
            if (needed > Corners.Length) Array.Resize(ref Corners, Math.Max(needed, Corners.Length * 2));
            added.CopyTo(Corners.AsSpan(quads * 4));
            if (Runs.Count > 0 && Runs[^1].Texture == textureId) Runs[^1] = Runs[^1] with { Quads = Runs[^1].Quads + n };
            else Runs.Add((textureId, quads, n));
            quads += n;
        }
    }

    private static uint PackRgba(Color tint) => tint.R | (uint)tint.G << 8 | (uint)tint.B << 16 | (uint)tint.A << 24;

    /// <summary>Draws the quads gathered since the last flush, after whatever raylib's own batch holds.</summary>
    public static void Flush()
    {
        int quads = count - runStart;
        if (quads == 0) return;
        Rlgl.DrawRenderBatchActive();
        if (vertexArray == 0) Load();

        int stride = sizeof(Corner), offset = runStart * 4 * stride;
        fixed (Corner* run = &corners[runStart * 4]) Rlgl.UpdateVertexBuffer(vertexBuffer, run, quads * 4 * stride, offset);

        int* locations = shader.Locs;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        // Only where the shader could not be made and raylib's own is drawn with instead.
        var white = Vector4.One;
        if (locations[(int)ShaderLocationIndex.ColorDiffuse] >= 0)
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);

        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        // The run's corners start part-way into the buffer; the indices always count from the run's first.
        Rlgl.SetVertexAttribute(0, 2, FloatType, false, stride, offset);
        Rlgl.SetVertexAttribute(1, 2, FloatType, false, stride, offset + 8);
        Rlgl.SetVertexAttribute(3, 4, UnsignedByteType, true, stride, offset + 16);
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        runStart = count;
    }

    /// <summary>Frees the buffers; they are made again on the next draw.</summary>
    public static void Unload()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
        if (shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        shader = default;
        runStart = count = 0;
    }

    private static void Load()
    {
        // Raylib falls back on its own shader when this one cannot be built, and so does the batch without a program.
        shader = Raylib.LoadShaderFromMemory(null, TintedTexel);
        if (shader.Id == 0) shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, corners.Length * sizeof(Corner), true);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.EnableVertexAttribute(3);
        var indices = new ushort[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            int i = q * 6;
            ushort c = (ushort)(q * 4);
            indices[i] = c;
            indices[i + 1] = (ushort)(c + 1);
            indices[i + 2] = (ushort)(c + 2);
            indices[i + 3] = c;
            indices[i + 4] = (ushort)(c + 2);
            indices[i + 5] = (ushort)(c + 3);
        }
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }
}
