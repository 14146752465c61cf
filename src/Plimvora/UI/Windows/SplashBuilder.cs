/*
 * Builds two panels that cover the canvas, a title screen and a splash card, and returns both
 * inactive, so the caller decides when each one appears.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The title panel behind the start-up and the splash card that slides away before the grid is built.</summary>
public static class SplashBuilder
{
    public static (Node title, Node splash) Build(UiBuilder ui, Node canvas)
    {
        var title = ui.Cover(canvas, "TitlePanel", Palette.Night);
        // The words on both panels are literals and are not registered with a language manager, so
        // they stay the same in every language.
        var logo = ui.Label(title, "TitleLogo", UiBuilder.Center, new Vector2(0, 320), new Vector2(1000, 260), "Plimvora", 190, Palette.Gold);
        logo.Text!.outlineColor = Palette.Ink;
        logo.Text.outlineWidth = 12;
        ui.Label(title, "TitleTagline", UiBuilder.Center, new Vector2(0, 150), new Vector2(1000, 80), "pop  ·  drop  ·  smile", 54, Palette.Soft);

        // Made after the title on the same canvas, the splash is the later sibling and is drawn
        // over the title while both are active.
        var splash = ui.Cover(canvas, "SplashPanel", Palette.Night);
        var card = ui.Label(splash, "SplashName", UiBuilder.Center, new Vector2(0, 60), new Vector2(1000, 200), "Plimvora", 150, Color.white);
        card.Text!.outlineColor = Palette.Ink;
        card.Text.outlineWidth = 10;
        ui.Label(splash, "SplashStudio", UiBuilder.Bottom, new Vector2(0, 160), new Vector2(1000, 60), "a bubble puzzle", 44, Palette.Soft);
        splash.SetActive(false);
        title.SetActive(false);
        return (title, splash);
    }
}
