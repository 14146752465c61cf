namespace Plimvora.Platform.Input;

/// <summary>The keys the game listens to. Escape is the device's back key.</summary>
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, Minus, Period,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2,
    A, Y, Z,
    PageUp, PageDown,
}
