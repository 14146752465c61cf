using Raylib_cs;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// A few voices sharing one clip's samples, so a cascade of pops overlaps instead of each pop cutting off the last.
/// </summary>
internal sealed class VoicePool
{
    private readonly Sound[] voices;
    private int next;

    public VoicePool(Sound sound, int count)
    {
        voices = new Sound[Math.Max(1, count)];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
    }

    public void Play(float volume)
    {
        // A free voice if there is one; otherwise the one started longest ago gives way.
        int chosen = next;
        for (int k = 0; k < voices.Length; k++)
        {
            int i = (next + k) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[i]))
            {
                chosen = i;
                break;
            }
        }
        next = (chosen + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[chosen], Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voices[chosen]);
    }

    public void Stop()
    {
        foreach (var voice in voices) Raylib.StopSound(voice);
    }

    public void Unload()
    {
        // Aliases borrow the first voice's samples, so they go first.
        for (int i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
    }
}
