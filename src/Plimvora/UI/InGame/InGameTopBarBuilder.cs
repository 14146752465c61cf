using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The top bar over the board, laid out on a 1080 × 208 strip that shrinks with the interface on tall phones:
/// the pause button on the left, the score with its gauge and the three stars in the middle, the level and the
/// bubbles left on the right. Also the three world stars that fly up to the bar when a star is reached.
/// </summary>
public static class InGameTopBarBuilder
{
    /// <summary>Where the star markers sit on the gauge until a level places them at its thresholds.</summary>
    private static readonly float[] DefaultStarFractions = [0.3f, 0.6f, 0.9f];

    public static void Build(WindowKit kit, Node topUI)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var bar = kit.Scaled(ui.Group(topUI, "TopBarContent", UiBuilder.Top, Vector2.Zero, new Vector2(1080, InGameCanvasBuilder.TopBarHeight)));
        bar.Rect!.pivot = new Vector2(0.5f, 1);

        var pause = kit.IconButton(bar, "PauseButton", UiBuilder.TopLeft, new Vector2(100, -104), 132, SpriteNames.IconPause, kit.uiManager.PauseButtonClick);
        hud.pauseButton = pause;
        kit.uiManager.pauseButton = pause;

        BuildScore(kit, bar);
        BuildMission(kit, bar);
        BuildStarEffects(kit);
    }

    private static void BuildScore(WindowKit kit, Node bar)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var panel = ui.Panel(bar, "ScorePanel", UiBuilder.TopLeft, new Vector2(448, -104), new Vector2(520, 176), SpriteNames.PanelDark);
        hud.scoreLabel = kit.Title(panel, "ScoreLabel", UiBuilder.Top, new Vector2(0, -52), new Vector2(480, 84), "0", 68);

        var gauge = ui.Image(panel, "ScoreGauge", UiBuilder.Bottom, new Vector2(0, 46), new Vector2(470, 40), SpriteNames.GaugeBg);
        var fill = ui.Image(gauge, "ScoreGaugeFill", UiBuilder.Center, Vector2.Zero, Vector2.Zero, SpriteNames.GaugeFill, Palette.Gold);
        fill.Rect!.Stretch(5, 5, 5, 5);
        fill.Image!.fillMethod = FillMethod.Horizontal;
        fill.Image.fillAmount = 0;
        hud.scoreGauge = fill.Image;

        for (int i = 0; i < 3; i++)
        {
            // A marker is anchored at its threshold's fraction of the gauge (UIManager.SetStarMarker); its star sits on it.
            var anchor = new Vector2(DefaultStarFractions[i], 0.5f);
            var marker = ui.Image(gauge, "StarMarker_" + i, anchor, Vector2.Zero, new Vector2(6, 40), SpriteNames.White, Palette.Soft.WithAlpha(0.7f));
            hud.starMarkers[i] = marker;
            var star = ui.Image(marker, "TopStar_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(62, 62), GlobalDefine.atlasUI_StarSmallOff);
            hud.topStars[i] = star.Image!;
            kit.uiManager.topStarNodes[i] = star;
        }
    }

    private static void BuildMission(WindowKit kit, Node bar)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var panel = ui.Panel(bar, "MissionPanel", UiBuilder.TopLeft, new Vector2(887, -104), new Vector2(318, 176), SpriteNames.PanelDark);
        hud.levelLabel = kit.Title(panel, "LevelLabel", UiBuilder.Top, new Vector2(0, -42), new Vector2(290, 56), "", 42, Palette.Gold);
        ui.Image(panel, "MissionBubble", UiBuilder.Center, new Vector2(-84, -28), new Vector2(80, 80), GlobalDefine.atlasBubble_Default[3]);
        hud.missionLabel = kit.Title(panel, "MissionLabel", UiBuilder.Center, new Vector2(36, -16), new Vector2(180, 70), "0", 60);
        // The number is the bubbles still to pop: the caption says so.
        kit.Title(panel, "MissionCaption", UiBuilder.Center, new Vector2(36, -62), new Vector2(180, 30), GameTexts.BubblesLeft, 24, Palette.Soft);

        // A daily mission names its difficulty on a ribbon of the difficulty's colour hanging from the panel, so
        // it is not taken for a numbered level.
        for (int d = 0; d < GameTexts.Difficulties.Count; d++)
        {
            var tag = ui.Image(panel, "MissionDifficultyTag_" + d, UiBuilder.Bottom, new Vector2(0, -18), new Vector2(310, 56), GlobalDefine.atlasUI_Ribbon[d]);
            kit.Title(tag, "MissionDifficultyTagText_" + d, UiBuilder.Center, new Vector2(0, 3), new Vector2(214, 42), GameTexts.Difficulties[d], 32);
            tag.SetActive(false);
            hud.missionDifficultyTags[d] = tag;
        }
    }

    /// <summary>The star intro's flying stars: world sprites on the camera, over the board and the bar.</summary>
    private static void BuildStarEffects(WindowKit kit)
    {
        var camera = kit.scene.camera.node;
        for (int i = 0; i < 3; i++)
        {
            var effect = new Node("StarEffect_" + i, camera)
            {
                Sprite = new SpriteRenderer { sprite = kit.scene.atlas.GetSprite(SpriteNames.Star), size = Vector2.One, sortingOrder = 60 },
            };
            effect.SetActive(false);
            kit.hud.starEffects[i] = effect;
        }
    }
}
