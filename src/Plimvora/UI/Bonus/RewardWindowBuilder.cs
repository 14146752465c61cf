using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Bonus;

namespace Plimvora.UI.Windows;

/// <summary>
/// What the daily gift's and the wheel's reward windows share: the card with its ribbon, one picture per gift
/// (the game shows the one won), and below them either Collect beside the ×2 video or, once doubled, OK.
/// </summary>
public static class RewardWindowBuilder
{
    /// <summary>Where the pictures and buttons sit on one window's card, and how large.</summary>
    public readonly record struct Layout(float Height, float PictureY, float PictureSize, float ButtonY);

    /// <summary>The card, its ribbon and the gifts' pictures, each hidden, shown twice over when doubled.</summary>
    public static Node Card(WindowKit kit, Node popupCanvas, string name, Layout layout, string ribbon, int title,
        IReadOnlyList<IReadOnlyList<GiftRow>> gifts, bool doubled, out Node card, out Node[] pictures)
    {
        var window = kit.Window(popupCanvas, name, new Vector2(860, layout.Height), out card);
        kit.Ribbon(card, name + "Ribbon", ribbon, title, 640);
        pictures = new Node[gifts.Count];
        for (int i = 0; i < gifts.Count; i++)
        {
            pictures[i] = GiftPicture.Build(kit, card, name + "Gift_" + i, new Vector2(0, layout.PictureY), gifts[i], doubled ? 2 : 1, layout.PictureSize);
            pictures[i].SetActive(false);
        }
        return window;
    }

    /// <summary>The doubled window's only button, which the back key and Enter press too.</summary>
    public static void Ok(WindowKit kit, Node card, string name, Layout layout, string window, Action onClick)
    {
        var ok = kit.Button(card, name + "Ok", UiBuilder.Bottom, new Vector2(0, layout.ButtonY), new Vector2(420, 150), SpriteNames.ButtonGreen, GameTexts.Ok, onClick, 64);
        kit.uiManager.SetBackButton(window, ok);
        kit.uiManager.SetMainButton(window, ok);
    }

    /// <summary>Collect, and beside it the video that doubles the gift.</summary>
    public static Button CollectOrDouble(WindowKit kit, Node card, string name, Layout layout, Action collect, Action video)
    {
        var button = kit.Button(card, name + "Collect", UiBuilder.Bottom, new Vector2(-200, layout.ButtonY), new Vector2(360, 150), SpriteNames.ButtonGreen, GameTexts.Collect, collect, 60);
        var twice = kit.Button(card, name + "Double", UiBuilder.Bottom, new Vector2(200, layout.ButtonY), new Vector2(360, 150), SpriteNames.ButtonOrange, null, video);
        DailyBonusWindowBuilder.VideoCaption(kit, twice.node, name + "DoubleCaption", "×2");
        return button;
    }
}
