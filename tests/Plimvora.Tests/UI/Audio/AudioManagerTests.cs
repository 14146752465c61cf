/*
 * Drives an AudioManager built over a recording audio port and checks what reaches that port: the
 * clip names, their volumes and the current music. Effects are called through reflection by name
 * where a table covers many of them, and directly where a test is about volumes or switches. The
 * sound and music switches are tested as sequences, because what they restore depends on what was
 * started before. The last test compares the clip names the manager holds with the sound bank's
 * list, so the two must change together.
 */
using Plimvora.Platform.Ports;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class AudioManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the record starts empty and
    /// no switch or volume set by one case reaches another.
    /// </summary>
    private readonly RecordingAudio audio = new();
    private readonly AudioManager manager;

    public AudioManagerTests() => manager = new AudioManager(audio);

    // Operations are named so each row reads as the game's call; a row with an index calls the indexed form.
    private static void Invoke(AudioManager manager, string operation, int? index)
    {
        // The lookup finds public methods by name alone, so an operation named here must have a
        // single public overload; a second one would make GetMethod throw for ambiguity.
        var method = typeof(AudioManager).GetMethod(operation)
            ?? throw new ArgumentException("AudioManager has no operation " + operation);
        // A null index gives an empty argument list, while 0 still counts as an index and is
        // passed on. An exception inside the operation surfaces wrapped in a
        // TargetInvocationException and fails the test.
        method.Invoke(manager, index is int i ? [i] : []);
    }

    [Theory]
    [InlineData(nameof(AudioManager.PopSoundPlay), null, "popSound", 1f)]
    [InlineData(nameof(AudioManager.BubbleSoundPlay), null, "bubbleSound", 1f)]
    [InlineData(nameof(AudioManager.ScrollSoundPlay), null, "scrollSound", 1f)]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), 0, "specialBubbleSound_0", 1f)]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), 1, "specialBubbleSound_1", 1f)]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), 2, "specialBubbleSound_2", 1f)]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), 3, "specialBubbleSound_3", 1f)]
    [InlineData(nameof(AudioManager.ShootSoundSoundPlay), null, "shootSound", 1f)]
    [InlineData(nameof(AudioManager.StarSoundPlay), 0, "starSound_0", 1f)]
    [InlineData(nameof(AudioManager.StarSoundPlay), 1, "starSound_1", 1f)]
    [InlineData(nameof(AudioManager.StarSoundPlay), 2, "starSound_2", 1f)]
    [InlineData(nameof(AudioManager.BubbleRotateSoundSoundPlay), null, "bubbleRotateSound", 1f)]
    [InlineData(nameof(AudioManager.ClickSoundPlay), null, "clickSound", 1f)]
    [InlineData(nameof(AudioManager.GetSoundPlay), null, "getSound", 1f)]
    [InlineData(nameof(AudioManager.ChainSoundPlay), null, "chainSound", 1f)]
    [InlineData(nameof(AudioManager.IceSoundPlay), null, "iceSound", 1f)]
    [InlineData(nameof(AudioManager.BlackHoleSoundPlay), null, "blackHoleSound", 1f)]
    [InlineData(nameof(AudioManager.CloudSoundPlay), null, "cloudSound", 1f)]
    [InlineData(nameof(AudioManager.GlueSoundPlay), null, "glueSound", 1f)]
    [InlineData(nameof(AudioManager.StarGetSoundPlay), null, "starGetSound", 1f)]
    [InlineData(nameof(AudioManager.ErrorSoundPlay), null, "errorSound", 1f)]
    public void EachOperationPlaysItsClipOnceAtItsVolume(string operation, int? index, string clip, float volume)
    {
        Invoke(manager, operation, index);

        // Comparing the whole list also proves the count: a clip played twice, or a second clip
        // beside it, fails here.
        Assert.Equal([clip], audio.Played);
        Assert.Equal([volume], audio.Volumes);
        // A clip name the bank lacks would still be recorded above, so its membership is checked
        // separately.
        Assert.Contains(clip, AudioClips.All);
    }

    [Theory]
    [InlineData(0, "bubbleShooter3_SFX_0")]
    [InlineData(1, "bubbleShooter3_SFX_1")]
    [InlineData(2, "bubbleShooter3_SFX_2")]
    [InlineData(3, "bubbleShooter3_SFX_3")]
    [InlineData(4, "bubbleShooter3_SFX_4")]
    [InlineData(5, "bubbleShooter3_SFX_5")]
    [InlineData(6, "bubbleShooter3_SFX_6")]
    public void ABubbleSetEffectPlaysAtTheVolumeOfItsOwnIndex(int index, string clip)
    {
        // Distinct levels, so a clip that borrowed a neighbour's volume would show.
        manager.bubble3Volume = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f];

        // Index 2, for example, must play bubbleShooter3_SFX_2 at 0.3, the third level in the
        // array.
        manager.BS3_SoundPlay(index);

        Assert.Equal([clip], audio.Played);
        Assert.Equal([manager.bubble3Volume[index]], audio.Volumes);
    }

    /// <summary>
    /// The rows sit just outside the tables: four special sounds end at index 3, three star sounds
    /// at 2 and seven bubble set effects at 6. int.MinValue adds the most negative index possible.
    /// </summary>
    [Theory]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), -1)]
    [InlineData(nameof(AudioManager.SpeCialBubbleSoundPlay), 4)]
    [InlineData(nameof(AudioManager.StarSoundPlay), -1)]
    [InlineData(nameof(AudioManager.StarSoundPlay), 3)]
    [InlineData(nameof(AudioManager.BS3_SoundPlay), -1)]
    [InlineData(nameof(AudioManager.BS3_SoundPlay), 7)]
    [InlineData(nameof(AudioManager.BS3_SoundPlay), int.MinValue)]
    public void AnIndexOutsideItsTablePlaysNothing(string operation, int index)
    {
        // The call must also return normally, since an out-of-range exception from the table would
        // fail the test before the record is read.
        Invoke(manager, operation, index);

        Assert.Empty(audio.Played);
    }

    [Fact]
    public void ABubbleSetClipWithoutAVolumeStaysQuiet()
    {
        // Two volumes cover indexes 0 and 1 only. Index 2 has a clip but is the first without a
        // volume, so the volume array's length has to be checked as well as the clip table's.
        manager.bubble3Volume = [1f, 1f];

        manager.BS3_SoundPlay(2);

        Assert.Empty(audio.Played);
    }

    [Fact]
    public void TheSoundSwitchSilencesEffectsAndMusicAndBringsBothBack()
    {
        // Music has to be started first; otherwise the null after switching off would prove
        // nothing.
        manager.MusicPlay();

        manager.SetSound(false);
        manager.PopSoundPlay();
        manager.BS3_SoundPlay(0);

        Assert.Empty(audio.Played);
        Assert.Null(audio.Music);

        manager.SetSound(true);
        // Only this call may show up in the record. A second popSound would mean the one asked for
        // during silence had been kept and played later.
        manager.PopSoundPlay();

        Assert.Equal(["popSound"], audio.Played);
        // MusicPlay is not called again, so the switch itself has to bring the music back.
        Assert.Equal(AudioClips.Music, audio.Music);
    }

    [Fact]
    public void TheMusicSwitchLeavesEffectsPlaying()
    {
        manager.MusicPlay();

        // Unlike SetSound(false), this must stop the music alone, which the click played next
        // confirms.
        manager.SetMusic(false);
        manager.ClickSoundPlay();

        Assert.Null(audio.Music);
        Assert.Equal(["clickSound"], audio.Played);

        manager.SetMusic(true);

        Assert.Equal(AudioClips.Music, audio.Music);
    }

    [Fact]
    public void EveryClipTheManagerCanPlayIsInTheSoundBankOnce()
    {
        // A clip field or table added to the manager must be added here too, or the comparison
        // with the bank fails once the bank lists it. The music tracks come from AudioClips
        // itself.
        string[] played =
        [
            manager.popSound, manager.bubbleSound, manager.scrollSound, manager.shootSound,
            manager.bubbleRotateSound, manager.clickSound, manager.getSound, manager.chainSound, manager.iceSound,
            manager.blackHoleSound, manager.cloudSound, manager.glueSound, manager.starGetSound, manager.errorSound,
            .. manager.specialBubbleSound, .. manager.starSound, .. manager.bubbleShooter3_SFX, .. AudioClips.MusicTracks,
        ];

        Assert.Equal(AudioClips.All.Count, AudioClips.All.Distinct().Count());
        // Both sides are sorted, so order is free, but a missing, extra or repeated name on either
        // side fails.
        Assert.Equal(played.Order(), AudioClips.All.Order());
    }
}
