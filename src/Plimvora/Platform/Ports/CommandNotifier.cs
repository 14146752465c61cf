using System.ComponentModel;
using System.Diagnostics;
using Plimvora.Core;

namespace Plimvora.Platform.Ports;

/// <summary>
/// The desktop's notification service through its notification command (notify-send). The command is started
/// directly with the title and the message as separate arguments, never through a shell. When the command is
/// missing or fails, that is logged once and every later message is refused, so the game shows it itself.
/// </summary>
public sealed class CommandNotifier : INotifier
{
    public const string DefaultCommand = "notify-send";

    private readonly Logger log;
    private readonly string command;
    private readonly int waitMilliseconds;
    private bool broken;

    public CommandNotifier(Logger log, string command = DefaultCommand, int waitMilliseconds = 1500)
    {
        this.log = log;
        this.command = command;
        this.waitMilliseconds = waitMilliseconds;
    }

    public bool Notify(string title, string message)
    {
        if (broken) return false;
        var start = new ProcessStartInfo(command)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("--app-name=" + title);
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(message);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return Fail("it did not start");
            // The command only hands the message over, so it ends at once; one that hangs is left to itself.
            if (!process.WaitForExit(waitMilliseconds)) return true;
            return process.ExitCode == 0 || Fail("it ended with code " + process.ExitCode);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return Fail(e.Message);
        }
    }

    private bool Fail(string reason)
    {
        broken = true;
        log.Warning($"The desktop notification command \"{command}\" cannot show reminders ({reason}); they show inside the game.");
        return false;
    }
}
