namespace Plimvora.UI;

/// <summary>The name of every sound the game plays, defined once so the player and the sound bank agree.</summary>
public static class AudioClips
{
    public const string PopSound = "popSound";
    public const string BubbleSound = "bubbleSound";
    public const string ScrollSound = "scrollSound";
    public const string ShootSound = "shootSound";
    public const string BubbleRotateSound = "bubbleRotateSound";
    public const string ClickSound = "clickSound";
    public const string GetSound = "getSound";
    public const string ChainSound = "chainSound";
    public const string IceSound = "iceSound";
    public const string BlackHoleSound = "blackHoleSound";
    public const string CloudSound = "cloudSound";
    public const string GlueSound = "glueSound";
    public const string StarGetSound = "starGetSound";
    public const string ErrorSound = "errorSound";

    // Booster bubbles, in booster-kind order.
    public const string SpecialBubbleBomb = "specialBubbleSound_0";
    public const string SpecialBubbleRainbow = "specialBubbleSound_1";
    public const string SpecialBubbleLightning = "specialBubbleSound_2";
    public const string SpecialBubbleLaser = "specialBubbleSound_3";

    // The result stars, one per star earned.
    public const string StarSound0 = "starSound_0";
    public const string StarSound1 = "starSound_1";
    public const string StarSound2 = "starSound_2";

    // Board effects of the third bubble set.
    public const string BubbleShooter3Curtain = "bubbleShooter3_SFX_0";
    public const string BubbleShooter3Mask = "bubbleShooter3_SFX_1";
    public const string BubbleShooter3ColourChange = "bubbleShooter3_SFX_2";
    public const string BubbleShooter3Sparkle = "bubbleShooter3_SFX_3";
    public const string BubbleShooter3ChangeToGlue = "bubbleShooter3_SFX_4";
    public const string BubbleShooter3ColourShift = "bubbleShooter3_SFX_5";
    public const string BubbleShooter3Ufo = "bubbleShooter3_SFX_6";

    /// <summary>The looping background track of the level map.</summary>
    public const string Music = "music";
    /// <summary>The looping background track while a level is played.</summary>
    public const string MusicInGame = "musicInGame";

    /// <summary>The clips that are music tracks (streamed and looped) rather than one-shot effects.</summary>
    public static readonly IReadOnlyList<string> MusicTracks = [Music, MusicInGame];

    /// <summary>Indexed by booster kind: 0 bomb, 1 rainbow, 2 lightning, 3 laser.</summary>
    public static readonly IReadOnlyList<string> SpecialBubbleSounds =
        [SpecialBubbleBomb, SpecialBubbleRainbow, SpecialBubbleLightning, SpecialBubbleLaser];

    public static readonly IReadOnlyList<string> StarSounds = [StarSound0, StarSound1, StarSound2];

    public static readonly IReadOnlyList<string> BubbleShooter3Sounds =
    [
        BubbleShooter3Curtain, BubbleShooter3Mask, BubbleShooter3ColourChange, BubbleShooter3Sparkle,
        BubbleShooter3ChangeToGlue, BubbleShooter3ColourShift, BubbleShooter3Ufo,
    ];

    /// <summary>Every clip, music included: the sound bank must hold each of these.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        PopSound, BubbleSound, ScrollSound, ShootSound, BubbleRotateSound, ClickSound, GetSound, ChainSound,
        IceSound, BlackHoleSound, CloudSound, GlueSound, StarGetSound, ErrorSound,
        .. SpecialBubbleSounds, .. StarSounds, .. BubbleShooter3Sounds, Music, MusicInGame,
    ];
}
