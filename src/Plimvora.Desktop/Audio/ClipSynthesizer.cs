using Plimvora.UI;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// Builds the game's whole sound bank from oscillators and filtered noise when the game starts, so no sound files
/// ship with it. Each clip has a recipe in one of the partial files, grouped by where in the game it is heard.
/// </summary>
public sealed partial class ClipSynthesizer
{
    /// <summary>The rate of the effects: full CD brightness for the sparkles, clinks and zaps.</summary>
    public const int SampleRate = 44100;

    private readonly Dictionary<string, Func<Synth>> recipes = new()
    {
        [AudioClips.PopSound] = Pop,
        [AudioClips.BubbleSound] = BubblePlaced,
        [AudioClips.ShootSound] = Shoot,
        [AudioClips.ChainSound] = Chain,
        [AudioClips.IceSound] = Ice,
        [AudioClips.GlueSound] = Glue,
        [AudioClips.CloudSound] = Cloud,
        [AudioClips.BlackHoleSound] = BlackHole,

        [AudioClips.ClickSound] = Click,
        [AudioClips.ScrollSound] = Scroll,
        [AudioClips.BubbleRotateSound] = Rotate,
        [AudioClips.ErrorSound] = Error,
        [AudioClips.GetSound] = Get,
        [AudioClips.StarGetSound] = StarGet,
        [AudioClips.StarSound0] = () => Star(0),
        [AudioClips.StarSound1] = () => Star(1),
        [AudioClips.StarSound2] = () => Star(2),

        [AudioClips.SpecialBubbleBomb] = Bomb,
        [AudioClips.SpecialBubbleRainbow] = Rainbow,
        [AudioClips.SpecialBubbleLightning] = Lightning,
        [AudioClips.SpecialBubbleLaser] = Laser,

        [AudioClips.BubbleShooter3Curtain] = Curtain,
        [AudioClips.BubbleShooter3Mask] = Mask,
        [AudioClips.BubbleShooter3ColourChange] = ColourChange,
        [AudioClips.BubbleShooter3Sparkle] = BoardSparkle,
        [AudioClips.BubbleShooter3ChangeToGlue] = ChangeToGlue,
        [AudioClips.BubbleShooter3ColourShift] = ColourShift,
        [AudioClips.BubbleShooter3Ufo] = Ufo,

        [AudioClips.Music] = Music,
        [AudioClips.MusicInGame] = MusicInGame,
    };

    public bool Knows(string clip) => recipes.ContainsKey(clip);

    /// <summary>One clip by name, or null for a name with no recipe.</summary>
    public PcmClip? Synthesize(string clip)
    {
        if (!recipes.TryGetValue(clip, out var recipe)) return null;
        var synth = recipe();
        return new PcmClip(clip, synth.ToPcm(), synth.SampleRate);
    }

    /// <summary>Every clip of <see cref="AudioClips.All"/> that has a recipe, in that order.</summary>
    public IReadOnlyList<PcmClip> SynthesizeAll() => SynthesizeWhere(_ => true);

    /// <summary>The effects alone: short, and quick to make.</summary>
    public IReadOnlyList<PcmClip> SynthesizeEffects() => SynthesizeWhere(name => !AudioClips.MusicTracks.Contains(name));

    /// <summary>The music tracks alone: a minute or more each, most of the work of the whole bank.</summary>
    public IReadOnlyList<PcmClip> SynthesizeMusic() => SynthesizeWhere(AudioClips.MusicTracks.Contains);

    private List<PcmClip> SynthesizeWhere(Func<string, bool> wanted)
    {
        var clips = new List<PcmClip>(AudioClips.All.Count);
        foreach (string name in AudioClips.All)
            if (wanted(name) && Synthesize(name) is { } clip) clips.Add(clip);
        return clips;
    }

    // Equal-tempered pitch of a note counted in semitones from A4.
    private static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
