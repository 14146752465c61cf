using System.Numerics;
using System.Text;
using Plimvora.Platform.Input;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Hands what the player did since the last frame to the game: the mouse plays the finger, keys go by the
/// game's names, typed characters as text, the wheel, and the window gaining or losing focus.
/// </summary>
public sealed class WindowInput
{
    private readonly StringBuilder typed = new();
    private bool focused;

    public WindowInput() => focused = Raylib.IsWindowFocused();

    public void Collect(InputState input)
    {
        var pointer = Pointer();
        input.QueuePointerMove(pointer);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePointerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueuePointerUp(pointer);
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) input.QueueSecondaryButton(true);
        if (Raylib.IsMouseButtonReleased(MouseButton.Right)) input.QueueSecondaryButton(false);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.QueueWheel(wheel);

        foreach (var (raylibKey, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.QueueKeyDown(key);
            if (Raylib.IsKeyReleased(raylibKey)) input.QueueKeyUp(key);
        }

        typed.Clear();
        Span<char> units = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        if (typed.Length > 0) input.QueueText(typed.ToString());

        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused) input.QueueFocus(nowFocused);
        focused = nowFocused;
    }

    // The mouse is reported in window points; the game works in the pixels it is drawn in.
    private static Vector2 Pointer()
    {
        var mouse = Raylib.GetMousePosition();
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        if (screenWidth <= 0 || screenHeight <= 0) return mouse;
        return mouse * new Vector2((float)Raylib.GetRenderWidth() / screenWidth, (float)Raylib.GetRenderHeight() / screenHeight);
    }
}
