/*
 * Drives three toggles on a bare scene with simulated taps and direct sets, and checks their
 * states together with the notices they raise. The constructor builds the toggles side by side
 * with no group, and has each one append its index and new state to a shared list, so a test can
 * assert who changed and in what order. Tests about groups attach the toggles to one before the
 * first tap.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

public class ToggleTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly CanvasPointer pointer;
    private readonly List<Toggle> toggles = [];
    private readonly List<string> heard = [];

    public ToggleTests()
    {
        pointer = new CanvasPointer(scene);
        var ui = new UiBuilder(scene);
        for (int i = 0; i < 3; i++)
        {
            var toggle = ui.Toggle(scene.canvasRoot, "Toggle_" + i, UiBuilder.BottomLeft, At(i), new Vector2(100, 100));
            // The handler needs its own copy: a for loop has a single i, so capturing that would
            // label every notice 3.
            int index = i;
            toggle.onValueChanged += on => heard.Add($"{index}:{on}");
            toggles.Add(toggle);
        }
    }

    /// <summary>
    /// Points lie 200 apart and toggles are 100 wide, so a tap cannot reach a neighbour; At(1) is
    /// (300, 100).
    /// </summary>
    private static Vector2 At(int i) => new(100 + 200 * i, 100);

    private bool[] States => toggles.Select(t => t.isOn).ToArray();

    [Fact]
    public void WithoutAGroupEachTapFlipsTheToggleAndShowsItsMark()
    {
        pointer.Tap(At(1));
        Assert.Equal([false, true, false], States);
        Assert.True(toggles[1].node.Find("Toggle_1_Mark")!.activeSelf);
        pointer.Tap(At(1));
        Assert.Equal([false, false, false], States);
        Assert.Equal(["1:True", "1:False"], heard);
    }

    [Fact]
    public void InAOneOfGroupTurningOneOnTurnsTheOthersOffAndTheLastOneStaysOn()
    {
        var group = new ToggleGroup(ToggleGroupMode.OneOf);
        foreach (var t in toggles) t.SetGroup(group);
        pointer.Tap(At(0));
        pointer.Tap(At(2));
        Assert.Equal([false, false, true], States);
        Assert.Equal(2, group.FirstOnIndex());
        // A tap on the one toggle that is on leaves it on, and adds no entry to the list checked
        // below.
        pointer.Tap(At(2));
        Assert.Equal([false, false, true], States);

        toggles[1].isOn = true;
        Assert.Equal([false, true, false], States);
        // The one turned off hears of it before the one turned on.
        Assert.Equal(["0:True", "0:False", "2:True", "2:False", "1:True"], heard);
    }

    [Fact]
    public void AOneOfGroupThatAllowsSwitchingOffCanEndWithNoneOn()
    {
        var group = new ToggleGroup(ToggleGroupMode.OneOf) { allowSwitchOff = true };
        foreach (var t in toggles) t.SetGroup(group);
        pointer.Tap(At(0));
        pointer.Tap(At(0));
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(-1, group.FirstOnIndex());
    }

    [Fact]
    public void AnAnyOfGroupKeepsEveryCombinationInOrder()
    {
        var group = new ToggleGroup(ToggleGroupMode.AnyOf);
        foreach (var t in toggles) t.SetGroup(group);
        pointer.Tap(At(0));
        pointer.Tap(At(2));
        Assert.Equal([true, false, true], States);
        Assert.Equal([toggles[0], toggles[2]], group.ActiveToggles());
        group.SetAllTogglesOff(notify: false);
        Assert.Equal([false, false, false], States);
    }

    [Fact]
    public void SettingWithoutNoticeRaisesNothingAndAToggleThatIsNotInteractableIgnoresTaps()
    {
        toggles[0].SetIsOnWithoutNotify(true);
        toggles[1].interactable = false;
        pointer.Tap(At(1));
        Assert.Equal([true, false, false], States);
        // Covers both halves: the silent set of toggle 0 and the ignored tap on toggle 1.
        Assert.Empty(heard);
    }
}
