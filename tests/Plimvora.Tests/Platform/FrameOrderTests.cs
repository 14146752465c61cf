/*
 * Pins the order of work inside one SceneContext.Step. Each stage gets a callback that appends its
 * name to a shared list, then a single frame is run and the list compared, so a stage that runs
 * twice, late or not at all fails too.
 */
using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform;

public class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsInterfaceThenPhysicsThenUpdatesThenRoutinesThenTweens()
    {
        var scene = BareScene.Create();
        var order = new List<string>();

        // Interface: the press queued before the frame reaches the touch area in the same frame.
        var touch = new UiBuilder(scene).TouchArea(scene.canvasRoot, "Board");
        touch.PointerDown += _ => order.Add("interface");

        // Physics: a body already overlapping a trigger reports the contact on its first step.
        var target = new Node("Target", scene.worldRoot) { layer = LayerMask.CellOn };
        // Both circles sit at their nodes' default position, so they overlap from the start and no
        // movement is needed.
        scene.physics.AddCircle(target, 0.5f, isTrigger: true).TriggerEnter += _ => order.Add("physics");
        var shot = new Node("Shot", scene.worldRoot) { layer = LayerMask.FlyingShot };
        var body = scene.physics.AddBody(shot, scene.physics.AddCircle(shot, 0.5f));
        // The mask holds one bit per layer, so the shot's body is set to meet the CellOn layer.
        body.contactMask = 1 << LayerMask.CellOn;

        scene.AddUpdate(() => order.Add("update 1"));
        scene.AddUpdate(() => order.Add("update 2"));

        IEnumerator Routine()
        {
            // Puts the entry after a yield, so it is added when the routine resumes within the
            // frame, not when it is started.
            yield return null;
            order.Add("routine");
        }
        scene.StartCoroutine(this, Routine());
        scene.tweens.Float(this, 1f, Ease.Linear, _ => order.Add("tween"));

        // The middle of the default 1080 by 1920 screen.
        scene.input.QueuePointerDown(new Vector2(540, 960));
        scene.Step(BareScene.Frame);

        Assert.Equal(["interface", "physics", "update 1", "update 2", "routine", "tween"], order);
    }
}
