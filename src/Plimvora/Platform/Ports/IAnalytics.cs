namespace Plimvora.Platform.Ports;

/// <summary>Where analytics events go: a local file on the desktop, a list in tests.</summary>
public interface IAnalytics
{
    void Send(string eventName, IReadOnlyDictionary<string, object?> parameters);
}

public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters);

public sealed class RecordingAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];
    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Events.Add(new AnalyticsEvent(eventName, parameters));
}
