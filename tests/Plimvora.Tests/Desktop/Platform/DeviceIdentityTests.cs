/*
 * Checks that both kinds of device report one fixed application identifier, and that a hosted
 * start writes that same identifier to its log and carries it in the store address setting.
 */
using Plimvora.Core;
using Plimvora.Desktop.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Desktop.Platform;

public class DeviceIdentityTests
{
    public static TheoryData<string> Devices => new() { "window", "headless" };

    private static IDevice Make(string kind) => kind == "window"
        ? new WindowDevice(new Logger(), 540, 960, 0, "en", "US")
        : new HeadlessDevice();

    [Theory]
    [MemberData(nameof(Devices))]
    public void EveryDeviceReportsTheGamesApplicationIdentifier(string kind) =>
        Assert.Equal("com.quorvel.plimvora", Make(kind).AppIdentifier);

    [Fact]
    public void TheStartLogAndTheStorePageNameTheSameIdentifierAsTheDevice()
    {
        using var host = HostFixture.StartToMain();
        string id = host.Device!.AppIdentifier;
        Assert.Contains(host.LogLines, l => l.Text.EndsWith("Game Name : Plimvora / Identifier : " + id, StringComparison.Ordinal));
        var store = new Uri(host.Ports.Settings.Get("storeAddress"));
        // Uri.Query begins with the question mark, so it is trimmed first; full equality then also
        // fails if the address carries any further parameter.
        Assert.Equal("id=" + id, store.Query.TrimStart('?'));
    }
}
