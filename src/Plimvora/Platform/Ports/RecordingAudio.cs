namespace Plimvora.Platform.Ports;

/// <summary>Keeps the name of every clip that would have been heard.</summary>
public sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = [];
    public string? Music { get; private set; }
    public bool EffectsMuted { get; set; }
    public bool MusicMuted { get; set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (!EffectsMuted) Played.Add(clip);
    }

    public void PlayMusic(string clip, float volume = 1f) => Music = clip;
    public void StopMusic() => Music = null;
}
