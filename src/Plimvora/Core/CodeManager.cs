using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plimvora.Core;

/// <summary>Builds the caller prefixes that begin log lines, e.g. "[GameManager.LevelClear] ".</summary>
public static class CodeManager
{
    /// <summary>
    /// Prefix naming the caller. The class is the caller's file name up to its first dot, so the partial files of a
    /// manager ("GameManager.TurnLoop.cs") all report as that manager.
    /// </summary>
    public static string GetMethodName(
        bool showClassName = true,
        [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        showClassName ? GetMethodName(file, member) : "[" + member + "] ";

    internal static string GetMethodName(string file, string member) => "[" + ClassFromFile(file) + "." + member + "] ";

    public static string GetClassName([CallerFilePath] string file = "") => "[" + ClassFromFile(file) + "] ";

    /// <summary>Prefix with the local time in front, "&lt;tt hh:mm:ss.fff&gt; [Class.Method] ".</summary>
    public static string GetMethodNameWithTime(
        DateTime localTime,
        [CallerFilePath] string file = "",
        [CallerMemberName] string member = "") =>
        "<" + localTime.ToString("tt hh:mm:ss.fff", CultureInfo.InvariantCulture) + "> " + GetMethodName(file, member);

    /// <summary>
    /// The chain of callers of the method that asks, outermost first joined by " → ", or innermost first joined
    /// by " ← " when <paramref name="fromThisMethod"/> is set. Only for diagnostics: it walks the stack.
    /// </summary>
    public static string GetMethodCall(bool showClassName = true, bool fromThisMethod = false)
    {
        try
        {
            var frames = new StackTrace(1, false).GetFrames();
            if (frames.Length == 0) return "[Warning] StackTrace.FrameCount = 0";
            var names = new List<string>();
            foreach (var frame in frames)
            {
                var method = frame.GetMethod();
                if (method is null) continue;
                string cls = method.DeclaringType?.Name ?? "?";
                names.Add("[" + (showClassName ? cls + "." : "") + method.Name + "]");
            }
            if (!fromThisMethod) names.Reverse();
            return string.Join(fromThisMethod ? " ← " : " → ", names);
        }
        catch (Exception)
        {
            return "[CodeManager.GetMethodCall] Failed.";
        }
    }

    private static string ClassFromFile(string file)
    {
        if (string.IsNullOrEmpty(file)) return "?";
        int slash = Math.Max(file.LastIndexOf('/'), file.LastIndexOf('\\'));
        string name = file[(slash + 1)..];
        int dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }
}
