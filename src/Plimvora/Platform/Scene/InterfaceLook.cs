namespace Plimvora.Platform.Scene;

/// <summary>
/// A number that moves whenever something changes which widget lies under a still pointer: a canvas node placed,
/// sized, turned or scaled anew, a widget made interactable or not, an image made to block presses or not.
/// Windows opening and closing move the canvas root's <see cref="Node.SubtreeVersion"/> instead. The hover test
/// runs again only when one of them or the pointer moved; a flying shot or a falling bubble moves neither.
/// One number for every canvas in the process: a change anywhere moves it, which costs only a hover test.
/// </summary>
public static class InterfaceLook
{
    private static int version;

    public static int Version => Volatile.Read(ref version);

    internal static void Changed() => Interlocked.Increment(ref version);

    /// <summary>Sets a placement value, and moves the number when the value is really new.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }
}
