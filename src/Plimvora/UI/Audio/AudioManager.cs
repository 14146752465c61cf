using Plimvora.Platform.Ports;

namespace Plimvora.UI;

/// <summary>Plays the game's sound effects by name of the moment they belong to, and holds the sound switches.</summary>
public sealed class AudioManager
{
    private readonly IAudio audio;

    public string popSound = AudioClips.PopSound;
    public string bubbleSound = AudioClips.BubbleSound;
    public string scrollSound = AudioClips.ScrollSound;

    /// <summary>Indexed by booster kind: 0 bomb, 1 rainbow, 2 lightning, 3 laser.</summary>
    public string[] specialBubbleSound = [.. AudioClips.SpecialBubbleSounds];

    public string shootSound = AudioClips.ShootSound;

    /// <summary>One chime per result star, each higher than the last.</summary>
    public string[] starSound = [.. AudioClips.StarSounds];

    public string bubbleRotateSound = AudioClips.BubbleRotateSound;
    public string clickSound = AudioClips.ClickSound;
    public string getSound = AudioClips.GetSound;
    public string chainSound = AudioClips.ChainSound;
    public string iceSound = AudioClips.IceSound;
    public string blackHoleSound = AudioClips.BlackHoleSound;
    public string cloudSound = AudioClips.CloudSound;
    public string glueSound = AudioClips.GlueSound;
    public string starGetSound = AudioClips.StarGetSound;
    public string errorSound = AudioClips.ErrorSound;

    /// <summary>
    /// 0 curtain, 1 mask, 2 and 5 colour change, 3 sparkle, 4 change to glue, 6 UFO; each played at the volume of
    /// the same index in <see cref="bubble3Volume"/>.
    /// </summary>
    public string[] bubbleShooter3_SFX = [.. AudioClips.BubbleShooter3Sounds];

    // The curtain and the UFO cross the whole board and carry further; the sparkle sits under the pops.
    public float[] bubble3Volume = [0.9f, 0.7f, 0.6f, 0.5f, 0.75f, 0.65f, 0.8f];

    public AudioManager(IAudio audio) => this.audio = audio;

    public void PopSoundPlay() => Play(popSound);
    public void BubbleSoundPlay() => Play(bubbleSound);
    public void ScrollSoundPlay() => Play(scrollSound);
    public void SpeCialBubbleSoundPlay(int num) => PlayFrom(specialBubbleSound, num);
    public void ShootSoundSoundPlay() => Play(shootSound);
    public void StarSoundPlay(int num) => PlayFrom(starSound, num);
    public void BubbleRotateSoundSoundPlay() => Play(bubbleRotateSound);
    public void ClickSoundPlay() => Play(clickSound);
    public void GetSoundPlay() => Play(getSound);
    public void ChainSoundPlay() => Play(chainSound);
    public void IceSoundPlay() => Play(iceSound);
    public void BlackHoleSoundPlay() => Play(blackHoleSound);
    public void CloudSoundPlay() => Play(cloudSound);
    public void GlueSoundPlay() => Play(glueSound);
    public void StarGetSoundPlay() => Play(starGetSound);
    public void ErrorSoundPlay() => Play(errorSound);

    public void BS3_SoundPlay(int index)
    {
        // A volume table shorter than the clip table leaves the extra clips silent rather than guessing a level.
        if ((uint)index >= (uint)bubbleShooter3_SFX.Length || (uint)index >= (uint)bubble3Volume.Length) return;
        Play(bubbleShooter3_SFX[index], bubble3Volume[index]);
    }

    /// <summary>Background music sits well under the effects.</summary>
    public float musicVolume = 0.35f;

    /// <summary>The track playing now (or waiting while music is switched off).</summary>
    public string? currentMusic { get; private set; }

    /// <summary>Starts the map's background track; it stays silent while music is switched off.</summary>
    public void MusicPlay() => PlayMusic(AudioClips.Music);

    /// <summary>Changes to another looping track; asking again for the one playing changes nothing.</summary>
    public void PlayMusic(string track)
    {
        if (currentMusic == track) return;
        currentMusic = track;
        audio.PlayMusic(track, musicVolume);
    }

    /// <summary>The sound switch: effects and music go off and on together.</summary>
    public void SetSound(bool on)
    {
        audio.EffectsMuted = !on;
        audio.MusicMuted = !on;
    }

    public void SetMusic(bool on) => audio.MusicMuted = !on;

    private void Play(string clip, float volume = 1f) => audio.PlayOneShot(clip, volume);

    // A booster kind or star count from a newer level file may lie past the table: that moment is simply quiet.
    private void PlayFrom(string[] clips, int index)
    {
        if ((uint)index < (uint)clips.Length) Play(clips[index]);
    }
}
