using System.Numerics;
using Plimvora.Platform.Input;

namespace Plimvora.Shooter;

/// <summary>
/// Playing with a gamepad: the left stick points the aim (held still it keeps it; the D-pad turns it as the arrow
/// keys do), A fires, X swaps, and the bumpers pick a booster, RB the next and LB the one before, past the last
/// back to the bubble in hand. The aim is the keyboard's, so it goes through the same guide and guards.
/// </summary>
public sealed partial class BubbleShooter
{
    private void GamepadUpdate()
    {
        var input = scene.input;
        // Only the board takes the gamepad: over a window of the level its buttons work that window.
        if (!gameManager.inGame || !input.gamepadConnected || uiManager.currentWindow != UI.WindowNames.in_game) return;
        // A finger on the board has the aim; the gamepad waits until it lets go.
        bool free = aimFromKeyboard || !pointerDown;
        if (free && StickAim(input.leftStick) is { } angle)
        {
            if (!aimFromKeyboard) EngageKeyboardAim();
            keyboardAimAngle = angle;
        }
        if (input.GetGamepadButtonDown(GamepadButtons.A) && free)
        {
            if (!aimFromKeyboard) EngageKeyboardAim();
            ReleaseAim();
            aimFromKeyboard = false;
        }
        if (input.GetGamepadButtonDown(GamepadButtons.X) && specialBubbleNumber == -1) BubbleChangeStart();
        if (input.GetGamepadButtonDown(GamepadButtons.RightBumper)) PickBooster(1);
        if (input.GetGamepadButtonDown(GamepadButtons.LeftBumper)) PickBooster(-1);
    }

    /// <summary>The aim the stick points, in degrees clockwise from straight up; none while it rests, or points
    /// straight down, where no aim is.</summary>
    private float? StickAim(Vector2 stick)
    {
        if (stick.Length() < InputState.StickRest) return null;
        if (stick.Y < 0 && MathF.Abs(stick.X) < InputState.StickRest) return null;
        return ClampKeyboardAngle(MathF.Atan2(stick.X, stick.Y) * 180f / MathF.PI);
    }

    /// <summary>Readies the next booster that can be readied now in the direction given, the bubble in hand
    /// counting as the place before the first booster. Boosters the level locks or the player has none of are
    /// passed over; a booster freed by its full gauge stays in hand, as it does on screen.</summary>
    private void PickBooster(int step)
    {
        if (specialBubbleNumber >= 0 && FreeFromGauge(specialBubbleNumber)) return;
        int places = specialBubbleCount.Length + 1;
        for (int i = 1; i < places; i++)
        {
            int kind = ((specialBubbleNumber + 1 + step * i) % places + places) % places - 1;
            if (kind == -1)
            {
                if (specialBubbleNumber != -1) SpecialBubbleCancel();
                return;
            }
            if (CanReady(kind))
            {
                SpecialBubbleReady(kind);
                return;
            }
        }
    }

    private bool CanReady(int kind) =>
        (kind >= gameManager.itemUseAble.Length || gameManager.itemUseAble[kind])
        && (FreeFromGauge(kind) || kind == gameManager.itemTutorialNum || specialBubbleCount[kind] >= 1);
}
