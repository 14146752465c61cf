using System.Text;
using Plimvora.Desktop.Art;
using Plimvora.Platform.Files;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The painted atlas kept on disk between launches, so a start-up reads it back in a few milliseconds instead of
/// painting every sprite again. A file belongs to one build of the painters (the assembly's version id) and one
/// painting scale; any other file, or one that does not read back whole, is ignored and painted over.
/// Lives in $XDG_CACHE_HOME/plimvora (by default ~/.cache/plimvora): deleting it only costs one slower start.
/// </summary>
public static class AtlasCache
{
    private const string Magic = "PLIMVORA-ATLAS-2";

    /// <summary>Where the atlas of this build at this scale is kept.</summary>
    public static string PathFor(float scale) =>
        Path.Combine(ContentFolders.DefaultUserCache(), $"atlas-{PainterVersion}-{(int)MathF.Round(scale * 1000)}.bin");

    /// <summary>Changes whenever the painters are rebuilt from changed sources.</summary>
    public static Guid PainterVersion => typeof(ProceduralAtlas).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>The atlas read back, or null when the file is missing, foreign or incomplete.</summary>
    public static PaintedAtlas? TryRead(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var reader = new BinaryReader(File.OpenRead(file), Encoding.UTF8);
            if (reader.ReadString() != Magic || reader.ReadString() != PainterVersion.ToString()) return null;
            float scale = reader.ReadSingle();
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            int count = reader.ReadInt32();
            if (width <= 0 || height <= 0 || width > 16_384 || height > 16_384 || count < 0 || count > 100_000) return null;
            var regions = new Dictionary<string, AtlasRegion>(count, StringComparer.Ordinal);
            var sizes = new Dictionary<string, (int, int)>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                regions[name] = new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                    reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                sizes[name] = (reader.ReadInt32(), reader.ReadInt32());
            }
            int length = reader.ReadInt32();
            if (length != width * height * 4) return null;
            var pixels = reader.ReadBytes(length);
            if (pixels.Length != length || reader.BaseStream.Position != reader.BaseStream.Length) return null;
            return new PaintedAtlas(width, height, pixels, regions, 0) { FromCache = true, Scale = scale, DesignSizes = sizes };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the atlas for the next start; written to a temporary file and moved into place, so a start that
    /// reads it never sees half a file. A cache that cannot be written is simply not kept.
    /// </summary>
    public static void TryWrite(string file, PaintedAtlas atlas)
    {
        string temporary = file + ".part-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var writer = new BinaryWriter(File.Create(temporary), Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(PainterVersion.ToString());
                writer.Write(atlas.Scale);
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Regions.Count);
                foreach (var (name, r) in atlas.Regions)
                {
                    writer.Write(name);
                    var (designWidth, designHeight) = atlas.DesignSizes.TryGetValue(name, out var size) ? size : (r.Width, r.Height);
                    foreach (int v in (ReadOnlySpan<int>)[r.X, r.Y, r.Width, r.Height, r.SliceLeft, r.SliceTop, r.SliceRight, r.SliceBottom, designWidth, designHeight])
                        writer.Write(v);
                }
                writer.Write(atlas.Pixels.Length);
                writer.Write(atlas.Pixels);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception deleting) when (deleting is IOException or UnauthorizedAccessException) { }
        }
    }
}
