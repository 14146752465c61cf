namespace Plimvora.Editor;

/// <summary>The level editor scene's manager; the editor scene is built by the editor's own code.</summary>
public sealed class EditorManager
{
    public bool isGame;
}
