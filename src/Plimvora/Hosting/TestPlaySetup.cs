using Plimvora.Editor;
using Plimvora.Game;

namespace Plimvora.Hosting;

/// <summary>What the editor hands a game scene started for a test play: the level, its grid and the tutorial setting.</summary>
public static class TestPlaySetup
{
    public static void Configure(GameManager game)
    {
        game.isLevelEditorTest = true;
        game.csvReader.isLevelEditor = true;
        game.csvReader.levelFolder = "LevelData";
        game.gridSizeX = EditorStatic.gridX;
        game.gridSizeY = EditorStatic.gridY;
        game.level = EditorStatic.testLevel;
        game.editorWantsTutorials = EditorStatic.editorTutorialOn;
    }
}
