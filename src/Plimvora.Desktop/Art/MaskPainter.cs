/*
 * Draws two coats that lie over a bubble, on the centre and radius of BubblePainter: a shell that
 * breaks in stages and a rainbow-ringed swirl. PaintMask drives the shell, drawing the base, eye
 * mask, rim, highlight and cracks in that order, then the outlines of the holes. Cracks and chips
 * are lists of points measured in radii from the centre, and Crack and Poly turn them into canvas
 * positions. The chips reuse crack points, so the two sets must change together. PaintMorph stands
 * apart and takes its arms from SwirlPath.
 */
using SkiaSharp;
using static Plimvora.Desktop.Art.PaintKit;

namespace Plimvora.Desktop.Art;

/// <summary>
/// The masquerade shell that hides a bubble, in its three stages: intact, cracked after one hit, and broken with
/// chips missing after two, where the hidden bubble shows through the holes.
/// </summary>
internal static class MaskPainter
{
    private const float C = BubblePainter.Center;
    private const float R = BubblePainter.Radius;

    private static readonly SKColor CrackColor = new(0x4A, 0x3A, 0x2C);

    /// <summary>
    /// Stage 0 or less gives the whole shell, 1 adds cracks, and 2 or more also cuts out the chips.
    /// The bubble itself is not drawn here, so the holes leave whatever the canvas already holds.
    /// </summary>
    public static void PaintMask(SKCanvas canvas, int stage)
    {
        canvas.Save();
        if (stage >= 2)
            foreach (var chip in Chips())
            {
                // Each Difference clip takes one more chip out of the drawable area, so every
                // layer up to the Restore leaves the same holes. The clips must come before the
                // shell is drawn.
                canvas.ClipPath(chip, SKClipOperation.Difference, antialias: true);
                chip.Dispose();
            }

        using (var shell = Fill(Radial(C - 0.3f * R, C - 0.36f * R, 1.45f * R,
                   [new SKColor(0xFF, 0xFE, 0xF8), new SKColor(0xF1, 0xE9, 0xDA), new SKColor(0xC2, 0xB3, 0x9E)],
                   [0f, 0.55f, 1f])))
            canvas.DrawCircle(C, C, R, shell);
        DrawEyeMask(canvas);
        using (var rim = Stroke(new SKColor(0x84, 0x72, 0x5E), 2.6f)) canvas.DrawCircle(C, C, R - 1.3f, rim);
        BubblePainter.DrawHighlight(canvas, C, C, R, 0.9f);
        if (stage >= 1) DrawCracks(canvas, stage);
        canvas.Restore();

        // The outlines need the hole clip gone, or the half of each stroke inside a hole would be
        // lost. Chips() builds new paths on this second pass, as the first set is already
        // disposed.
        if (stage >= 2)
            foreach (var chip in Chips())
            {
                using var broken = Stroke(CrackColor, 2f);
                canvas.Save();
                using var ball = Circle(C, C, R - 1f);
                // The chips reach out to 1.1 radii, past the shell. Clipping to the ball drops
                // those outer sides and keeps only the broken edges within it.
                canvas.ClipPath(ball, antialias: true);
                canvas.DrawPath(chip, broken);
                canvas.Restore();
                chip.Dispose();
            }
    }

