using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Save;

namespace Plimvora.Services.Push;

/// <summary>
/// The daily reminder: it falls due at the next 19:30 local time after the game started. It is shown when the
/// game is still running then, or at the next start after that time passed: through the desktop's notification
/// service when there is one, else inside the game. With the reminder switch off nothing is worked out or shown.
/// </summary>
public sealed class PushManager
{
    public const string Title = "Plimvora";
    /// <summary>The local time of day the reminder falls due.</summary>
    public static readonly TimeSpan DueTime = new(19, 30, 0);

    private readonly SceneContext scene;
    private Routine? iePushCoroutine;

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

    /// <summary>The settings' reminder switch: on works out the next reminder; off cancels any that is waiting.</summary>
    public void PushAgree(bool agree)
    {
        if (!agree)
        {
            scene.StopCoroutine(iePushCoroutine);
            iePushCoroutine = null;
            scene.Ports.Prefs.SetLong(Keys.PUSH_DUE_TICKS, 0);
            return;
        }
        DeliverMissed();
        DailyPushSet();
        scene.Ports.Prefs.SetLong(Keys.PUSH_DUE_TICKS, pushDate.Ticks);
        scene.StopCoroutine(iePushCoroutine);
        iePushCoroutine = scene.StartCoroutine(this, Co_Push(pushDelay));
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

    private IEnumerator Co_Push(int delay)
    {
        yield return Wait.Realtime(delay);
        Deliver(pushDate);
        scene.Ports.Prefs.SetLong(Keys.PUSH_DUE_TICKS, 0);
        iePushCoroutine = null;
    }

    private void Deliver(DateTime due)
    {
        string text = dinnerPushString[due.DayOfYear % dinnerPushString.Length];
        delivered.Add(text);
        if (scene.Ports.Notifier?.Notify(Title, text) == true) return;
        showInGame?.Invoke(text);
    }
}
