/*
 * Checks a launcher shot from aim to landing: which cell the guide marks, how the shot flies and
 * bounces, and what happens when its target is missing or filled. Each test builds a
 * LauncherBench, sets up rows and an angle, then calls PressAndRelease, which returns the marked
 * cell and leaves the moving shot in Flying. The shot is then run until it lands, and its last
 * position is compared with the marked cell using HandOverReach. The last test leaves flight aside
 * and covers booster counts, their label and their saved value.
 */
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

public class ShotTests
{
    // A shot is taken by its cell when its centre comes within both triggers' reach (0.5 + 0.3).
    private const float HandOverReach = 0.8f;

    private static LauncherBench BoardWithTwoFullRows()
    {
        var bench = new LauncherBench();
        bench.FillRows(1, 0, 1);
        return bench;
    }

    [Fact]
    public void AShotStraightUpLandsInTheCellUnderTheFirstBubbleItMeets()
    {
        // The lone bubble in cell 27 hangs below the full rows, so a straight shot meets it first
        // and has to stop in cell 38 beneath it.
        using var bench = BoardWithTwoFullRows();
        bench.Place(3, 27);
        bench.PointAtAngle(0);
        var marked = bench.PressAndRelease();

        var s = bench.Shooter;
        Assert.Same(bench.Cell(38), marked);
        var shot = bench.Flying!;
        Assert.Equal(2, shot.bubbleNum);
        Assert.Equal("Bubble_Default_green", shot.bubbleSpriteRenderer.sprite?.name);
        Assert.Equal(new Vector2(0, s.shootSpeed), shot.body.velocity);
        // One shot costs one bubble: the bench starts with five, so four are left. The fired
        // colour 2 is the first of the bench's starting pair, 2 and 4.
        Assert.Equal(4, s.leftBubbleCount);
        Assert.Equal(1, s.shootCount);
        Assert.Equal(2, s.shootBubbleColor);
        Assert.False(s.shootAble);
        Assert.True(s.isShooting);
        Assert.False(s.bubbleSpriteTransform[0].activeSelf);
        Assert.Contains(AudioClips.ShootSound, bench.Sounds);
        Assert.False(s.guideLineEnableBox.activeSelf);

        var end = bench.RunUntilLanded();
        // Deactivated by the cell's hand-over on the way, not by the roof.
        Assert.True(Vector2.Distance(end, bench.Cell(38).Center) <= HandOverReach, $"left the board at {end}");
        // Ending below the centre of cell 27 shows that the shot did not pass through the bubble
        // on its way to a cell higher up.
        Assert.True(end.Y < bench.Cell(27).Center.Y);
        Assert.Same(bench.Cell(38), s.targetCellControl);
    }

    [Fact]
    public void ABankShotLandsInTheCellTheGuideMarkedAtRelease()
    {
        using var bench = BoardWithTwoFullRows();
        bench.FillRows(4, 2, 2);
        bench.PointAtAngle(25);
        var marked = bench.PressAndRelease();

        Assert.NotNull(marked);
        // A 25 degree aim starts to the right, so a last guide segment with negative X can only
        // come after the bounce off the right wall.
        Assert.True(bench.Shooter.lastGuideVector.X < 0, "the guide reached the rows after the wall");
        var shot = bench.Flying!;
        bool bounced = false;
        Assert.True(bench.Host.RunUntil(() =>
        {
            // The wait condition doubles as a probe on the flight. The |= keeps a leftward
            // velocity once seen, because the velocity at landing alone would not prove a bounce.
            bounced |= shot.body.velocity.X < 0;
            return shot.IsFree;
        }, 5));
        var end = new Vector2(shot.node.position.X, shot.node.position.Y);
        Assert.True(bounced, "the shot came off the right wall");
        Assert.True(Vector2.Distance(end, marked!.Center) <= HandOverReach, $"left the board at {end}, marked {marked.Center}");
        Assert.Same(marked, bench.Shooter.targetCellControl);
    }

