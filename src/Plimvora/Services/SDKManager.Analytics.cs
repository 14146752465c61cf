/*
 * Turns game moments (launch, level start, win, loss, windows, clicks, boosters, advertisements)
 * into named events for the analytics wrappers. Each sender reads the current state from the game
 * manager, the window manager or the saved preferences, packs it under numbered option keys where
 * the event needs it, and passes it to each wrapper in turn. The wrapper puts the name, install
 * date and day in front and drops the event if its service has not started. Launches and
 * advertisement views also raise saved counters, which trigger one-time milestone events. Both
 * managers must be set before events that read them are sent.
 */
using Plimvora.Save;
using Plimvora.Services.Analytics;
using Plimvora.UI;

namespace Plimvora.Services;

public sealed partial class SDKManager
{
    /// <summary>The windows of a level: their window events also carry the level.</summary>
    public static readonly IReadOnlySet<string> LevelWindows = new HashSet<string>(StringComparer.Ordinal)
    {
        WindowNames.in_game, WindowNames.pause, WindowNames.reward, WindowNames.fail, WindowNames.more_bubble,
        WindowNames.more_special_bubble, WindowNames.tutorial, WindowNames.out_of_shot,
    };

    /// <summary>
    /// The attribution service comes first, then the typed one. Loops over this list are the only
    /// route to the services here, so a wrapper added to it receives all these events.
    /// </summary>
    private IEnumerable<AnalyticsWrapper> Services => [appsFlyerManager, firebaseManager];

    /// <summary>The game has started its services: who the player is and what they hold.</summary>
    public void SendAnalytics_User_App_Open()
    {
        const string name = "user_app_open";
        var prefs = scene.Ports.Prefs;
        var options = new Options
        {
            ["option1"] = "user_" + gameManager.abTestGroup + "_set",
            ["option2"] = "0",
            ["option4"] = Numbers.Padded(gameManager.playTime, 8),
            ["option5"] = Numbers.Padded(prefs.GetInt(Keys.SESSION_TIME, 0), 5),
            ["option6"] = Numbers.Padded(prefs.GetInt(Keys.CLEAR_LEVEL, 0), 4),
            ["option7"] = Numbers.Padded(prefs.GetInt(Keys.PLAY_TIME, 0), 5),
        };
        // The number must follow the last option above: coins become option8 and the boosters
        // option9 to option12. A lower number would overwrite an entry already set.
        AddHoldings(options, 8);
        // Read once before the loop, so both services get the same day even if midnight passes
        // between the two sends.
        string today = GetCurrentTime();
        foreach (var service in Services) service.UserAppOpen(today, name, options);
        scene.log.Log("First event : " + name);
        // With 9 launches saved, this one makes 10 and sends the milestone event; later launches
        // only raise the count.
        CountTowards(Keys.APP_OPEN_COUNT, Keys.SEND_APP_OPEN_COUNT, 10, "i_app_open");
    }

    /// <summary>A level starts.</summary>
    public void SendAnalytics_I_Scene_Play()
    {
        var options = new Options
        {
            ["option1"] = Numbers.Padded(gameManager.level, 4),
            ["option2"] = Numbers.Padded(gameManager.bubbleShooter.maxBubbleCount, 3),
            ["option3"] = Numbers.Plain(gameManager.levelDifficulty),
        };
        AddHoldings(options, 4);
        string today = GetCurrentTime();
        // One options object can serve both services because each wrapper copies its entries into
        // a new set before sending.
        foreach (var service in Services) service.ImpressionScenePlay(today, "i_scene_play", options);
    }

    /// <summary>The clear window of a won level is up.</summary>
    public void SendAnalytics_I_Scene_Clear()
    {
        var options = new Options
        {
            ["option1"] = Numbers.Padded(gameManager.level, 4),
            ["option2"] = Numbers.Padded(gameManager.bubbleShooter.maxBubbleCount, 3),
            ["option3"] = Numbers.Padded(gameManager.bubbleShooter.leftBubbleCount, 3),
            ["option4"] = Numbers.Padded(gameManager.score, 7),
            ["option5"] = Numbers.Plain(gameManager.starCount),
            ["option6"] = Numbers.Plain(gameManager.levelDifficulty),
        };
        // Coins go to option7 and the boosters to option8 to option11.
        AddHoldings(options, 7);
        string today = GetCurrentTime();
        foreach (var service in Services) service.ImpressionSceneClear(today, "i_scene_clear", options);
    }

    /// <summary>The fail window of a lost level is up, with the stars its score reached.</summary>
    public void SendAnalytics_I_Scene_Fail(int stars)
    {
        // No count of bubbles left is sent here, so the score is option3, not option4 as in the
        // clear event, and the holdings start at 6.
        var options = new Options
        {
            ["option1"] = Numbers.Padded(gameManager.level, 4),
            ["option2"] = Numbers.Padded(gameManager.bubbleShooter.maxBubbleCount, 3),
            ["option3"] = Numbers.Padded(gameManager.score, 7),
            ["option4"] = Numbers.Plain(stars),
            ["option5"] = Numbers.Plain(gameManager.levelDifficulty),
        };
        AddHoldings(options, 6);
        string today = GetCurrentTime();
        foreach (var service in Services) service.ImpressionSceneFail(today, "i_scene_fail", options);
    }

