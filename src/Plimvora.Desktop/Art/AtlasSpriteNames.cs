using Plimvora.Level;

namespace Plimvora.Desktop.Art;

/// <summary>The order the atlas paints and the contact sheet shows every sprite name of <see cref="SpriteNames"/>.</summary>
public static class AtlasSpriteNames
{
    /// <summary>Every sprite name once, the catalogue's tables first in their own order, then the interface's own.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static string[] BuildAll() =>
        SpriteNames.Catalogue.Concat(SpriteNames.Interface).Concat(SpriteNames.Bonus).Distinct(StringComparer.Ordinal).ToArray();
}
