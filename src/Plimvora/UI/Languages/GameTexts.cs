using Plimvora.Board;

namespace Plimvora.UI;

/// <summary>
/// The numbers of the game's texts in the string table: text k is row k + 1 of StringData, one column per
/// language. New interface texts are added as new rows at the end of the table and named here.
/// </summary>
public static class GameTexts
{
    /// <summary>"Play"</summary>
    public const int Play = 0;
    /// <summary>"a bubble puzzle"</summary>
    public const int Tagline = 1;
    /// <summary>"Daily puzzles"</summary>
    public const int DailyPuzzles = 2;
    /// <summary>"More levels are on their way"</summary>
    public const int LevelsComing = 3;
    /// <summary>"Loading…"</summary>
    public const int Loading = 4;
    /// <summary>"Level"</summary>
    public const int Level = 5;
    /// <summary>"pop · drop · smile"</summary>
    public const int SplashTagline = 6;
    /// <summary>"Quit"</summary>
    public const int Quit = 7;
    /// <summary>"Leave the bubbles for now?"</summary>
    public const int QuitQuestion = 8;
    /// <summary>"Stay"</summary>
    public const int Stay = 9;
    /// <summary>"Paused"</summary>
    public const int Paused = 10;
    /// <summary>"Resume"</summary>
    public const int Resume = 11;
    /// <summary>"Sound"</summary>
    public const int Sound = 12;
    /// <summary>"Quit level"</summary>
    public const int QuitLevel = 13;
    /// <summary>"SHOTS"</summary>
    public const int Shots = 14;
    /// <summary>"Collect!"</summary>
    public const int Collect = 15;
    /// <summary>"{0}COMBO!"</summary>
    public const int Combo = 16;
    /// <summary>"Level Clear!"</summary>
    public const int LevelClear = 17;
    /// <summary>"Well popped!"</summary>
    public const int WellPopped = 18;
    /// <summary>"Retry"</summary>
    public const int Retry = 19;
    /// <summary>"Next"</summary>
    public const int Next = 20;
    /// <summary>"Spin!"</summary>
    public const int Spin = 21;
    /// <summary>"OK"</summary>
    public const int Ok = 22;
    /// <summary>"Level failed"</summary>
    public const int LevelFailed = 23;
    /// <summary>"So close! Try again soon."</summary>
    public const int SoClose = 24;
    /// <summary>"Out of shots!"</summary>
    public const int OutOfShots = 25;
    /// <summary>"The bubbles win this time."</summary>
    public const int BubblesWin = 26;
    /// <summary>"More shots to keep going?"</summary>
    public const int KeepGoing = 27;
    /// <summary>"Video: +5 shots"</summary>
    public const int VideoShots = 28;
    /// <summary>"Give up"</summary>
    public const int GiveUp = 29;
    /// <summary>"More shots"</summary>
    public const int MoreShots = 30;
    /// <summary>"Ten more shots for this level"</summary>
    public const int TenMore = 31;
    /// <summary>"More boosters"</summary>
    public const int MoreBoosters = 32;
    /// <summary>"Owned"</summary>
    public const int Owned = 33;
    /// <summary>"Reward!"</summary>
    public const int Reward = 34;
    /// <summary>"First clear bonus"</summary>
    public const int FirstClear = 35;
    /// <summary>"Score"</summary>
    public const int Score = 36;
    /// <summary>"Pop all the bubbles!"</summary>
    public const int Goal = 37;
    /// <summary>"Bomb ready!"</summary>
    public const int BombReady = 38;
    /// <summary>"The next bomb is free!"</summary>
    public const int NextBombFree = 39;
    /// <summary>"New bubble!"</summary>
    public const int NewBubble = 40;
    /// <summary>"FREE"</summary>
    public const int Free = 41;
    /// <summary>"Bomb"</summary>
    public const int Bomb = 42;
    /// <summary>"Rainbow"</summary>
    public const int Rainbow = 43;
    /// <summary>"Lightning"</summary>
    public const int Lightning = 44;
    /// <summary>"Laser"</summary>
    public const int Laser = 45;
    /// <summary>"The bomb blasts every bubble around the spot where it lands."</summary>
    public const int BombTutorial = 46;
    /// <summary>"The rainbow bubble matches every colour it lands next to."</summary>
    public const int RainbowTutorial = 47;
    /// <summary>"Lightning sweeps away the bubbles in a line where it lands."</summary>
    public const int LightningTutorial = 48;
    /// <summary>"The laser strikes every bubble along your aim at once."</summary>
    public const int LaserTutorial = 49;
    /// <summary>"It is free in this level: try it!"</summary>
    public const int FreeTry = 50;
    /// <summary>"Tap the booster, aim and let go!"</summary>
    public const int TapBooster = 51;
    /// <summary>"Tap to continue"</summary>
    public const int TapContinue = 52;
    /// <summary>"Bomb: blasts every bubble around where it lands"</summary>
    public const int BombHint = 53;
    /// <summary>"Rainbow: matches any colour it touches"</summary>
    public const int RainbowHint = 54;
    /// <summary>"Lightning: clears the whole row where it lands"</summary>
    public const int LightningHint = 55;
    /// <summary>"Laser: strikes every bubble along the aim at once"</summary>
    public const int LaserHint = 56;
    /// <summary>"Drag to aim, let go to shoot. Match three of a colour!"</summary>
    public const int Hint1 = 57;
    /// <summary>"Aim at a side wall to bounce a shot around the bubbles."</summary>
    public const int Hint2 = 58;
    /// <summary>"Bubbles cut loose from the top fall, for big points!"</summary>
    public const int Hint3 = 59;
    /// <summary>"Three more bombs"</summary>
    public const int PackBomb = 60;
    /// <summary>"Three more rainbows"</summary>
    public const int PackRainbow = 61;
    /// <summary>"Three more lightning bolts"</summary>
    public const int PackLightning = 62;
    /// <summary>"Three more lasers"</summary>
    public const int PackLaser = 63;
    /// <summary>"Settings"</summary>
    public const int Settings = 64;
    /// <summary>"Music"</summary>
    public const int Music = 65;
    /// <summary>"Vibration"</summary>
    public const int Vibration = 66;
    /// <summary>"Notifications"</summary>
    public const int Notifications = 67;
    /// <summary>"Colour symbols"</summary>
    public const int ColourSymbols = 68;
    /// <summary>"Language"</summary>
    public const int LanguageTitle = 69;
    /// <summary>"Terms of use"</summary>
    public const int Terms = 70;
    /// <summary>"Privacy policy"</summary>
    public const int Privacy = 71;
    /// <summary>"Support"</summary>
    public const int Support = 72;
    /// <summary>"More games"</summary>
    public const int MoreGames = 73;
    /// <summary>"Enjoying the game?"</summary>
    public const int RateTitle = 74;
    /// <summary>"Would you rate us? It helps a lot!"</summary>
    public const int RateBody = 75;
    /// <summary>"Rate now"</summary>
    public const int RateNow = 76;
    /// <summary>"Later"</summary>
    public const int Later = 77;
    /// <summary>"Thank you!"</summary>
    public const int Thanks = 78;
    /// <summary>"Tell us what you think"</summary>
    public const int FeedbackTitle = 79;
    /// <summary>"How can we make the game better for you?"</summary>
    public const int FeedbackBody = 80;
    /// <summary>"Write to us"</summary>
    public const int WriteUs = 81;
    /// <summary>"Rate us"</summary>
    public const int RateUs = 82;
    /// <summary>"Locked"</summary>
    public const int Locked = 83;
    /// <summary>"More levels are coming soon!"</summary>
    public const int ComingSoon = 84;
    /// <summary>"No app can open this link. The address is:"</summary>
    public const int NoOpener = 85;
    /// <summary>"Normal"</summary>
    public const int Normal = 86;
    /// <summary>"Hard"</summary>
    public const int Hard = 87;
    /// <summary>"Very hard"</summary>
    public const int VeryHard = 88;
    /// <summary>"Super hard"</summary>
    public const int SuperHard = 89;
    /// <summary>"On"</summary>
    public const int On = 90;
    /// <summary>"Off"</summary>
    public const int Off = 91;
    /// <summary>"Daily bonus"</summary>
    public const int DailyBonus = 92;
    /// <summary>"Lucky wheel"</summary>
    public const int LuckyWheel = 93;
    /// <summary>"Free coins"</summary>
    public const int FreeCoins = 94;
    /// <summary>"Daily Mission"</summary>
    public const int DailyMission = 95;
    /// <summary>"Stone"</summary>
    public const int Stone = 96;
    /// <summary>"Stone bubbles never match a colour. Cut them loose or blast them with a booster."</summary>
    public const int StoneText = 97;
    /// <summary>"Iron"</summary>
    public const int Iron = 98;
    /// <summary>"Nothing can pop an iron bubble. Cut it loose from the top and it falls."</summary>
    public const int IronText = 99;
    /// <summary>"Two colours"</summary>
    public const int TwoColours = 100;
    /// <summary>"A two-colour bubble matches either of its colours."</summary>
    public const int TwoColoursText = 101;
    /// <summary>"Black hole"</summary>
    public const int BlackHole = 102;
    /// <summary>"A black hole swallows every shot that lands next to it. Aim around it!"</summary>
    public const int BlackHoleText = 103;
    /// <summary>"Cloud"</summary>
    public const int Cloud = 104;
    /// <summary>"A cloud holds up every bubble hanging from it. A shot next to it pops it."</summary>
    public const int CloudText = 105;
    /// <summary>"Chain"</summary>
    public const int Chain = 106;
    /// <summary>"The first pop breaks the chain, the next one pops the bubble."</summary>
    public const int ChainText = 107;
    /// <summary>"Locked chain"</summary>
    public const int LockedChain = 108;
    /// <summary>"A locked chain takes two pops before the bubble under it can pop."</summary>
    public const int LockedChainText = 109;
    /// <summary>"Glue"</summary>
    public const int Glue = 110;
    /// <summary>"A glued bubble never starts a match, but pops with a group that reaches it."</summary>
    public const int GlueText = 111;
    /// <summary>"Web"</summary>
    public const int Web = 112;
    /// <summary>"A pop tears the web away. Webs left alone spread after your shots."</summary>
    public const int WebText = 113;
    /// <summary>"Ice"</summary>
    public const int Ice = 114;
    /// <summary>"A pop melts the ice, and melting ice may freeze two neighbours."</summary>
    public const int IceText = 115;
    /// <summary>"Counter"</summary>
    public const int Counter = 116;
    /// <summary>"A counter goes down after every shot. Pop it before it runs out, or it turns to iron!"</summary>
    public const int CounterText = 117;
    /// <summary>"Light"</summary>
    public const int Light = 118;
    /// <summary>"Pop a light bubble and lightning sweeps the bubbles around it."</summary>
    public const int LightText = 119;
    /// <summary>"Chain on glue"</summary>
    public const int ChainGlue = 120;
    /// <summary>"The first pop breaks the chain; the glued bubble is left."</summary>
    public const int ChainGlueText = 121;
    /// <summary>"Locked chain on glue"</summary>
    public const int LockedChainGlue = 122;
    /// <summary>"Pop the lock, then the chain, and the glued bubble is left."</summary>
    public const int LockedChainGlueText = 123;
    /// <summary>"Ice on glue"</summary>
    public const int IceGlue = 124;
    /// <summary>"A pop melts the ice and leaves the glued bubble; the ice may spread."</summary>
    public const int IceGlueText = 125;
    /// <summary>"Web on glue"</summary>
    public const int WebGlue = 126;
    /// <summary>"A pop tears the web away and leaves the glued bubble."</summary>
    public const int WebGlueText = 127;
    /// <summary>"Web on chain"</summary>
    public const int WebChain = 128;
    /// <summary>"A pop tears the web away and leaves the chained bubble."</summary>
    public const int WebChainText = 129;
    /// <summary>"Web on locked chain"</summary>
    public const int WebLockedChain = 130;
    /// <summary>"A pop tears the web away and leaves the locked chain."</summary>
    public const int WebLockedChainText = 131;
    /// <summary>"Ice on chain"</summary>
    public const int IceChain = 132;
    /// <summary>"A pop melts the ice and leaves the chained bubble; the ice may spread."</summary>
    public const int IceChainText = 133;
    /// <summary>"Ice on locked chain"</summary>
    public const int IceLockedChain = 134;
    /// <summary>"A pop melts the ice and leaves the locked chain; the ice may spread."</summary>
    public const int IceLockedChainText = 135;
    /// <summary>"Curtain"</summary>
    public const int Curtain = 136;
    /// <summary>"A curtain opens and closes after every shot. Pop its bubble while it is open!"</summary>
    public const int CurtainText = 137;
    /// <summary>"Mask"</summary>
    public const int Mask = 138;
    /// <summary>"A mask takes three hits to break. The bubble under it stays."</summary>
    public const int MaskText = 139;
    /// <summary>"Morph"</summary>
    public const int Morph = 140;
    /// <summary>"A morph bubble changes its colour after every shot. It scores twice."</summary>
    public const int MorphText = 141;
    /// <summary>"Morph bomb"</summary>
    public const int MorphBomb = 142;
    /// <summary>"Pop a morph bomb and it changes the colours of the bubbles around it."</summary>
    public const int MorphBombText = 143;
    /// <summary>"Glue bomb"</summary>
    public const int GlueBomb = 144;
    /// <summary>"Pop a glue bomb and it glues up to six bubbles on the board."</summary>
    public const int GlueBombText = 145;
    /// <summary>"Colour bomb"</summary>
    public const int ColourBomb = 146;
    /// <summary>"Pop a colour bomb and it paints up to six bubbles in its colours."</summary>
    public const int ColourBombText = 147;
    /// <summary>"UFO"</summary>
    public const int Ufo = 148;
    /// <summary>"Pop a UFO and it drops a new bubble into an empty spot."</summary>
    public const int UfoText = 149;
    /// <summary>"Laser ready!"</summary>
    public const int LaserReady = 150;
    /// <summary>"The next laser is free!"</summary>
    public const int NextLaserFree = 151;
    /// <summary>"GUIDE", the caption of the guide toggle</summary>
    public const int Guide = 152;
    /// <summary>"LEFT", the caption of the bubbles still to pop</summary>
    public const int BubblesLeft = 153;
    /// <summary>"Agree to the terms" (the Korean agreement's title)</summary>
    public const int ConsentTermsTitle = 154;
    /// <summary>"Please agree to the terms below before you start the game."</summary>
    public const int ConsentTermsText = 155;
    /// <summary>"(Required) I agree to the terms of service"</summary>
    public const int ConsentTermsCheck = 156;
    /// <summary>"(Required) I agree to the collection and use of my personal data"</summary>
    public const int ConsentPrivacyCheck = 157;
    /// <summary>"Agree and start"</summary>
    public const int ConsentAgreeStart = 158;
    /// <summary>"Your privacy" (the European agreement's title)</summary>
    public const int GdprTitle = 159;
    /// <summary>"We and our partners use your device’s identifiers to measure how the game is played, to show advertisements and to keep the game free. Read how in our privacy policy and terms of service."</summary>
    public const int GdprText = 160;
    /// <summary>"Agree"</summary>
    public const int GdprAgree = 161;
    /// <summary>"About tracking"</summary>
    public const int TrackingTitle = 162;
    /// <summary>"The game uses your device’s identifier for advertisements that suit you and to improve the game. You choose whether to allow it on the next screen."</summary>
    public const int TrackingText = 163;
    /// <summary>"Not now"</summary>
    public const int NotNow = 164;

