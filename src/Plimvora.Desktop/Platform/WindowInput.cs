/*
 * Each call to Collect gathers one frame's input from raylib and queues it on the InputState:
 * buttons, wheel, keys, typed text, then focus. Buttons and keys each have two sources, raylib's
 * frame state and a hook that records changes as they arrive, and the hook's list is used wherever
 * it is installed. The first Collect installs the hooks, and PointerButtons carries clicks not yet
 * delivered from one call to the next.
 */
using System.Numerics;
using System.Text;
using Plimvora.Core;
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
    /// <summary>
    /// Kept for the object's lifetime: it delivers one left-button change a call, so the release of
    /// a quick click waits inside it for the next frame.
    /// </summary>
    private readonly PointerButtons buttons = new();
    private readonly List<MouseButtonChange> seen = [], heard = [];
    private readonly List<KeyChange> keysSeen = [], keysHeard = [];
    private readonly Logger log;
    private bool focused, listening;

    public WindowInput(Logger log)
    {
        this.log = log;
        // Starting from the real state means the first Collect reports focus only if it has
        // changed since.
        focused = Raylib.IsWindowFocused();
    }

    public void Collect(InputState input)
    {
        ListenToButtons();
        CollectButtons(input);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.QueueWheel(wheel);

        CollectKeys(input);

        typed.Clear();
        Span<char> units = stackalloc char[2];
        // Zero means raylib's queue is empty. Code points outside Unicode's valid range,
        // surrogates included, are dropped; one above U+FFFF fills both units, others just one.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        if (typed.Length > 0) input.QueueText(typed.ToString());

        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused) input.QueueFocus(nowFocused);
        focused = nowFocused;
    }

    // Once the window is open and the game reads it: a screenshot run never collects, and hears nothing.
    private void ListenToButtons()
    {
        if (listening) return;
        // Set before the installs, so a failed hook is neither retried nor logged again each
        // frame.
        listening = true;
        string? why = MouseButtonHook.Install();
        if (why is null) log.Log("Mouse clicks are heard as they come, so a click shorter than a frame counts.");
        else log.Warning($"Mouse clicks are read once a frame ({why}): a click shorter than a frame may be missed.");
        string? keysWhy = KeyHook.Install();
        if (keysWhy is null) log.Log("Keys are heard as they come, so a key tapped quicker than a frame counts.");
        else log.Warning($"Keys are read once a frame ({keysWhy}): a key tapped quicker than a frame may be missed.");
    }

    private void CollectKeys(InputState input)
    {
        keysSeen.Clear();
        keysHeard.Clear();
        foreach (var (raylibKey, _) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) keysSeen.Add(new KeyChange(raylibKey, true));
            if (Raylib.IsKeyReleased(raylibKey)) keysSeen.Add(new KeyChange(raylibKey, false));
        }
        if (KeyHook.Installed) KeyHook.TakeHeard(keysHeard);
        // An installed hook that heard nothing passes an empty list, not null, so keysSeen stays
        // ignored.
        KeyboardKeys.Collect(input, keysSeen, KeyHook.Installed ? keysHeard : null);
    }

    private void CollectButtons(InputState input)
    {
        seen.Clear();
        heard.Clear();
        var mouse = Raylib.GetMousePosition();
        foreach (var button in (ReadOnlySpan<MouseButton>)[MouseButton.Left, MouseButton.Right])
        {
            if (Raylib.IsMouseButtonPressed(button)) seen.Add(new MouseButtonChange(button, true, Pixels(mouse)));
            if (Raylib.IsMouseButtonReleased(button)) seen.Add(new MouseButtonChange(button, false, Pixels(mouse)));
        }
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.TakeHeard(heard);
            // Each entry keeps the position noted at its click, in window points, so it is scaled
            // here just as the current position is.
            for (int i = 0; i < heard.Count; i++) heard[i] = heard[i] with { Position = Pixels(heard[i].Position) };
        }
        buttons.Collect(input, Pixels(mouse), seen, MouseButtonHook.Installed ? heard : null);
    }

    // The mouse is reported in window points; the game works in the pixels it is drawn in.
    private static Vector2 Pixels(Vector2 mouse)
    {
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        // A window without size would mean dividing by zero, so the point is returned unscaled.
        if (screenWidth <= 0 || screenHeight <= 0) return mouse;
        // A window 800 points wide drawn 1600 pixels wide turns x 100 into 200. The float cast
        // keeps fractional scales such as 1.5.
        return mouse * new Vector2((float)Raylib.GetRenderWidth() / screenWidth, (float)Raylib.GetRenderHeight() / screenHeight);
    }
}
