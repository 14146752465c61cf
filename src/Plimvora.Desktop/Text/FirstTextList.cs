using System.Text;
using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// The texts the last start's first picture showed, kept in the cache folder so the next start's helpers can draw
/// them while the window is still opening: a later start mostly shows the same main screen. Only the texts are
/// kept, never their pixels, so a list from another build or another window size costs at most some unused
/// drawing. A file that is not such a list, or an unlikely long one, is ignored.
/// </summary>
public static class FirstTextList
{
    private const string Magic = "PLIMVORA-FIRST-TEXTS-1";
    /// <summary>More texts than any first screen shows; a longer list is not one of ours.</summary>
    public const int MaxTexts = 200;
    /// <summary>Longer than any text of the game's interface.</summary>
    public const int MaxTextLength = 2000;
    private const int MaxPixelSize = TextRasterizer.MaxTextureSide;

    /// <summary>Where the list is kept: one for the game, one for the editor, whose first screens differ.</summary>
    public static string DefaultPath(bool editor) =>
        Path.Combine(ContentFolders.DefaultUserCache(), editor ? "first-texts-editor.bin" : "first-texts-game.bin");

    /// <summary>The list kept in the file; empty when there is none or it is not a list of texts.</summary>
    public static IReadOnlyList<TextKey> TryRead(string file)
    {
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > MaxTexts * (MaxTextLength * 4 + 64) + 64) return [];
            using var reader = new BinaryReader(File.OpenRead(file), Encoding.UTF8);
            if (reader.ReadString() != Magic) return [];
            int count = reader.ReadInt32();
            if (count < 0 || count > MaxTexts) return [];
            var keys = new List<TextKey>(count);
            for (int i = 0; i < count; i++)
            {
                var key = new TextKey(reader.ReadString(), reader.ReadInt32(), reader.ReadUInt32(), reader.ReadUInt32(),
                    reader.ReadInt32(), reader.ReadBoolean(), (TextAlign)reader.ReadInt32(), reader.ReadString(), reader.ReadString());
                if (!Plausible(key)) return [];
                keys.Add(key);
            }
            return reader.BaseStream.Position == reader.BaseStream.Length ? keys : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException)
        {
            return [];
        }
    }

    private static bool Plausible(in TextKey key) =>
        key.Text.Length <= MaxTextLength && key.PixelSize is > 0 and <= MaxPixelSize
        && key.OutlineQuarterPixels is >= 0 and <= MaxPixelSize * 4 && Enum.IsDefined(key.Align)
        && key.Font.Length <= MaxTextLength && key.Language.Length <= MaxTextLength;

    /// <summary>Keeps the list (at most <see cref="MaxTexts"/>) for the next start; written whole or not at all.</summary>
    public static void TryWrite(string file, IReadOnlyList<TextKey> keys)
    {
        string temporary = file + ".part-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var kept = keys.Where(k => Plausible(k)).Take(MaxTexts).ToList();
            using (var writer = new BinaryWriter(File.Create(temporary), Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(kept.Count);
                foreach (var key in kept)
                {
                    writer.Write(key.Text);
                    writer.Write(key.PixelSize);
                    writer.Write(key.Fill);
                    writer.Write(key.Outline);
                    writer.Write(key.OutlineQuarterPixels);
                    writer.Write(key.Bold);
                    writer.Write((int)key.Align);
                    writer.Write(key.Font);
                    writer.Write(key.Language);
                }
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception deleting) when (deleting is IOException or UnauthorizedAccessException) { }
        }
    }
}
