using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// One of the main screen's corner panels: a column of round icon buttons, each with its caption under it and a
/// badge for when something is ready. The panel slides away by its hidden offset while the map moves fast.
/// </summary>
public sealed class CornerPanel
{
    public const float ButtonSize = 132f;
    public const float Step = 200f;

    private readonly WindowKit kit;
    private readonly float direction;

    /// <param name="growsDown">Buttons are added downwards from the anchor (top panels) or upwards (bottom panels).</param>
    public CornerPanel(WindowKit kit, Node parent, string name, Vector2 anchor, Vector2 rest, Vector2 hiddenOffset, bool growsDown)
    {
        this.kit = kit;
        this.rest = rest;
        this.hiddenOffset = hiddenOffset;
        direction = growsDown ? -1f : 1f;
        node = kit.Scaled(kit.ui.Group(parent, name, anchor, rest, new Vector2(ButtonSize + 60, ButtonSize + 60)));
    }

    public Node node { get; }
    public Vector2 rest { get; }
    public Vector2 hiddenOffset { get; }
    public List<CornerButton> buttons { get; } = [];

    /// <summary>Adds a round button with an icon sprite and text number caption of the string table.</summary>
    public CornerButton AddButton(string name, string icon, int caption, Action onClick)
    {
        var corner = AddButton(name, icon, "", onClick);
        kit.Localised(corner.caption, caption);
        return corner;
    }

    /// <summary>Adds a round button with an icon sprite and a caption.</summary>
    public CornerButton AddButton(string name, string icon, string caption, Action onClick)
    {
        var at = new Vector2(0, direction * Step * buttons.Count);
        var button = kit.IconButton(node, name, UiBuilder.Center, at, ButtonSize, icon, onClick);
        var label = kit.Title(button.node, name + "_Caption", UiBuilder.Bottom, new Vector2(0, -26), new Vector2(200, 50), caption, 34);
        var badge = kit.ui.Image(button.node, name + "_Badge", UiBuilder.TopRight, new Vector2(-14, -14), new Vector2(56, 56), SpriteNames.Badge);
        var badgeLabel = kit.Title(badge, name + "_BadgeLabel", UiBuilder.Center, new Vector2(0, 2), new Vector2(52, 46), "!", 34);
        badge.SetActive(false);
        var corner = new CornerButton(button, label, badge, badgeLabel);
        buttons.Add(corner);
        return corner;
    }
}

/// <summary>A corner panel's button, its caption, and its badge (hidden until something is ready).</summary>
public sealed class CornerButton(Button button, Label caption, Node badge, Label badgeLabel)
{
    public Button button { get; } = button;
    public Label caption { get; } = caption;
    public Node badge { get; } = badge;
    public Label badgeLabel { get; } = badgeLabel;

    /// <summary>Shows the badge with a short text ("!" or a count), or hides it with null.</summary>
    public void SetBadge(string? text)
    {
        badge.SetActive(text is not null);
        if (text is not null) badgeLabel.text = text;
    }
}
