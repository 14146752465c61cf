using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Save;

namespace Plimvora.Services.Push;

/// <summary>
/// The daily reminder: it falls due at the next 19:30 local time after the game started. It is shown when the
/// game is still running then, or at the next start after that time passed: through the desktop's notification
/// service when there is one, else inside the game. One reminder waits at a time; a game left running reminds
/// again at the same time the next day. With the reminder switch off nothing is worked out or shown.
/// </summary>
public sealed class PushManager
{
    public const string Title = "Plimvora";
    /// <summary>The local time of day the reminder falls due.</summary>
    public static readonly TimeSpan DueTime = new(19, 30, 0);

    private readonly SceneContext scene;
    private Routine? iePushCoroutine;
    // The due time of the reminder that waits, or of the last one that did.
    private DateTime waitingDue;
    // Whether the switch was told once already in this run.
    private bool told;

    public PushManager(SceneContext scene) => this.scene = scene;

    public readonly string[] dailyRewardPushString =
        ["☆ Come and claim your daily bonus! ☆", "☆ Claim your daily bonus and pop all bubbles! ☆", "☆ Don’t miss your daily bonus! ☆"];
    public readonly string[] dinnerPushString = ["☆ It’s BUBBLE time ☆", "☆ Play the BUBBLE! ☆", "☆ Pop all BUBBLES! ☆"];

    public DateTime nowDate;
    public DateTime pushDate;
    public int pushDelay;
    /// <summary>Shows a reminder inside the game when the desktop cannot.</summary>
    public Action<string>? showInGame { get; set; }
    /// <summary>Every reminder delivered, in order.</summary>
    public List<string> delivered { get; } = [];

    public void Initialize() => nowDate = scene.Ports.Device.Now;

    /// <summary>
    /// The settings' reminder switch, told again at every settings refresh. On: the reminder due next waits for
    /// its time, measured from now; a refresh while one waits changes nothing. Off: the waiting reminder is dropped.
    /// </summary>
    public void PushAgree(bool agree)
    {
        bool first = !told;
        told = true;
        if (!agree)
        {
            scene.StopCoroutine(iePushCoroutine);
            iePushCoroutine = null;
            scene.Ports.Prefs.SetLong(Keys.PUSH_DUE_TICKS, 0);
            return;
        }
        DeliverMissed();
        DailyPushSet();
        if (iePushCoroutine is not null) return;
        // At the start the reminder is the one worked out from it; once the switch was off, a due time that
        // passed meanwhile gives way to the same time on a later day.
        Schedule(first ? pushDate : NotBeforeNow(pushDate));
    }

    /// <summary>The next 19:30 after the start, with the start's seconds carried over, and the whole seconds until then.</summary>
    public void DailyPushSet()
    {
        bool later = nowDate.Hour > 19 || (nowDate.Hour == 19 && nowDate.Minute > 30);
        var day = later ? nowDate.Date.AddDays(1) : nowDate.Date;
        pushDate = day.Add(DueTime).AddSeconds(nowDate.Second).AddMilliseconds(nowDate.Millisecond);
        pushDelay = (int)(pushDate - nowDate).TotalSeconds;
    }

    /// <summary>The player collected the daily bonus: nothing changes for the reminders.</summary>
    public void DailyRewardPush() { }

    /// <summary>A reminder that fell due while the game was not running is shown now, once.</summary>
    private void DeliverMissed()
    {
        long due = scene.Ports.Prefs.GetLong(Keys.PUSH_DUE_TICKS, 0);
        if (due <= 0 || due > nowDate.Ticks) return;
        Deliver(new DateTime(due, DateTimeKind.Local));
    }

    private void Schedule(DateTime due)
    {
        waitingDue = due;
        scene.Ports.Prefs.SetLong(Keys.PUSH_DUE_TICKS, due.Ticks);
        double delay = Math.Max(0, (due - scene.Ports.Device.Now).TotalSeconds);
        iePushCoroutine = scene.StartCoroutine(this, Co_Push(delay));
    }

    private DateTime NotBeforeNow(DateTime due)
    {
        var now = scene.Ports.Device.Now;
        while (due < now) due = due.AddDays(1);
        return due;
    }

    // Shows the reminder, then the next day's waits: a game left running reminds once a day.
    private IEnumerator Co_Push(double delay)
    {
        yield return Wait.Realtime(delay);
        iePushCoroutine = null;
        Deliver(waitingDue);
        Schedule(waitingDue.AddDays(1));
    }

    private void Deliver(DateTime due)
    {
        string text = dinnerPushString[due.DayOfYear % dinnerPushString.Length];
        delivered.Add(text);
        if (scene.Ports.Notifier?.Notify(Title, text) == true) return;
        showInGame?.Invoke(text);
    }
}
