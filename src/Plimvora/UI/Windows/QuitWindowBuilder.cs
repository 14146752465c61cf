using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The quit window: the back key on the main screen asks before the game closes.</summary>
public static class QuitWindowBuilder
{
    public static (Node panel, Button stay, Button quit) Build(UiBuilder ui, Node popupCanvas, Action onStay, Action onQuit)
    {
        var panel = ui.Group(popupCanvas, "QuitWindow");
        ui.Cover(panel, "QuitBackdrop", Palette.Dim);
        var card = ui.Panel(panel, "QuitCard", UiBuilder.Center, Vector2.Zero, new Vector2(820, 560));
        var ribbon = ui.Image(card, "QuitRibbon", UiBuilder.Top, new Vector2(0, -10), new Vector2(640, 130), "UI_Pop_Title_Bg_Blue");
        ui.Label(ribbon, "QuitTitle", UiBuilder.Center, new Vector2(0, 8), new Vector2(600, 100), "Quit", 70, Color.white);
        ui.Label(card, "QuitText", UiBuilder.Center, new Vector2(0, 40), new Vector2(720, 120), "Leave the bubbles for now?", 54, Palette.Ink);
        var stay = ui.Button(card, "QuitStayButton", UiBuilder.Bottom, new Vector2(-180, 110), new Vector2(320, 130), "UI_Button_Green", onStay, "Stay", 60);
        var quit = ui.Button(card, "QuitButton", UiBuilder.Bottom, new Vector2(180, 110), new Vector2(320, 130), "UI_Button_Orange", onQuit, "Quit", 60);
        panel.SetActive(false);
        return (panel, stay, quit);
    }
}
