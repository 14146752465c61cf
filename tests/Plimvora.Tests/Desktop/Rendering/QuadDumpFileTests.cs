/*
 * Writes a quad dump into a temporary folder, reads it back and compares the parts, then hands the
 * reader files with a wrong start. Quads are compared as lists, so their order within each kind
 * counts too. xUnit makes a new test object per case, so each case has its own folder, disposed
 * after it.
 */
using Plimvora.Desktop.Rendering;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>A frame's quads written for the drawing-limit program read back exactly, and nothing else is taken for one.</summary>
public sealed class QuadDumpFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Corner positions alternate with texture coordinates. The quad is 8 wide and 8 high: x = 3.5
    /// gives corners from (3.5, 1) to (11.5, 9).
    /// </summary>
    private static QuadDumpFile.Quad Quad(float x, uint rgba) =>
        new(new(x, 1), new(0, 0), new(x, 9), new(0, 1), new(x + 8, 9), new(1, 1), new(x + 8, 1), new(1, 0), rgba);

    [Fact]
    public void ADumpReadsBackWithItsScreenTextureAndBothKindsOfQuadInOrder()
    {
        // Two pixels by one at four bytes each make the eight bytes given here.
        var dump = new QuadDumpFile { ScreenWidth = 540, ScreenHeight = 960, TextureWidth = 2, TextureHeight = 1, TexturePixels = [1, 2, 3, 4, 5, 6, 7, 8] };
        dump.Opaque.Add(Quad(0, 0xFFFFFFFF));
        dump.Blended.AddRange([Quad(3.5f, 0x80FF0000), Quad(-2, 0x01020304)]);
        string file = folder.PathOf("frame.quads");

        dump.Write(file);
        var read = QuadDumpFile.Read(file);

        Assert.Equal((540, 960, 2, 1), (read.ScreenWidth, read.ScreenHeight, read.TextureWidth, read.TextureHeight));
        Assert.Equal(dump.TexturePixels, read.TexturePixels);
        Assert.Equal(dump.Opaque, read.Opaque);
        Assert.Equal(dump.Blended, read.Blended);
    }

    [Theory]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'P', (byte)'L', (byte)'Q', (byte)'D', 9, 0, 0, 0 })]
    public void AFileOfAnotherKindOrVersionIsRefused(byte[] start)
    {
        string file = folder.PathOf("other.bin");
        File.WriteAllBytes(file, start);

        var refused = Assert.Throws<InvalidDataException>(() => QuadDumpFile.Read(file));
        Assert.Contains("is not a quad dump of version 1", refused.Message);
    }

    public void Dispose() => folder.Dispose();
}
