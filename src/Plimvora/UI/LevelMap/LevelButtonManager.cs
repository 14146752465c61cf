using System.Globalization;
using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI.LevelMap;

/// <summary>
/// One button of the level map: the level's number, its colour group, its stars, its difficulty ring and a
/// gift when its first clear pays. Locked levels and levels beyond the last one are grey. The button of the
/// next level to play glows and carries the marker.
/// </summary>
public sealed class LevelButtonManager
{
    public const float ButtonSize = 136f;

    private readonly SceneContext scene;
    private readonly GameManager gameManager;
    private readonly UIManager uiManager;

    public LevelButtonManager(SceneContext scene, GameManager gameManager, UIManager uiManager, UiBuilder ui, Node row, int slot)
    {
        this.scene = scene;
        this.gameManager = gameManager;
        this.uiManager = uiManager;
        root = ui.Group(row, "LevelSlot_" + slot, UiBuilder.Bottom, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        currentLevelEffect = ui.Image(root, "CurrentLevelEffect", UiBuilder.Center, Vector2.Zero, new Vector2(270, 270), SpriteNames.Bokeh, Color.FromHex(0xFFE27A).WithAlpha(0.85f));
        button = ui.Button(root, "LevelButton", UiBuilder.Center, Vector2.Zero, new Vector2(ButtonSize, ButtonSize), GlobalDefine.atlasUI_LevelButtonGray, LevelStart);
        button.clickSound = uiManager.audioManager.ClickSoundPlay;
        levelButtonImage = button.node.Image!;
        levelOutlineImage = ui.Image(button.node, "LevelOutline", UiBuilder.Center, Vector2.Zero, new Vector2(170, 170), GlobalDefine.atlasUI_LevelOutLine[0]);
        var number = ui.Label(button.node, "LevelLabel", UiBuilder.Center, new Vector2(0, 4), new Vector2(120, 70), "", 58);
        number.Text!.outlineColor = new Color(0.08f, 0.03f, 0.2f, 0.75f);
        number.Text.outlineWidth = 6;
        levelLabel = new Label(number);
        gift = ui.Image(button.node, "Gift", UiBuilder.Center, new Vector2(46, 50), new Vector2(60, 60), SpriteNames.Gift);
        // A locked button stays grey and flat; its lock shows only to answer a tap, wiggling as the button shakes.
        levelLock = ui.Image(button.node, "LevelLock", UiBuilder.Center, new Vector2(46, -42), new Vector2(80, 80), SpriteNames.ButtonRound);
        ui.Image(levelLock, "LevelLockIcon", UiBuilder.Center, new Vector2(0, 3), new Vector2(46, 46), SpriteNames.IconLock);
        levelLock.SetActive(false);
        buttonShake = new RefusalShake(scene, button.node);
        lockWiggle = new RefusalShake(scene, levelLock);
        starObject = new Node[3];
        for (int k = 0; k < 3; k++)
        {
            var stars = ui.Group(root, "Stars_" + (k + 1), UiBuilder.Center, new Vector2(0, -70), new Vector2(150, 50));
            for (int s = 0; s <= k; s++)
            {
                // Won stars sit in a shallow arc under the button, the middle one lowest.
                float x = (s - k / 2f) * 44f;
                float y = -8f - (k / 2f - MathF.Abs(s - k / 2f)) * 8f;
                var star = ui.Image(stars, "Star_" + s, UiBuilder.Center, new Vector2(x, y), new Vector2(48, 48), GlobalDefine.atlasUI_StarSmall);
                star.localRotation = (k / 2f - s) * 14f;
            }
            starObject[k] = stars;
        }
        gameManager.levelButtonPool.Add(this);
    }

    public int level;
    public int difficulty;
    public int levelRewardCoin;
    public string levelRewardItem = NoRewardItem;
    public int groupColor;
    public int starCount;

    public const string NoRewardItem = "x0000";

    public Node root { get; }
    public Button button { get; }
    public Label levelLabel { get; }
    public UiImage levelButtonImage { get; }
    public Node levelOutlineImage { get; }
    public Node gift { get; }
    public Node currentLevelEffect { get; }
    /// <summary>The padlock a tap on a closed level brings out for a moment.</summary>
    public Node levelLock { get; }
    private readonly RefusalShake buttonShake, lockWiggle;
    /// <summary>Entry k shows k + 1 stars.</summary>
    public Node[] starObject { get; }

    /// <summary>The button is open to tap: unlocked and one of the game's levels.</summary>
    public bool isOpen { get; private set; }

    /// <summary>Redraws the button from the saved progress and the level's summary.</summary>
    public void ButtonUpdate()
    {
        var prefs = scene.Ports.Prefs;
        int clearLevel = prefs.GetInt(Keys.CLEAR_LEVEL, 0);
        int levelCount = gameManager.levelCount;
        button.node.name = "LevelButton_" + level.ToString(CultureInfo.InvariantCulture);
        root.SetActive(level != 0);

        levelLabel.text = level.ToString(CultureInfo.InvariantCulture);
        foreach (var stars in starObject) stars.SetActive(false);
        starCount = level >= 1 ? prefs.GetInt(Keys.ClearStarCount(level), 0) : 0;
        if (starCount >= 1) starObject[Math.Min(starCount, 3) - 1].SetActive(true);

        groupColor = LevelMapLayout.GroupColor(level);
        isOpen = level >= 1 && level <= levelCount && level <= clearLevel + 1;
        levelButtonImage.sprite = scene.atlas.GetSprite(isOpen ? GlobalDefine.atlasUI_LevelButton[groupColor] : GlobalDefine.atlasUI_LevelButtonGray);

        currentLevelEffect.SetActive(false);
        int current = clearLevel >= levelCount ? clearLevel : clearLevel + 1;
        if (level == current && level >= 1)
        {
            currentLevelEffect.SetActive(true);
            uiManager.currentLevelButton = this;
            uiManager.PlaceLevelMarker();
        }
        else if (uiManager.currentLevelButton == this)
        {
            // This button was recycled for another level: the marker has nowhere to stand until its level returns.
            uiManager.currentLevelButton = null;
        }

        if (level >= 1 && level <= levelCount)
        {
            var summary = gameManager.levelSummaries.Find(s => s.level == level);
            difficulty = summary?.difficulty ?? 0;
            levelRewardCoin = summary?.rewardCoin ?? 0;
            levelRewardItem = summary?.rewardItem ?? NoRewardItem;
            bool ring = difficulty is >= 1 and <= 3;
            levelOutlineImage.SetActive(ring);
            if (ring) levelOutlineImage.Image!.sprite = scene.atlas.GetSprite(GlobalDefine.atlasUI_LevelOutLine[difficulty - 1]);
            bool reward = levelRewardCoin != 0 || levelRewardItem != NoRewardItem;
            gift.SetActive(reward && clearLevel < level);
        }
        else
        {
            difficulty = 0;
            levelRewardCoin = 0;
            levelRewardItem = NoRewardItem;
            levelOutlineImage.SetActive(false);
            gift.SetActive(false);
        }
    }

    /// <summary>
    /// The button's tap: the level's start window, or for a closed level the error sound, a shake of the
    /// button and a wiggle of its lock.
    /// </summary>
    public void LevelStart()
    {
        if (uiManager.MissionWindowOpen(level)) return;
        buttonShake.Shake();
        levelLock.SetActive(true);
        lockWiggle.Wiggle(() => levelLock.SetActive(false));
    }
}
