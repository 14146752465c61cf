using System.Globalization;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.UI;

/// <summary>The booster purchase window ("more_special_bubble") and the owned-booster texts.</summary>
public sealed partial class UIManager
{
    /// <summary>The booster purchase window; built with the in-level windows.</summary>
    public Node? itemPlusWindow;
    /// <summary>One content per booster kind: its picture, its text and its buy button.</summary>
    public Node?[] itemPluseWindowContents { get; } = new Node?[BoosterKinds.Count];
    /// <summary>The owned count of each booster kind, as the purchase window shows it.</summary>
    public Label?[] myItemsText { get; } = new Label?[4];

    /// <summary>Opens the purchase window on booster kind num.</summary>
    public void ItemPlusWindowOpen(int num)
    {
        if (itemPlusWindow is not { } window || (uint)num >= (uint)itemPluseWindowContents.Length) return;
        audioManager.ScrollSoundPlay();
        for (int k = 0; k < itemPluseWindowContents.Length; k++) itemPluseWindowContents[k]?.SetActive(k == num);
        RefreshMyItems();
        SlideInHud(window);
        OpenWindow(WindowNames.more_special_bubble);
    }

    /// <summary>The purchase window declined: back to play.</summary>
    public void ItemPlusWindowClose()
    {
        if (itemPlusWindow is not { } window || !BeginClosing(window)) return;
        OpenWindow(WindowNames.in_game);
    }

    /// <summary>The purchase window is on screen and not on its way out: its buy button may still buy.</summary>
    public bool ItemPlusWindowShown => itemPlusWindow is { activeSelf: true } window && !closingWindows.Contains(window);

    /// <summary>The purchase window slides away after a purchase.</summary>
    public void CloseItemPlusWindow()
    {
        if (itemPlusWindow is { } window) BeginClosing(window);
    }

    /// <summary>Each owned-booster text shows the count of its kind.</summary>
    public void RefreshMyItems()
    {
        var counts = bubbleShooter.specialBubbleCount;
        for (int k = 0; k < myItemsText.Length && k < counts.Length; k++)
            if (myItemsText[k] is { } text) text.text = counts[k].ToString(CultureInfo.InvariantCulture);
    }
}
