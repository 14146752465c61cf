using System.Runtime.InteropServices;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// The Linux sound library prints a page of its own lines to the terminal when there is no sound card. It lets a
/// program install its own error handler; this one says nothing, so the game's single "runs silent" line is all
/// the player sees. Where the library is absent (another system, no ALSA) nothing changes.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler is variadic in C; its fixed arguments come first and the rest is the caller's to clean up.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing prints its lines either.
        }
    }
}
