using Plimvora.Core;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Audio;
using Plimvora.Desktop.Cli;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Store;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The desktop's side of every port the game reaches: log to the terminal and a file, the SQLite store, the
/// window as device, raylib sound, the view shake, analytics as JSON lines, and the drawn atlas's sprite names.
/// Owns them and closes them in reverse order.
/// </summary>
public sealed class DesktopPorts : IDisposable
{
    public const string LogFileName = "plimvora.log";

    private readonly FileLogSink fileLog;
    private bool disposed;

    private DesktopPorts(Logger log, FileLogSink fileLog, string dataDir)
    {
        Log = log;
        this.fileLog = fileLog;
        DataDir = dataDir;
    }

    public Logger Log { get; }
    public string DataDir { get; }
    public WindowDevice Device { get; private set; } = null!;
    public RaylibAudio Audio { get; private set; } = null!;
    public ShakeHaptics Haptics { get; } = new();
    public ProceduralAtlas Atlas { get; private set; } = null!;
    public ScenePorts Scene { get; private set; } = null!;
    private JsonLinesAnalytics analytics = null!;
    private SqlitePreferenceStore? prefs;

    /// <summary>
    /// Opens everything. Null when the game cannot run (its packaged resources are missing); the reason is logged.
    /// </summary>
    public static DesktopPorts? Open(DesktopOptions options, Action quit)
    {
        string dataDir = Path.GetFullPath(options.DataDir ?? ContentFolders.DefaultUserData());
        var fileLog = new FileLogSink(Path.Combine(dataDir, LogFileName));
        var log = new Logger(new ConsoleLogSink(), fileLog);
        var ports = new DesktopPorts(log, fileLog, dataDir);
        try
        {
            return ports.Build(options, quit) ? ports : Close(ports);
        }
        catch
        {
            ports.Dispose();
            throw;
        }
    }

    private static DesktopPorts? Close(DesktopPorts ports)
    {
        ports.Dispose();
        return null;
    }

    private bool Build(DesktopOptions options, Action quit)
    {
        string resourcesRoot = PackagedResources.LocateDefaultRoot();
        if (!Directory.Exists(resourcesRoot))
        {
            Log.Error($"The game's packaged resources are missing: there is no folder {resourcesRoot}. Reinstall the game, or run it from a checkout of its sources.");
            return false;
        }
        var resources = new PackagedResources(resourcesRoot);
        var settings = GameSettings.Load(resources);

        prefs = new SqlitePreferenceStore(Path.Combine(DataDir, SqlitePreferenceStore.FileName), settings.StoreKey, Log);
        if (options.Fresh)
        {
            prefs.DeleteAll();
            Log.Log("Saved state erased: the game starts as on a first launch.");
        }
        if (options.Editor) Log.Warning("The level editor scene is not part of this build; starting the game scene.");

        Device = new WindowDevice(Log, options.Width, options.Height, options.Notch, options.Language, options.Region);
        Audio = new RaylibAudio(Log);
        analytics = new JsonLinesAnalytics(DataDir, Log);
        Atlas = new ProceduralAtlas();
        Log.Log($"Atlas {Atlas.Width}x{Atlas.Height} with {Atlas.Regions.Count} sprites drawn in {Atlas.BuildMilliseconds:F0} ms.");
        ReportMissingSprites();

        Scene = new ScenePorts
        {
            Log = Log,
            Device = Device,
            Audio = Audio,
            Haptics = Haptics,
            Prefs = prefs,
            Analytics = analytics,
            Atlas = new NameAtlas(Atlas.Regions.Select(r => new Sprite(r.Key, r.Value.Width, r.Value.Height))),
            Resources = resources,
            RawDataDir = Path.GetFullPath(options.RawDataDir ?? ContentFolders.LocateRawData()),
            Settings = settings,
            Quit = quit,
        };
        return true;
    }

    // A name the game asks for but the atlas lacks draws nothing; say so once at start-up rather than never.
    private void ReportMissingSprites()
    {
        var missing = SpriteNames.All.Where(name => !Atlas.Regions.ContainsKey(name)).ToList();
        if (missing.Count > 0) Log.Warning("The atlas has no picture for: " + string.Join(", ", missing) + "; they stay invisible.");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Atlas?.Dispose();
        analytics?.Dispose();
        Audio?.Dispose();
        prefs?.Dispose();
        fileLog.Dispose();
    }
}