    private static void DrawEyeMask(SKCanvas canvas)
    {
        using var band = new SKPath();
        // One closed outline: from the left tip along the brow to the right tip, then back
        // underneath, rising to 0.06 R below the centre to leave a notch for the nose. The left
        // and right halves mirror each other.
        band.MoveTo(C - 0.86f * R, C - 0.22f * R);
        band.CubicTo(C - 0.5f * R, C - 0.44f * R, C - 0.2f * R, C - 0.26f * R, C, C - 0.2f * R);
        band.CubicTo(C + 0.2f * R, C - 0.26f * R, C + 0.5f * R, C - 0.44f * R, C + 0.86f * R, C - 0.22f * R);
        band.CubicTo(C + 0.84f * R, C + 0.14f * R, C + 0.5f * R, C + 0.38f * R, C + 0.22f * R, C + 0.24f * R);
        band.CubicTo(C + 0.1f * R, C + 0.18f * R, C + 0.06f * R, C + 0.06f * R, C, C + 0.06f * R);
        band.CubicTo(C - 0.06f * R, C + 0.06f * R, C - 0.1f * R, C + 0.18f * R, C - 0.22f * R, C + 0.24f * R);
        band.CubicTo(C - 0.5f * R, C + 0.38f * R, C - 0.84f * R, C + 0.14f * R, C - 0.86f * R, C - 0.22f * R);
        band.Close();

        using (var face = Fill(Linear(0, C - 0.4f * R, 0, C + 0.35f * R,
                   [new SKColor(0xA4, 0x52, 0xE8), new SKColor(0x62, 0x22, 0xA8)])))
            canvas.DrawPath(band, face);
        using (var trim = Stroke(new SKColor(0xFF, 0xC8, 0x3A), 2.4f)) canvas.DrawPath(band, trim);

        foreach (float side in new[] { -1f, 1f })
        {
            using var eye = new SKPath();
            float ex = C + side * 0.4f * R, ey = C - 0.05f * R;
            eye.MoveTo(ex - 0.22f * R, ey);
            // The right-hand corner moves by side * 0.03 R: up on the right eye, down on the left
            // one. On both eyes the outer corner therefore sits 0.03 R higher than the inner one.
            eye.QuadTo(ex, ey - 0.2f * R, ex + 0.22f * R, ey - side * 0.03f * R);
            eye.QuadTo(ex, ey + 0.16f * R, ex - 0.22f * R, ey);
            eye.Close();
            using (var hole = Fill(new SKColor(0x22, 0x0E, 0x38))) canvas.DrawPath(eye, hole);
            using (var lid = Stroke(new SKColor(0xFF, 0xDE, 0x7A), 1.4f)) canvas.DrawPath(eye, lid);
        }
        using var gem = Fill(new SKColor(0xFF, 0xD8, 0x4A));
        canvas.DrawCircle(C, C - 0.28f * R, 3.2f, gem);
    }

    private static void DrawCracks(SKCanvas canvas, int stage)
    {
        using var cracks = new SKPath();
        Crack(cracks, [(0.78f, -0.5f), (0.5f, -0.34f), (0.42f, -0.12f), (0.2f, -0.02f)]);
        Crack(cracks, [(-0.2f, 0.9f), (-0.12f, 0.62f), (-0.26f, 0.44f), (-0.14f, 0.3f)]);
        if (stage >= 2)
        {
            Crack(cracks, [(-0.92f, 0.1f), (-0.62f, 0.22f), (-0.5f, 0.46f), (-0.28f, 0.52f)]);
            // This crack and the next start at (0.5, -0.34) and (0.42, -0.12), points of the first
            // crack above, so they read as its branches.
            Crack(cracks, [(0.5f, -0.34f), (0.36f, -0.62f), (0.1f, -0.74f)]);
            Crack(cracks, [(0.42f, -0.12f), (0.7f, 0.1f), (0.66f, 0.36f), (0.9f, 0.42f)]);
            Crack(cracks, [(-0.55f, -0.7f), (-0.42f, -0.5f), (-0.5f, -0.3f)]);
        }
        // The white copy is shifted right and down and drawn first. The dark line then covers most
        // of it, leaving a thin lit edge that gives the crack depth.
        canvas.Save();
        canvas.Translate(0.8f, 1.2f);
        using (var lit = Stroke(Alpha(SKColors.White, 0.8f), 1.4f)) canvas.DrawPath(cracks, lit);
        canvas.Restore();
        using var dark = Stroke(CrackColor, stage >= 2 ? 2.2f : 1.8f);
        canvas.DrawPath(cracks, dark);
    }