    /// <summary>"Collect!"</summary>
    public const int BonusReady = 165;
    /// <summary>"DAILY BONUS IN {0}"</summary>
    public const int DailyBonusIn = 166;
    /// <summary>"Today's gift"</summary>
    public const int TodaysGift = 167;
    /// <summary>"Doubled!"</summary>
    public const int Doubled = 168;
    /// <summary>"A gift every day: come back tomorrow for the next one!"</summary>
    public const int GiftHint = 169;
    /// <summary>"Day {0}"</summary>
    public const int DayN = 170;
    /// <summary>"You won!"</summary>
    public const int YouWon = 171;
    /// <summary>"Next spin in"</summary>
    public const int NextSpin = 172;
    /// <summary>"Stop"</summary>
    public const int Stop = 173;
    /// <summary>"Watch a short video for 10 coins. The fifth video of the day adds a booster!"</summary>
    public const int FreeCoinHint = 174;
    /// <summary>"That's all for today! Come back tomorrow for more free coins."</summary>
    public const int FreeCoinDone = 175;
    /// <summary>"Watch"</summary>
    public const int Watch = 176;
    /// <summary>"Thanks for watching!"</summary>
    public const int ThanksWatching = 177;
    /// <summary>"A new puzzle every day. Clear one to unlock the next."</summary>
    public const int PuzzleHint = 178;
    /// <summary>"Cleared"</summary>
    public const int Cleared = 179;
    /// <summary>"Unavailable"</summary>
    public const int Unavailable = 180;
    /// <summary>"{0} coins"</summary>
    public const int CoinsN = 181;
    /// <summary>"Progress is not being saved right now"</summary>
    public const int NotSaving = 182;
    /// <summary>"Your rating means a lot to us."</summary>
    public const int RateThanks = 183;
    /// <summary>"Thank you! We read every message."</summary>
    public const int FeedbackThanks = 184;
    /// <summary>"Cancel"</summary>
    public const int Cancel = 185;
    /// <summary>"Achievement unlocked"</summary>
    public const int AchievementUnlocked = 186;
    /// <summary>"Achievements"</summary>
    public const int Achievements = 187;
    /// <summary>"Leaderboards"</summary>
    public const int Leaderboards = 188;
    /// <summary>"Sign out"</summary>
    public const int SignOut = 189;
    /// <summary>"No score is submitted to the leaderboards: your stars and scores stay on this device."</summary>
    public const int LeaderboardLocal = 190;
    /// <summary>"Sign in"</summary>
    public const int SignIn = 191;
    /// <summary>"Signed in to the games service"</summary>
    public const int SignedIn = 192;
    /// <summary>"Signed out"</summary>
    public const int SignedOut = 193;
    /// <summary>"{0} of {1} unlocked"</summary>
    public const int NOfMUnlocked = 194;
    /// <summary>"Unlocked"</summary>
    public const int Unlocked = 195;
    /// <summary>"-{0}h"</summary>
    public const int MinusHours = 196;
    /// <summary>"Not enough coins"</summary>
    public const int NotEnoughCoins = 197;
    /// <summary>"+{0} shots"</summary>
    public const int PlusShots = 198;
    /// <summary>"{0} achievements unlocked"</summary>
    public const int NAchievementsUnlocked = 199;
    /// <summary>"Copy address"</summary>
    public const int CopyAddress = 200;
    /// <summary>"Address copied"</summary>
    public const int AddressCopied = 201;
    /// <summary>"Fullscreen"</summary>
    public const int Fullscreen = 202;
    /// <summary>"Aim with the left stick, press A to shoot. Match three of a colour!"</summary>
    public const int GamepadHint1 = 203;
    /// <summary>"Pick the booster with LB or RB, aim and press A!"</summary>
    public const int GamepadTapBooster = 204;
    /// <summary>"Press A to continue"</summary>
    public const int GamepadContinue = 205;
    /// <summary>"Replay"</summary>
    public const int Replay = 206;
    /// <summary>"The replay ended as it was played"</summary>
    public const int ReplayMatches = 207;
    /// <summary>"The replay differs from frame {0}"</summary>
    public const int ReplayDiffers = 208;

    /// <summary>Special-bubble tutorial pages: the title of under code 0..4 (its explanation is the next text).</summary>
    public static int UnderTitle(int code) => Stone + 2 * code;

    /// <summary>The names of the daily puzzles' difficulties, in the order of their mission types (normal first).</summary>
    public static readonly IReadOnlyList<int> Difficulties = [Normal, Hard, VeryHard, SuperHard];

    /// <summary>The title of over code 0..29's tutorial page, or -1 when the code has no page (counters share code 5's).</summary>
    public static int OverTitle(int code) => code switch
    {
        >= OverCodes.Chain and <= OverCodes.CounterOne => Chain + 2 * code,
        >= OverCodes.Light and <= OverCodes.Ufo => Light + 2 * (code - OverCodes.Light),
        _ => -1,
    };
}
