using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The special-bubble tutorial window ("tutorial"): one page per special bubble, each the bubble as the board
/// draws it and a sentence or two on what it does. Its button closes it and lets the level go on.
/// </summary>
public static class TutorialWindowBuilder
{
    private const float PictureSize = 220f;
    private const int PictureColor = 0;
    private const int SecondColor = 1;
    /// <summary>Under codes 0..4 and over codes 0..29 that may have a page.</summary>
    private const int UnderPages = 5, OverPages = 30;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var game = kit.game;
        var window = kit.Window(popupCanvas, "TutorialWindow", new Vector2(860, 820), out var card);
        kit.Ribbon(card, "TutorialWindowRibbon", SpriteNames.RibbonBlue, GameTexts.NewBubble);
        for (int code = 0; code < UnderPages; code++)
            game.tutorialBox_0[code] = Page(kit, card, "TutorialPage_0_" + code, GameTexts.UnderTitle(code), UnderPicture(code));
        for (int code = 0; code < OverPages; code++)
        {
            if (GameTexts.OverTitle(code) is var title and >= 0)
                game.tutorialBox_1[code] = Page(kit, card, "TutorialPage_1_" + code, title, OverPicture(code));
        }
        var ok = kit.Button(card, "tutorialWindowBackButton", UiBuilder.Bottom, new Vector2(0, 110), new Vector2(420, 150), SpriteNames.ButtonGreen, GameTexts.Ok, game.CloseBubbleTutorial, 64);
        game.tutorialWindowGaui = window;
        kit.uiManager.SetBackButton(WindowNames.tutorial, ok);
        kit.uiManager.SetMainButton(WindowNames.tutorial, ok);
    }

    private static Node Page(WindowKit kit, Node card, string name, int title, IReadOnlyList<string> layers)
    {
        var ui = kit.ui;
        var page = ui.Group(card, name);
        var picture = ui.Group(page, name + "_Picture", UiBuilder.Center, new Vector2(0, 165), new Vector2(PictureSize, PictureSize));
        ui.Image(picture, name + "_Glow", UiBuilder.Center, Vector2.Zero, new Vector2(PictureSize * 1.4f, PictureSize * 1.4f), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.5f));
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].StartsWith('#'))
            {
                kit.Title(picture, name + "_Count", UiBuilder.Center, Vector2.Zero, new Vector2(PictureSize, PictureSize), layers[i][1..], 110);
                continue;
            }
            ui.Image(picture, name + "_Layer_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(PictureSize, PictureSize), layers[i]);
        }
        kit.CardTitle(page, name + "_Title", UiBuilder.Center, new Vector2(0, 8), new Vector2(760, 90), title, 64);
        // A page's explanation is the text after its title.
        TutorialTextLines.Body(kit, page, name + "_Text", new Vector2(0, -126), 760, title + 1, 44, 3);
        page.SetActive(false);
        return page;
    }

    /// <summary>Stone, iron and cloud have no colour; the two-colour bubble shows its second colour over its first.</summary>
    private static IReadOnlyList<string> UnderPicture(int code) => code switch
    {
        UnderCodes.TwoColour => [GlobalDefine.atlasBubble_Default[PictureColor], GlobalDefine.atlasBubble_Duet[SecondColor]],
        UnderCodes.BlackHole => [SpriteNames.BlackHole],
        _ => [GlobalDefine.atlasBubble_Special_0[code]],
    };

    /// <summary>A coat over a plain bubble; a bomb is its own picture; a counter shows its number ("#" marks a label).</summary>
    private static IReadOnlyList<string> OverPicture(int code) => code switch
    {
        >= OverCodes.CounterOne and <= OverCodes.CounterNine => [GlobalDefine.atlasBubble_Default[PictureColor], "#3"],
        >= OverCodes.MorphBomb => [GlobalDefine.atlasBubble_Special_1[code]],
        _ => [GlobalDefine.atlasBubble_Default[PictureColor], GlobalDefine.atlasBubble_Special_1[code]],
    };
}
