/*
 * Builds two full-screen panels on the given canvas, a title with logo and tagline and a splash
 * card with the game's name and a line at the bottom, and returns both hidden. The caller decides
 * when they show.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The title panel behind the start-up and the splash card that slides away before the grid is built.</summary>
public static class SplashBuilder
{
    public static (Node title, Node splash) Build(UiBuilder ui, LanguageManager lang, Node canvas)
    {
        var title = ui.Cover(canvas, "TitlePanel", Palette.Night);
        // The game title is written straight into the label and isn't registered with the language
        // manager, unlike the tagline below.
        var logo = ui.Label(title, "TitleLogo", UiBuilder.Center, new Vector2(0, 320), new Vector2(1000, 260), Game.GameManager.GameTitle, 190, Palette.Gold);
        logo.Text!.font = FontNames.Display;
        logo.Text!.outlineColor = Palette.Ink;
        logo.Text.outlineWidth = 12;
        // The label starts empty; the language manager receives its text object together with the
        // id of the text it should carry.
        lang.Register(ui.Label(title, "TitleTagline", UiBuilder.Center, new Vector2(0, 150), new Vector2(1000, 80), "", 54, Palette.Soft).Text!, GameTexts.SplashTagline);

        var splash = ui.Cover(canvas, "SplashPanel", Palette.Night);
        var card = ui.Label(splash, "SplashName", UiBuilder.Center, new Vector2(0, 60), new Vector2(1000, 200), Game.GameManager.GameTitle, 150, Color.white);
        card.Text!.font = FontNames.Display;
        card.Text!.outlineColor = Palette.Ink;
        card.Text.outlineWidth = 10;
        lang.Register(ui.Label(splash, "SplashStudio", UiBuilder.Bottom, new Vector2(0, 160), new Vector2(1000, 60), "", 44, Palette.Soft).Text!, GameTexts.Tagline);
        // Both panels are switched off only after their children are built, and stay hidden until
        // someone activates them.
        splash.SetActive(false);
        title.SetActive(false);
        return (title, splash);
    }
}
