using Plimvora.Level;
using SkiaSharp;

namespace Plimvora.Desktop.Art;

internal static partial class AtlasCatalogue
{
    private static IEnumerable<SpriteRecipe> InterfaceRecipes()
    {
        const int buttonSize = LevelButtonPainter.ButtonSize, ringSize = LevelButtonPainter.RingSize;
        for (int i = 0; i < GlobalDefine.atlasUI_LevelButton.Count; i++)
        {
            var color = BubblePalette.Colors[i];
            yield return Square(GlobalDefine.atlasUI_LevelButton[i], buttonSize, c => LevelButtonPainter.PaintButton(c, color));
        }
        yield return Square(GlobalDefine.atlasUI_LevelButtonGray, buttonSize, c => LevelButtonPainter.PaintButton(c, BubblePalette.Gray));

        SKColor[] rings = [LevelButtonPainter.RingYellow, LevelButtonPainter.RingOrange, LevelButtonPainter.RingRed];
        for (int i = 0; i < rings.Length; i++)
        {
            var color = rings[i];
            yield return Square(GlobalDefine.atlasUI_LevelOutLine[i], ringSize, c => LevelButtonPainter.PaintRing(c, color));
        }

        SKColor[] ribbons = [RibbonPainter.Blue, RibbonPainter.Yellow, RibbonPainter.Orange, RibbonPainter.Red];
        for (int i = 0; i < ribbons.Length; i++)
        {
            var color = ribbons[i];
            yield return new SpriteRecipe(GlobalDefine.atlasUI_Ribbon[i], RibbonPainter.Width, RibbonPainter.Height,
                c => RibbonPainter.Paint(c, color)).WithSlices(RibbonPainter.Slice, 0, RibbonPainter.Slice, 0);
        }

        yield return Square(GlobalDefine.atlasUI_StarSmallOff, 48, c => StarPainter.PaintStar(c, 48, earned: false));
        yield return Square(GlobalDefine.atlasUI_StarSmall, 48, c => StarPainter.PaintStar(c, 48, earned: true));
        yield return Square(AtlasSpriteNames.Star, 128, c => StarPainter.PaintStar(c, 128, earned: true));
        yield return Square(AtlasSpriteNames.StarOff, 128, c => StarPainter.PaintStar(c, 128, earned: false));
        yield return Square(AtlasSpriteNames.Coin, 96, StarPainter.PaintCoin);

        yield return Square(AtlasSpriteNames.Panel, UiPainter.PanelSize, UiPainter.PaintPanel)
            .WithSlices(UiPainter.PanelSlice, UiPainter.PanelSlice, UiPainter.PanelSlice, UiPainter.PanelSlice);
        yield return Square(AtlasSpriteNames.PanelDark, UiPainter.DarkPanelSize, UiPainter.PaintDarkPanel)
            .WithSlices(UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice, UiPainter.DarkPanelSlice);

        (string Name, SKColor Color)[] buttons =
        [
            (AtlasSpriteNames.ButtonGreen, UiPainter.Green), (AtlasSpriteNames.ButtonBlue, UiPainter.Blue),
            (AtlasSpriteNames.ButtonOrange, UiPainter.Orange), (AtlasSpriteNames.ButtonGray, UiPainter.Gray),
        ];
        foreach (var (name, color) in buttons)
            yield return new SpriteRecipe(name, UiPainter.ButtonWidth, UiPainter.ButtonHeight, c => UiPainter.PaintButton(c, color))
                .WithSlices(UiPainter.ButtonSliceSide, UiPainter.ButtonSliceTop, UiPainter.ButtonSliceSide, UiPainter.ButtonSliceBottom);
        yield return Square(AtlasSpriteNames.ButtonRound, 128, UiPainter.PaintRoundButton);

        yield return new SpriteRecipe(AtlasSpriteNames.GaugeBg, UiPainter.GaugeWidth, UiPainter.GaugeHeight, UiPainter.PaintGaugeBack)
            .WithSlices(UiPainter.GaugeSliceSide, UiPainter.GaugeSliceEnd, UiPainter.GaugeSliceSide, UiPainter.GaugeSliceEnd);
        yield return new SpriteRecipe(AtlasSpriteNames.GaugeFill, UiPainter.FillWidth, UiPainter.FillHeight, UiPainter.PaintGaugeFill)
            .WithSlices(UiPainter.FillSliceSide, UiPainter.FillSliceEnd, UiPainter.FillSliceSide, UiPainter.FillSliceEnd);

        const int icon = IconPainter.Size;
        yield return Square(AtlasSpriteNames.IconPause, icon, IconPainter.PaintPause);
        yield return Square(AtlasSpriteNames.IconSwap, icon, IconPainter.PaintSwap);
        yield return Square(AtlasSpriteNames.IconPlus, icon, IconPainter.PaintPlus);
        yield return Square(AtlasSpriteNames.IconLock, icon, IconPainter.PaintLock);
        yield return Square(AtlasSpriteNames.IconClose, icon, IconPainter.PaintClose);
        yield return Square(AtlasSpriteNames.IconSound, icon, IconPainter.PaintSound);
        yield return Square(AtlasSpriteNames.IconSettings, icon, IconPainter.PaintSettings);
        yield return Square(AtlasSpriteNames.IconMusic, icon, ShellIconPainter.PaintMusic);
        yield return Square(AtlasSpriteNames.IconVibration, icon, ShellIconPainter.PaintVibration);
        yield return Square(AtlasSpriteNames.IconBlind, icon, ShellIconPainter.PaintBlind);
        yield return Square(AtlasSpriteNames.IconNotification, icon, ShellIconPainter.PaintNotification);
        yield return Square(AtlasSpriteNames.IconLanguage, icon, ShellIconPainter.PaintLanguage);
        yield return Square(AtlasSpriteNames.IconMail, icon, ShellIconPainter.PaintMail);

        yield return Square(AtlasSpriteNames.Launcher, LauncherPainter.Size, LauncherPainter.Paint);
        yield return Square(AtlasSpriteNames.White, 8, UiPainter.PaintWhite);
        yield return Square(AtlasSpriteNames.Rounded, 2 * UiPainter.RoundedRadius + 2, UiPainter.PaintRounded)
            .WithSlices(UiPainter.RoundedRadius, UiPainter.RoundedRadius, UiPainter.RoundedRadius, UiPainter.RoundedRadius);
        yield return Square(AtlasSpriteNames.Bokeh, 256, GlowPainter.PaintBokeh);
        yield return new SpriteRecipe(AtlasSpriteNames.TopBar, UiPainter.TopBarWidth, UiPainter.TopBarHeight, UiPainter.PaintTopBar)
            .WithSlices(UiPainter.TopBarSliceSide, UiPainter.TopBarSliceTop, UiPainter.TopBarSliceSide, UiPainter.TopBarSliceBottom);
        yield return new SpriteRecipe(AtlasSpriteNames.MapSky, 64, 256, c => MapPainter.PaintSky(c, 64, 256));
        yield return new SpriteRecipe(AtlasSpriteNames.MapBand, 16, 128, c => MapPainter.PaintBand(c, 16, 128));
        yield return new SpriteRecipe(AtlasSpriteNames.MapHill, 256, 100, c => MapPainter.PaintHill(c, 256, 100));
        yield return new SpriteRecipe(AtlasSpriteNames.MapCloud, 256, 120, c => MapPainter.PaintCloud(c, 256, 120));
        yield return Square(AtlasSpriteNames.MapDot, 32, MapPainter.PaintDot);
        yield return new SpriteRecipe(AtlasSpriteNames.MapMarker, 96, 120, MapPainter.PaintMarker);
        yield return Square(AtlasSpriteNames.Gift, 100, MapPainter.PaintGift);
        yield return Square(AtlasSpriteNames.Badge, 64, MapPainter.PaintBadge);
        yield return Square(AtlasSpriteNames.Focus, 96, MapPainter.PaintFocus).WithSlices(40, 40, 40, 40);
        yield return new SpriteRecipe(AtlasSpriteNames.Wall, UiPainter.WallWidth, UiPainter.WallHeight, UiPainter.PaintWall)
            .WithSlices(0, UiPainter.WallSliceEnd, 0, UiPainter.WallSliceEnd);
    }
}
