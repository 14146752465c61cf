namespace Plimvora.Services.Analytics;

/// <summary>An event's parameters by key, in the order they are sent.</summary>
public sealed class Options : Dictionary<string, object?>
{
    public Options() : base(StringComparer.Ordinal) { }
}
