using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

/// <summary>The short hint above the launcher the first few times each booster is readied.</summary>
public sealed partial class BubbleShooter
{

    /// <summary>The hint of a booster kind, made the first time it is needed.</summary>
    private Node BoosterHint(int num) => specialBubbleTutorial[num] ??= BuildBoosterHint(num);

    private Node BuildBoosterHint(int num)
    {
        var hint = new Node("SpecialBubbleTutorial_" + num, node)
        {
            localPosition = new System.Numerics.Vector3(0, 2.2f, 0),
            Text = new TextData
            {
                text = "",
                fontSize = 0.42f,
                color = Color.white,
                outlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f),
                outlineWidth = 0.08f,
                sortingOrder = 40,
            },
        };
        // The hint stays within the board's width, on up to two lines.
        hint.Text.maxWidth = 9.5f;
        gameManager.languageManager.Register(hint.Text, UI.GameTexts.BombHint + num);
        hint.SetActive(false);
        return hint;
    }
}
