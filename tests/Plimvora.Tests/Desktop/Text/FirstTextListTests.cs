/*
 * Writes a list of text keys to a temporary folder and checks that it reads back equal and in
 * order. The other cases start from that valid file, remove, damage or replace it, and expect an
 * empty list instead of an exception. Two helpers build the files that need a wrong value at an
 * exact place in the binary layout.
 */
using System.Text;
using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Text;

/// <summary>The first picture's texts kept for the next start read back as written; anything else reads as none.</summary>
public sealed class FirstTextListTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The first key leaves font and language at their defaults and the second sets both, so both
    /// forms must survive the round trip.
    /// </summary>
    private static readonly TextKey[] Shown =
    [
        new("Lv.12", 52, 0xFFFFFFFF, 0x000000FF, 8, true, TextAlign.Center),
        new("레벨", 44, 0xFFE040FF, 0, 0, false, TextAlign.Right, "Noto Sans", "ko"),
    ];

    [Fact]
    public void AListWrittenReadsBackInItsOrder()
    {
        string file = folder.PathOf("cache/first-texts.bin");
        FirstTextList.TryWrite(file, Shown);

        Assert.Equal(Shown, FirstTextList.TryRead(file));
        // No file with a .part- name may be left beside the finished list.
        Assert.Empty(Directory.GetFiles(folder.PathOf("cache"), "*.part-*"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("another kind of file")]
    [InlineData("cut short")]
    [InlineData("longer")]
    [InlineData("too many texts")]
    [InlineData("no size")]
    [InlineData("unknown alignment")]
    public void AFileThatIsNotAListOfTextsReadsAsNone(string kind)
    {
        string file = folder.PathOf("first-texts.bin");
        FirstTextList.TryWrite(file, Shown);
        var bytes = File.ReadAllBytes(file);
        // There is no default case: a misspelt kind leaves the valid file in place, and the
        // assertion below then fails.
        switch (kind)
        {
            case "missing": File.Delete(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "another kind of file": File.WriteAllText(file, "PLIMVORA-ATLAS-3 and then some"); break;
            case "cut short": File.WriteAllBytes(file, bytes[..^3]); break;
            case "longer": File.WriteAllBytes(file, [.. bytes, 0]); break;
            case "too many texts": WriteCount(file, FirstTextList.MaxTexts + 1); break;
            case "no size": Corrupt(file, Shown[0] with { PixelSize = 0 }); break;
            case "unknown alignment": Corrupt(file, Shown[0] with { Align = (TextAlign)7 }); break;
        }
        Assert.Empty(FirstTextList.TryRead(file));
    }

    // The list's count field, straight after its magic string, set to another number.
    private static void WriteCount(string file, int count)
    {
        var bytes = File.ReadAllBytes(file);
        // BinaryWriter puts the string's length before it, in one byte for lengths under 128. The
        // magic string has 22 bytes, so the count starts at offset 23.
        int at = 1 + Encoding.UTF8.GetByteCount("PLIMVORA-FIRST-TEXTS-1");
        BitConverter.GetBytes(count).CopyTo(bytes, at);
        File.WriteAllBytes(file, bytes);
    }

    // A list holding one text the game would never write, as a hand-made file could.
    private static void Corrupt(string file, TextKey key)
    {
        // Fields must be written in the order the reader takes them, or the file would be refused
        // for its layout and not for the one bad value.
        using var writer = new BinaryWriter(File.Create(file), Encoding.UTF8);
        writer.Write("PLIMVORA-FIRST-TEXTS-1");
        writer.Write(1);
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

    public void Dispose() => folder.Dispose();
}
