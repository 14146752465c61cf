namespace Plimvora.Platform.Ports;

/// <summary>
/// Where analytics events go, one stream per service: a local file per service on the desktop, a list in tests.
/// </summary>
public interface IAnalytics
{
    void Send(string service, string eventName, IReadOnlyDictionary<string, object?> parameters);
}

/// <summary>The two analytics services the game reports to, by the name their stream is kept under.</summary>
public static class AnalyticsServices
{
    /// <summary>The attribution service: every parameter is text.</summary>
    public const string Attribution = "attribution";
    /// <summary>The analytics service with typed parameters: one of them is a whole number.</summary>
    public const string Typed = "typed";
}

public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyDictionary<string, object?> Parameters);

public sealed class RecordingAnalytics : IAnalytics
{
    public List<AnalyticsEvent> Events { get; } = [];
    public void Send(string service, string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Events.Add(new AnalyticsEvent(service, eventName, parameters));
}
