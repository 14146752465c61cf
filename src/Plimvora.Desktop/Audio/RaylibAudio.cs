using System.Diagnostics;
using Plimvora.Core;
using Plimvora.Platform.Ports;
using Plimvora.UI;
using Raylib_cs;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// The game's sound through the raylib audio device, playing the clips synthesized at start-up. The effects are
/// made before the window opens; the music, which is most of the work, on a worker once the window is up, and a
/// track asked for before it is ready starts the frame it is. Without a sound device it stays silent for the whole run and says
/// so once.
/// </summary>
public sealed unsafe class RaylibAudio : IAudio, IDisposable
{
    // Enough for a chain of pops or a run of stars to overlap; a fifth at once takes over the oldest.
    private const int VoicesPerClip = 4;

    private readonly Logger logger;
    private readonly Dictionary<string, VoicePool> effects = [];
    private readonly Dictionary<string, MusicTrack> tracks = [];
    private readonly HashSet<string> reportedUnknown = [];
    private readonly bool ready;
    private bool effectsMuted;
    private bool musicMuted;
    private bool disposed;
    private string? requestedMusic;
    private float musicVolume = 1f;
    private MusicTrack? playing;
    private ClipSynthesizer? musicSynthesizer;
    private Task<IReadOnlyList<PcmClip>>? musicMaking;
    private Stopwatch? musicWatch;

    public RaylibAudio(Logger logger) : this(logger, new ClipSynthesizer()) { }

    public RaylibAudio(Logger logger, ClipSynthesizer synthesizer)
    {
        this.logger = logger;
        ready = Open();
        if (ready) LoadBank(synthesizer);
    }

    /// <summary>False when there was no sound device: the game then runs silent.</summary>
    public bool Ready => ready;

    public bool EffectsMuted
    {
        get => effectsMuted;
        set
        {
            effectsMuted = value;
            // Switching sound off also ends what is already ringing.
            if (value && ready && !disposed)
                foreach (var pool in effects.Values) pool.Stop();
        }
    }

    public bool MusicMuted
    {
        get => musicMuted;
        set
        {
            musicMuted = value;
            if (!ready || disposed) return;
            if (value) playing?.Stop();
            else if (requestedMusic is not null) StartMusic();
        }
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!ready || disposed || effectsMuted) return;
        if (effects.TryGetValue(clip, out var pool)) pool.Play(volume);
        else ReportUnknown(clip);
    }

    /// <summary>Starts a looping track, or only changes its volume when it is the one already playing.</summary>
    public void PlayMusic(string clip, float volume = 1f)
    {
        requestedMusic = clip;
        musicVolume = volume;
        if (ready && !disposed && !musicMuted) StartMusic();
    }

    public void StopMusic()
    {
        requestedMusic = null;
        if (ready && !disposed) playing?.Stop();
        playing = null;
    }

    /// <summary>Call once a frame: keeps the music stream fed, and takes the music once the worker has made it.</summary>
    public void Update()
    {
        if (!ready || disposed) return;
        // Begun with the first frame, once the window is up, so the worker takes nothing from the start-up.
        if (musicSynthesizer is { } synthesizer)
        {
            musicSynthesizer = null;
            musicWatch = Stopwatch.StartNew();
            musicMaking = Task.Run(synthesizer.SynthesizeMusic);
        }
        if (musicMaking is { IsCompleted: true }) TakeMusic();
        playing?.Update();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!ready) return;
        foreach (var pool in effects.Values) pool.Unload();
        foreach (var track in tracks.Values) track.Unload();
        effects.Clear();
        tracks.Clear();
        playing = null;
        Raylib.CloseAudioDevice();
    }

    private bool Open()
    {
        // Without a sound device the sound libraries would each say so at length; the game says it once below.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return true;
        logger.Warning("No sound device: the game runs silent.");
        return false;
    }

    private void LoadBank(ClipSynthesizer synthesizer)
    {
        musicSynthesizer = synthesizer;
        var watch = Stopwatch.StartNew();
        var clips = synthesizer.SynthesizeEffects();
        watch.Stop();
        foreach (var clip in clips)
        {
            var sound = LoadSound(clip);
            if (Raylib.IsSoundValid(sound)) effects[clip.Name] = new VoicePool(sound, VoicesPerClip);
            else logger.Warning("The sound " + clip.Name + " could not be loaded: it stays silent.");
        }
        foreach (string name in AudioClips.All)
            if (!synthesizer.Knows(name)) logger.Warning("No sound is made for " + name + ": it stays silent.");
        logger.Log($"Synthesized {clips.Count} effects in {watch.Elapsed.TotalMilliseconds:F0} ms; the music follows once the window is up.");
    }

    // The device is only touched from the game's thread: the worker hands over samples, and they are loaded here.
    private void TakeMusic()
    {
        var making = musicMaking!;
        musicMaking = null;
        if (!making.IsCompletedSuccessfully)
        {
            logger.Warning($"The music could not be made ({making.Exception?.InnerException?.Message}): the game plays without it.");
            return;
        }
        var clips = making.GetAwaiter().GetResult();
        foreach (var clip in clips)
        {
            if (MusicTrack.Load(clip) is { } track) tracks[clip.Name] = track;
            else logger.Warning("The music could not be loaded: the game plays without it.");
        }
        logger.Log($"Synthesized {clips.Count} music tracks on a worker in {musicWatch?.Elapsed.TotalMilliseconds:F0} ms.");
        if (requestedMusic is not null && !musicMuted) StartMusic();
    }

    private static Sound LoadSound(PcmClip clip)
    {
        // The device copies the samples into its own buffer, so they need to stay put only for this call.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames: one sample each, as the clips are mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void StartMusic()
    {
        // Still being made: it starts when it is ready.
        if (requestedMusic is null || musicSynthesizer is not null || musicMaking is not null) return;
        if (!tracks.TryGetValue(requestedMusic, out var track))
        {
            ReportUnknown(requestedMusic);
            return;
        }
        if (playing != track) playing?.Stop();
        playing = track;
        track.Play(musicVolume);
    }

    private void ReportUnknown(string clip)
    {
        if (reportedUnknown.Add(clip)) logger.Warning("No sound is named " + clip + ": nothing plays.");
    }
}
