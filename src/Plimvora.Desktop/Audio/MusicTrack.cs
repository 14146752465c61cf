using Raylib_cs;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// A looping track streamed from a .wav image held in memory. The device reads the image while it plays, so the
/// bytes live on the pinned heap for the track's whole life.
/// </summary>
internal sealed class MusicTrack
{
    private readonly byte[] file;
    private Music music;

    private MusicTrack(byte[] file, Music music)
    {
        this.file = file;
        this.music = music;
    }

    public static MusicTrack? Load(PcmClip clip)
    {
        byte[] file = WavWriter.ToBytes(clip, pinned: true);
        // The image is on the pinned heap, so the address handed over here stays good after the call returns.
        var music = Raylib.LoadMusicStreamFromMemory(".wav", file);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        return new MusicTrack(file, music);
    }

    public bool Playing { get; private set; }

    public void Play(float volume)
    {
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        if (Playing) return;
        Raylib.PlayMusicStream(music);
        Playing = true;
    }

    public void Stop()
    {
        if (!Playing) return;
        Raylib.StopMusicStream(music);
        Playing = false;
    }

    /// <summary>Refills the device's buffer; the track falls silent if this is not called every frame.</summary>
    public void Update()
    {
        if (Playing) Raylib.UpdateMusicStream(music);
    }

    public void Unload()
    {
        Stop();
        Raylib.UnloadMusicStream(music);
        GC.KeepAlive(file);
    }
}
