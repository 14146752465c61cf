/*
 * Supplies the recipes for the wheel, its pointer, the check mark and the bonus icons; Build reads
 * them after the bubble and interface recipes, so a name used again here would replace theirs.
 */
using Plimvora.Level;

namespace Plimvora.Desktop.Art;

internal static partial class AtlasCatalogue
{
    private static IEnumerable<SpriteRecipe> BonusRecipes()
    {
        yield return Square(SpriteNames.Wheel, BonusPainter.WheelSize, BonusPainter.PaintWheel);
        yield return Square(SpriteNames.WheelPointer, BonusPainter.PointerSize, BonusPainter.PaintPointer);
        yield return Square(SpriteNames.Check, BonusPainter.CheckSize, BonusPainter.PaintCheck);
        // The icons share the interface icons' canvas size, so their painters must draw to it.
        yield return Square(SpriteNames.IconGift, IconPainter.Size, BonusPainter.PaintGift);
        yield return Square(SpriteNames.IconVideo, IconPainter.Size, BonusPainter.PaintVideo);
        yield return Square(SpriteNames.IconWheel, IconPainter.Size, BonusPainter.PaintWheelIcon);
        yield return Square(SpriteNames.IconCalendar, IconPainter.Size, BonusPainter.PaintCalendar);
        yield return Square(SpriteNames.IconPuzzle, IconPainter.Size, BonusPainter.PaintPuzzle);
    }
}
