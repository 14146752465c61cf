/*
 * Picks one service's events out of everything the host has recorded; each call builds a new list,
 * so events sent later are seen only by calling again.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Ports;

namespace Plimvora.Tests.Services;

/// <summary>What one analytics service received, in order.</summary>
public static class AnalyticsView
{
    public static List<AnalyticsEvent> Attribution(this GameHost host) =>
        host.Analytics.Where(e => e.Service == AnalyticsServices.Attribution).ToList();

    public static List<AnalyticsEvent> Typed(this GameHost host) =>
        host.Analytics.Where(e => e.Service == AnalyticsServices.Typed).ToList();
}
