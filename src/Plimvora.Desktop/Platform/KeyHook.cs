using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Hears every press and release of a key as the window receives it. raylib keeps only each key's state at the
/// start of a frame, so a key that goes down and up between two frames (a fast typist's tap, an input tool) never
/// shows there. The window library inside raylib tells each change to raylib's key callback; this one takes that
/// callback's place, notes the change, and hands it on to raylib as before, so typed text and raylib's own key
/// state stay as they were.
/// </summary>
/// <remarks>
/// The window library's functions are found through <see cref="WindowLibrary"/>. Where that cannot be done
/// (another system, a stripped library) the game reads the keys frame by frame as before, and says so in the log.
/// </remarks>
internal static unsafe class KeyHook
{
    // The window library also reports a held key's repeats; the game has its own for the aim.
    private const int Release = 0, Press = 1;
    // Only a frame that never takes what was heard lets it pile up; past this the oldest is let go.
    private const int MostHeard = 64;

    public const string CurrentWindowFunction = "glfwGetCurrentContext";
    public const string SetKeyCallbackFunction = "glfwSetKeyCallback";

    private static readonly List<KeyChange> heard = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibCallback;

    public static bool Installed => raylibCallback != null;

    /// <summary>Joins the window's key callback; returns why it could not, or null once it listens.</summary>
    public static string? Install()
    {
        if (Installed) return null;
        string? why = WindowLibrary.Find(out var functions, CurrentWindowFunction, SetKeyCallbackFunction);
        return why ?? Chain(functions[CurrentWindowFunction], functions[SetKeyCallbackFunction]);
    }

    /// <summary>
    /// Takes raylib's place as the key callback of the current window, given the addresses of the window
    /// library's functions that name the current window and set its key callback; returns why it could not, or
    /// null once it listens.
    /// </summary>
    internal static string? Chain(nint currentWindowFunction, nint setKeyCallbackFunction)
    {
        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)currentWindowFunction;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setKeyCallbackFunction;
        nint window = currentWindow();
        if (window == 0) return "the window is not open";
        var ours = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
        nint previous = setCallback(window, (nint)ours);
        if (previous == 0)
        {
            setCallback(window, 0);
            return "raylib does not listen to the keys";
        }
        heard.Clear();
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previous;
        return null;
    }

    /// <summary>Moves what was heard since the last call, oldest first, into <paramref name="changes"/>.</summary>
    public static void TakeHeard(List<KeyChange> changes)
    {
        changes.AddRange(heard);
        heard.Clear();
    }

    // Runs inside raylib's event polling, on the game's own thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibCallback(window, key, scancode, action, mods);
        if (action is not (Press or Release) || key < 0) return;
        if (heard.Count >= MostHeard) heard.RemoveAt(0);
        heard.Add(new KeyChange((KeyboardKey)key, action == Press));
    }
}
