using Plimvora.Lab;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Level;

/// <summary>The star markers on the score gauge of the first levels read as three goals, not one blur.</summary>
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

    /// <summary>On level 1 the careful player's clear earns three stars and a casual one's two: two goals apart.</summary>
    [Fact]
    public void OnLevelOneTheCarefulBotWinsThreeStarsAndTheCasualBotTwo()
    {
        var content = LabContent.Open();
        var level = content.Select(["1"])[0];
        var careful = LabRunner.PlayOne(level, BotStyle.Careful, seed: 1, content.ResourcesDir);
        var casual = LabRunner.PlayOne(level, BotStyle.Casual, seed: 1, content.ResourcesDir);
        Assert.Equal(3, careful.Run.Stars);
        Assert.Equal(2, casual.Run.Stars);
    }
}
