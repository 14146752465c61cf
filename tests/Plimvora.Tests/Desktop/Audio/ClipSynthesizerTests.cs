using Plimvora.Desktop.Audio;
using Plimvora.UI;

namespace Plimvora.Tests.Desktop.Audio;

/// <summary>
/// The synthesized sound bank as a player hears it: the effects at one loudness with none clipping, and music
/// that lasts, changes as it goes and loops without a click.
/// </summary>
public class ClipSynthesizerTests
{
    private static readonly Lazy<IReadOnlyList<PcmClip>> Effects = new(() => new ClipSynthesizer().SynthesizeEffects());
    private static readonly Lazy<IReadOnlyList<PcmClip>> Music = new(() => new ClipSynthesizer().SynthesizeMusic());

    public static TheoryData<string> EffectNames() => new(AudioClips.All.Where(name => !AudioClips.MusicTracks.Contains(name)));
    public static TheoryData<string> TrackNames() => new(AudioClips.MusicTracks);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectIsAsLoudAsTheOthersWithinAFewDecibelsAndNeverReachesFullScale(string name)
    {
        var clip = Effects.Value.Single(c => c.Name == name);
        double median = Effects.Value.Select(c => Decibels(Rms(c.Samples))).Order().ElementAt(Effects.Value.Count / 2);

        Assert.InRange(Decibels(Rms(clip.Samples)), median - 1.5, median + 1.5);
        Assert.True(Decibels(clip.Samples.Max(s => Math.Abs((int)s)) / 32768.0) < -0.5, $"{name} peaks at full scale");
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void EveryTrackLastsAMinuteHasAQuieterBridgeAndLoopsWithoutAClick(string name)
    {
        var track = Music.Value.Single(c => c.Name == name);
        var samples = track.Samples;
        Assert.True(samples.Length >= 60 * track.SampleRate, $"{name} lasts {samples.Length / (double)track.SampleRate:F1} s");

        // A bridge: some stretch of four seconds is well below the loudest.
        int window = 4 * track.SampleRate;
        var levels = Enumerable.Range(0, samples.Length / window).Select(k => Decibels(Rms(samples.AsSpan(k * window, window)))).ToList();
        Assert.True(levels.Max() - levels.Min() >= 2, $"{name} keeps one level throughout: {string.Join(", ", levels.Select(l => l.ToString("F1")))}");

        // It does not repeat a short loop: its second quarter is not its first one again.
        int quarter = samples.Length / 4;
        double apart = Rms(Enumerable.Range(0, quarter).Select(i => (short)((samples[i] - samples[quarter + i]) / 2)).ToArray());
        Assert.True(apart > 0.25 * Rms(samples.AsSpan(0, quarter)), $"{name} plays the same bars again");

        // The jump from the last sample to the first is no bigger than the steps inside the track.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).Order().ToList();
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Count * 0.999)], $"{name} clicks at its loop");
    }

    private static double Rms(ReadOnlySpan<short> samples)
    {
        double squares = 0;
        foreach (short s in samples) squares += (double)s * s;
        return Math.Sqrt(squares / Math.Max(1, samples.Length)) / 32768.0;
    }

    private static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
}
