using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.LevelMap;

/// <summary>
/// The soft scenery behind the path: one band per ten levels, washed in that colour group's tint, with hills at
/// its foot, a few clouds and faint stars, so the map changes every ten levels and cycles every sixty. Three
/// bands cover any screen; they are moved up and down with the map like its rows. A band spans the whole width
/// of the screen: a wide window shows more hills, clouds and stars at its sides, not the bare sky.
/// </summary>
public sealed class MapScenery
{
    public const int LevelsPerBand = 10;
    private const float BandHeight = LevelsPerBand * LevelMapLayout.LevelSpacing;
    private const int StarsPerBand = 7;
    // The scenery a portrait screen shows, and as much again on each side for a landscape window (up to a
    // screen over four times as wide as it is high).
    private const int SideHillPairs = 3, SideCloudPairs = 2, SideStarPairs = 6;
    private const float HillStep = 520f;

    /// <summary>Tints of the six colour groups: red, yellow, green, sky, blue, pink.</summary>
    public static readonly Color[] GroupTints =
    [
        Color.FromHex(0xFF6B8A), Color.FromHex(0xFFC95A), Color.FromHex(0x6FE0A0),
        Color.FromHex(0x6FD3FF), Color.FromHex(0x7F8BFF), Color.FromHex(0xFF7FD8),
    ];

    private readonly Band[] bands = new Band[3];

    public MapScenery(UiBuilder ui, Node parent)
    {
        root = ui.Group(parent, "MapScenery");
        for (int i = 0; i < bands.Length; i++) bands[i] = new Band(ui, root, i);
    }

    public Node root { get; }

    /// <summary>Places the bands for the map's scroll position (canvas units) and viewport height.</summary>
    public void Place(double position, float viewportHeight)
    {
        long first = (long)Math.Floor((position - LevelMapLayout.LevelSpacing) / BandHeight);
        for (int i = 0; i < bands.Length; i++)
        {
            long index = first + i;
            double bottom = index * (double)BandHeight + LevelMapLayout.LevelSpacing;
            bool inView = index >= 0 && bottom < position + viewportHeight + 200;
            bands[i].Show(inView ? index : -1, (float)(bottom - position));
        }
    }

    private sealed class Band
    {
        private readonly Node node, wash, glow;
        private readonly Node[] hills = new Node[3 + 2 * SideHillPairs];
        private readonly Node[] clouds = new Node[2 + 2 * SideCloudPairs];
        private readonly Node[] stars = new Node[StarsPerBand + 2 * SideStarPairs];
        private long shownIndex = -1;

        public Band(UiBuilder ui, Node parent, int slot)
        {
            node = ui.Group(parent, "SceneryBand_" + slot, UiBuilder.Bottom, Vector2.Zero, new Vector2(0, BandHeight));
            node.Rect!.anchorMin = Vector2.Zero;
            node.Rect.anchorMax = new Vector2(1, 0);
            node.Rect.pivot = new Vector2(0.5f, 0);
            node.Rect.sizeDelta = new Vector2(0, BandHeight);
            wash = ui.Image(node, "Wash", UiBuilder.Center, Vector2.Zero, new Vector2(0, BandHeight + 500), SpriteNames.MapBand);
            // Across the band's whole width, however wide the screen.
            wash.Rect!.anchorMin = new Vector2(0, 0.5f);
            wash.Rect.anchorMax = new Vector2(1, 0.5f);
            glow = ui.Image(node, "Glow", UiBuilder.Center, Vector2.Zero, new Vector2(900, 900), SpriteNames.Bokeh);
            for (int i = 0; i < stars.Length; i++) stars[i] = ui.Image(node, "Star_" + i, UiBuilder.Bottom, Vector2.Zero, new Vector2(18, 18), SpriteNames.Particle);
            for (int i = 0; i < clouds.Length; i++) clouds[i] = ui.Image(node, "Cloud_" + i, UiBuilder.Bottom, Vector2.Zero, new Vector2(420, 190), SpriteNames.MapCloud);
            for (int i = 0; i < hills.Length; i++) hills[i] = ui.Image(node, "Hill_" + i, UiBuilder.Bottom, Vector2.Zero, new Vector2(760, 300), SpriteNames.MapHill);
        }

