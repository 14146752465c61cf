/*
 * Passes one-shot effects to the injected audio port by clip name.
 */
using Plimvora.Platform.Ports;

namespace Plimvora.UI;

// Placeholder until the sound work lands.
public sealed class AudioManager(IAudio audio)
{
    /// <summary>
    /// The port takes mute flags, so the switch is inverted: true clears both.
    /// </summary>
    public void SetSound(bool on) { audio.EffectsMuted = !on; audio.MusicMuted = !on; }
    public void SetMusic(bool on) { }
    public void ScrollSoundPlay() => audio.PlayOneShot("scrollSound");
    public void ErrorSoundPlay() => audio.PlayOneShot("errorSound");
    public void ClickSoundPlay() => audio.PlayOneShot("clickSound");
}
