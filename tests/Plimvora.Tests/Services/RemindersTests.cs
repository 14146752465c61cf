/*
 * Checks when the daily reminder falls due, where it is shown and that it comes once, using a
 * headless game whose clock the tests set. The push manager works out a due time and a delay at
 * start-up, and a due reminder goes to the desktop notifier or, where that refuses, to a toast in
 * the game. The next due time is kept in the preferences under PUSH_DUE_TICKS, which settings
 * refreshes and restarts must respect. Tests that cross the due time with a moving clock use Pass,
 * which advances the device clock and the frames together. The last tests cover the notifier that
 * runs an external command, and a recording one in its place.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Services.Push;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Services;

public class RemindersTests
{
    /// <summary>
    /// Local midnight of the test day; the tests add a time of day to it to set the device clock.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 24, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The due time is 19:30 plus the start's own seconds, today if that is not yet past and
    /// otherwise tomorrow. Starting at 18:00:10 gives 19:30:10, 90 minutes or 5400 s away. Starting
    /// at 19:31:00 gives 19:30:00 the next day, 86400 - 60 = 86340 s. At 19:30:45 the due time is
    /// the start itself, so the delay is 0 and the day does not change.
    /// </summary>
    [Theory]
    [InlineData("18:00:10", "2026-12-24 19:30:10", 5400)]
    [InlineData("19:30:45", "2026-12-24 19:30:45", 0)]
    [InlineData("19:31:00", "2026-12-25 19:30:00", 86340)]
    [InlineData("23:59:59", "2026-12-25 19:30:59", 70260)]
    [InlineData("00:00:00", "2026-12-24 19:30:00", 70200)]
    public void TheDailyReminderFallsDueAtTheNextHalfPastSevenWithTheStartsSecondsCarriedOver(string start, string due, int delay)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = Day + TimeSpan.Parse(start) });
        var push = host.Game.pushManager;
        // DateTime equality compares ticks and ignores the kind, so the parsed value may be
        // compared with a local one.
        Assert.Equal(DateTime.Parse(due), push.pushDate);
        Assert.Equal(delay, push.pushDelay);
    }

    [Fact]
    public void TheTextsAreTheSixGivenOnesWithTheTypographicApostropheAndTheWhiteStar()
    {
        // The texts can be read without a game, so the manager is given null here; nothing that
        // needs a running host may be called on it.
        var push = new PushManager(null!);
        Assert.Equal(["☆ Come and claim your daily bonus! ☆", "☆ Claim your daily bonus and pop all bubbles! ☆", "☆ Don\u2019t miss your daily bonus! ☆"], push.dailyRewardPushString);
        Assert.Equal(["☆ It\u2019s BUBBLE time ☆", "☆ Play the BUBBLE! ☆", "☆ Pop all BUBBLES! ☆"], push.dinnerPushString);
        Assert.All(push.dailyRewardPushString.Concat(push.dinnerPushString), t => Assert.StartsWith("\u2606 ", t));
    }

    [Fact]
    public void WithTheSwitchOffNothingIsWorkedOutOrShown()
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 58) });
        // The switch is stored as an int, 0 for off, and has to be written before Start, because
        // the due time is worked out during start-up.
        host.Prefs.SetInt(Keys.NOTIFICATION_ON, 0);
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        host.RunSeconds(5);
        // A default date and a zero delay show that the calculation was skipped, not merely that
        // the message was held back.
        Assert.Equal(default, host.Game.pushManager.pushDate);
        Assert.Equal(0, host.Game.pushManager.pushDelay);
        Assert.Empty(host.Game.pushManager.delivered);
        host.Dispose();
    }

    [Fact]
    public void AReminderDueWhileTheGameRunsShowsInTheGameWhenTheDesktopHasNoNotifications()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 50) });
        // The start's seconds carry over: due at 19:30:50.
        Assert.Equal(60, host.Game.pushManager.pushDelay);
        host.RunSeconds(50);
        // Fifty of the sixty seconds have run, so nothing may show yet; the next 10.1 s go just
        // past the due moment.
        Assert.Empty(host.Game.pushManager.delivered);
        host.RunSeconds(10.1);
        string text = Assert.Single(host.Game.pushManager.delivered);
        // Which dinner text is picked is left open; it only has to be one of that list.
        Assert.Contains(text, host.Game.pushManager.dinnerPushString);
        Assert.True(host.Ui.reminderToast!.node.activeSelf);
        Assert.Equal(text, host.Ui.reminderToast.text);
    }

    // The clock and the frames move together, as they do for a player.
    private static void Pass(GameHost host, double seconds)
    {
        // The clock jumps to the end of the span before the frames run, so code in those frames
        // already reads the later time.
        host.Device!.Now += TimeSpan.FromSeconds(seconds);
        host.RunSeconds(seconds);
    }

    // Opens the settings window, then flips each named switch off and on again.
    private static void RefreshSettings(GameHost host, params string[] switches)
    {
        Assert.True(host.Click("SettingsButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.setting, 2));
        foreach (string name in switches)
        {
            // Two clicks leave each switch as it was, yet the game handles both changes, and that
            // is the refresh being tested.
            Assert.True(host.Click(name));
            Assert.True(host.Click(name));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("SoundSwitch VibrationSwitch")]
    [InlineData("NotificationSwitch")]
    public void ASettingsRefreshBeforeTheDueTimeAddsNoReminderAndTheWaitingOneComesOnTime(string switches)
    {
        // A start at 19:29:00 is due at 19:30:00. The refresh comes after 40 s, and 20.1 s more
        // make 60.1 s, just past due.
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 0) });
        Pass(host, 40);
        RefreshSettings(host, switches.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Pass(host, 20.1);
        Assert.Single(host.Game.pushManager.delivered);
        // Two further minutes give a duplicate started by the refresh time to show itself.
        Pass(host, 120);
        Assert.Single(host.Game.pushManager.delivered);
    }

    [Fact]
    public void AfterTheReminderSettingsRefreshesAddNoneAndTheNextDaysWaits()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 50) });
        Pass(host, 60.1);
        Assert.Single(host.Game.pushManager.delivered);
        RefreshSettings(host, "SoundSwitch", "NotificationSwitch");
        Pass(host, 120);
        Assert.Single(host.Game.pushManager.delivered);
        // After delivery the stored due time is the next day's, still with the fifty seconds of
        // the start, and the refreshes must not move it.
        Assert.Equal((Day.AddDays(1) + new TimeSpan(19, 30, 50)).Ticks, host.Prefs.GetLong(Keys.PUSH_DUE_TICKS, 0));
    }

    [Fact]
    public void RemindersTurnedOnAfterTheirTimePassedWaitForTheNextDay()
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 50) });
        host.Prefs.SetInt(Keys.NOTIFICATION_ON, 0);
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10));
        // With reminders off, the clock goes from 19:29:50 to 19:31:50, past the day's due time of
        // 19:30:50.
        Pass(host, 120);
        RefreshSettings(host);
        // One click only, so the switch goes from off to on and stays there.
        Assert.True(host.Click("NotificationSwitch"));
        Pass(host, 120);
        Assert.Empty(host.Game.pushManager.delivered);
        // The two whole minutes left the clock's seconds at fifty, so 19:30:50 fits both the start
        // and the moment the switch was turned on.
        Assert.Equal((Day.AddDays(1) + new TimeSpan(19, 30, 50)).Ticks, host.Prefs.GetLong(Keys.PUSH_DUE_TICKS, 0));
        host.Dispose();
    }

    [Fact]
    public void AReminderThatFellDueWhileTheGameWasClosedShowsAtTheNextStartOnce()
    {
        // All three hosts share this folder, which carries the saved due time from one run to the
        // next. Each is disposed before the next one opens it.
        var dir = Directory.CreateTempSubdirectory("plimvora-push-").FullName;
        try
        {
            using (var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Now = Day + new TimeSpan(12, 0, 0) }))
                Assert.Empty(first.Game.pushManager.delivered);
            // The first run at noon left a reminder due at 19:30 that evening. At nine the next
            // morning it is overdue and shows once; the run five minutes later must find it
            // already dealt with.
            using (var second = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Now = Day.AddDays(1) + new TimeSpan(9, 0, 0) }))
                Assert.Single(second.Game.pushManager.delivered);
            using (var third = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Now = Day.AddDays(1) + new TimeSpan(9, 5, 0) }))
                Assert.Empty(third.Game.pushManager.delivered);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The two rows fail in different ways: the first command does not exist and cannot be started,
    /// while the second runs and exits with a failure code.
    /// </summary>
    [Theory]
    [InlineData("/nonexistent/notify-send")]
    [InlineData("false")]
    public void AMissingOrFailingNotificationCommandIsLoggedOnceAndRefusesSoTheGameShowsTheReminder(string command)
    {
        var sink = new MemoryLogSink();
        var notifier = new CommandNotifier(new Logger(sink), command);
        Assert.False(notifier.Notify("Plimvora", "☆ Play the BUBBLE! ☆"));
        Assert.False(notifier.Notify("Plimvora", "☆ Play the BUBBLE! ☆"));
        // Two refused calls leave a single line, so the notifier has to remember that it has
        // already warned.
        var warning = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(command, warning.Text);
    }

    [Fact]
    public void TheNotificationCommandGetsTheMessageAsOneArgumentWithoutAShell()
    {
        var dir = Directory.CreateTempSubdirectory("plimvora-notify-").FullName;
        try
        {
            string script = Path.Combine(dir, "notify");
            string output = Path.Combine(dir, "args");
            // The script writes each argument it receives on a line of its own, so an argument
            // split or expanded on the way would change the lines read back.
            File.WriteAllText(script, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > \"" + output + "\"\n");
            // The script needs the execute bit to be started directly. This call works only on
            // Unix-like systems.
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var notifier = new CommandNotifier(new Logger(), script);
            const string tricky = "☆ It’s $(touch x) `BUBBLE` time; ☆";
            Assert.True(notifier.Notify("Plimvora", tricky));
            // The file is read as soon as Notify returns, so Notify must not report success before
            // the script has finished.
            Assert.Equal(["--app-name=Plimvora", "Plimvora", tricky], File.ReadAllLines(output));
            Assert.False(File.Exists(Path.Combine(dir, "x")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ADesktopNotificationServiceShowsTheReminderInsteadOfTheGame()
    {
        var notifier = new RecordingNotifier();
        var host = GameHost.CreateHeadless(new HeadlessOptions { Now = Day + new TimeSpan(19, 29, 55) });
        // The first host is made only for its ports, which are handed to a second host along with
        // a new preference store and the recording notifier.
        var ports = host.Ports;
        host.Dispose();
        var withNotifier = GameHost.Create(new Plimvora.Platform.ScenePorts
        {
            Log = ports.Log, Device = ports.Device, Audio = ports.Audio, Haptics = ports.Haptics, Clipboard = ports.Clipboard,
            Prefs = new Plimvora.Platform.Store.MemoryPreferenceStore(), Analytics = ports.Analytics, Atlas = ports.Atlas,
            Resources = ports.Resources, RawDataDir = ports.RawDataDir, Settings = ports.Settings, Seed = 1, Notifier = notifier,
        });
        withNotifier.Prefs.SetBool(Keys.FIRST_START, false);
        withNotifier.Start();
        // The start at 19:29:55 is due at 19:30:55, sixty seconds on, so 61 s of frames pass it.
        withNotifier.RunSeconds(61);
        Assert.Single(notifier.Shown);
        Assert.False(withNotifier.Ui.reminderToast!.node.activeSelf);
        withNotifier.Dispose();
    }
}
