namespace Plimvora.Platform.Scene;

/// <summary>A picture of the atlas, known to the game by name only; the renderer owns the pixels.</summary>
public sealed class Sprite
{
    public Sprite(string name, int pixelWidth = 128, int pixelHeight = 128)
    {
        this.name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    public string name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public override string ToString() => name;
}
