namespace Plimvora.Platform.Ports;

/// <summary>The desktop's notification service: shows a short message outside the game's window.</summary>
public interface INotifier
{
    /// <summary>Shows the message; false when the service is missing or refused it (the game then shows it itself).</summary>
    bool Notify(string title, string message);
}

/// <summary>A notification service that records what it was asked to show, and can be made to fail.</summary>
public sealed class RecordingNotifier : INotifier
{
    public List<string> Shown { get; } = [];
    public bool Available { get; set; } = true;

    public bool Notify(string title, string message)
    {
        if (!Available) return false;
        Shown.Add(message);
        return true;
    }
}
