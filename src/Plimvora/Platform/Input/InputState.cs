using System.Numerics;

namespace Plimvora.Platform.Input;

/// <summary>
/// What the player did this frame, collected by the host before anything else runs. Pointer positions are in
/// screen pixels with y down, as the window reports them; the mouse plays the finger.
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
    /// <summary>Switched off at start-up: the board takes one finger at a time.</summary>
    public bool multiTouchEnabled { get; set; } = true;
    /// <summary>Told of each event as it is queued (a replay being recorded); null: nobody listens.</summary>
    public IInputListener? listener { get; set; }

    public bool GetKey(Key key) => held.Contains(key);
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
        focusLost = pendingFocusLost;
        focusRegained = pendingFocusRegained;
        pendingFocusLost = pendingFocusRegained = false;
    }

    private bool secondaryReleaseLate;

    internal void EndFrame()
    {
        if (pointerUp) pointerHeld = false;
        if (secondaryReleaseLate) secondaryHeld = false;
    }
}
