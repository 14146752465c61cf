namespace Plimvora.Desktop.Art;

/// <summary>
/// What an atlas painted at one scale must hold: its width, and for every sprite of the catalogue its size and
/// nine-slice insets in the atlas (the place is the packer's) and its designed size. A cache kept on disk is
/// used only when it holds exactly this.
/// </summary>
internal sealed record AtlasPlan(float Scale, int Width, IReadOnlyDictionary<string, (AtlasRegion Shape, int DesignWidth, int DesignHeight)> Sprites)
{
    /// <summary>The plan of the game's own atlas at a scale, from the catalogue.</summary>
    public static AtlasPlan For(float scale)
    {
        var sprites = new Dictionary<string, (AtlasRegion, int, int)>(StringComparer.Ordinal);
        foreach (var r in AtlasCatalogue.Build())
        {
            var shape = new AtlasRegion(0, 0, ProceduralAtlas.ScaledSize(r.Width, scale), ProceduralAtlas.ScaledSize(r.Height, scale),
                ProceduralAtlas.ScaledInset(r.SliceLeft, scale), ProceduralAtlas.ScaledInset(r.SliceTop, scale),
                ProceduralAtlas.ScaledInset(r.SliceRight, scale), ProceduralAtlas.ScaledInset(r.SliceBottom, scale));
            sprites[r.Name] = (shape, r.Width, r.Height);
        }
        return new AtlasPlan(scale, ProceduralAtlas.AtlasWidth, sprites);
    }
}
