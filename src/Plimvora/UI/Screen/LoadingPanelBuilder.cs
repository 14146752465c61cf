/*
 * Builds the loading panel once under the given canvas and leaves it hidden, with its gauge empty.
 * Build keeps nothing itself: it hands the panel, cover, anchor, text and gauge fill to the
 * CellMaker, through which they can be reached later.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The loading panel with its gauge, shown while the grid is built or extended.</summary>
public static class LoadingPanelBuilder
{
    public static void Build(UiBuilder ui, LanguageManager lang, Node canvas, CellMaker maker)
    {
        var panel = ui.Group(canvas, "LoadingPanel");
        var black = ui.Cover(panel, "LoadingBlack", maker.hideColor);
        // Replaces the colour just passed to Cover, so the cover starts fully transparent.
        black.Image!.color = new Color(0, 0, 0, 0);
        var anchor = ui.Group(panel, "LoadingPosition", UiBuilder.Center, maker.loadingPositionTitle, new Vector2(700, 120));
        ui.Image(anchor, "LoadingGaugeBg", UiBuilder.Center, Vector2.Zero, new Vector2(640, 44), SpriteNames.GaugeBg, new Color(1, 1, 1, 0.9f));
        // Both images share one centre, so the background shows as a rim of 6 units: (640 - 628) /
        // 2 across and (44 - 32) / 2 down.
        var fill = ui.Image(anchor, "LoadingGauge", UiBuilder.Center, Vector2.Zero, new Vector2(628, 32), SpriteNames.GaugeFill, Palette.Gold);
        fill.Image!.fillMethod = FillMethod.Horizontal;
        fill.Image.fillAmount = 0;
        var text = ui.Label(anchor, "LoadingText", UiBuilder.Center, new Vector2(0, 72), new Vector2(700, 60), "", 44, Palette.Soft);
        lang.Register(text.Text!, GameTexts.Loading);
        panel.SetActive(false);

        maker.loadingPanel = panel;
        maker.loadingBlack = black.Image;
        maker.loadingPosition = anchor;
        maker.loadingText = text;
        maker.loadingSlider = fill.Image;
    }
}