    [Fact]
    public void AtABounceTheShotsPictureTouchesTheWallAndNeverCrossesIt()
    {
        using var bench = BoardWithTwoFullRows();
        bench.FillRows(4, 2, 2);
        bench.PointAtAngle(25);
        bench.PressAndRelease();
        var shot = bench.Flying!;
        float wall = bench.Host.Game.cellMaker.wallLineBounce[1].position.X;
        // Both maxima start at zero, which is enough because only positions out towards the right
        // wall matter here.
        float widestCentre = 0, widestPicture = 0;
        Assert.True(bench.Host.RunUntil(() =>
        {
            widestCentre = MathF.Max(widestCentre, shot.node.position.X);
            widestPicture = MathF.Max(widestPicture, shot.picture.position.X);
            return shot.IsFree;
        }, 5));

        // The centre bounces where the guide does, at the wall; the bubble drawn around it stops a radius short.
        Assert.True(widestCentre > wall - 0.5f, $"the shot never came near the wall ({widestCentre})");
        // The picture's centre has to stop one radius, 0.5, short of the wall. With a wall at 5.5
        // the accepted range is 4.7 to 5.0001: the 0.3 below allows for frames that step past the
        // moment of contact, while the upper side allows rounding only.
        Assert.InRange(widestPicture, wall - 0.5f - 0.3f, wall - 0.5f + 0.0001f);
    }

