/*
 * Queues input on an InputState and checks two views of it: what the attached listener is told,
 * and what the frame's own queries answer after BeginFrame. Heard turns each callback into a short
 * text, so order and content are compared as one list. The gamepad and taken-back cases also check
 * when the listener must stay silent.
 */
using System.Numerics;
using Plimvora.Platform.Input;

namespace Plimvora.Tests.Platform.Input;

/// <summary>A listener on the input port hears every queued event, in the order it was queued.</summary>
public class InputListenerTests
{
    private sealed class Heard : IInputListener
    {
        public List<string> Events { get; } = [];
        public void PointerMoved(Vector2 screen) => Events.Add($"move {screen.X},{screen.Y}");
        public void PointerPressed(Vector2 screen) => Events.Add($"down {screen.X},{screen.Y}");
        public void PointerReleased(Vector2 screen) => Events.Add($"up {screen.X},{screen.Y}");
        public void SecondaryButton(bool pressed) => Events.Add($"secondary {pressed}");
        public void KeyChanged(Key key, bool pressed) => Events.Add($"{key} {(pressed ? "down" : "up")}");
        public void TextTyped(string typed) => Events.Add($"text {typed}");
        public void Wheel(float delta) => Events.Add($"wheel {delta}");
        public void Focus(bool gained) => Events.Add($"focus {gained}");
        public void GamepadChanged(GamepadState state) => Events.Add($"pad {state.Held} {state.LeftStick.X},{state.LeftStick.Y}");
        public void PressesTakenBack(Key key) => Events.Add($"{key} taken back");
    }

    [Fact]
    public void EveryQueuedEventIsHeardInOrderAndTheFrameReadsAsBefore()
    {
        var input = new InputState();
        var heard = new Heard();
        // The listener is attached before anything is queued, so its list starts with the first
        // event.
        input.listener = heard;
        input.QueuePointerDown(new Vector2(10, 20));
        input.QueuePointerMove(new Vector2(11, 21));
        input.QueueKeyDown(Key.Tab);
        input.QueueKeyUp(Key.Tab);
        input.QueueText("가");
        input.QueueWheel(-1.5f);
        input.QueueSecondaryButton(true);
        input.QueueFocus(false);
        input.QueuePointerUp(new Vector2(12, 22));
        input.BeginFrame();

        Assert.Equal(["down 10,20", "move 11,21", "Tab down", "Tab up", "text 가", "wheel -1.5", "secondary True", "focus False", "up 12,22"], heard.Events);
        // Tab and the pointer each go down and up within one frame, and neither press may be lost
        // because its release came before the frame began.
        Assert.True(input.GetKeyDown(Key.Tab) && input.pointerDown && input.pointerUp && input.focusLost);
        // The position is that of the last pointer event, the release, not of the press or the
        // move.
        Assert.Equal(new Vector2(12, 22), input.pointerPosition);
    }

    [Fact]
    public void AGamepadIsHeardOnlyWhenItDiffersFromTheOneQueuedBefore()
    {
        var input = new InputState { listener = new Heard() };
        var heard = (Heard)input.listener;
        var still = new GamepadState(true, GamepadButtons.None, new Vector2(0.5f, 0.5f));
        input.QueueGamepad(still);
        input.BeginFrame();
        input.QueueGamepad(still);
        input.BeginFrame();
        input.QueueGamepad(still with { Held = GamepadButtons.A });
        input.QueueGamepad(still with { Held = GamepadButtons.A });
        input.BeginFrame();
        // Five states are queued but only three differ from the one before: the first, the one
        // with A held, and None. No BeginFrame follows this one, so the listener and queuedGamepad
        // must reflect it as soon as it is queued.
        input.QueueGamepad(GamepadState.None);

        Assert.Equal(["pad None 0.5,0.5", "pad A 0.5,0.5", "pad None 0,0"], heard.Events);
        Assert.Equal(GamepadState.None, input.queuedGamepad);
    }

    [Theory]
    [InlineData(true, "Enter taken back")]   // Alt+Enter in the frame Enter went down
    [InlineData(false, "")]                  // Enter was already down: nothing to take back
    public void APressTakenBackIsHeardOnlyWhenOneWasTakenBack(bool pressedThisFrame, string said)
    {
        var input = new InputState();
        // Enter goes down in an earlier frame here, so by the time of the discard there is no
        // pending press left.
        if (!pressedThisFrame)
        {
            input.QueueKeyDown(Key.Enter);
            input.BeginFrame();
        }
        var heard = new Heard();
        input.listener = heard;
        if (pressedThisFrame) input.QueueKeyDown(Key.Enter);
        // Must come before BeginFrame, while a press queued for this frame is still pending.
        input.DiscardPendingPresses(Key.Enter);
        input.BeginFrame();

        Assert.Equal(said, string.Join(";", heard.Events.Where(e => e.Contains("taken back", StringComparison.Ordinal))));
        // Holds in both rows: one press was discarded, and the other belonged to the frame before.
        Assert.False(input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void AGamepadTakenAsHeldPressesNothingAndHoldsItsKeys()
    {
        var input = new InputState();
        // HoldGamepad takes the state as already held: A shows up as Enter and DPadLeft as Left,
        // both down but not newly pressed. The stick is pushed fully along Y as well, and Up must
        // not count as a press either.
        input.HoldGamepad(new GamepadState(true, GamepadButtons.A | GamepadButtons.DPadLeft, new Vector2(0, 1)));
        input.BeginFrame();

        Assert.False(input.GetGamepadButtonDown(GamepadButtons.A));
        Assert.True(input.GetGamepadButton(GamepadButtons.A));
        Assert.True(input.GetKey(Key.Left) && input.GetKey(Key.Enter));
        Assert.False(input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Up));
        // Letting go afterwards must still give a release for both keys, although no press was
        // ever reported for them.
        input.QueueGamepad(new GamepadState(true, GamepadButtons.None, Vector2.Zero));
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Left) && input.GetKeyUp(Key.Enter));
    }
}
