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
/// raylib does not export its window library's functions, so they are found in the library's own symbol table.
/// Where that cannot be done (another system, a stripped library) the game reads the mouse frame by frame as
/// before, and says so in the log.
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
        if (!OperatingSystem.IsLinux()) return "the window's button events are only heard on Linux";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.GetWindowHandle), out var getWindowHandle)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.InitWindow), out var initWindow))
            return "raylib's library was not found";
        string? file = LibraryFile(getWindowHandle);
        if (file is null) return "raylib's library file was not found";

        var symbols = ElfSymbols.Functions(file, nameof(Raylib.GetWindowHandle), nameof(Raylib.InitWindow),
            "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        if (symbols.Count < 4) return $"{file} does not list its window library's functions";
        // The table read must be that of the library in memory: two exported functions sit where it says.
        nint loadedAt = getWindowHandle - (nint)symbols[nameof(Raylib.GetWindowHandle)];
        if (loadedAt + (nint)symbols[nameof(Raylib.InitWindow)] != initWindow) return $"{file} is not the library loaded";

        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)symbols["glfwGetCurrentContext"]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)symbols["glfwSetMouseButtonCallback"]);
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

    private static string? LibraryFile(nint function)
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out var dladdr))
            return null;
        var info = default(LoadedSymbol);
        if (((delegate* unmanaged[Cdecl]<nint, LoadedSymbol*, int>)dladdr)(function, &info) == 0) return null;
        return Marshal.PtrToStringUTF8(info.File);
    }

    // What the loader says of an address: the file it came from and where that was loaded.
    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedSymbol
    {
        public nint File, LoadedAt, Name, Address;
    }
}
