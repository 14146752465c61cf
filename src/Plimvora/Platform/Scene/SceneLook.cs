namespace Plimvora.Platform.Scene;

/// <summary>
/// A number that moves whenever anything that decides how a scene is drawn changes: a node moved, turned or
/// scaled, a sprite, text or burst given other settings. A renderer whose scene is the same as in the last
/// frame can keep what it worked out then; a player thinking over a still board changes nothing for
/// seconds. One number for every scene in the process: a change anywhere moves it, which costs only the work
/// of a changing frame. Setting a value to what it already is does not move it.
/// </summary>
public static class SceneLook
{
    private static int version;

    public static int Version => Volatile.Read(ref version);

    internal static void Changed() => Interlocked.Increment(ref version);

    /// <summary>Sets a drawn setting, and moves the number when the value is really new; true when it was.</summary>
    internal static bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Changed();
        return true;
    }
}
