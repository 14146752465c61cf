using System.Numerics;

namespace Plimvora.Platform.Input;

/// <summary>Hears every event queued into an <see cref="InputState"/>, in the order it arrives: a replay's recorder.</summary>
public interface IInputListener
{
    void PointerMoved(Vector2 screen);
    void PointerPressed(Vector2 screen);
    void PointerReleased(Vector2 screen);
    void SecondaryButton(bool pressed);
    void KeyChanged(Key key, bool pressed);
    void TextTyped(string typed);
    void Wheel(float delta);
    void Focus(bool gained);
    /// <summary>The gamepad queued differs from the one queued before.</summary>
    void GamepadChanged(GamepadState state);
    /// <summary>The presses of a key queued since the last frame were taken back (the window used the key).</summary>
    void PressesTakenBack(Key key);
}