    /// <summary>
    /// Aims that come off the right wall and at once meet the last bubble of an odd row, which reaches the wall:
    /// the point mirrored through the hit falls outside the board, the search finds the wall cell of the row below
    /// instead, and the shot's path runs too far from that cell for its trigger area to take it.
    /// </summary>
    [Theory]
    [InlineData(21.5f)]
    [InlineData(22f)]
    public void AShotUpTheGapBesideTheWallLandsInTheCellTheGuideMarked(float degrees)
    {
        using var bench = BoardWithTwoFullRows();
        bench.PointAtAngle(degrees);
        var marked = bench.PressAndRelease();

        var s = bench.Shooter;
        Assert.Same(bench.Cell(32), marked);
        // Neither the way to the wall nor the way back from it comes within the cell's reach.
        var bounce = s.guideLinebox[1].position;
        // The second guide segment sits at the bounce point, so its position without Z splits the
        // path into the way to the wall and the way back.
        var wall = new Vector2(bounce.X, bounce.Y);
        Assert.True(DistanceToSegment(marked!.Center, bench.Launcher, wall) > HandOverReach, "the way to the wall passes the cell");
        var back = marked.Center - wall;
        var along = s.lastGuideVector;
        // With lastGuideVector of length 1, the size of this cross product is the distance from
        // the cell's centre to the line of the way back. For back (-1, 1) and along (-0.6, 0.8) it
        // is |-0.8 + 0.6| = 0.2.
        Assert.True(MathF.Abs(back.X * along.Y - back.Y * along.X) > HandOverReach, "the way back passes the cell");

        bench.RunUntilLanded();
        Assert.Same(marked, bench.Cells.lastLandCellControl);
        Assert.True(marked.BubbleOn);
        Assert.Equal(2, marked.colorNumber[0]);
        Assert.Equal(4, s.leftBubbleCount);
        // Both tests of an abnormal flight end expect a FlightCheck line, so its absence here
        // shows that the bubble was handed over as a normal landing.
        Assert.DoesNotContain(bench.Log, line => line.StartsWith("[BubbleControl.FlightCheck]"));
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps the result to the segment, so a point
    /// beyond an end is measured to that end. For a (0, 0), b (0, 4) and p (3, 6), t is 24 / 16,
    /// clamped to 1, and the distance is that to (0, 4), about 3.6. The points a and b must differ,
    /// or the division has no result.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    [Fact]
    public void AFingerOnTheBoardsTouchAreaAimsAndFires()
    {
        using var bench = BoardWithTwoFullRows();
        var ui = new UiBuilder(bench.Host.Scene);
        var board = ui.Group(bench.Host.Scene.canvasRoot, "BoardTouchArea");
        var touch = new TouchArea(board);
        touch.PointerDown += _ => bench.Shooter.PointerDown();
        touch.PointerUp += _ => bench.Shooter.PointerUp();

        // The host takes pointer positions in screen pixels, so the world point six units above
        // the launcher, a straight aim, is converted first.
        var aim = bench.Host.WorldToScreen(bench.Launcher + new Vector2(0, 6));
        bench.Host.PointerDown(aim.X, aim.Y);
        Assert.True(bench.Shooter.pointerDown);
        bench.Host.PointerMove(aim.X + 1, aim.Y);
        bench.Host.PointerUp(aim.X, aim.Y);

        Assert.Equal(4, bench.Shooter.leftBubbleCount);
        var end = bench.RunUntilLanded();
        Assert.True(Vector2.Distance(end, bench.Shooter.targetCellControl!.Center) <= HandOverReach);
    }

    [Fact]
    public void TwoQuickReleasesFireOnce()
    {
        using var bench = BoardWithTwoFullRows();
        bench.PointAtAngle(0);
        bench.PressAndRelease();
        // The second release comes while the first shot is still flying and shootAble is false, so
        // it must neither take a bubble nor start another body from the pool.
        bench.PressAndRelease();

        Assert.Equal(4, bench.Shooter.leftBubbleCount);
        Assert.Equal(1, bench.Shooter.shootCount);
        Assert.Single(bench.Shooter.bubbleRighdbodyPool, b => !Plimvora.Shooter.BubbleShooter.ShotOf(b).IsFree);
    }

    [Fact]
    public void AShotWithNoTargetEndsTwoAboveTheTopVisibleCell()
    {
        using var bench = BoardWithTwoFullRows();
        bench.Cells.topCell = bench.Cell(0);
        bench.PointAtAngle(0);
        bench.PressAndRelease();
        // The target is cleared after the release because aiming has just set it; clearing it
        // earlier would be undone.
        bench.Shooter.targetCellControl = null;

        var end = bench.RunUntilLanded();
        float limit = bench.Cell(0).Center.Y + 2;
        // The flight ends at the first check past the limit, so the shot may overshoot by part of
        // a step; one unit is allowed for that.
        Assert.InRange(end.Y, limit, limit + 1);
        Assert.Contains("[BubbleControl.FlightCheck] Unexpected : targetCellControl : null", bench.Log);
    }

    [Fact]
    public void AShotWhoseTargetFilledUpIsLostThroughTheRoof()
    {
        using var bench = BoardWithTwoFullRows();
        bench.PointAtAngle(0);
        var marked = bench.PressAndRelease()!;
        // Filling the cell after the release leaves the shot with a target that can no longer take
        // it, so it flies on past the roof.
        bench.Place(5, marked.cellNumber);

        var end = bench.RunUntilLanded();
        Assert.True(end.Y > bench.Host.Game.roof);
        Assert.Contains($"[BubbleControl.FlightCheck] Unexpected : targetCellControl : BubbleOn ({marked.cellNumber})", bench.Log);
    }

    [Fact]
    public void BoosterCountsStartAtOneAndAreSavedWithTheirLabel()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        Assert.Equal([1, 1, 1, 1], s.specialBubbleCount);
        var label = new Label(new Node("Count_2") { Text = new TextData() });
        bench.Host.Game.hud.specialBubbleLabel[2] = label;

        // The second argument is a change, not a new total: 1 + 3 gives 4, and 4 - 4 gives 0,
        // which the label shows as a plus sign.
        s.SpecialBubbleCountControl(2, 3);
        Assert.Equal("4", label.text);
        Assert.Equal(4, bench.Host.Prefs.GetInt(Keys.ItemCount(2)));
        s.SpecialBubbleCountControl(2, -4);
        Assert.Equal("+", label.text);
        // The default of 1 makes a missing key fail the check, so this proves that the zero was
        // really written.
        Assert.Equal(0, bench.Host.Prefs.GetInt(Keys.ItemCount(2), 1));
        Assert.Contains("[BubbleShooter.SpecialBubbleCountControl] [2] : 4 + -4 = 0", bench.Log);
    }
}
