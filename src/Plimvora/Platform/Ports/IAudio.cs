namespace Plimvora.Platform.Ports;

/// <summary>The sound device: one-shot effect clips and one music track, both silenced by Muted.</summary>
public interface IAudio
{
    void PlayOneShot(string clip, float volume = 1f);
    void PlayMusic(string clip, float volume = 1f);
    void StopMusic();
    bool EffectsMuted { get; set; }
    bool MusicMuted { get; set; }
}
