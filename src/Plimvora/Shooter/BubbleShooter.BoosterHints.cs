using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

/// <summary>The short hint above the launcher the first few times each booster is readied.</summary>
public sealed partial class BubbleShooter
{
    private static readonly string[] BoosterHintTexts =
    [
        "Bomb: blasts every bubble around where it lands",
        "Rainbow: matches any colour it touches",
        "Lightning: clears the whole row where it lands",
        "Laser: strikes every bubble along the aim at once",
    ];

    /// <summary>The hint of a booster kind, made the first time it is needed.</summary>
    private Node BoosterHint(int num) => specialBubbleTutorial[num] ??= BuildBoosterHint(num);

    private Node BuildBoosterHint(int num)
    {
        var hint = new Node("SpecialBubbleTutorial_" + num, node)
        {
            localPosition = new System.Numerics.Vector3(0, 2.2f, 0),
            Text = new TextData
            {
                text = BoosterHintTexts[num],
                fontSize = 0.42f,
                color = Color.white,
                outlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f),
                outlineWidth = 0.08f,
                sortingOrder = 40,
            },
        };
        hint.SetActive(false);
        return hint;
    }
}
