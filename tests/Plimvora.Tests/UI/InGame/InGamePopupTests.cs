/*
 * Checks what the level's pop-ups and windows show, and for how long, on a host started in a
 * level. Short pop-ups are switched on directly and timed by running the host, while the start
 * pop-up and the reward, fail and clear windows go through SlideInHud, which fills in or arranges
 * their contents. State that SlideInHud reads, such as the level or the active rewards, must
 * therefore be set before that call.
 */
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.UI;
using Plimvora.UI.Windows;

namespace Plimvora.Tests.UI;

public class InGamePopupTests
{
    /// <summary>
    /// Pairs a field of the hud with the seconds its pop-up stays. The rows hold names and not
    /// nodes because the nodes exist only once a test has started its host.
    /// </summary>
    public static TheoryData<string, double> ShortPopUps => new()
    {
        { nameof(InGameHud.startPopup), InGameStartPopupBuilder.ShowSeconds },
        { nameof(InGameHud.failPopup), InGameFailPopupBuilder.ShowSeconds },
        { nameof(InGameHud.clearPopUp), InGameClearPopupBuilder.ShowSeconds },
        { nameof(InGameHud.boomPopUp), InGameBoomPopupBuilder.ShowSeconds },
        { nameof(InGameHud.comboCountObject), 1.0 },
    };

    /// <summary>
    /// Looks up a public field by name; GetField returns null for a property or a private field,
    /// and the test would then fail here.
    /// </summary>
    private static Node Member(InGameHud hud, string name) => (Node)typeof(InGameHud).GetField(name)!.GetValue(hud)!;

    [Theory]
    [MemberData(nameof(ShortPopUps))]
    public void AShortPopUpGoesByItselfAfterItsTime(string member, double seconds)
    {
        using var host = InGameFixture.StartInLevel();
        var popup = Member(host.Game.hud, member);
        popup.SetActive(true);
        // Looks just before and a little after the time: a pop-up of 1.0 s must still show at 0.95
        // s and be gone by 1.35 s.
        host.RunSeconds(seconds - 0.05);
        Assert.True(popup.activeSelf);
        host.RunSeconds(0.4);
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void AShortPopUpWaitsWhileTheGameIsPaused()
    {
        using var host = InGameFixture.StartInLevel();
        var popup = host.Game.hud.clearPopUp;
        popup.SetActive(true);
        host.Ui.TimePause(true);
        // Runs a full second past the pop-up's time, so it can only remain because its countdown
        // stands still with the game's clock.
        host.RunSeconds(InGameClearPopupBuilder.ShowSeconds + 1);
        Assert.True(popup.activeSelf);
    }

    [Fact]
    public void TheStartPopUpNamesTheLevelInItselfAndInTheTopBar()
    {
        using var host = InGameFixture.StartInLevel();
        host.Game.level = 17;
        host.Ui.SlideInHud(host.Game.hud.startPopup);
        Assert.Equal("Level 17", host.Game.hud.startPopupLevelLabel.text);
        Assert.Equal("Level 17", host.Game.hud.levelLabel.text);
        Assert.Equal("Pop all the bubbles!", host.Game.hud.startPopupTargetLabel.text);
    }

    [Fact]
    public void TheRewardWindowLinesUpWhatItPaysInTheMiddle()
    {
        using var host = InGameFixture.StartInLevel();
        var hud = host.Game.hud;
        // Counts by booster kind: two of kind 1 and one of kind 3. With the coin, three things are
        // shown, 190 units apart and centred on 0, hence -190, 0 and 190; hidden kinds take no
        // place in the row.
        host.Game.rewardItem = [0, 2, 0, 1];
        hud.rewardCoin.SetActive(true);
        hud.rewardItems[1].SetActive(true);
        hud.rewardItems[3].SetActive(true);
        host.Ui.SlideInHud(hud.rewardWindow);

        Assert.Equal(new[] { -190f, 0f, 190f }, new[] { hud.rewardCoin, hud.rewardItems[1], hud.rewardItems[3] }.Select(n => n.Rect!.anchoredPosition.X));
        Assert.Equal("×2", hud.rewardItems[1].FindDeep("RewardItem_1_Count")!.Text!.text);
    }

    [Fact]
    public void TheDifficultyTagMovesOntoTheWindowShown()
    {
        using var host = InGameFixture.StartInLevel();
        var hud = host.Game.hud;
        host.Ui.SlideInHud(hud.failWindow);
        // The same node is looked for under both windows, so showing a window has to move the tag
        // there from wherever it was.
        Assert.True(IsInside(hud.difficultyIcons[2], hud.failWindow));
        hud.failWindow.SetActive(false);
        host.Ui.SlideInHud(hud.clearWindow);
        Assert.True(IsInside(hud.difficultyIcons[2], hud.clearWindow));
    }

    [Fact]
    public void OnlyTheFirstOfferShowsUntilTheGameChoosesAnother()
    {
        using var host = InGameFixture.StartInLevel();
        var contents = host.Game.hud.moveMoreContents;
        Assert.Equal(new[] { true, false, false, false }, contents.Select(c => c.activeSelf));
        Assert.Equal("8", contents[0].FindDeep("MoveMoreBuyButton_0_Price")!.Text!.text);
        Assert.Equal("41", contents[3].FindDeep("MoveMoreBuyButton_3_Price")!.Text!.text);
    }

    /// <summary>
    /// Starts at the parent, so a node does not count as inside itself, and gives false once the
    /// root is passed.
    /// </summary>
    private static bool IsInside(Node node, Node ancestor)
    {
        for (var n = node.parent; n is not null; n = n.parent)
            if (ReferenceEquals(n, ancestor)) return true;
        return false;
    }
}
