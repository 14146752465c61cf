/*
 * Yields the recipes for the interface and the level map: buttons, rings, ribbons, stars, panels,
 * gauges, icons and scenery. A recipe joins a name, a design size and a painter, and WithSlices
 * adds nine-slice insets in the order left, top, right, bottom. Many painters draw at fixed
 * coordinates or get the size as an argument, so a size changed here must be changed in the
 * painter too. Like any iterator, the method does its work step by step as the caller enumerates
 * it.
 */
using Plimvora.Level;
using SkiaSharp;

namespace Plimvora.Desktop.Art;

internal static partial class AtlasCatalogue
{
    private static IEnumerable<SpriteRecipe> InterfaceRecipes()
    {
        // Both sizes come from the painter because it centres its drawing on them: the button's
        // centre is fixed at 64, half of 128, and the ring's is RingSize / 2.
        const int buttonSize = LevelButtonPainter.ButtonSize, ringSize = LevelButtonPainter.RingSize;
        // The table sets the count and BubblePalette.Colors is indexed alongside it, so a table of
        // more than six entries would throw here during enumeration.
        for (int i = 0; i < GlobalDefine.atlasUI_LevelButton.Count; i++)
        {
            // Declared inside the loop, so each lambda keeps the colour of its own pass.
            var color = BubblePalette.Colors[i];
            yield return Square(GlobalDefine.atlasUI_LevelButton[i], buttonSize, c => LevelButtonPainter.PaintButton(c, color));
        }
        // Gray is not in Colors and has no colour number, so it cannot come out of the loop above.
        yield return Square(GlobalDefine.atlasUI_LevelButtonGray, buttonSize, c => LevelButtonPainter.PaintButton(c, BubblePalette.Gray));

        SKColor[] rings = [LevelButtonPainter.RingYellow, LevelButtonPainter.RingOrange, LevelButtonPainter.RingRed];
        // Here the colour array sets the count and position makes the pairing:
        // atlasUI_LevelOutLine must hold yellow at 0, orange at 1 and red at 2.
        for (int i = 0; i < rings.Length; i++)
        {
            var color = rings[i];
            yield return Square(GlobalDefine.atlasUI_LevelOutLine[i], ringSize, c => LevelButtonPainter.PaintRing(c, color));
        }

        SKColor[] ribbons = [RibbonPainter.Blue, RibbonPainter.Yellow, RibbonPainter.Orange, RibbonPainter.Red];
        // The same pairing by position: blue is 0, yellow 1, orange 2 and red 3 in atlasUI_Ribbon.
        for (int i = 0; i < ribbons.Length; i++)
        {
            var color = ribbons[i];
            // Only the left and right insets are set, so the two ends keep their width while the
            // middle stretches. With no top or bottom inset, the height scales as a whole.
            yield return new SpriteRecipe(GlobalDefine.atlasUI_Ribbon[i], RibbonPainter.Width, RibbonPainter.Height,
                c => RibbonPainter.Paint(c, color)).WithSlices(RibbonPainter.Slice, 0, RibbonPainter.Slice, 0);
        }

        // The star painter is told its size, so the number appears twice in each line, once for
        // the sprite and once for the drawing, and the two must agree.
        yield return Square(GlobalDefine.atlasUI_StarSmallOff, 48, c => StarPainter.PaintStar(c, 48, earned: false));
        yield return Square(GlobalDefine.atlasUI_StarSmall, 48, c => StarPainter.PaintStar(c, 48, earned: true));
        yield return Square(SpriteNames.Star, 128, c => StarPainter.PaintStar(c, 128, earned: true));
        yield return Square(SpriteNames.StarOff, 128, c => StarPainter.PaintStar(c, 128, earned: false));
        yield return Square(SpriteNames.Coin, 96, StarPainter.PaintCoin);

        yield return Square(SpriteNames.Panel, UiPainter.PanelSize, UiPainter.PaintPanel)
            .WithSlices(UiPainter.PanelSlice, UiPainter.PanelSlice, UiPainter.PanelSlice, UiPainter.PanelSlice);
        yield return Square(SpriteNames.PanelDark, UiPainter.DarkPanelSize, UiPainter.PaintDarkPanel)
            .WithSlices(UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice);

        (string Name, SKColor Color)[] buttons =
        [
            (SpriteNames.ButtonGreen, UiPainter.Green), (SpriteNames.ButtonBlue, UiPainter.Blue),
            (SpriteNames.ButtonOrange, UiPainter.Orange), (SpriteNames.ButtonGray, UiPainter.Gray),
        ];
        // A foreach variable is new on each pass, so the lambda may capture color directly,
        // without the copy the for loops above make.
        foreach (var (name, color) in buttons)
            yield return new SpriteRecipe(name, UiPainter.ButtonWidth, UiPainter.ButtonHeight, c => UiPainter.PaintButton(c, color))
                .WithSlices(UiPainter.ButtonSliceSide, UiPainter.ButtonSliceTop, UiPainter.ButtonSliceSide, UiPainter.ButtonSliceBottom);
        yield return Square(SpriteNames.ButtonRound, 128, UiPainter.PaintRoundButton);

        yield return new SpriteRecipe(SpriteNames.GaugeBg, UiPainter.GaugeWidth, UiPainter.GaugeHeight, UiPainter.PaintGaugeBack)
            .WithSlices(UiPainter.GaugeSliceSide, UiPainter.GaugeSliceEnd, UiPainter.GaugeSliceSide, UiPainter.GaugeSliceEnd);
        yield return new SpriteRecipe(SpriteNames.GaugeFill, UiPainter.FillWidth, UiPainter.FillHeight, UiPainter.PaintGaugeFill)
            .WithSlices(UiPainter.FillSliceSide, UiPainter.FillSliceEnd, UiPainter.FillSliceSide, UiPainter.FillSliceEnd);

        // ShellIconPainter's icons are given IconPainter.Size as well, so both painters must draw
        // for the same canvas.
        const int icon = IconPainter.Size;
        yield return Square(SpriteNames.IconPause, icon, IconPainter.PaintPause);
        yield return Square(SpriteNames.IconSwap, icon, IconPainter.PaintSwap);
        yield return Square(SpriteNames.IconPlus, icon, IconPainter.PaintPlus);
        yield return Square(SpriteNames.IconLock, icon, IconPainter.PaintLock);
        yield return Square(SpriteNames.IconClose, icon, IconPainter.PaintClose);
        yield return Square(SpriteNames.IconSound, icon, IconPainter.PaintSound);
        yield return Square(SpriteNames.IconSettings, icon, IconPainter.PaintSettings);
        yield return Square(SpriteNames.IconMusic, icon, ShellIconPainter.PaintMusic);
        yield return Square(SpriteNames.IconVibration, icon, ShellIconPainter.PaintVibration);
        yield return Square(SpriteNames.IconBlind, icon, ShellIconPainter.PaintBlind);
        yield return Square(SpriteNames.IconNotification, icon, ShellIconPainter.PaintNotification);
        yield return Square(SpriteNames.IconLanguage, icon, ShellIconPainter.PaintLanguage);
        yield return Square(SpriteNames.IconMail, icon, ShellIconPainter.PaintMail);
        yield return Square(SpriteNames.IconFullscreen, icon, ShellIconPainter.PaintFullscreen);

        yield return Square(SpriteNames.Launcher, LauncherPainter.Size, LauncherPainter.Paint);
        yield return Square(SpriteNames.White, 8, UiPainter.PaintWhite);
        // The side is two corner radii plus two pixels, which leaves a 2 px middle to stretch
        // between the insets. A radius of 10 would give 22 = 10 + 2 + 10.
        yield return Square(SpriteNames.Rounded, 2 * UiPainter.RoundedRadius + 2, UiPainter.PaintRounded)
            .WithSlices(UiPainter.RoundedRadius, UiPainter.RoundedRadius, UiPainter.RoundedRadius, UiPainter.RoundedRadius);
        yield return Square(SpriteNames.Bokeh, 256, GlowPainter.PaintBokeh);
        yield return new SpriteRecipe(SpriteNames.TopBar, UiPainter.TopBarWidth, UiPainter.TopBarHeight, UiPainter.PaintTopBar)
            .WithSlices(UiPainter.TopBarSliceSide, UiPainter.TopBarSliceTop, UiPainter.TopBarSliceSide, UiPainter.TopBarSliceBottom);
        // The next four map painters work out their shapes from the width and height passed in, so
        // each pair of numbers must match the recipe's own size.
        yield return new SpriteRecipe(SpriteNames.MapSky, 64, 256, c => MapPainter.PaintSky(c, 64, 256));
        yield return new SpriteRecipe(SpriteNames.MapBand, 16, 128, c => MapPainter.PaintBand(c, 16, 128));
        yield return new SpriteRecipe(SpriteNames.MapHill, 256, 100, c => MapPainter.PaintHill(c, 256, 100));
        yield return new SpriteRecipe(SpriteNames.MapCloud, 256, 120, c => MapPainter.PaintCloud(c, 256, 120));
        yield return Square(SpriteNames.MapDot, 32, MapPainter.PaintDot);
        // The pin is drawn at fixed coordinates with its tip at y = 116 and a shadow shifted 4 px
        // down, hence a sprite taller than it is wide.
        yield return new SpriteRecipe(SpriteNames.MapMarker, 96, 120, MapPainter.PaintMarker);
        yield return Square(SpriteNames.Gift, 100, MapPainter.PaintGift);
        yield return Square(SpriteNames.Badge, 64, MapPainter.PaintBadge);
        // PaintFocus draws its frame from 10 to 86 with a corner radius of 30, so the corners end
        // at 10 + 30 = 40 and start again at 86 - 30 = 56. Insets of 40 on a 96 px sprite cut at
        // just those points and leave 16 px of straight edge to stretch.
        yield return Square(SpriteNames.Focus, 96, MapPainter.PaintFocus).WithSlices(40, 40, 40, 40);
        // The reverse of the ribbon: only the top and bottom ends are kept, and the height between
        // them stretches.
        yield return new SpriteRecipe(SpriteNames.Wall, UiPainter.WallWidth, UiPainter.WallHeight, UiPainter.PaintWall)
            .WithSlices(0, UiPainter.WallSliceEnd, 0, UiPainter.WallSliceEnd);
    }
}
