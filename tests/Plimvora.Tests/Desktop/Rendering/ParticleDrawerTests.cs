using Plimvora.Desktop.Rendering;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>A burst is over, and the world may be drawn again from its last picture, only once it can draw nothing more.</summary>
public class ParticleDrawerTests
{
    [Theory]
    // Played at 1 s for half a second: playing until 1.5 s, over from then on.
    [InlineData(true, false, 0.5f, 1.2f, false)]
    [InlineData(true, false, 0.5f, 1.5f, true)]
    [InlineData(true, false, 0.5f, 9.0f, true)]
    // Played and stopped, never played, or with no lifetime: nothing to draw at any time.
    [InlineData(true, true, 0.5f, 1.2f, true)]
    [InlineData(false, false, 0.5f, 1.2f, true)]
    [InlineData(true, false, 0f, 1.0f, true)]
    public void ABurstIsOverOnceItHasPlayedOut(bool played, bool stopped, float lifetime, float now, bool over)
    {
        var time = new Time();
        var burst = new ParticleSystem { lifetime = lifetime };
        time.Advance(1f);
        if (played) burst.Play(time, 7);
        if (stopped) burst.Stop();
        time.Advance(now - 1f);

        Assert.Equal(over, ParticleDrawer.IsOver(burst, time));
    }
}
