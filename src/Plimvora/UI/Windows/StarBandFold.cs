using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.UI.Windows;

/// <summary>
/// A result card without its star box (a daily mission earns no stars) closes up over the band the box takes:
/// the card is shorter by the band, and what sits at its centre (the message and the buttons) moves up by half
/// of it, so the message follows the title as closely as the box would and the buttons keep their margin to the
/// card's lower edge. Heights are set, not added, so a fold asked twice stays one fold.
/// </summary>
public sealed class StarBandFold
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly Node box;
    private readonly Node card;
    private readonly float fullHeight;
    private readonly float band;
    private readonly Dictionary<Node, float> homeY = [];

    public StarBandFold(Node box)
    {
        this.box = box;
        card = box.parent!;
        fullHeight = card.Rect!.sizeDelta.Y;
        band = box.Rect!.sizeDelta.Y;
        foreach (var child in card.Children)
            if (child != box && child.Rect is { } rect && rect.anchorMin == Centre && rect.anchorMax == Centre)
                homeY[child] = rect.anchoredPosition.Y;
    }

    public bool folded => !box.activeSelf;

    /// <summary>Shows the star box with the card at its full height, or hides it and closes the card up.</summary>
    public void Fold(bool fold)
    {
        box.SetActive(!fold);
        var cardRect = card.Rect!;
        cardRect.sizeDelta = new Vector2(cardRect.sizeDelta.X, fold ? fullHeight - band : fullHeight);
        float lift = fold ? band / 2 : 0;
        foreach (var (child, y) in homeY)
            child.Rect!.anchoredPosition = new Vector2(child.Rect.anchoredPosition.X, y + lift);
    }
}
