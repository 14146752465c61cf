/*
 * Runs iterator routines on a bare scene and checks in which frame, and in what order, their steps
 * happen. The routines write "name@frame" entries to a shared log through Note; a test starts them
 * with StartCoroutine, advances with RunFrames and compares the log. The first step happens during
 * the start call, before any frame has run, so it is logged as frame 0. Several tests clear the
 * log after starting, to leave those early entries out. Owners are plain objects that group
 * routines so they can be stopped together.
 */
using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;

namespace Plimvora.Tests.Platform.Routines;

public class RoutineRunnerTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly object owner = new();
    private readonly List<string> log = [];

    /// <summary>
    /// The frame count is read when the step runs, so the entry tells when the routine was resumed,
    /// not when it was started.
    /// </summary>
    private void Note(string what) => log.Add(what + "@" + scene.time.frameCount);

    /// <summary>Notes each of its steps, one per frame, for the given number of frames.</summary>
    private IEnumerator Ticker(string name, int frames)
    {
        // The closing note needs one more step after the last yield: with 3 frames, started on
        // frame 0, the notes fall on 0, 1 and 2 and "done" on 3. With 0 frames the loop is skipped
        // and the routine is over within its first step.
        for (int i = 0; i < frames; i++)
        {
            Note(name);
            yield return null;
        }
        Note(name + " done");
    }

    [Fact]
    public void TheFirstStepRunsInsideStartAndEachNullYieldResumesTheNextFrame()
    {
        scene.StartCoroutine(owner, Ticker("t", 3));

        Assert.Equal(["t@0"], log);

        // More frames than the routine needs, so that a step taken after its end would show up in
        // the log.
        scene.RunFrames(5);

        Assert.Equal(["t@0", "t@1", "t@2", "t done@3"], log);
        Assert.Equal(0, scene.routines.Count);
    }

    [Fact]
    public void ANestedIteratorRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        IEnumerator Inner()
        {
            Note("inner a");
            yield return null;
            Note("inner b");
            // This wait starts on frame 1 and is expected to end on frame 4, a count that depends
            // on how long a frame lasts; changing the frame length can shift the later entries.
            yield return Wait.Seconds(0.04);
            Note("inner c");
        }
        IEnumerator Outer()
        {
            Note("outer a");
            yield return Inner();
            Note("outer b");
            yield return null;
            Note("outer c");
        }

        scene.StartCoroutine(owner, Outer());
        scene.RunFrames(10);

        Assert.Equal(["outer a@0", "inner a@0", "inner b@1", "inner c@4", "outer b@4", "outer c@5"], log);
    }

    // Waiting on a handle reads like running the other routine's body in place: the waiter goes on in the frame
    // the other one ends, whether it started the other one itself or found it already running, and still takes
    // only one step in that frame.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineWaitingOnAnotherGoesOnInTheFrameTheOtherEnds(bool waiterStartsIt)
    {
        // Either way the other routine starts on frame 0 and ends on frame 3. When the waiter
        // starts it, the waiter comes first in start order, so its normal turn on frame 3 would be
        // before the other one ends; it must still go on in that frame.
        Routine? other = waiterStartsIt ? null : scene.StartCoroutine(owner, Ticker("other", 3));
        IEnumerator Waiter()
        {
            Note("waiter a");
            yield return other ?? scene.StartCoroutine(owner, Ticker("other", 3));
            Note("waiter b");
            yield return null;
            Note("waiter c");
        }

        scene.StartCoroutine(owner, Waiter());
        scene.RunFrames(6);

        Assert.Equal("other done@3", log.Single(l => l.StartsWith("other done", StringComparison.Ordinal)));
        // The other routine's entries are filtered out because their place relative to the
        // waiter's differs between the two cases. "waiter c@4" shows that going on in frame 3 does
        // not earn the waiter a second step there.
        Assert.Equal(["waiter b@3", "waiter c@4"], log.Where(l => l.StartsWith("waiter b", StringComparison.Ordinal) || l.StartsWith("waiter c", StringComparison.Ordinal)));
    }

    [Fact]
    public void WaitingOnARoutineThatIsStoppedOrAlreadyOverDoesNotHoldTheWaiter()
    {
        // With 0 frames this routine ends inside the start call, so the waiter later yields a
        // handle that is already over and has to pass it within the same step, on frame 0.
        var finished = scene.StartCoroutine(owner, Ticker("quick", 0));
        var endless = scene.StartCoroutine(owner, Ticker("endless", int.MaxValue));
        IEnumerator Waiter()
        {
            yield return finished;
            Note("past the finished one");
            yield return endless;
            Note("past the stopped one");
        }

        scene.StartCoroutine(owner, Waiter());
        scene.RunFrames(3);
        scene.StopCoroutine(endless);
        scene.RunFrames(2);

        Assert.Contains("past the finished one@0", log);
        // The frame is left open here; what matters is that the waiter gets past the stopped
        // routine, and does so once.
        Assert.Single(log, l => l.StartsWith("past the stopped one@", StringComparison.Ordinal));
        Assert.DoesNotContain("endless@4", log);
    }

    [Fact]
    public void StoppingByHandleEndsOnlyThatRoutineAndANullHandleIsIgnored()
    {
        var a = scene.StartCoroutine(owner, Ticker("a", 10));
        var b = scene.StartCoroutine(owner, Ticker("b", 10));
        scene.RunFrames(1);
        log.Clear();

        scene.StopCoroutine(a);
        // A null handle must neither throw nor disturb b, whose steps on frames 2 and 3 are
        // checked next.
        scene.StopCoroutine(null);
        scene.RunFrames(2);

        Assert.Equal(["b@2", "b@3"], log);
        Assert.False(scene.routines.IsRunning(a));
        Assert.True(scene.routines.IsRunning(b));
    }

    [Fact]
    public void StoppingAnOwnerStopsAllItsRoutinesAndNoOtherOwners()
    {
        var other = new object();
        scene.StartCoroutine(owner, Ticker("mine 1", 10));
        // Started between the owner's two routines, so removing both neighbours must not cost this
        // one a step.
        scene.StartCoroutine(other, Ticker("theirs", 10));
        scene.StartCoroutine(owner, Ticker("mine 2", 10));
        log.Clear();

        scene.StopAllCoroutines(owner);
        scene.RunFrames(2);

        Assert.Equal(["theirs@1", "theirs@2"], log);
        Assert.Equal(1, scene.routines.Count);
    }

    // The owner's first routine stops the whole owner on frame 2: itself (no further step after its yield) and
    // the owner's later routine (which does not get its frame-2 step). The other owner's routine runs on.
    [Fact]
    public void ARoutineCanStopItsOwnOwnerFromInsideItsStep()
    {
        var other = new object();
        IEnumerator Stopper()
        {
            for (int i = 0; ; i++)
            {
                Note("stopper");
                // The counter matches the frame number because the first step runs on frame 0. The
                // yield after the stop is still reached, but the runner must not resume from it.
                if (i == 2) scene.StopAllCoroutines(owner);
                yield return null;
            }
        }
        scene.StartCoroutine(owner, Stopper());
        scene.StartCoroutine(other, Ticker("theirs", 10));
        scene.StartCoroutine(owner, Ticker("mine", 10));

        scene.RunFrames(4);

        // "theirs@2" has to be there: the stop happens while frame 2 is being worked through, and
        // the other owner's routine must not lose its turn.
        Assert.Equal(["stopper@2", "theirs@2", "theirs@3", "theirs@4"], log.SkipWhile(l => l != "stopper@2"));
        Assert.DoesNotContain("mine@2", log);
        Assert.Equal(1, scene.routines.Count);
    }

    /// <summary>Leaving a level stops the routines of the level's owner from inside one of them, often in its last step.</summary>
    [Theory]
    [InlineData(false, false, 0)]  // its owner's routines stopped in the first step, inside Start
    [InlineData(false, false, 2)]
    [InlineData(true, false, 2)]   // its own handle stopped
    [InlineData(false, true, 2)]   // from the last step of an iterator it runs nested
    public void ARoutineThatStopsItselfInItsLastStepJustEnds(bool byHandle, bool nested, int lastFrame)
    {
        // Declared ahead of the iterator so that Last can capture it. It is assigned when
        // StartCoroutine returns, so stopping by handle needs a lastFrame above 0; in a first step
        // it would still be null.
        Routine? handle = null;
        IEnumerator Last()
        {
            for (int i = 0; i < lastFrame; i++)
            {
                Note("step");
                yield return null;
            }
            // No yield follows the stop, so the routine is stopped and runs out in the same step.
            // The runner has to cope with both and end with a count of 0.
            Note("last");
            if (byHandle) scene.StopCoroutine(handle);
            else scene.StopAllCoroutines(owner);
        }
        IEnumerator Outer()
        {
            yield return Last();
            // Must not be logged: the stop ends the whole routine, including the outer iterator
            // that waits for Last. The check on the last log entry would catch it.
            Note("after");
        }
        handle = scene.StartCoroutine(owner, nested ? Outer() : Last());
        scene.RunFrames(lastFrame + 2);

        Assert.Equal($"last@{lastFrame}", log[^1]);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, scene.routines.Count);
    }

    [Fact]
    public void ARoutineCanStopAnotherOneBeforeThatOneTakesItsStepThisFrame()
    {
        Routine? victim = null;
        IEnumerator Stopper()
        {
            yield return null;
            scene.StopCoroutine(victim);
            Note("stopper");
        }
        // The stopper has to be started first, since routines resume in start order; otherwise the
        // victim would take its frame 1 step before being stopped. The victim variable is filled
        // by the time the stopper reads it on frame 1.
        scene.StartCoroutine(owner, Stopper());
        victim = scene.StartCoroutine(owner, Ticker("victim", 10));

        scene.RunFrames(3);

        Assert.Equal(["victim@0", "stopper@1"], log);
    }

    [Fact]
    public void RoutinesResumeInTheOrderTheyWereStarted()
    {
        scene.StartCoroutine(owner, Ticker("a", 5));
        // A different owner in the middle shows that the order follows the starts and is not
        // grouped by owner.
        scene.StartCoroutine(new object(), Ticker("b", 5));
        scene.StartCoroutine(owner, Ticker("c", 5));
        log.Clear();

        scene.RunFrames(2);

        Assert.Equal(["a@1", "b@1", "c@1", "a@2", "b@2", "c@2"], log);
    }

    [Fact]
    public void ARoutineStartedByAnotherTakesItsFirstStepAtOnceAndItsSecondNextFrame()
    {
        IEnumerator Starter()
        {
            yield return null;
            Note("starter before");
            // The new routine's first step runs inside this call, so its entry lands between the
            // two notes around it. It must not be resumed again during frame 1, though it joined
            // while that frame was being worked through.
            scene.StartCoroutine(owner, Ticker("started", 2));
            Note("starter after");
            yield return null;
            Note("starter");
        }
        scene.StartCoroutine(owner, Starter());

        scene.RunFrames(4);

        Assert.Equal(["starter before@1", "started@1", "starter after@1", "starter@2", "started@2", "started done@3"], log);
    }
}
