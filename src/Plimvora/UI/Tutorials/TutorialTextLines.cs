using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// Tutorial sentences as one text block a few lines high: the renderer breaks the sentence into lines that fit
/// the block in whatever language it is shown, and shrinks it only when even that is not enough.
/// </summary>
public static class TutorialTextLines
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.3f;

    /// <summary>Dark text of number text on a card, in a block of lines lines centred on centre.</summary>
    public static Label Body(WindowKit kit, Node parent, string name, Vector2 centre, float width, int text, float fontSize, int lines) =>
        kit.Body(parent, name, UiBuilder.Center, centre, new Vector2(width, lines * fontSize * LineSpacing), text, fontSize);

    /// <summary>White outlined text of number text, for text over the board.</summary>
    public static Label Title(WindowKit kit, Node parent, string name, Vector2 centre, float width, int text, float fontSize, int lines) =>
        kit.Title(parent, name, UiBuilder.Center, centre, new Vector2(width, lines * fontSize * LineSpacing), text, fontSize);
}
