using System.Collections;
using Plimvora.Platform.Routines;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    public int aroundColorPopAddCount;
    /// <summary>Bubbles being popped by the current shot: the n of the score formula.</summary>
    public int cellPopCount;
    public bool glueColorPopCheck;
    public CellControl? lastLandCellControl;
    public CellControl? blackHoleTransform;
    public Routine? ieColorPopCoroutine;

    /// <summary>Time between two rings of a popping group.</summary>
    public const float RingDelay = 0.04f;
    private readonly Wait ringWait = Wait.Seconds(RingDelay);

    /// <summary>Starts the ring-by-ring popping of the current group.</summary>
    public void ColorPop()
    {
        StopColorPop();
        ieColorPopCoroutine = scene.StartCoroutine(this, Co_ColorPop());
    }

    public void StopColorPop()
    {
        if (ieColorPopCoroutine is null) return;
        scene.StopCoroutine(ieColorPopCoroutine);
        ieColorPopCoroutine = null;
    }

    /// <summary>The landing cell is in ring 0, so it pops first and the group bursts outward.</summary>
    private IEnumerator Co_ColorPop()
    {
        yield return ringWait;
        var rings = colorPopCellPool;
        for (int k = 0; k < rings.Count; k++)
        {
            var ring = rings[k];
            if (ring.Count == 0) continue;
            gameManager.VibrationLight();
            PlayRingSound(ring);
            for (int i = 0; i < ring.Count; i++) ring[i].Pop();
            yield return ringWait;
        }
        ieColorPopCoroutine = null;
        gameManager.NextTurn(false);
    }

    /// <summary>A ring sounds like its first chained or iced bubble; a ring of neither just pops.</summary>
    private void PlayRingSound(List<CellControl> ring)
    {
        foreach (var cell in ring)
        {
            int over = cell.specialBubbleNumber[1];
            if (OverCodes.IsChain(over))
            {
                audioManager.ChainSoundPlay();
                return;
            }
            // Only plain ice sounds as ice: ice over a chain has sounded as the chain above, ice over glue just pops.
            if (over == OverCodes.Ice)
            {
                audioManager.IceSoundPlay();
                return;
            }
        }
        audioManager.PopSoundPlay();
    }

    /// <summary>Empties every ring and clears the search marks of every cell.</summary>
    public void ResetColorPopSearch()
    {
        foreach (var ring in colorPopCellPool) ring.Clear();
        foreach (var cell in cellControlPool)
        {
            cell.colorPopAdded = false;
            cell.secondBubblePop = false;
        }
        aroundColorPopAddCount = 0;
    }

    /// <summary>
    /// Grows the rings outward from ring <paramref name="from"/> until a ring stays empty. Cells more than 999
    /// steps from the start never join: the rings end there.
    /// </summary>
    public void ExpandColorPopRings(int from)
    {
        var rings = colorPopCellPool;
        int k = from;
        while (k + 1 < rings.Count && rings[k].Count > 0)
        {
            aroundColorPopAddCount = k;
            var ring = rings[k];
            for (int i = 0; i < ring.Count; i++) ring[i].AddColorPopList(k + 1);
            k++;
        }
        aroundColorPopAddCount = k;
    }

    /// <summary>The size of the group in the rings.</summary>
    public int ColorPopGroupSize()
    {
        int size = 0;
        foreach (var ring in colorPopCellPool) size += ring.Count;
        return size;
    }

    /// <summary>Rebuilds the colours on the visible board and lets the launcher re-check its bubbles.</summary>
    public void MatchAbleCheck()
    {
        if (gameManager.showLog) scene.log.Log($"{topCellIndex} to {bottomCellIndex}");
        bubbleShooter.bubbleOnColorNumberPool.Clear();
        int last = Math.Min(bottomCellIndex, cellControlPool.Count - 1);
        for (int n = Math.Max(0, topCellIndex); n <= last; n++)
        {
            var cell = cellControlPool[n];
            if (cell.BubbleOn) cell.MatchAbleCheck();
        }
        bubbleShooter.ColorSet();
    }

    /// <summary>
    /// The score of each bubble of a group of n popped at combo c, in single precision as the game always
    /// counted it. A pop counted in no group scores as a lone pop, and a combo below 1 as the first.
    /// </summary>
    public static int Score(int n, int combo)
    {
        if (n < 1) n = 1;
        if (combo < 1) combo = 1;
        float f = 1f + 0.1f * (float)Math.Pow(combo - 1, 1.2f);
        int groupBase = (n - 1) * (n - 2) / 2 * 10 + 20;
        return (int)(f * groupBase / n);
    }
}