        public void Show(long index, float y)
        {
            node.SetActive(index >= 0);
            if (index < 0) return;
            node.Rect!.anchoredPosition = new Vector2(0, y);
            if (index == shownIndex) return;
            shownIndex = index;
            var tint = GroupTints[(int)(index % 6)];
            // Each band draws its own layout from its number, so the same band always looks the same.
            var random = new Random(unchecked((int)(index * 7919 + 17)));
            wash.Image!.color = tint.WithAlpha(0.16f);
            glow.Rect!.anchoredPosition = new Vector2(Range(random, -300, 300), Range(random, -300, 300));
            glow.Image!.color = tint.WithAlpha(0.16f);
            // The middle first, drawn as a portrait screen has always shown it; then the sides, outward.
            for (int i = 0; i < 3; i++) PlaceHill(hills[i], random, tint, i, -HillStep + i * HillStep);
            for (int i = 0; i < 2; i++) PlaceCloud(clouds[i], random, -420, 420);
            for (int i = 0; i < StarsPerBand; i++) PlaceStar(stars[i], random, -500, 500);
            for (int k = 1; k <= SideHillPairs; k++)
            {
                float offset = HillStep * (1 + k);
                PlaceHill(hills[1 + 2 * k], random, tint, (k + 1) % 3, -offset);
                PlaceHill(hills[2 + 2 * k], random, tint, k % 3, offset);
            }
            for (int k = 0; k < SideCloudPairs; k++)
            {
                float near = 700 + k * 800, far = near + 700;
                PlaceCloud(clouds[2 + 2 * k], random, -far, -near);
                PlaceCloud(clouds[3 + 2 * k], random, near, far);
            }
            for (int k = 0; k < SideStarPairs; k++)
            {
                float near = 600 + k * 280, far = near + 280;
                PlaceStar(stars[StarsPerBand + 2 * k], random, -far, -near);
                PlaceStar(stars[StarsPerBand + 2 * k + 1], random, near, far);
            }
        }

        private static void PlaceHill(Node hill, Random random, Color tint, int shade, float at)
        {
            float x = at + Range(random, -120, 120);
            float w = Range(random, 620, 900);
            hill.Rect!.anchoredPosition = new Vector2(x, Range(random, -30, 40) - 40);
            hill.Rect!.sizeDelta = new Vector2(w, w * Range(random, 0.3f, 0.42f));
            hill.Image!.color = Mix(tint, Palette(shade)).WithAlpha(0.55f - shade * 0.08f);
        }

        private static void PlaceCloud(Node cloud, Random random, float left, float right)
        {
            cloud.Rect!.anchoredPosition = new Vector2(Range(random, left, right), Range(random, 500, BandHeight - 200));
            float w = Range(random, 300, 480);
            cloud.Rect!.sizeDelta = new Vector2(w, w * 0.45f);
            cloud.Image!.color = Color.white.WithAlpha(Range(random, 0.18f, 0.32f));
        }

        private static void PlaceStar(Node star, Random random, float left, float right)
        {
            star.Rect!.anchoredPosition = new Vector2(Range(random, left, right), Range(random, 300, BandHeight));
            float s = Range(random, 10, 26);
            star.Rect!.sizeDelta = new Vector2(s, s);
            star.Image!.color = Color.white.WithAlpha(Range(random, 0.3f, 0.7f));
        }

        private static Color Palette(int i) => i == 1 ? Color.FromHex(0x2A1B5C) : Color.FromHex(0x3B2A7A);

        // Mostly the group's tint, a little of the night so the hills sit back behind the path.
        private static Color Mix(Color a, Color b) => new(a.r * 0.7f + b.r * 0.3f, a.g * 0.7f + b.g * 0.3f, a.b * 0.7f + b.b * 0.3f, 1f);

        private static float Range(Random random, float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
    }
}
