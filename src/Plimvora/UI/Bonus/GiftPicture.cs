/*
 * Draws a gift as a row of glow, icon and amount under one group node, which callers can move,
 * turn or hide as a whole.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>A gift drawn as its items side by side: a coin or booster picture with its amount beneath.</summary>
public static class GiftPicture
{
    public static Node Build(WindowKit kit, Node parent, string name, Vector2 position, IReadOnlyList<GiftRow> rows, int multiplier, float size)
    {
        var group = kit.ui.Group(parent, name, UiBuilder.Center, position, new Vector2(size * rows.Count, size));
        float step = size * 0.92f;
        // Starting half the total spread to the left centres the row: three items at size 120 have
        // a step of 110.4 and stand at -110.4, 0 and 110.4.
        float x = -(rows.Count - 1) * step / 2f;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Coins must be tested first, because other item numbers are used directly as indexes
            // into atlasUI_Item.
            string sprite = row.item == BonusGifts.Coins ? SpriteNames.Coin : GlobalDefine.atlasUI_Item[row.item];
            kit.ui.Image(group, name + "_Glow_" + i, UiBuilder.Center, new Vector2(x, size * 0.08f), new Vector2(size, size), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.35f));
            kit.ui.Image(group, name + "_Icon_" + i, UiBuilder.Center, new Vector2(x, size * 0.1f), new Vector2(size * 0.62f, size * 0.62f), sprite);
            // With multiplier 2, five coins read "10" and one booster reads "×2".
            string amount = (row.item == BonusGifts.Coins ? "" : "×") + (row.amount * multiplier).ToString(CultureInfo.InvariantCulture);
            kit.Title(group, name + "_Count_" + i, UiBuilder.Center, new Vector2(x, -size * 0.36f), new Vector2(size, size * 0.34f), amount, size * 0.26f);
            x += step;
        }
        return group;
    }
}
