using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.UI.Bonus;

/// <summary>
/// The wheel's animation: it spins at full speed turn after turn; at the end of every turn it raises
/// <see cref="StopStart"/>, which reads the "Stop" flag; once the flag is set the wheel eases over two more turns
/// to rest and raises <see cref="StopEnd"/>. The segment is chosen before the spin, so stopping only ends the show.
/// </summary>
public sealed class SpinnerControl
{
    private readonly SceneContext scene;

    public SpinnerControl(SceneContext scene) => this.scene = scene;

    /// <summary>The spinning wheel, a child of the rotater that already points its chosen segment at the pointer.</summary>
    public Node? wheel;
    /// <summary>The animation's flag, set by the StopStart event from the wheel's stop request.</summary>
    public bool Stop;
    public bool isSpinning { get; private set; }
    /// <summary>Degrees per second at full speed.</summary>
    public float spinSpeed = 900f;
    /// <summary>Seconds the wheel takes to ease to rest.</summary>
    public float stopTime = 2.2f;
    /// <summary>Whole turns the wheel still makes while easing to rest.</summary>
    public int stopTurns = 2;

    public Action? StopStart;
    public Action? StopEnd;
    private Routine? ieSpin;

    /// <summary>Starts the spin from rest.</summary>
    public void Play()
    {
        Stop = false;
        scene.StopCoroutine(ieSpin);
        ieSpin = scene.StartCoroutine(this, Co_Spin());
    }

    private IEnumerator Co_Spin()
    {
        isSpinning = true;
        float angle = 0f;
        while (true)
        {
            // One full turn at speed, measured in real time so a paused game does not freeze the wheel.
            while (angle < 360f)
            {
                angle += spinSpeed * scene.time.unscaledDeltaTime;
                SetAngle(angle);
                yield return null;
            }
            angle -= 360f;
            StopStart?.Invoke();
            if (Stop) break;
        }
        float from = angle, distance = 360f * stopTurns - from, t = 0f;
        // Eases out with the speed it had, so the stop flows out of the spin without a jolt.
        while (t < stopTime)
        {
            t += scene.time.unscaledDeltaTime;
            float k = Math.Clamp(t / stopTime, 0f, 1f);
            float eased = 1f - (1f - k) * (1f - k) * (1f - k);
            SetAngle(from + distance * eased);
            yield return null;
        }
        SetAngle(0f);
        isSpinning = false;
        ieSpin = null;
        StopEnd?.Invoke();
    }

    // The wheel turns clockwise, as seen on screen.
    private void SetAngle(float degrees)
    {
        if (wheel is not null) wheel.localRotation = -(degrees % 360f);
    }
}
