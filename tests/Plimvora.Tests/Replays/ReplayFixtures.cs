/*
 * Has the bot play one level in a fresh host and returns its run with the replay, which the Ended
 * callback must deliver before Play returns, or Record throws.
 */
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Replays;

namespace Plimvora.Tests.Replays;

/// <summary>Replays of the bot's runs, made once per case.</summary>
internal static class ReplayFixtures
{
    public static (LevelRun run, Replay replay) Record(int level, BotStyle style, int seed)
    {
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = seed });
        Replay? recorded = null;
        host.RecordReplays().Ended = r => recorded = r;
        var run = new LevelBot(host, style, seed).Play(level);
        return (run, recorded ?? throw new InvalidOperationException("the play was not recorded"));
    }
}