    /// <summary>A window opened. The name sent is the window name reported last, read now.</summary>
    public void SendAnalytics_I_Scene(string sceneName)
    {
        string report = uiManager.currentWindowReport;
        // A null level makes the wrapper leave option2 out. For level 12 in a level window, the
        // attribution service gets the text "0012" and the typed service the number 12.
        int? level = LevelWindows.Contains(report) ? gameManager.level : null;
        string today = GetCurrentTime();
        foreach (var service in Services) service.ImpressionScene(today, "i_scene", report, level);
    }

    /// <summary>A booster count changed by a non-zero amount, gained or used.</summary>
    public void SendAnalytics_C_Item_Get(string description, string itemName, int count) => SendItem("c_item_get", description, itemName, count);

    /// <summary>A booster was made ready to shoot.</summary>
    public void SendAnalytics_C_Item_Use(string description, string itemName, int count) => SendItem("c_item_use", description, itemName, count);

    private void SendItem(string name, string description, string itemName, int count)
    {
        string today = GetCurrentTime();
        foreach (var service in Services)
            service.ClickItem(today, name, description, itemName, count, uiManager.currentWindowReport, gameManager.level);
    }

    public void SendAnalytics_C_Scene(string action) => SendClick("c_scene", action);
    public void SendAnalytics_C_Scene_Clear(string action) => SendClick("c_scene_clear", action);
    public void SendAnalytics_C_Scene_Fail(string action) => SendClick("c_scene_fail", action);
    public void SendAnalytics_C_Scene_MoveMore(string action) => SendClick("c_scene_movemore", action);

    private void SendClick(string name, string action)
    {
        string today = GetCurrentTime();
        // Clicks carry the level as four-digit text to both services, "0012" for level 12, unlike
        // window events, where the typed service gets a number.
        foreach (var service in Services) service.ClickScene(today, name, gameManager.level, action);
    }

    public void SendAnalytics_Interstitial_Ads_Show()
    {
        SendAds("Interstitial_Ads_Show");
        // Runs after the show event, so on the twentieth view the milestone follows it.
        CountTowards(Keys.INTERSTITIAL_VIEW_COUNT, Keys.SEND_INTERSTITIAL_VIEW_COUNT, 20, "i_ad_interstitial_view");
    }

    public void SendAnalytics_Video_Ads_Show()
    {
        SendAds("Video_Ads_Show");
        CountTowards(Keys.REWARD_VIEW_COUNT, Keys.SEND_REWARD_VIEW_COUNT, 10, "i_ad_rewerd_view");
    }

    public void SendAnalytics_Video_Ads_Reward() => SendAds("Video_Ads_Reward");

    private void SendAds(string name)
    {
        string today = GetCurrentTime();
        foreach (var service in Services) service.ImpressionAds(today, name);
    }

    /// <summary>A milestone of the installation, sent once.</summary>
    public void SendAnalytics_Accumulated(string currentTime, string eventName)
    {
        // The once-only rule is kept by CountTowards through its saved flag; a direct call here
        // sends the event each time.
        scene.log.Log(eventName);
        foreach (var service in Services) service.ImpressionAccumulated(currentTime, eventName);
    }

    /// <summary>Counts one more under the key; at the milestone, the milestone event is sent once per installation.</summary>
    private void CountTowards(string countKey, string sentKey, int milestone, string eventName)
    {
        var prefs = scene.Ports.Prefs;
        int count = prefs.GetInt(countKey, 0) + 1;
        prefs.SetInt(countKey, count);
        // Testing for "below" rather than "equal" lets a count already past the milestone, say 12
        // of 10 with the flag unset, still send.
        if (prefs.GetBool(sentKey, false) || count < milestone) return;
        SendAnalytics_Accumulated(GetCurrentTime(), eventName);
        // Set only after the send returns, so an exception while sending leaves the flag unset and
        // the next call tries again.
        prefs.SetBool(sentKey, true);
    }

    /// <summary>Coins, then the four booster counts, from option number first on.</summary>
    private void AddHoldings(Options options, int first)
    {
        var prefs = scene.Ports.Prefs;
        options["option" + Numbers.Plain(first)] = Numbers.Padded(prefs.GetInt(Keys.COIN, 0), 7);
        // A booster count never saved is read as 1 and sent as "0001", while missing coins are
        // read as 0. With first at 4, k from 0 to 3 fills option5 to option8.
        for (int k = 0; k < 4; k++)
            options["option" + Numbers.Plain(first + 1 + k)] = Numbers.Padded(prefs.GetInt(Keys.ItemCount(k), 1), 4);
    }
}
