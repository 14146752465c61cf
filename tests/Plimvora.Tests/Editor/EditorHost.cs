using System.Numerics;
using Plimvora.Editor;
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Editor;

/// <summary>
/// The editor tests share the process-wide editor values, so they run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EditorCollection
{
    public const string Name = "Editor";
}

/// <summary>A headless editor on its own raw data folder, started and showing its first level.</summary>
public sealed class EditorHost : IDisposable
{
    public EditorHost(int startLevel = 1, string? rawData = null, Action<string>? prepare = null, string region = "US")
    {
        RawData = rawData ?? Path.Combine(Path.GetTempPath(), "plimvora-editor-" + Guid.NewGuid().ToString("N"));
        ownsFolder = rawData is null;
        Directory.CreateDirectory(Path.Combine(RawData, "LevelData"));
        prepare?.Invoke(RawData);
        EditorStatic.testLevel = startLevel;
        EditorStatic.isGame = false;
        EditorStatic.editorTutorialOn = false;
        Host = GameHost.CreateHeadless(new HeadlessOptions { Editor = true, RawDataDir = RawData, Region = region });
        Host.Start();
        Assert.True(Host.RunUntil(() => Editor.isReady, 30), "the editor never showed its first level");
    }

    private readonly bool ownsFolder;

    public GameHost Host { get; }
    public EditorManager Editor => Host.Editor!;
    public string RawData { get; }
    public string LevelFile(int level) => Path.Combine(RawData, "LevelData", $"LevelData_{level}.csv");
    public string Message => Editor.printLog.text;

    public Vector2 ScreenOf(int cell) => Host.WorldToScreen(Editor.cellControlPool[cell].node.position);

    /// <summary>Moves over the cell, presses and lets go of the left button: one stroke.</summary>
    public void Paint(params int[] cells)
    {
        foreach (int cell in cells)
        {
            var at = ScreenOf(cell);
            Host.PointerMove(at.X, at.Y);
            Host.PointerDown(at.X, at.Y);
            Host.PointerUp(at.X, at.Y);
        }
    }

    /// <summary>Holds the left button across the cells: one stroke.</summary>
    public void Drag(params int[] cells)
    {
        var first = ScreenOf(cells[0]);
        Host.PointerMove(first.X, first.Y);
        Host.PointerDown(first.X, first.Y);
        foreach (int cell in cells)
        {
            var at = ScreenOf(cell);
            Host.PointerMove(at.X, at.Y);
        }
        Host.PointerUp(first.X, first.Y);
        Host.RunFrames(1);
    }

    public void Erase(int cell)
    {
        var at = ScreenOf(cell);
        Host.PointerMove(at.X, at.Y);
        Host.Scene.input.QueueSecondaryButton(true);
        Host.RunFrames(1);
        Host.Scene.input.QueueSecondaryButton(false);
        Host.RunFrames(1);
    }

    public void Pick(int cell)
    {
        var at = ScreenOf(cell);
        Host.PointerMove(at.X, at.Y);
        Host.Scene.input.QueueKeyDown(Plimvora.Platform.Input.Key.LeftShift);
        Host.PointerDown(at.X, at.Y);
        Host.PointerUp(at.X, at.Y);
        Host.Scene.input.QueueKeyUp(Plimvora.Platform.Input.Key.LeftShift);
        Host.RunFrames(1);
    }

    public void Press(Key key, bool control = false)
    {
        if (control) Host.Scene.input.QueueKeyDown(Plimvora.Platform.Input.Key.LeftControl);
        Host.PressKey(key);
        if (control)
        {
            Host.Scene.input.QueueKeyUp(Plimvora.Platform.Input.Key.LeftControl);
            Host.RunFrames(1);
        }
    }

    /// <summary>Clicks the field, selects all and types, as a designer would.</summary>
    public void Type(TextField field, string text)
    {
        Assert.True(Host.Click(field.node.name), $"{field.node.name} could not be clicked");
        field.SelectAll();
        Host.Scene.input.QueueText(text);
        Host.RunFrames(1);
    }

    public void Click(string node) => Assert.True(Host.Click(node), $"{node} could not be clicked");

    /// <summary>Sets the brush from the palette: under code, over toggle, colours.</summary>
    public void Brush(int colour, int under = -1, int overToggle = 0, int second = -1)
    {
        // The two-colour brush locks the first colour of its second one: the colour is chosen on a plain brush.
        Click("UnderToggle_0");
        Click("ColorToggle0_" + colour);
        if (under != -1) Click("UnderToggle_" + (under + 1));
        if (second >= 0) Click("ColorToggle1_" + second);
        if (overToggle >= 7 && overToggle <= 15 && !Editor.specialBubblesToggle[1].isOn) Click("SpecialPage_1");
        if (overToggle >= 16 && !Editor.specialBubblesToggle[0].isOn) Click("SpecialPage_0");
        if (Editor.overCodeBox.activeSelf) Click("OverToggle_" + overToggle);
    }

    /// <summary>Fills the nine data fields (null leaves a field as it is).</summary>
    public void Data(params string?[] values)
    {
        for (int i = 0; i < values.Length; i++)
            if (values[i] is { } v) Editor.dataInputField[i].text = v;
    }

    public void Dispose()
    {
        Host.Dispose();
        EditorStatic.isGame = false;
        if (ownsFolder)
        {
            try { Directory.Delete(RawData, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
