using System.Numerics;
using Plimvora.Platform.Input;

namespace Plimvora.Shooter;

/// <summary>
/// Aiming from the keyboard: the arrows turn a held aim, Space releases it and Tab swaps. The aim goes through the
/// same guide, target search and guards as a finger on the board.
/// </summary>
public sealed partial class BubbleShooter
{
    /// <summary>Turning speed in degrees per second when an arrow is first pressed, and after it is held a while.</summary>
    public float keyboardTurnSpeedMin = 40f;
    public float keyboardTurnSpeedMax = 120f;
    public float keyboardTurnRampSeconds = 1f;
    /// <summary>Widest keyboard aim either side of straight up, in degrees; it stays well above the aim limit.</summary>
    public float keyboardAimMaxAngle = 80f;
    private const float KeyboardAimReach = 10f;

    private bool aimFromKeyboard;
    private float keyboardHeldSeconds;

    /// <summary>The keyboard aim in degrees clockwise from straight up.</summary>
    public float keyboardAimAngle;

    private Vector2 KeyboardAimDirection
    {
        get
        {
            float radians = keyboardAimAngle * MathF.PI / 180f;
            return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    private void KeyboardUpdate()
    {
        if (!gameManager.inGame)
        {
            if (aimFromKeyboard)
            {
                aimFromKeyboard = false;
                pointerDown = false;
            }
            return;
        }
        var input = scene.input;
        int turn = (input.GetKey(Key.Right) ? 1 : 0) - (input.GetKey(Key.Left) ? 1 : 0);
        // A finger on the board has the aim; the arrows wait until it lets go.
        if (turn != 0 && (aimFromKeyboard || !pointerDown))
        {
            if (!aimFromKeyboard) EngageKeyboardAim();
            else TurnKeyboardAim(turn);
        }
        else
        {
            keyboardHeldSeconds = 0;
        }
        if (input.GetKeyDown(Key.Space) && (aimFromKeyboard || !pointerDown))
        {
            if (!aimFromKeyboard) EngageKeyboardAim();
            ReleaseAim();
            aimFromKeyboard = false;
        }
        // The swap button is hidden while a booster is in hand, and so is its key.
        if (input.GetKeyDown(Key.Tab) && specialBubbleNumber == BoosterKinds.None) BubbleChangeStart();
    }

    private void EngageKeyboardAim()
    {
        aimFromKeyboard = true;
        keyboardHeldSeconds = 0;
        // The keyboard picks up the aim where the last one left it.
        if (shootAngle.Y > 0) keyboardAimAngle = ClampKeyboardAngle(MathF.Atan2(shootAngle.X, shootAngle.Y) * 180f / MathF.PI);
        BeginAim();
    }

    private void TurnKeyboardAim(int turn)
    {
        float dt = scene.time.deltaTime;
        float ramp = Math.Min(keyboardHeldSeconds / keyboardTurnRampSeconds, 1f);
        float speed = keyboardTurnSpeedMin + (keyboardTurnSpeedMax - keyboardTurnSpeedMin) * ramp;
        keyboardAimAngle = ClampKeyboardAngle(keyboardAimAngle + turn * speed * dt);
        keyboardHeldSeconds += dt;
    }

    private float ClampKeyboardAngle(float degrees) => Math.Clamp(degrees, -keyboardAimMaxAngle, keyboardAimMaxAngle);
}
