using System.Globalization;
using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.UI;

namespace Plimvora.Hosting;

/// <summary>
/// A busy board to look at and to time the drawing with, until real levels exist: once the main screen is up
/// it is put away, every cell gets a bubble (now and then a two-colour one, a stone, a chain, ice, a counter …),
/// all 400 score numbers rise and fade over the board and every pop burst goes off twice a second.
/// </summary>
public sealed class BoardShowcase
{
    private const float BurstEvery = 0.5f;
    private static readonly int[] UnderCodes = [0, 1, 4];
    private static readonly int[] OverCodes = [0, 1, 2, 3, 4, 5, 7, 9, 14, 15, 18, 24, 25, 26, 27, 28, 29];

    // Fixed, so every showcase screenshot is the same picture.
    private readonly Random random = new(20260115);
    private readonly List<(Node Node, TextData Text, TextData Outline, Vector2 Start, float Phase)> scores = [];
    private bool filled;
    private float sinceBurst = BurstEvery;
    private int burstRound;

    /// <summary>Runs before each frame's step; true on the frame the board was filled.</summary>
    public bool Update(GameHost host, float dt)
    {
        if (!filled)
        {
            if (host.Maker.isLoading || host.Ui.currentWindow != WindowNames.main || host.Cells.cellControlPool.Count == 0) return false;
            Fill(host);
            filled = true;
            return true;
        }
        Animate(host, dt);
        return false;
    }

    private void Fill(GameHost host)
    {
        host.Ui.mainCanvas.SetActive(false);
        foreach (var cell in host.Cells.cellControlPool)
        {
            cell.BubbleOn = true;
            cell.colorNumber[0] = random.Next(6);
            cell.colorNumber[1] = random.Next(6);
            cell.specialBubbleNumber[0] = -1;
            cell.specialBubbleNumber[1] = -1;
            int roll = random.Next(12);
            if (roll == 0) cell.specialBubbleNumber[0] = UnderCodes[random.Next(UnderCodes.Length)];
            else if (roll == 1) cell.specialBubbleNumber[0] = 2;
            else if (roll is 2 or 3) cell.specialBubbleNumber[1] = OverCodes[random.Next(OverCodes.Length)];
            cell.CellSet();
        }

        var game = host.Game;
        var camera = host.Scene.camera;
        float halfHeight = camera.orthographicSize, halfWidth = halfHeight * host.Ports.Device.ScreenWidth / host.Ports.Device.ScreenHeight;
        var centre = camera.node.position;
        for (int i = 0; i < game.plusScorePool.Count; i++)
        {
            string points = "+" + (10 * (1 + random.Next(40))).ToString(CultureInfo.InvariantCulture);
            game.plusScoreTextPool[i].text = points;
            game.plusScoreOutLinePool[i].text = points;
            var start = new Vector2(centre.X + (random.NextSingle() * 2 - 1) * halfWidth * 0.9f, centre.Y + (random.NextSingle() * 2 - 1) * halfHeight * 0.8f);
            scores.Add((game.plusScorePool[i], game.plusScoreTextPool[i], game.plusScoreOutLinePool[i], start, random.NextSingle()));
            game.plusScorePool[i].SetActive(true);
            // The showcase moves and fades its numbers itself, for the whole run: a shown number would
            // otherwise rise, fade and go back to its pool within a second, leaving an almost empty board.
            host.Scene.StopAllCoroutines(host.Cells.plusScoreTexts[i]);
        }
    }

    private void Animate(GameHost host, float dt)
    {
        float now = (float)host.Scene.time.time;
        foreach (var (node, text, outline, start, phase) in scores)
        {
            // Each number rises one bubble in 1.2 s while it fades, then starts again.
            float t = (now / 1.2f + phase) % 1f;
            node.position = new Vector3(start.X, start.Y + t, 0);
            text.color = text.color.WithAlpha(1 - t);
            text.outlineColor = text.outlineColor.WithAlpha(0.85f * (1 - t));
            outline.color = outline.color.WithAlpha(0.85f * (1 - t));
        }

        sinceBurst += dt;
        if (sinceBurst < BurstEvery) return;
        sinceBurst = 0;
        burstRound++;
        var cells = host.Cells.cellControlPool;
        var effects = host.Cells.bubblePopEffectPool;
        for (int i = 0; i < effects.Count; i++)
        {
            var cell = cells[(i * 37 + burstRound * 101) % cells.Count];
            var effect = effects[i];
            effect.node.SetActive(true);
            effect.node.position = cell.node.position;
            var colour = BurstColours[Math.Max(0, cell.colorNumber[0]) % BurstColours.Length];
            for (int p = 0; p < effect.particles.Count; p++)
            {
                effect.particles[p].startColor = colour;
                effect.particles[p].Play(host.Scene.time, burstRound * 1000 + i * 10 + p);
            }
        }
    }

    private static readonly Color[] BurstColours =
    [
        Color.FromHex(0xFF5A6E), Color.FromHex(0xFFD84A), Color.FromHex(0x5EDB6A),
        Color.FromHex(0x5FD3F5), Color.FromHex(0x4A6BFF), Color.FromHex(0xFF6FCF),
    ];
}
