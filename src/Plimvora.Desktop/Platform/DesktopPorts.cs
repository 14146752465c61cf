using Plimvora.Core;
using Plimvora.Desktop.Audio;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Rendering;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Store;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The desktop's side of every port the game reaches: log to the terminal and a file, the SQLite store, the
/// window as device, raylib sound, the view shake, analytics as JSON lines; with the painted atlas, the scene's ports.
/// Owns them and closes them in reverse order.
/// </summary>
public sealed class DesktopPorts : IDisposable
{
    public const string LogFileName = "plimvora.log";

    private readonly FileLogSink fileLog;
    private bool disposed;

    private DesktopPorts(Logger log, FileLogSink fileLog, string dataDir, Action quit)
    {
        Log = log;
        this.fileLog = fileLog;
        DataDir = dataDir;
        this.quit = quit;
    }

    public Logger Log { get; }
    public string DataDir { get; }
    public WindowDevice Device { get; private set; } = null!;
    public RaylibAudio Audio { get; private set; } = null!;
    public ShakeHaptics Haptics { get; } = new();
    private readonly Action quit;
    private JsonLinesAnalytics analytics = null!;
    private SqlitePreferenceStore prefs = null!;
    private PackagedResources resources = null!;
    private GameSettings settings = null!;
    private string rawDataDir = "";

    /// <summary>
    /// Opens everything. Null when the game cannot run (its packaged resources are missing, its data folder
    /// cannot be written); the reason is logged.
    /// </summary>
    public static DesktopPorts? Open(DesktopOptions options, Action quit)
    {
        string dataDir = Path.GetFullPath(options.DataDir ?? ContentFolders.DefaultUserData());
        var fileLog = new FileLogSink(Path.Combine(dataDir, LogFileName));
        var log = new Logger(new ConsoleLogSink(), fileLog);
        var ports = new DesktopPorts(log, fileLog, dataDir, quit);
        try
        {
            return ports.Build(options) ? ports : Close(ports);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            log.Error($"The saved state in {dataDir} cannot be opened: {e.Message}. Choose another folder with --data-dir.");
            return Close(ports);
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

    private bool Build(DesktopOptions options)
    {
        string resourcesRoot = PackagedResources.LocateDefaultRoot();
        if (!Directory.Exists(resourcesRoot))
        {
            Log.Error($"The game's packaged resources are missing: there is no folder {resourcesRoot}. Reinstall the game, or run it from a checkout of its sources.");
            return false;
        }
        resources = new PackagedResources(resourcesRoot);
        settings = GameSettings.Load(resources);
        rawDataDir = Path.GetFullPath(options.RawDataDir ?? ContentFolders.LocateRawData());

        prefs = new SqlitePreferenceStore(Path.Combine(DataDir, SqlitePreferenceStore.FileName), settings.StoreKey, Log);
        if (options.Fresh)
        {
            prefs.DeleteAll();
            Log.Log("Saved state erased: the game starts as on a first launch.");
        }

        Device = new WindowDevice(Log, options.Width, options.Height, options.Notch, options.Language, options.Region);
        Audio = new RaylibAudio(Log);
        analytics = new JsonLinesAnalytics(DataDir, Log);
        return true;
    }

    /// <summary>The ports handed to the game scene, with the painted atlas's sprites by name and size.</summary>
    public ScenePorts CreateScenePorts(PaintedAtlas atlas)
    {
        Log.Log($"Atlas {atlas.Width}x{atlas.Height} with {atlas.Regions.Count} sprites painted in {atlas.PaintMilliseconds:F0} ms.");
        ReportMissingSprites(atlas);
        return new ScenePorts
        {
            Log = Log,
            Device = Device,
            Audio = Audio,
            Haptics = Haptics,
            Prefs = prefs,
            Analytics = analytics,
            Atlas = new NameAtlas(atlas.Regions.Select(r => new Sprite(r.Key, r.Value.Width, r.Value.Height))),
            Resources = resources,
            RawDataDir = rawDataDir,
            Settings = settings,
            Quit = quit,
        };
    }

    // A name the game asks for but the atlas lacks draws nothing; say so once at start-up rather than never.
    private void ReportMissingSprites(PaintedAtlas atlas)
    {
        var missing = SpriteNames.All.Where(name => !atlas.Regions.ContainsKey(name)).ToList();
        if (missing.Count > 0) Log.Warning("The atlas has no picture for: " + string.Join(", ", missing) + "; they stay invisible.");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        analytics?.Dispose();
        Audio?.Dispose();
        prefs?.Dispose();
        fileLog.Dispose();
    }
}