    /// <summary>
    /// Adds one open line to the path. Points are in radii from the centre with y downwards, so
    /// (0.78, -0.5) lies 0.78 R right and 0.5 R up. At least one point is required.
    /// </summary>
    private static void Crack(SKPath path, (float X, float Y)[] points)
    {
        path.MoveTo(C + points[0].X * R, C + points[0].Y * R);
        for (int i = 1; i < points.Length; i++) path.LineTo(C + points[i].X * R, C + points[i].Y * R);
    }

    /// <summary>The pieces knocked out of a badly cracked mask.</summary>
    private static IEnumerable<SKPath> Chips()
    {
        // The inner corners are crack points, so the hole breaks along the cracks. Those at 1.1
        // lie outside the shell, which opens the hole through the rim. Whoever enumerates must
        // dispose each path.
        yield return Poly([(0.42f, -0.12f), (0.7f, 0.1f), (1.1f, 0.1f), (1.1f, -0.3f), (0.78f, -0.5f), (0.5f, -0.34f)]);
        yield return Poly([(-0.2f, 1.1f), (-0.2f, 0.9f), (-0.12f, 0.62f), (-0.5f, 0.46f), (-0.62f, 0.22f), (-1.1f, 0.1f), (-1.1f, 1.1f)]);
    }

    private static SKPath Poly((float X, float Y)[] points)
    {
        var path = new SKPath();
        path.AddPoly(points.Select(p => new SKPoint(C + p.X * R, C + p.Y * R)).ToArray(), close: true);
        return path;
    }

    /// <summary>The morph coat: a white pinwheel swirl inside a thin rainbow ring, over the bubble whose colour it
    /// keeps changing.</summary>
    public static void PaintMorph(SKCanvas canvas)
    {
        using (var ring = Stroke(SKColors.White, 4f))
        {
            // Red stands both first and last so the sweep closes without a visible seam.
            ring.Shader = SKShader.CreateSweepGradient(new SKPoint(C, C),
                [BubblePalette.Red, BubblePalette.Yellow, BubblePalette.Green, BubblePalette.Sky, BubblePalette.Blue,
                 BubblePalette.Pink, BubblePalette.Red]);
            canvas.DrawCircle(C, C, R - 3.5f, ring);
        }
        using var swirl = SwirlPath(C, C, 0.74f * R, 3, 0.17f * R);
        using var shadow = SKImageFilter.CreateDropShadow(1f, 2f, 1.6f, 1.6f, Alpha(new SKColor(0x20, 0x10, 0x40), 0.55f));
        using var arms = Fill(Alpha(SKColors.White, 0.9f));
        arms.ImageFilter = shadow;
        canvas.DrawPath(swirl, arms);
    }

    /// <summary>Tapered arms that spiral out from the centre, like a pinwheel seen head on.</summary>
    public static SKPath SwirlPath(float cx, float cy, float radius, int arms, float width)
    {
        var path = new SKPath();
        const int steps = 28;
        for (int arm = 0; arm < arms; arm++)
        {
            double start = arm * 2 * Math.PI / arms;
            var outer = new List<SKPoint>();
            var inner = new List<SKPoint>();
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                double angle = start + t * 2.4;
                float r = radius * (0.12f + 0.88f * t);
                // The sine makes an arm swell and taper again. The factor 1.15 ends the swell at t
                // of about 0.87, and from there only the constant 0.6 is left as a thin tail.
                float w = width * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)) + 0.6f;
                outer.Add(Polar(cx, cy, r + w / 2, angle));
                inner.Add(Polar(cx, cy, Math.Max(0f, r - w / 2), angle));
            }
            // The inner edge is reversed so the polygon runs out along one side and back along the
            // other. Without it the outline would cross itself.
            inner.Reverse();
            path.AddPoly(outer.Concat(inner).ToArray(), close: true);
        }
        return path;
    }
}
