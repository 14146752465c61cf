using Plimvora.Hosting;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

/// <summary>A headless game on the main screen, then switched to a level in play: main screen gone, "in_game".</summary>
public static class InGameFixture
{
    public static GameHost StartInLevel(HeadlessOptions? options = null)
    {
        var host = HostFixture.StartToMain(options);
        host.Ui.mainCanvas.SetActive(false);
        host.Game.inGame = true;
        host.Ui.currentWindow = WindowNames.in_game;
        return host;
    }
}
