namespace Plimvora.Platform;

/// <summary>
/// A scene being loaded beside the current one. Loading stops at 0.9 until activation is allowed; then the
/// scene starts and the load is done.
/// </summary>
public sealed class SceneLoad(string sceneName)
{
    public string sceneName { get; } = sceneName;
    public float progress { get; set; }
    public bool allowSceneActivation { get; set; }
    public bool isDone { get; set; }
}
