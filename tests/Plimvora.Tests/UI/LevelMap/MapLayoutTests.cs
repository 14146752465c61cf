using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.UI.LevelMap;

namespace Plimvora.Tests.UI.LevelMap;

/// <summary>
/// Where the map's pieces stand on screens of several shapes: the corner panels never stand on a level's button,
/// number, stars or gift, and the marker stands on the next level's button.
/// </summary>
public class MapLayoutTests
{
    /// <summary>Window sizes: the default window, a full-HD phone, a tall narrow phone and two landscape windows.</summary>
    private static readonly (int Width, int Height)[] Screens = [(540, 960), (1080, 1920), (400, 900), (1280, 720), (1920, 1080)];

    public enum MapPlace { NextLevel, MidMap, Top }

    public static TheoryData<int, int, MapPlace> ScreensAndPlaces()
    {
        var data = new TheoryData<int, int, MapPlace>();
        foreach (var (width, height) in Screens)
            foreach (var place in Enum.GetValues<MapPlace>()) data.Add(width, height, place);
        return data;
    }

    public static TheoryData<int, int> ScreenSizes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in Screens) data.Add(width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAndPlaces))]
    public void NoCornerControlStandsOnAnyPartOfALevel(int width, int height, MapPlace place)
    {
        // Level 12 in front of the player: the first screen of the map holds levels 9 to 16 or so.
        using var host = MapHost.Start(clearLevel: 11, screenWidth: width, screenHeight: height);
        if (place == MapPlace.MidMap) host.Ui.scrollContentsPosition = LevelMapLayout.ContentOrigin - LevelMapLayout.MapUnitsPerLevel * 47.4;
        if (place == MapPlace.Top) host.Ui.scrollContentsPosition = host.Game.scrollLimit;
        host.RunFrames(2);

        var bounds = CanvasBounds(host);
        var canvas = host.Scene.canvas;
        var dock = bounds[host.Ui.mapDock!];
        // The map shows above the dock; what passes under the dock is out of sight, as past the screen's edge.
        var shown = new CanvasRect(0, dock.y + dock.height, canvas.width, canvas.height - dock.y - dock.height);
        var controls = host.Ui.mainGaui.SelectMany(panel => panel.node.DepthFirst())
            .Where(node => (node.Image is not null || node.Text is not null) && bounds.ContainsKey(node))
            .Select(node => (node.name, rect: bounds[node])).ToList();
        Assert.NotEmpty(controls);

        var problems = new List<string>();
        int levelsSeen = 0;
        foreach (var button in host.Game.levelButtonPool.Where(b => b.root.activeInHierarchy))
        {
            foreach (var part in LevelParts(button))
            {
                if (!bounds.TryGetValue(part, out var rect) || Intersection(rect, shown) is not { } visible) continue;
                levelsSeen++;
                if (visible.x < 0 || visible.x + visible.width > canvas.width)
                    problems.Add($"level {button.level} {part.name} reaches past the screen's side");
                foreach (var (name, control) in controls)
                    if (Intersection(visible, control) is not null) problems.Add($"{name} stands on level {button.level} {part.name}");
            }
        }
        Assert.True(levelsSeen > 0, "no level in view");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void TheMarkerStandsOnTheNextLevelsButton(int width, int height)
    {
        using var host = MapHost.Start(clearLevel: 6, screenWidth: width, screenHeight: height);
        for (int frame = 0; frame < 40; frame += 8)
        {
            // The marker bobs: wherever it is in its bob, its tip stays in the upper half of level 7's button.
            host.RunFrames(8);
            var bounds = CanvasBounds(host);
            var button = bounds[host.Ui.currentLevelButton!.button.node];
            var marker = bounds[host.Ui.currentLevelPoint!];
            Assert.Equal(7, host.Ui.currentLevelButton.level);
            Assert.InRange(marker.center.X, button.center.X - 1, button.center.X + 1);
            Assert.InRange(marker.y, button.center.Y, button.y + button.height);
        }
    }

    private static IEnumerable<Node> LevelParts(LevelButtonManager button)
    {
        yield return button.button.node;
        yield return button.levelLabel.node;
        yield return button.gift;
        foreach (var stars in button.starObject)
            foreach (var star in stars.Children) yield return star;
    }

    /// <summary>Where every shown canvas node stands, from one walk of the canvas.</summary>
    private static Dictionary<Node, CanvasRect> CanvasBounds(GameHost host)
    {
        var bounds = new Dictionary<Node, CanvasRect>(ReferenceEqualityComparer.Instance);
        host.Scene.canvas.Walk((node, m, r) => bounds[node] = Canvas.Bounds(m, r));
        return bounds;
    }

    private static CanvasRect? Intersection(CanvasRect a, CanvasRect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        float x1 = MathF.Min(a.x + a.width, b.x + b.width), y1 = MathF.Min(a.y + a.height, b.y + b.height);
        return x1 > x0 && y1 > y0 ? new CanvasRect(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
