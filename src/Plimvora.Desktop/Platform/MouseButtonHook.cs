using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Hears every press and release of the mouse's buttons as the window receives it. raylib keeps only each
/// button's state at the start of a frame, so a click that goes down and up between two frames (a touchpad tap, a
/// quick click) never shows there. The window library inside raylib tells each change to raylib's callback; this
/// one takes that callback's place, notes the change, and hands it on to raylib as before.
/// </summary>
/// <remarks>
/// The window library's functions are found through <see cref="WindowLibrary"/>. Where that cannot be done
/// (another system, a stripped library) the game reads the mouse frame by frame as before, and says so in the log.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    private const int Release = 0, Press = 1;
    // Only a frame that never takes what was heard lets it pile up; past this the oldest is let go.
    private const int MostHeard = 64;

    private static readonly List<MouseButtonChange> heard = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    public static bool Installed => raylibCallback != null;

    /// <summary>Joins the window's mouse button callback; returns why it could not, or null once it listens.</summary>
    public static string? Install()
    {
        if (Installed) return null;
        string? why = WindowLibrary.Find(out var functions, "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (why is not null) return why;
        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)functions["glfwGetCurrentContext"];
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions["glfwSetMouseButtonCallback"];
        nint window = currentWindow();
        if (window == 0) return "the window is not open";
        var previous = setCallback(window, &OnButton);
        if (previous == null)
        {
            setCallback(window, null);
            return "raylib does not listen to the mouse buttons";
        }
        raylibCallback = previous;
        return null;
    }

    /// <summary>Moves what was heard since the last call, oldest first, into <paramref name="changes"/>.</summary>
    public static void TakeHeard(List<MouseButtonChange> changes)
    {
        changes.AddRange(heard);
        heard.Clear();
    }

    // Runs inside raylib's event polling, on the game's own thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        raylibCallback(window, button, action, mods);
        if (action is not (Press or Release)) return;
        if (heard.Count >= MostHeard) heard.RemoveAt(0);
        heard.Add(new MouseButtonChange((MouseButton)button, action == Press, Raylib.GetMousePosition()));
    }
}
