/*
 * Yields the recipes for the sprites of the board: coloured bubbles, special bubbles and their
 * coats, item bubbles, and small effects such as the shadow and guide dot. A recipe pairs a sprite
 * name with a size and a paint delegate, or with a stack of two other sprites. Many names come
 * from GlobalDefine tables by fixed index, so reordering a table would give a name the wrong
 * picture. The method is an iterator, so its body, table lookups included, runs only while the
 * result is enumerated.
 */
using Plimvora.Level;

namespace Plimvora.Desktop.Art;

internal static partial class AtlasCatalogue
{
    private static IEnumerable<SpriteRecipe> BubbleRecipes()
    {
        // The Default table sets the count for all three sets, so Plain and Duet need at least as
        // many entries. The painters use the same index into the six colours of BubblePalette, so
        // index 5 is the last one they can paint.
        for (int i = 0; i < GlobalDefine.atlasBubble_Default.Count; i++)
        {
            // The lambdas need a copy of their own: a for loop has one shared variable, and a
            // delegate run after the loop would see its final value.
            int color = i;
            yield return Bubble(GlobalDefine.atlasBubble_Default[i], c => BubblePainter.PaintDefault(c, color));
            yield return Bubble(GlobalDefine.atlasBubble_Plain[i], c => BubblePainter.PaintPlain(c, color));
            yield return Bubble(GlobalDefine.atlasBubble_Duet[i], c => BubblePainter.PaintDuet(c, color));
        }

        // An empty slot still has a sprite, so a table lookup never fails; it draws nothing.
        yield return Square(SpriteNames.Empty, 8, _ => { });

        var special0 = GlobalDefine.atlasBubble_Special_0;
        yield return Bubble(special0[0], SolidPainter.PaintStone);
        yield return Bubble(special0[1], SolidPainter.PaintIron);
        yield return Bubble(special0[4], SolidPainter.PaintCloud);

        var special1 = GlobalDefine.atlasBubble_Special_1;
        string chain = special1[0], chainLock = special1[1], glue = special1[2], web = special1[3], ice = special1[4];
        yield return Bubble(chain, ChainPainter.PaintChain);
        yield return Bubble(chainLock, ChainPainter.PaintChainLock);
        yield return Bubble(glue, CoatPainter.PaintGlue);
        yield return Bubble(web, CoatPainter.PaintWeb);
        yield return Bubble(ice, IcePainter.PaintIce);
        yield return Bubble(special1[14], GlowPainter.PaintLight);

        // Combined coats: the upper coat is drawn over the lower one, as the two codes they stand for.
        (int Code, string Lower, string Upper)[] combined =
        [
            (15, glue, chain), (16, glue, chainLock), (17, glue, ice), (18, glue, web),
            (19, chain, web), (20, chainLock, web), (21, chain, ice), (22, chainLock, ice),
        ];
        // These recipes have no paint delegate, only the names of two sprites listed above, lower
        // first. Code 15, for example, puts chain over glue under the name special1[15].
        foreach (var (code, lower, upper) in combined)
            yield return new SpriteRecipe(special1[code], BubbleSize, BubbleSize, null) { Stack = [lower, upper] };

        // Stage 0 of the mask takes its name from the table, while stages 1 and 2 have names of
        // their own.
        yield return Bubble(special1[24], c => MaskPainter.PaintMask(c, 0));
        yield return Bubble(SpriteNames.MaskCracked, c => MaskPainter.PaintMask(c, 1));
        yield return Bubble(SpriteNames.MaskBroken, c => MaskPainter.PaintMask(c, 2));
        yield return Bubble(special1[25], MaskPainter.PaintMorph);
        yield return Bubble(special1[26], BombPainter.PaintMorphBomb);
        yield return Bubble(special1[27], BombPainter.PaintGlueBomb);
        yield return Bubble(special1[28], BombPainter.PaintColorBomb);
        yield return Bubble(special1[29], SpacePainter.PaintUfo);

        var items = GlobalDefine.atlasUI_Item;
        yield return Bubble(items[0], BombPainter.PaintItemBomb);
        yield return Bubble(items[1], ItemPainter.PaintRainbow);
        yield return Bubble(items[2], ItemPainter.PaintLightning);
        yield return Bubble(items[3], ItemPainter.PaintLaser);

        yield return Bubble(SpriteNames.BlackHole, SpacePainter.PaintBlackHole);
        yield return Bubble(SpriteNames.BubbleOutline, BubblePainter.PaintOutline);
        yield return Bubble(SpriteNames.BubbleShadow, BubblePainter.PaintShadow);
        yield return Square(SpriteNames.GuideDot, 32, GlowPainter.PaintGuideDot);
        yield return Square(SpriteNames.Particle, 32, GlowPainter.PaintParticle);
    }
}
