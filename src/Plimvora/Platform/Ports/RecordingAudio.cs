namespace Plimvora.Platform.Ports;

/// <summary>Keeps the name and volume of every clip that would have been heard.</summary>
public sealed class RecordingAudio : IAudio
{
    private string? requestedMusic;

    public List<string> Played { get; } = [];

    /// <summary>The volume of each entry of <see cref="Played"/>, at the same index.</summary>
    public List<float> Volumes { get; } = [];

    /// <summary>The track being heard: none while music is muted, and the same track again once unmuted.</summary>
    public string? Music => MusicMuted ? null : requestedMusic;

    public bool EffectsMuted { get; set; }
    public bool MusicMuted { get; set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (EffectsMuted) return;
        Played.Add(clip);
        Volumes.Add(volume);
    }

    public void PlayMusic(string clip, float volume = 1f) => requestedMusic = clip;
    public void StopMusic() => requestedMusic = null;
}
