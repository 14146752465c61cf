using System.Globalization;
using Plimvora.Game;
using Plimvora.Lab;
using Plimvora.Platform.Files;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Level;

/// <summary>The star markers on the score gauge read as three goals, not one blur.</summary>
public class ShippedStarMarkersTests
{
    /// <summary>The least distance between two markers, as a fraction of the gauge.</summary>
    public const float MarkerGap = 0.08f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void NoTwoStarMarkersAreCloserThanEightPercentOfTheGauge(int level)
    {
        using var host = HostFixture.StartToMain();
        host.Game.level = level;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Game.isGameStarting && host.Game.inGame && host.Ui.currentWindow != WindowNames.main, 5));
        host.RunSeconds(0.5);

        var at = host.Game.hud.starMarkers.Select(m => m.Rect!.anchorMin.X).ToArray();
        for (int i = 1; i < at.Length; i++)
            Assert.True(at[i] - at[i - 1] >= MarkerGap, $"level {level}: markers {i} and {i + 1} at {at[i - 1]:0.000} and {at[i]:0.000}");
    }

    /// <summary>Every shipped level, numbered or daily, keeps its three markers apart on the gauge.</summary>
    [Fact]
    public void EveryShippedLevelKeepsItsStarMarkersApart()
    {
        var folders = new[] { Plimvora.Lab.LevelFiles.LevelFolder }
            .Concat(LabContent.DailyFolders.Select(d => Path.Combine(PackagedResources.LocateDefaultRoot(), d)));
        var close = new List<string>();
        foreach (var file in folders.SelectMany(f => Directory.GetFiles(f, "LevelData_*.csv")))
        {
            var row = Plimvora.Lab.LevelFiles.Read(file);
            int max = int.Parse(row["STAR_MAX"], CultureInfo.InvariantCulture);
            var at = new[] { "STAR_SCORE_0", "STAR_SCORE_1", "STAR_SCORE_2" }
                .Select(k => GameManager.StarMarkerFraction(int.Parse(row[k], CultureInfo.InvariantCulture), max)).ToArray();
            for (int i = 1; i < at.Length; i++)
                if (at[i] - at[i - 1] < MarkerGap) close.Add($"{Path.GetFileName(Path.GetDirectoryName(file))}/{Path.GetFileName(file)}: markers {i} and {i + 1} at {at[i - 1]:0.000} and {at[i]:0.000}");
        }
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>On level 1 the careful player's clear earns three stars and a casual one's two: two goals apart.</summary>
    [Fact]
    public void OnLevelOneTheCarefulBotWinsThreeStarsAndTheCasualBotTwo()
    {
        using var content = LabContent.Open();
        var level = content.Select(["1"])[0];
        var careful = LabRunner.PlayOne(level, BotStyle.Careful, seed: 1, content.ResourcesDir);
        var casual = LabRunner.PlayOne(level, BotStyle.Casual, seed: 1, content.ResourcesDir);
        Assert.Equal(3, careful.Run.Stars);
        Assert.Equal(2, casual.Run.Stars);
    }
}
