using System.Globalization;
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI;
using Plimvora.UI.Windows;

namespace Plimvora.Replays;

/// <summary>
/// What a replay shows over the game: the "Replay" ribbon with the speed, a mark where the player's finger is,
/// and at the end whether the play ended as it was recorded. None of it takes a press, so the recorded
/// presses reach what they reached.
/// </summary>
public sealed class ReplayOverlay
{
    private static readonly Vector2 FingerSize = new(110, 110);
    private static readonly Color FingerColour = new(1f, 1f, 1f, 0.75f);

    private readonly GameHost host;
    private readonly Node finger;
    private readonly Node verdictPanel;
    private readonly TextData speed, verdict;

    public ReplayOverlay(GameHost host)
    {
        this.host = host;
        var scene = host.Scene;
        var ui = new UiBuilder(scene);
        var root = ui.Group(scene.canvasRoot, "ReplayOverlay");
        var ribbon = ui.Image(root, "ReplayRibbon", UiBuilder.TopLeft, new Vector2(200, -300), new Vector2(360, 100), SpriteNames.ButtonOrange);
        ribbon.Image!.cornerRadius = 50;
        var title = ui.Label(ribbon, "ReplayRibbonTitle", UiBuilder.Center, new Vector2(-40, 2), new Vector2(230, 80), host.Language.Text(GameTexts.Replay), 46);
        Outline(title.Text!);
        speed = ui.Label(ribbon, "ReplaySpeed", UiBuilder.Center, new Vector2(130, 2), new Vector2(90, 80), "1×", 46, Palette.Gold).Text!;
        Outline(speed);
        finger = ui.Image(root, "ReplayFinger", UiBuilder.BottomLeft, Vector2.Zero, FingerSize, "Bubble_Outline", FingerColour);
        finger.SetActive(false);
        verdictPanel = ui.Image(root, "ReplayVerdict", UiBuilder.Center, new Vector2(0, -120), new Vector2(960, 220), SpriteNames.PanelDark, new Color(1f, 1f, 1f, 0.92f));
        verdictPanel.Image!.cornerRadius = 24;
        verdict = ui.Label(verdictPanel, "ReplayVerdictText", UiBuilder.Center, Vector2.Zero, new Vector2(900, 180), "", 50).Text!;
        Outline(verdict);
        verdictPanel.SetActive(false);
    }

    /// <summary>Follows the player's finger and shows the speed (or that the replay is paused).</summary>
    public void Update(int speedFactor, bool paused)
    {
        var input = host.Scene.input;
        bool held = input.pointerHeld || input.pointerDown;
        finger.SetActive(held);
        if (held) finger.Rect!.Place(UiBuilder.BottomLeft, host.Scene.canvas.ScreenToCanvas(input.pointerPosition), FingerSize);
        speed.text = paused ? "II" : speedFactor.ToString(CultureInfo.InvariantCulture) + "×";
    }

    /// <summary>Says at the end whether the play ended as recorded, or from which frame it went another way.</summary>
    public void ShowVerdict(ReplayVerdict result)
    {
        var language = host.Language;
        verdict.text = result.Matches
            ? language.Text(GameTexts.ReplayMatches)
            : string.Format(CultureInfo.InvariantCulture, language.Text(GameTexts.ReplayDiffers), result.FirstDifferentFrame);
        verdict.color = result.Matches ? Color.white : Palette.Gold;
        verdictPanel.SetActive(true);
        finger.SetActive(false);
    }

    public string VerdictText => verdictPanel.activeSelf ? verdict.text : "";

    private static void Outline(TextData text)
    {
        text.outlineColor = new Color(0.1f, 0.1f, 0.2f, 1f);
        text.outlineWidth = 3;
        text.bold = true;
    }
}
