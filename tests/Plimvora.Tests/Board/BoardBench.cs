/*
 * Starts one game host and hands the same object out again for each test, with its state put back
 * field by field. A test calls Fresh first and then paints, shoots or scrolls on the host it gets.
 * xUnit builds one bench for each class that takes it as a class fixture and disposes it, and the
 * host with it, after that class's tests.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;

namespace Plimvora.Tests.Board;

/// <summary>
/// One started game per test class, its board emptied before each test: every cell, pool, routine, counter
/// and recording the board tests look at goes back to how a fresh game has it.
/// </summary>
public sealed class BoardBench : IDisposable
{
    public GameHost Host { get; } = Hosting.HostFixture.StartToMain();

    public GameHost Fresh()
    {
        var host = Host;
        var scene = host.Scene;
        var cells = host.Cells;
        var game = host.Game;
        var shooter = host.Shooter;

        // Routines stop before anything is reset, since one left running would go on changing the
        // board during the next test's frames.
        scene.StopAllCoroutines(cells);
        cells.ieColorPopCoroutine = null;
        cells.ieCellBoxMoveCoroutine = null;
        foreach (var body in shooter.dropBubblePool) body.node.SetActive(false);
        foreach (var node in game.collectBubblePool) node.SetActive(false);
        foreach (var node in game.plusScorePool) node.SetActive(false);
        foreach (var effect in cells.bubblePopEffectPool) effect.node.SetActive(false);
        foreach (var effect in cells.BS3_popEffectPool) effect.node.SetActive(false);
        foreach (var effect in cells.BS3_expandEffectPool) effect.node.SetActive(false);
        foreach (var cell in cells.cellControlPool)
        {
            scene.StopAllCoroutines(cell);
            cell.cellSpriteRendererTransform.localPosition = Vector3.Zero;
            cell.BubbleOn = false;
            cell.colorNumber = [0, 0];
            cell.specialBubbleNumber = [-1, -1];
            cell.specialCount = -1;
            cell.blackHoleInsert = false;
            // CellSet has to come last, because it draws from the fields written above. With
            // BubbleOn false the cell ends up without sprites and on the CellOff layer.
            cell.CellSet();
        }

        game.score = 0;
        game.popCount = 0;
        // The first pop of a turn raises the combo from 0 to 1.
        game.comboCount = 0;
        game.comboCountUp = false;
        game.nextTurning = false;
        game.clear = false;
        game.inGame = false;
        game.isGameStarting = false;
        game.itemGaugeValue[0] = 0;
        game.itemGaugeValue[1] = 0;
        game.cloudCellControlPool.Clear();
        game.morphBombCellControlPool.Clear();
        game.glueBombCellControlPool.Clear();
        game.colorBombCellControlPool.Clear();
        game.ufoCellControlPool.Clear();
        game.achievementManager.reported.Clear();
        // This total is kept in the preferences and not in a field of the game, so resetting the
        // fields above would leave it standing.
        host.Prefs.DeleteKey(Keys.TOTAL_DROP);

        cells.cellPopCount = 0;
        cells.comboDrop = 0;
        cells.cellMove = false;
        cells.topCellIndex = 0;
        cells.bottomCellIndex = 0;
        cells.bottomBubbleTransform = null;
        cells.bottomCell = null;
        cells.blackHoleTransform = null;

        shooter.specialBubbleNumber = -1;
        shooter.shootAble = false;
        shooter.isShooting = false;
        shooter.bubbleColorChanging = false;
        shooter.bubbleOnColorNumberPool.Clear();
        var camera = scene.camera.node;
        // The height goes back to the camera's top position and the sideways offset to zero, while
        // Z keeps whatever depth the scene gave it.
        camera.localPosition = new Vector3(0, cells.cameraMaxPosition, camera.localPosition.Z);

        (host.Ports.Audio as RecordingAudio)?.Played.Clear();
        (host.Ports.Haptics as RecordingHaptics)?.Pulses.Clear();
        return host;
    }

    public void Dispose() => Host.Dispose();
}
