using System.Diagnostics;
using System.Globalization;
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Benchmarks.Soak;

/// <summary>
/// The bot plays the shipped levels one after another in one game, as a player on a long evening would, and a
/// line every few hundred levels shows the managed heap, the scene's nodes, the physics colliders, the
/// running routines and the pools. A game that leaks grows one of them; a sound one stays flat. Every error or
/// warning the game writes is counted and the first few are shown.
/// Usage: dotnet run -c Release --project bench/Plimvora.Benchmarks -- soak [levels] [report-every]
/// </summary>
public static class SoakRun
{
    public static int Run(int levels, int every)
    {
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = 1 });
        int levelCount = host.Game.levelCount;
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, levelCount);
        var complaints = new List<string>();
        int cleared = 0, failed = 0, faults = 0;
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"{"levels",7} {"seconds",8} {"heap MB",8} {"nodes",6} {"colliders",9} {"routines",8} {"drop pool",9} {"text pool",9} {"complaints",10}");
        Report(host, 0, watch, complaints.Count);
        for (int i = 0; i < levels; i++)
        {
            int level = i % levelCount + 1;
            var bot = new LevelBot(host, i % 2 == 0 ? BotStyle.Careful : BotStyle.Casual, seed: i + 1);
            var run = bot.Play(level, 600);
            if (run.Fault is not null)
            {
                faults++;
                complaints.Add($"level {level}: {run.Fault}");
            }
            else if (run.Cleared) cleared++;
            else failed++;
            complaints.AddRange(run.Complaints.Select(c => $"level {level}: {c}"));
            LeaveToTheMainScreen(host, run, complaints);
            // The headless recorders keep every log line, sound, pulse and event for the tests to read; the soak
            // reads each level's and lets them go, so only the game's own memory is measured.
            ForgetRecorded(host);
            if ((i + 1) % every == 0 || i + 1 == levels) Report(host, i + 1, watch, complaints.Count);
        }
        Console.WriteLine($"{levels} levels in {watch.Elapsed.TotalSeconds:F0} s: {cleared} cleared, {failed} failed, {faults} faults, {complaints.Count} error or warning lines.");
        foreach (string line in complaints.Take(10)) Console.WriteLine("  " + line);
        return faults == 0 && complaints.Count == 0 ? 0 : 1;
    }

    private static void LeaveToTheMainScreen(GameHost host, LevelRun run, List<string> complaints)
    {
        host.Click(run.Cleared ? "ClearCloseButton" : "FailOkButton");
        if (host.RunUntil(() => host.Ui.currentWindow is WindowNames.reward or WindowNames.main, 3) && host.Ui.currentWindow == WindowNames.reward)
            host.Click("RewardCollectButton");
        if (!host.RunUntil(() => host.Ui.currentWindow == WindowNames.main && !host.Game.inGame, 5))
            complaints.Add($"level {run.Level}: the main screen did not come back (window \"{host.Ui.currentWindow}\")");
    }

    private static void ForgetRecorded(GameHost host)
    {
        ((List<LogLine>)host.LogLines).Clear();
        if (host.Ports.Audio is RecordingAudio audio)
        {
            audio.Played.Clear();
            audio.Volumes.Clear();
        }
        if (host.Ports.Haptics is RecordingHaptics haptics) haptics.Pulses.Clear();
        if (host.Ports.Analytics is RecordingAnalytics analytics) analytics.Events.Clear();
    }

    private static void Report(GameHost host, int levels, Stopwatch watch, int complaints)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        var scene = host.Scene;
        int nodes = Count(scene.worldRoot) + Count(scene.canvasRoot);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,7} {1,8:F0} {2,8:F1} {3,6} {4,9} {5,8} {6,9} {7,9} {8,10}",
            levels, watch.Elapsed.TotalSeconds, heap / 1048576.0, nodes, scene.physics.ColliderCount,
            scene.routines.Count, host.Shooter.dropBubblePool.Count, host.Game.plusScorePool.Count, complaints));
    }

    private static int Count(Node node)
    {
        int n = 1;
        foreach (var child in node.Children) n += Count(child);
        return n;
    }
}
