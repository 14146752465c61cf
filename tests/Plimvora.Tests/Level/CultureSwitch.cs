using System.Globalization;

namespace Plimvora.Tests.Level;

/// <summary>Runs a test under another device culture and restores the previous one.</summary>
public sealed class CultureSwitch : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureSwitch(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
