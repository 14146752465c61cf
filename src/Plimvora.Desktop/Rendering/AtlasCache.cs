using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Plimvora.Core;
using Plimvora.Desktop.Art;
using Plimvora.Platform.Files;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The painted atlas kept on disk between launches, so a start-up reads it back in a few milliseconds instead of
/// painting every sprite again. A file belongs to one build of the painters (the assembly's version id) and one
/// painting scale, and ends with a SHA-256 checksum of everything before it. It is used only when it is whole
/// and holds exactly what the catalogue paints: every sprite of it and no other, each of its size, its insets
/// and its designed size, inside the page. Any other file is painted over.
/// Lives in $XDG_CACHE_HOME/plimvora (by default ~/.cache/plimvora): deleting it only costs one slower start.
/// A build that keeps its atlas there removes the atlases older builds kept, which no start reads again.
/// </summary>
public static partial class AtlasCache
{
    private const string Magic = "PLIMVORA-ATLAS-3";
    private const int ChecksumBytes = 32;
    /// <summary>The tallest page the packer could make with room to spare; anything taller is not an atlas.</summary>
    public const int MaxPageHeight = 16_384;

    /// <summary>Where the atlas of this build at this scale is kept.</summary>
    public static string PathFor(float scale) => Path.Combine(ContentFolders.DefaultUserCache(), FileNameFor(scale));

    /// <summary>The name of this build's atlas file at a scale: the painters' version id and the scale in thousandths.</summary>
    internal static string FileNameFor(float scale) => $"atlas-{PainterVersion}-{(int)MathF.Round(scale * 1000)}.bin";

    // The name of an atlas file of any build, as FileNameFor writes it.
    [GeneratedRegex("^atlas-(?<build>[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12})-[0-9]+\\.bin$")]
    private static partial Regex AtlasFileName();

    /// <summary>Changes whenever the painters are rebuilt from changed sources.</summary>
    public static Guid PainterVersion => typeof(ProceduralAtlas).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>
    /// The atlas read back, or null when the file is missing (then <paramref name="refusal"/> is null too) or
    /// does not hold what <paramref name="plan"/> says (then <paramref name="refusal"/> says why).
    /// </summary>
    internal static PaintedAtlas? TryRead(string file, AtlasPlan plan, out string? refusal)
    {
        refusal = null;
        try
        {
            if (!File.Exists(file)) return null;
            long length = new FileInfo(file).Length;
            if (length > (long)plan.Width * MaxPageHeight * 4 + 1024 * 1024)
            {
                refusal = $"it has {length} bytes, more than any atlas";
                return null;
            }
            byte[] bytes = File.ReadAllBytes(file);
            if (bytes.Length < ChecksumBytes)
            {
                refusal = "it is too short to be an atlas";
                return null;
            }
            int bodyLength = bytes.Length - ChecksumBytes;
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, bodyLength, writable: false), Encoding.UTF8);
            if (!IsOfThisBuild(reader))
            {
                refusal = "it is not an atlas of this build";
                return null;
            }
            if (!SHA256.HashData(bytes.AsSpan(0, bodyLength)).AsSpan().SequenceEqual(bytes.AsSpan(bodyLength)))
            {
                refusal = "its checksum does not match its content";
                return null;
            }
            var atlas = ReadBody(reader, plan, out refusal);
            if (atlas is not null && reader.BaseStream.Position != bodyLength)
            {
                refusal = "it runs on past the atlas";
                return null;
            }
            return atlas;
        }
        catch (EndOfStreamException)
        {
            refusal = "it ends part way through";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            refusal = e.Message;
            return null;
        }
    }

    private static bool IsOfThisBuild(BinaryReader reader)
    {
        try
        {
            return reader.ReadString() == Magic && reader.ReadString() == PainterVersion.ToString();
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException)
        {
            return false;
        }
    }

    private static PaintedAtlas? ReadBody(BinaryReader reader, AtlasPlan plan, out string? refusal)
    {
        float scale = reader.ReadSingle();
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        int count = reader.ReadInt32();
        if (scale != plan.Scale)
        {
            refusal = string.Format(CultureInfo.InvariantCulture, "it was painted at scale {0}, not {1}", scale, plan.Scale);
            return null;
        }
        if (width != plan.Width || height <= 0 || height > MaxPageHeight)
        {
            refusal = $"its page is {width} x {height} pixels, not {plan.Width} wide and at most {MaxPageHeight} high";
            return null;
        }
        if (count != plan.Sprites.Count)
        {
            refusal = $"it holds {count} sprites, the catalogue {plan.Sprites.Count}";
            return null;
        }
        var regions = new Dictionary<string, AtlasRegion>(count, StringComparer.Ordinal);
        var sizes = new Dictionary<string, (int, int)>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            var region = new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var designed = (reader.ReadInt32(), reader.ReadInt32());
            refusal = SpriteProblem(name, region, designed, plan, width, height, regions);
            if (refusal is not null) return null;
            regions[name] = region;
            sizes[name] = designed;
        }
        int length = reader.ReadInt32();
        if (length != width * height * 4)
        {
            refusal = $"its pixels are {length} bytes, not {width} x {height} x 4";
            return null;
        }
        var pixels = reader.ReadBytes(length);
        if (pixels.Length != length) throw new EndOfStreamException();
        refusal = null;
        return new PaintedAtlas(width, height, pixels, regions, 0) { FromCache = true, Scale = scale, DesignSizes = sizes };
    }

    /// <summary>Null when the sprite is one of the plan's, shaped as the plan says and inside the page.</summary>
    private static string? SpriteProblem(string name, AtlasRegion region, (int Width, int Height) designed, AtlasPlan plan,
        int width, int height, Dictionary<string, AtlasRegion> seen)
    {
        string quoted = LogText.Quote(name);
        if (!plan.Sprites.TryGetValue(name, out var planned)) return $"sprite {quoted} is not one the catalogue paints";
        if (seen.ContainsKey(name)) return $"sprite {quoted} is there twice";
        if (region with { X = 0, Y = 0 } != planned.Shape || designed != (planned.DesignWidth, planned.DesignHeight))
            return $"sprite {quoted} is not the size the catalogue paints it";
        if (region.X < 0 || region.Y < 0 || region.X > width - region.Width || region.Y > height - region.Height)
            return $"sprite {quoted} at ({region.X}, {region.Y}) lies outside the {width} x {height} page";
        return null;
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
            using var body = new MemoryStream(atlas.Pixels.Length + atlas.Regions.Count * 80 + 256);
            using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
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
            var content = body.GetBuffer().AsSpan(0, (int)body.Length);
            using (var output = File.Create(temporary))
            {
                output.Write(content);
                output.Write(SHA256.HashData(content));
            }
            File.Move(temporary, file, overwrite: true);
            RemoveOtherBuilds(Path.GetDirectoryName(file)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception deleting) when (deleting is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Deletes the atlases that other builds kept in the folder: each build reads only its own, so theirs would
    /// lie there for good. This build's atlases at every scale stay, and so does every file not named as an atlas
    /// (a half-written one, another program's).
    /// </summary>
    internal static void RemoveOtherBuilds(string folder)
    {
        string own = PainterVersion.ToString();
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, "atlas-*.bin"))
            {
                var name = AtlasFileName().Match(Path.GetFileName(path));
                if (!name.Success || name.Groups["build"].Value == own) continue;
                try
                {
                    File.Delete(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // One that cannot be deleted now is tried again when an atlas is next kept.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps what it holds.
        }
    }
}
