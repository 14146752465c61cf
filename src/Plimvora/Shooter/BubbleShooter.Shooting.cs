using System.Collections;
using System.Globalization;
using Plimvora.Platform.Routines;

namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Speed of a shot in world units per second.</summary>
    public float shootSpeed = 30f;
    public int leftBubbleCount;
    public int maxBubbleCount;
    public int shootCount;
    public int shootBubbleColor = -1;
    /// <summary>Booster in hand, one of <see cref="BoosterKinds"/>: none for a normal bubble.</summary>
    public int specialBubbleNumber = BoosterKinds.None;
    public bool specialBubbleShooted;
    public bool firstChange;
    /// <summary>Boosters owned, by kind.</summary>
    public int[] specialBubbleCount = [1, 1, 1, 1];
    /// <summary>Seconds from a laser shot to the end of its turn.</summary>
    public float fireBallDisableDelay = 0.5f;

    /// <summary>Fires the bubble in hand along the aim, when every guard allows it.</summary>
    public void ShootBubble()
    {
        // A paused game (time scale 0) or a slowed one never fires.
        if (!shootAble || bubbleColorChanging || leftBubbleCount <= 0 || cellManager.cellMove || gameManager.clear
            || pointerAngle.Y <= AimLimit || scene.time.timeScale != 1f) return;

        if (showLog && targetCellControl is { } target) log.Log(target.node.name);
        shootAble = false;
        isShooting = true;
        // The target search right after the shot runs once more, from the guide as it stood at release.
        shootTargetSet = true;
        cellManager.cellPopCount = 0;
        shootCount++;
        audioManager.ShootSoundSoundPlay();
        gameManager.comboCountUp = false;
        ShowNextPicture();
        gameManager.previousBoomGauge = gameManager.itemGaugeValue[0];

        var bubble = FirstFreeShot();
        if (bubble is null)
        {
            log.Warning("No free shot body: the turn goes on without a flight.");
            gameManager.NextTurn(false);
        }
        else if (specialBubbleNumber == BoosterKinds.Laser)
        {
            FireLaser(bubble);
        }
        else
        {
            bubble.Launch(LauncherPoint, shootSpeed * shootAngle);
        }

        bubbleSpriteTransform[0].SetActive(false);
        leftBubbleCount--;
        ShowLeftBubbleCount();
        if (specialBubbleNumber == BoosterKinds.None)
        {
            shootBubbleColor = bubbleColorNum[0];
        }
        else
        {
            BoosterShotBookkeeping(specialBubbleNumber);
        }
        cellManager.HideOutlines();
        // During a booster tutorial, normal shots count toward bringing its pointing hand back.
        if (specialBubbleNumber == BoosterKinds.None && gameManager.itemTutorialNum >= 0) gameManager.TutorialShootCountUp();
        PlayShotEffect();
    }

    private BubbleControl? FirstFreeShot()
    {
        foreach (var body in bubbleRighdbodyPool)
        {
            var shot = ShotOf(body);
            if (shot.IsFree) return shot;
        }
        return null;
    }

    public void ShowLeftBubbleCount()
    {
        if (gameManager.hud.leftBubbleCountLabel is { } label) label.text = leftBubbleCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A shot that lands nowhere (the laser): the turn goes on after a short wait.</summary>
    public void ShootFireBall(BubbleControl bubble) => scene.StartCoroutine(this, Co_ShootFireBall(bubble));

    private IEnumerator Co_ShootFireBall(BubbleControl bubble)
    {
        yield return Wait.Seconds(fireBallDisableDelay);
        laserNode?.SetActive(false);
        gameManager.NextTurn(false);
        bubble.node.SetActive(false);
    }

    /// <summary>Lets the launcher fire again, unless the board is still scrolling.</summary>
    public void ShootAbleTrue()
    {
        if (!cellManager.cellMove && !shootAble) shootAble = true;
    }

    public void ShootAbleFalse() => shootAble = false;

    public void ShootingTrue() => isShooting = true;

    public void ShootingFalse() => isShooting = false;
}
