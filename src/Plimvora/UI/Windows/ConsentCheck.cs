/*
 * Builds a consent row: a dark box at the left whose tick is the toggle's mark, with the text
 * filling the rest, and returns the toggle for the caller to keep.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>A check box with its line of text: a toggle whose mark is a tick.</summary>
public static class ConsentCheck
{
    public static Toggle Build(WindowKit kit, Node parent, string name, Vector2 position, float width, int text)
    {
        var row = kit.ui.Group(parent, name, UiBuilder.Center, position, new Vector2(width, 130));
        var box = kit.ui.Image(row, name + "Box", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(104, 104), SpriteNames.PanelDark);
        var mark = kit.Title(box, name + "Mark", UiBuilder.Center, new Vector2(0, 4), new Vector2(100, 100), "\u2713", 84, Palette.Gold).node;
        var toggle = new Toggle(box, mark);
        toggle.onValueChanged += _ => kit.audio.ClickSoundPlay();
        // The text spans from x 140 to the row's right edge: a width of 800 gives a 660 wide label
        // centred at 470.
        kit.Body(row, name + "Text", new Vector2(0f, 0.5f), new Vector2(140 + (width - 140) / 2, 0), new Vector2(width - 140, 120), text, 38, TextAlign.Left);
        return toggle;
    }
}
