using System.Numerics;

namespace Plimvora.Platform.Input;

/// <summary>
/// What the player did this frame, collected by the host before anything else runs. Pointer positions are in
/// screen pixels with y down, as the window reports them; the mouse plays the finger. A gamepad's D-pad reads
/// as the arrow keys, A as Enter and B as Escape (the back key), and a push of its left stick as one press of an
/// arrow, so every window and the map take it as they take the keyboard; play reads its other buttons and the
/// stick itself.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly List<(Key key, bool pressed)> pendingKeys = [];
    private readonly System.Text.StringBuilder pendingText = new();
    private bool pendingPointerDown, pendingPointerUp, pendingFocusLost, pendingFocusRegained;
    private bool pendingSecondaryDown, pendingSecondaryUp;
    private float pendingWheel;
    private GamepadState pendingGamepad = GamepadState.None;
    private GamepadButtons gamepadHeld, gamepadDown;
    private bool stickOut;

    // A push of the stick counts once it passes the outer mark, and again only after it came back inside the
    // inner one, so a stick held over holds no repeated presses.
    private const float StickPushed = 0.6f, StickBack = 0.4f;
    /// <summary>Below this the stick counts as at rest: worn sticks never quite centre.</summary>
    public const float StickRest = 0.25f;

    private static readonly (GamepadButtons Button, Key Key)[] GamepadKeys =
    [
        (GamepadButtons.DPadUp, Key.Up), (GamepadButtons.DPadDown, Key.Down),
        (GamepadButtons.DPadLeft, Key.Left), (GamepadButtons.DPadRight, Key.Right),
        (GamepadButtons.A, Key.Enter), (GamepadButtons.B, Key.Escape),
    ];

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    /// <summary>The second mouse button (the right one), which only the desktop editor reads.</summary>
    public bool secondaryHeld { get; private set; }
    public float wheel { get; private set; }
    public string text { get; private set; } = "";
    public bool focusLost { get; private set; }
    public bool focusRegained { get; private set; }
    /// <summary>A gamepad is plugged in.</summary>
    public bool gamepadConnected { get; private set; }
    /// <summary>The gamepad's left stick this frame, x to the right and y up.</summary>
    public Vector2 leftStick { get; private set; }
    /// <summary>The gamepad was the last thing the player used (a button or the stick); the mouse or a key
    /// takes that back.</summary>
    public bool gamepadInUse { get; private set; }
    /// <summary>
    /// The player did something this frame: moved or pressed the pointer, turned the wheel, held or pressed a
    /// key, typed, or used the gamepad. Idle animations settle while it stays false.
    /// </summary>
    public bool anyThisFrame { get; private set; }
    private Vector2 lastFramePointer;

    public bool GetGamepadButton(GamepadButtons button) => (gamepadHeld & button) != 0;
    public bool GetGamepadButtonDown(GamepadButtons button) => (gamepadDown & button) != 0;

    /// <summary>True once for a button pressed this frame, which nothing later in the frame then sees pressed:
    /// for a press the interface has used up.</summary>
    public bool UseGamepadButtonDown(GamepadButtons button)
    {
        if ((gamepadDown & button) == 0) return false;
        gamepadDown &= ~button;
        return true;
    }
    /// <summary>Switched off at start-up: the board takes one finger at a time.</summary>
    public bool multiTouchEnabled { get; set; } = true;
    /// <summary>Told of each event as it is queued (a replay being recorded); null: nobody listens.</summary>
    public IInputListener? listener { get; set; }

    public bool GetKey(Key key) => held.Contains(key);
    /// <summary>Every key held down as of this frame, in key order.</summary>
    public Key[] heldKeys => [.. held.Order()];
    public bool GetKeyDown(Key key) => down.Contains(key);
    public bool GetKeyUp(Key key) => up.Contains(key);

    // Events arrive between frames; BeginFrame turns them into this frame's state.
    public void QueuePointerMove(Vector2 screen)
    {
        pointerPosition = screen;
        listener?.PointerMoved(screen);
    }

    public void QueuePointerDown(Vector2 screen)
    {
        pointerPosition = screen;
        pendingPointerDown = true;
        listener?.PointerPressed(screen);
    }

    public void QueuePointerUp(Vector2 screen)
    {
        pointerPosition = screen;
        pendingPointerUp = true;
        listener?.PointerReleased(screen);
    }

    public void QueueSecondaryButton(bool pressed)
    {
        if (pressed) pendingSecondaryDown = true;
        else pendingSecondaryUp = true;
        listener?.SecondaryButton(pressed);
    }

    public void QueueKeyDown(Key key)
    {
        pendingKeys.Add((key, true));
        listener?.KeyChanged(key, true);
    }

    public void QueueKeyUp(Key key)
    {
        pendingKeys.Add((key, false));
        listener?.KeyChanged(key, false);
    }

    public void QueueText(string typed)
    {
        pendingText.Append(typed);
        listener?.TextTyped(typed);
    }

    public void QueueWheel(float delta)
    {
        pendingWheel += delta;
        listener?.Wheel(delta);
    }

    /// <summary>Takes back the presses of a key queued since the last frame, for a key the window used for
    /// itself (Enter in Alt+Enter): the game never sees them.</summary>
    public void DiscardPendingPresses(Key key)
    {
        if (pendingKeys.RemoveAll(k => k.key == key && k.pressed) > 0) listener?.PressesTakenBack(key);
    }

    /// <summary>The gamepad as read for the coming frame; a gamepad plugged in while the game runs is read at once.
    /// The listener hears it only when it differs from the one queued before, so a pad held still costs nothing.</summary>
    public void QueueGamepad(GamepadState state)
    {
        if (state == pendingGamepad) return;
        pendingGamepad = state;
        listener?.GamepadChanged(state);
    }

    /// <summary>The gamepad as last queued: what the coming frames read until it changes.</summary>
    public GamepadState queuedGamepad => pendingGamepad;

    /// <summary>
    /// Takes the gamepad as already held, as it was when a recorded play began: the coming frame reads its buttons
    /// and stick with none of them pressed anew, and a stick already past the push mark as pushed before.
    /// </summary>
    public void HoldGamepad(GamepadState state)
    {
        pendingGamepad = state;
        gamepadHeld = state.Connected ? state.Held : GamepadButtons.None;
        foreach (var (button, key) in GamepadKeys)
            if ((gamepadHeld & button) != 0) held.Add(key);
        stickOut = state.Connected && state.LeftStick.Length() >= StickPushed;
    }

    /// <summary>Takes these keys as already held, as they were when a recorded play began: none of them is pressed anew.</summary>
    public void HoldKeys(IEnumerable<Key> keys)
    {
        foreach (var key in keys) held.Add(key);
    }

    public void QueueFocus(bool gained)
    {
        if (gained) pendingFocusRegained = true;
        else pendingFocusLost = true;
        listener?.Focus(gained);
    }

    internal void BeginFrame()
    {
        down.Clear();
        up.Clear();
        // In the order they arrived: a key pressed and released between two frames still counts as pressed in
        // this one, and a held key released and pressed again reads as released, pressed and still held.
        foreach (var (key, pressed) in pendingKeys)
        {
            if (pressed)
            {
                if (held.Add(key)) down.Add(key);
            }
            else
            {
                held.Remove(key);
                up.Add(key);
            }
        }
        pendingKeys.Clear();

        pointerDown = pendingPointerDown;
        pointerUp = pendingPointerUp;
        if (pointerDown) pointerHeld = true;
        pendingPointerDown = pendingPointerUp = false;

        // A click shorter than a frame still holds the button for that one frame.
        if (pendingSecondaryDown) secondaryHeld = true;
        else if (pendingSecondaryUp) secondaryHeld = false;
        secondaryReleaseLate = pendingSecondaryDown && pendingSecondaryUp;
        pendingSecondaryDown = pendingSecondaryUp = false;

        wheel = pendingWheel;
        pendingWheel = 0;
        text = pendingText.ToString();
        pendingText.Clear();
        bool keyboardOrMouse = down.Count > 0 || pointerDown || pendingSecondaryDown || wheel != 0 || text.Length > 0;
        TakeGamepad();
        anyThisFrame = keyboardOrMouse || held.Count > 0 || pointerHeld || pointerUp || pointerPosition != lastFramePointer
            || gamepadHeld != 0 || leftStick.Length() > StickRest;
        lastFramePointer = pointerPosition;
        if (keyboardOrMouse) gamepadInUse = false;
        focusLost = pendingFocusLost;
        focusRegained = pendingFocusRegained;
        pendingFocusLost = pendingFocusRegained = false;
    }

    private bool secondaryReleaseLate;

    private void TakeGamepad()
    {
        var state = pendingGamepad;
        var held = state.Connected ? state.Held : GamepadButtons.None;
        gamepadDown = held & ~gamepadHeld;
        var released = gamepadHeld & ~held;
        gamepadHeld = held;
        gamepadConnected = state.Connected;
        leftStick = state.Connected ? state.LeftStick : Vector2.Zero;

        foreach (var (button, key) in GamepadKeys)
        {
            if ((gamepadDown & button) != 0 && this.held.Add(key)) down.Add(key);
            if ((released & button) != 0 && this.held.Remove(key)) up.Add(key);
        }
        float push = leftStick.Length();
        if (!stickOut && push >= StickPushed)
        {
            stickOut = true;
            down.Add(MathF.Abs(leftStick.X) > MathF.Abs(leftStick.Y)
                ? (leftStick.X > 0 ? Key.Right : Key.Left)
                : (leftStick.Y > 0 ? Key.Up : Key.Down));
        }
        else if (stickOut && push < StickBack)
        {
            stickOut = false;
        }
        if (gamepadDown != GamepadButtons.None || push >= StickRest) gamepadInUse = true;
    }

    internal void EndFrame()
    {
        if (pointerUp) pointerHeld = false;
        if (secondaryReleaseLate) secondaryHeld = false;
    }
}
