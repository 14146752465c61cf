/*
 * Checks which analytics events the game sends, with which fields, and to which of the two
 * services. Most tests start a game on the services fixture, call a sender on the SDK manager or
 * open a window, and read the host's recorded events, where a pair for the attribution and the
 * typed service appears in that order. Each event carries a stamp of its name, install date and
 * log date, followed by numbered options. One test builds the attribution service alone on a
 * recording port, to see what it does before it is initialised.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Services;
using Plimvora.Services.Analytics;
using Plimvora.UI;

namespace Plimvora.Tests.Services;

public class AnalyticsTests
{
    private static SDKManager Sdk(GameHost host) => host.Game.sdkManager;

    [Theory]
    [InlineData("app open", Keys.APP_OPEN_COUNT, 10, "i_app_open")]
    [InlineData("interstitial", Keys.INTERSTITIAL_VIEW_COUNT, 20, "i_ad_interstitial_view")]
    [InlineData("rewarded video", Keys.REWARD_VIEW_COUNT, 10, "i_ad_rewerd_view")]
    public void TheMilestoneCountSendsItsEventOnceAtTheMilestoneAndNeverAgain(string what, string countKey, int milestone, string eventName)
    {
        using var host = ServicesFixture.Start();
        var sdk = Sdk(host);
        // The text in the first column only chooses the sender; anything but the first two names
        // falls to the rewarded video.
        Action send = what switch
        {
            "app open" => sdk.SendAnalytics_User_App_Open,
            "interstitial" => sdk.SendAnalytics_Interstitial_Ads_Show,
            _ => sdk.SendAnalytics_Video_Ads_Show,
        };
        // Set after the start, because the launch itself sends an app-open event. From two below,
        // the three sends step past the milestone: for 10 the count goes 8, 9, 10, 11.
        host.Prefs.SetInt(countKey, milestone - 2);

        send();
        Assert.DoesNotContain(host.Analytics, e => e.Name == eventName);
        send();
        var attribution = host.Attribution();
        Assert.Single(attribution, e => e.Name == eventName);
        Assert.Single(host.Typed(), e => e.Name == eventName);
        // The milestone follows the event that reached it, and carries only the stamp.
        Assert.Equal(eventName, attribution[^1].Name);
        Assert.Equal(["event_name", "install_date", "log_date"], attribution[^1].Parameters.Keys);
        send();
        // The count goes on past the milestone, but the event is tied to reaching the exact
        // number, so it is not sent again.
        Assert.Equal(milestone + 1, host.Prefs.GetInt(countKey));
        Assert.Single(host.Attribution(), e => e.Name == eventName);
        Assert.Contains(host.LogLines, l => l.Text == "[SDKManager.SendAnalytics_Accumulated] " + eventName);
    }

    /// <summary>
    /// The level is padded to four digits and the coins to seven. Padding never cuts: 12345 and
    /// 12345678 keep all their digits.
    /// </summary>
    [Theory]
    [InlineData(7, 1234, "0007", "0001234")]
    [InlineData(12345, 0, "12345", "0000000")]
    [InlineData(1, 12345678, "0001", "12345678")]
    public void NumbersArePaddedToTheirWidthAndLongerOnesWrittenInFull(int level, int coins, string levelText, string coinText)
    {
        using var host = ServicesFixture.Start();
        host.Prefs.SetInt(Keys.COIN, coins);
        host.Prefs.SetInt(Keys.ItemCount(3), 4);
        host.Game.level = level;
        host.Game.levelDifficulty = 2;
        host.Shooter.maxBubbleCount = 25;
        Sdk(host).SendAnalytics_I_Scene_Play();

        // Both services must get the same fields and texts. This loop would also pass on an empty
        // list, so the check after it is needed to prove that one event reached each service.
        foreach (var play in host.Analytics.Where(e => e.Name == "i_scene_play"))
        {
            Assert.Equal(["event_name", "install_date", "log_date", "option1", "option2", "option3", "option4", "option5", "option6", "option7", "option8"], play.Parameters.Keys);
            Assert.Equal(levelText, play.Parameters["option1"]);
            Assert.Equal("025", play.Parameters["option2"]);
            Assert.Equal("2", play.Parameters["option3"]);
            Assert.Equal(coinText, play.Parameters["option4"]);
            Assert.Equal("0001", play.Parameters["option5"]);
            Assert.Equal("0004", play.Parameters["option8"]);
        }
        Assert.Equal([AnalyticsServices.Attribution, AnalyticsServices.Typed], host.Analytics.Where(e => e.Name == "i_scene_play").Select(e => e.Service));
    }

    [Fact]
    public void APauseWindowCarriesTheLevelAsTextToOneServiceAndAsANumberToTheOtherAndTheMissionWindowDoesNot()
    {
        using var host = ServicesFixture.Start();
        host.Game.level = 3;
        host.Ui.OpenWindow(WindowNames.pause);
        // Opening one window records two events, first for attribution and then for the typed
        // service, so the last two are its pair.
        var pause = host.Analytics.Where(e => e.Name == "i_scene").TakeLast(2).ToList();
        Assert.Equal("pause", pause[0].Parameters["option1"]);
        Assert.Equal("0003", pause[0].Parameters["option2"]);
        Assert.Equal(AnalyticsServices.Typed, pause[1].Service);
        Assert.Equal(3, pause[1].Parameters["option2"]);

        host.Ui.OpenWindow(WindowNames.mission);
        // The last event is the typed one. The field is missing altogether here, not sent empty,
        // hence the check on the key.
        var mission = host.Analytics[^1];
        Assert.Equal("mission", mission.Parameters["option1"]);
        Assert.False(mission.Parameters.ContainsKey("option2"));
    }

    [Fact]
    public void TheLaunchReportNamesTheGroupThePlayTimeAndWhatThePlayerHolds()
    {
        // The report goes out during the start, so the level and the coins have to be saved before
        // it.
        using var host = ServicesFixture.Start(beforeStart: h =>
        {
            h.Prefs.SetInt(Keys.CLEAR_LEVEL, 12);
            h.Prefs.SetInt(Keys.COIN, 57);
        });
        var open = Assert.Single(host.Attribution(), e => e.Name == "user_app_open");
        Assert.Equal("user_A_set", open.Parameters["option1"]);
        Assert.Equal("0", open.Parameters["option2"]);
        Assert.False(open.Parameters.ContainsKey("option3"));
        // Unlike its neighbours this value is matched by a pattern: eight digits with any last
        // one, so a start-up that takes some seconds more or less still passes.
        Assert.Matches("^0000000[0-9]$", (string)open.Parameters["option4"]!);
        Assert.Equal("00001", open.Parameters["option5"]);
        Assert.Equal("0012", open.Parameters["option6"]);
        Assert.Equal("0000057", open.Parameters["option8"]);
        Assert.Equal("0001", open.Parameters["option12"]);
        Assert.Equal("20260115", open.Parameters["install_date"]);
        Assert.Equal("20260115", open.Parameters["log_date"]);
        Assert.Contains(host.LogLines, l => l.Text == "[SDKManager.SendAnalytics_User_App_Open] First event : user_app_open");
    }

    [Fact]
    public void EventsBeforeTheInstallDateIsSetCarryTheDefaultDateAndEventsBeforeTheStartAreDropped()
    {
        var port = new RecordingAnalytics();
        // No game is needed: the service gets a port that records, so the list holds just what the
        // service let through.
        var service = new AppsFlyerManager(port, new Logger(), "key");
        service.ImpressionAds("20261224", "Video_Ads_Show");
        Assert.Empty(port.Events);

        service.Initialize();
        service.ImpressionAds("20261224", "Video_Ads_Show");
        service.SetInstallDate("20261201");
        service.ImpressionAds("20261224", "Video_Ads_Reward");
        // Two events and not three: the one sent before Initialize was dropped, not queued. Until
        // an install date is set, 19990101 stands in its place.
        Assert.Equal(["19990101", "20261201"], port.Events.Select(e => e.Parameters["install_date"]));
        Assert.All(port.Events, e => Assert.Equal("20261224", e.Parameters["log_date"]));
    }

    [Fact]
    public void ABoosterUsedFromAStockOfFiveSendsTheCountChangeBesidesTheUseToBothServices()
    {
        using var host = ServicesFixture.Start();
        host.Game.level = 9;
        host.Shooter.SpecialBubbleCountControl(1, 4);
        // The mark is taken after the stock has been raised, which leaves out whatever that change
        // sent by itself.
        int mark = host.Analytics.Count;
        host.Shooter.SpecialBubbleCountControl(1, -1);
        Sdk(host).SendAnalytics_C_Item_Use("SpecialBubble", "1", 1);
        var events = host.Analytics.Skip(mark).ToList();
        Assert.Equal(["c_item_get", "c_item_get", "c_item_use", "c_item_use"], events.Select(e => e.Name));
        Assert.All(events, e =>
        {
            Assert.Equal("0009", e.Parameters["option2"]);
            Assert.Equal("1", e.Parameters["option3"]);
            // Three fields of stamp and three options make six, so an extra or a missing option
            // would fail here.
            Assert.Equal(6, e.Parameters.Count);
        });
    }

    [Fact]
    public void AKeyOfTheServicesNeverReachesTheLog()
    {
        using var host = ServicesFixture.Start();
        host.RunSeconds(6);
        var settings = host.Ports.Settings;
        string[] secrets = [settings.Get(SettingNames.AppsFlyerDevKey), settings.Get(SettingNames.IronSourceAppKey), settings.StoreKey];
        // The keys must be real text before the log is searched, because Contains is true for an
        // empty string in every line.
        Assert.All(secrets, s => Assert.False(string.IsNullOrEmpty(s)));
        Assert.DoesNotContain(host.LogLines, l => secrets.Any(s => l.Text.Contains(s, StringComparison.Ordinal)));
        // Proves that the ad service did start and write to the log, so the absence of keys above
        // is not just silence.
        Assert.Contains(host.LogLines, l => l.Text.Contains("IronSource ver", StringComparison.Ordinal));
    }
}
