using Plimvora.Core;
using Plimvora.Platform;
using Plimvora.Platform.Files;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform;

/// <summary>
/// A scene with nothing of the game in it: just the engine, its clock and recording ports. Tests build the few
/// nodes they need on it and step it one 1/60 s frame at a time, as the headless host does.
/// </summary>
public static class BareScene
{
    public const float Frame = 1f / 60f;

    public static SceneContext Create(int screenWidth = 1080, int screenHeight = 1920) =>
        new("Engine Test", new ScenePorts
        {
            Log = new Logger(),
            Device = new HeadlessDevice { ScreenWidth = screenWidth, ScreenHeight = screenHeight },
            Audio = new RecordingAudio(),
            Haptics = new RecordingHaptics(),
            Clipboard = new RecordingClipboard(),
            Prefs = new MemoryPreferenceStore(),
            Analytics = new RecordingAnalytics(),
            Atlas = new NameAtlas(["UI_White", "UI_Panel", "UI_Button"]),
            // Nothing is loaded from it; the engine only needs somewhere to look.
            Resources = new PackagedResources(Path.Combine(Path.GetTempPath(), "plimvora-engine-tests")),
            RawDataDir = Path.GetTempPath(),
            Settings = GameSettings.Load(null),
        });

    public static void RunFrames(this SceneContext scene, int frames)
    {
        for (int i = 0; i < frames; i++) scene.Step(Frame);
    }

    public static void RunSeconds(this SceneContext scene, double seconds) =>
        scene.RunFrames((int)Math.Ceiling(seconds * 60 - 1e-6));
}
