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
    }

    [Fact]
    public void EveryQueuedEventIsHeardInOrderAndTheFrameReadsAsBefore()
    {
        var input = new InputState();
        var heard = new Heard();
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
        Assert.True(input.GetKeyDown(Key.Tab) && input.pointerDown && input.pointerUp && input.focusLost);
        Assert.Equal(new Vector2(12, 22), input.pointerPosition);
    }
}
