using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;

namespace Plimvora.Tests.Platform.Routines;

public class WaitTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly object owner = new();

    private static Wait Make(string kind, float amount) => kind switch
    {
        "Seconds" => Wait.Seconds(amount),
        "Realtime" => Wait.Realtime(amount),
        "Frames" => Wait.Frames((int)amount),
        _ => throw new ArgumentException("no wait named " + kind),
    };

    /// <summary>Starts a routine that waits once and notes the frame it went on in (null while it still waits).</summary>
    private Func<int?> WaitOnce(Wait wait)
    {
        int? resumedOn = null;
        IEnumerator Body()
        {
            yield return wait;
            resumedOn = scene.time.frameCount;
        }
        scene.StartCoroutine(owner, Body());
        return () => resumedOn;
    }

    // Frames are 1/60 s of real time; the expected frame is the first whose clock has reached the wait's end.
    // An empty expected frame: the wait is still not over after ten seconds. Amounts are floats, as the game keeps
    // its delays; 0.49 s at a time scale of 0.7 adds up a hair short of 42 frames, and still ends on the 42nd.
    [Theory]
    [InlineData("Seconds", 0.04f, 1f, 3)]
    [InlineData("Seconds", 0.1f, 1f, 6)]
    [InlineData("Seconds", 0.5f, 1f, 30)]
    [InlineData("Seconds", 0.0f, 1f, 1)]
    [InlineData("Seconds", 0.1f, 0.5f, 12)]
    [InlineData("Seconds", 0.1f, 2f, 3)]
    [InlineData("Seconds", 0.49f, 0.7f, 42)]
    [InlineData("Seconds", 0.04f, 0f, null)]
    [InlineData("Realtime", 0.04f, 1f, 3)]
    [InlineData("Realtime", 0.1f, 0f, 6)]
    [InlineData("Realtime", 0.1f, 0.5f, 6)]
    [InlineData("Frames", 2f, 1f, 2)]
    [InlineData("Frames", 2f, 0f, 2)]
    public void ATimedWaitEndsOnTheFirstFrameItsClockReaches(string kind, float amount, float timeScale, int? expectedFrame)
    {
        scene.time.timeScale = timeScale;
        var resumedOn = WaitOnce(Make(kind, amount));

        for (int frame = 1; frame <= 600 && resumedOn() is null; frame++) scene.Step(BareScene.Frame);

        Assert.Equal(expectedFrame, resumedOn());
    }

    [Fact]
    public void AWaitCountsFromTheFrameItIsYieldedInNotFromTheStartOfTheRoutine()
    {
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(scene.time.frameCount);
            yield return null;
            steps.Add(scene.time.frameCount);
            yield return Wait.Seconds(0.04);
            steps.Add(scene.time.frameCount);
        }

        scene.StartCoroutine(owner, Body());
        scene.RunFrames(10);

        Assert.Equal([0, 1, 4], steps);
    }

    // A per-frame update flips the flag on frame 4; updates run before routines, so the routine sees it that frame.
    // A condition that already holds lets the routine go on inside Start (frame 0).
    [Theory]
    [InlineData("Until", false, 4)]
    [InlineData("Until", true, 0)]
    [InlineData("While", true, 4)]
    [InlineData("While", false, 0)]
    public void AConditionWaitEndsInTheFrameTheConditionIsMet(string kind, bool initially, int expectedFrame)
    {
        bool flag = initially;
        scene.AddUpdate(() =>
        {
            if (scene.time.frameCount == 4) flag = !flag;
        });
        var resumedOn = WaitOnce(kind == "Until" ? Wait.Until(() => flag) : Wait.While(() => flag));

        for (int frame = 1; frame <= 10 && resumedOn() is null; frame++) scene.Step(BareScene.Frame);

        Assert.Equal(expectedFrame, resumedOn());
    }
}
