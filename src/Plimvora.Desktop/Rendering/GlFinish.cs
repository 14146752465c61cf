using System.Runtime.InteropServices;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Waits until the graphics driver has really drawn everything it was given. Only for measuring: a driver that
/// draws on the CPU otherwise does the work somewhere inside the buffer swap, where it cannot be told apart.
/// </summary>
internal static partial class GlFinish
{
    private static bool unavailable;

    public static void Now()
    {
        if (unavailable) return;
        try
        {
            glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
