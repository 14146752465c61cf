/*
 * Builds the quit dialog under the popup canvas: a dimming backdrop, then a card with a ribbon
 * title, a question and two buttons. Presses go to the two callbacks passed in. The panel is
 * returned inactive with its buttons, so the caller has to activate it to show the question.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The quit window: the back key on the main screen asks before the game closes.</summary>
public static class QuitWindowBuilder
{
    public static (Node panel, Button stay, Button quit) Build(UiBuilder ui, LanguageManager lang, Node popupCanvas, Action onStay, Action onQuit)
    {
        var panel = ui.Group(popupCanvas, "QuitWindow");
        ui.Cover(panel, "QuitBackdrop", Palette.Dim);
        var card = ui.Panel(panel, "QuitCard", UiBuilder.Center, Vector2.Zero, new Vector2(820, 560));
        var ribbon = ui.Image(card, "QuitRibbon", UiBuilder.Top, new Vector2(0, -10), new Vector2(640, 130), SpriteNames.RibbonBlue);
        var title = ui.Label(ribbon, "QuitTitle", UiBuilder.Center, new Vector2(0, 8), new Vector2(600, 100), "", 70, Color.white).Text!;
        title.font = FontNames.Display;
        // The label is created empty and gets its words through this registration; the quit button
        // below uses the same text id.
        lang.Register(title, GameTexts.Quit);
        lang.Register(ui.Label(card, "QuitText", UiBuilder.Center, new Vector2(0, 40), new Vector2(720, 120), "", 54, Palette.Ink).Text!, GameTexts.QuitQuestion);
        var stay = ui.Button(card, "QuitStayButton", UiBuilder.Bottom, new Vector2(-180, 110), new Vector2(320, 130), SpriteNames.ButtonGreen, onStay, "", 60);
        // The label is found by the button's name plus _Label, so renaming the button means
        // changing this string too.
        lang.Register(stay.node.Find("QuitStayButton_Label")!.Text!, GameTexts.Stay);
        var quit = ui.Button(card, "QuitButton", UiBuilder.Bottom, new Vector2(180, 110), new Vector2(320, 130), SpriteNames.ButtonOrange, onQuit, "", 60);
        lang.Register(quit.node.Find("QuitButton_Label")!.Text!, GameTexts.Quit);
        panel.SetActive(false);
        return (panel, stay, quit);
    }
}
