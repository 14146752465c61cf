using System.Collections;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Routines;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The running flight of each star reached during play (stopped by a level reset).</summary>
    public Routine?[] ieStarIntroCoroutine = new Routine?[3];

    /// <summary>Within this distance of its place in the top bar a flying star has arrived.</summary>
    public float starArriveDistance = 6f;
    /// <summary>World units a flying star covers per frame.</summary>
    public float starFlySpeed = 4f;
    /// <summary>A flying star's scale per unit of distance still to go: it shrinks as it nears the top bar.</summary>
    public float starFlyScale = 0.014f;

    /// <summary>
    /// Reaches at most one new star per call, the highest first: a score that passes two thresholds in one step
    /// shows the higher star now and the lower one at the next step of the count-up.
    /// </summary>
    public void CheckStarIntro()
    {
        for (int k = starGet.Length - 1; k >= 0; k--)
        {
            if (k >= starScore.Length || starGet[k] || displayScore <= starScore[k]) continue;
            starGet[k] = true;
            ieStarIntroCoroutine[k] = scene.StartCoroutine(this, Co_StarIntro(k));
            return;
        }
    }

    /// <summary>Stops every star still flying (a new level starts).</summary>
    public void StopStarIntro()
    {
        for (int k = 0; k < ieStarIntroCoroutine.Length; k++)
        {
            scene.StopCoroutine(ieStarIntroCoroutine[k]);
            ieStarIntroCoroutine[k] = null;
        }
    }

    /// <summary>A big star appears over the board with its chime, then flies into its place in the top bar.</summary>
    private IEnumerator Co_StarIntro(int k)
    {
        var effect = At(hud.starEffects, k);
        if (effect is not null)
        {
            effect.localScale = starScale;
            effect.position = scene.camera.node.position + starPosition;
            effect.SetActive(true);
        }
        audioManager.StarSoundPlay(k);
        yield return Wait.Seconds(starIntroDelay);

        var topStar = At(hud.topStars, k);
        if (effect is not null)
        {
            var start = new Vector2(effect.position.X, effect.position.Y);
            // A top bar that is not on screen gives the star nowhere to fly: it lands where it stands.
            var target = WorldPointOf(NodeOf(topStar)) ?? start;
            var toTarget = target - start;
            var direction = toTarget.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(toTarget);
            float previous = float.MaxValue;
            while (true)
            {
                var here = new Vector2(effect.position.X, effect.position.Y);
                float distance = Vector2.Distance(here, target);
                // A star carried off its line (the camera scrolling under it) lands once it stops getting closer.
                if (distance < starArriveDistance || distance >= previous) break;
                previous = distance;
                effect.localScale = new Vector3(distance * starFlyScale, distance * starFlyScale, 0);
                effect.position += new Vector3(direction * starFlySpeed, 0);
                yield return null;
            }
            effect.SetActive(false);
        }
        SetSprite(topStar, GlobalDefine.atlasUI_StarSmall);
        ieStarIntroCoroutine[k] = null;
    }
}
