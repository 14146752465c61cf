namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Speed of a shot in world units per second.</summary>
    public float shootSpeed = 30f;
    public int leftBubbleCount;
    public int maxBubbleCount;
    public int shootCount;
    public int shootBubbleColor = -1;
    /// <summary>Booster in hand: -1 a normal bubble, 0 bomb, 1 rainbow, 2 lightning, 3 laser.</summary>
    public int specialBubbleNumber = -1;
    public bool specialBubbleShooted;
    public bool firstChange;
    /// <summary>Boosters owned, by kind.</summary>
    public int[] specialBubbleCount = [1, 1, 1, 1];

    /// <summary>Fires the bubble in hand along the aim, when every guard allows it.</summary>
    public void ShootBubble() { }

    public void ShootAbleTrue() { }

    public void ShootAbleFalse() => shootAble = false;

    public void ShootingTrue() => isShooting = true;

    public void ShootingFalse() => isShooting = false;

    /// <summary>Adds (or removes) boosters of a kind and saves the count.</summary>
    public void SpecialBubbleCountControl(int kind, int count) { }
}
