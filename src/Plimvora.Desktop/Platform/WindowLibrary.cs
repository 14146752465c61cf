using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Finds functions of the window library that raylib carries inside itself. raylib does not export them, so they
/// are read from the library's own symbol table and checked against two functions it does export.
/// </summary>
internal static unsafe class WindowLibrary
{
    /// <summary>
    /// The addresses in memory of the named functions; returns why they could not be found, or null when every one
    /// was.
    /// </summary>
    public static string? Find(out Dictionary<string, nint> functions, params string[] names)
    {
        functions = [];
        if (!OperatingSystem.IsLinux()) return "the window's events are only heard on Linux";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.GetWindowHandle), out var getWindowHandle)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.InitWindow), out var initWindow))
            return "raylib's library was not found";
        string? file = LibraryFile(getWindowHandle);
        if (file is null) return "raylib's library file was not found";

        var symbols = ElfSymbols.Functions(file, [nameof(Raylib.GetWindowHandle), nameof(Raylib.InitWindow), .. names]);
        var missing = names.Where(name => !symbols.ContainsKey(name)).ToList();
        if (missing.Count > 0 || symbols.Count < 2 + names.Length)
            return $"{file} does not list its window library's functions ({string.Join(", ", missing)})";
        // The table read must be that of the library in memory: two exported functions sit where it says.
        nint loadedAt = getWindowHandle - (nint)symbols[nameof(Raylib.GetWindowHandle)];
        if (loadedAt + (nint)symbols[nameof(Raylib.InitWindow)] != initWindow) return $"{file} is not the library loaded";

        foreach (string name in names) functions[name] = loadedAt + (nint)symbols[name];
        return null;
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
