using Plimvora.Core;
using Plimvora.Desktop.Audio;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Rendering;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Files;
using Plimvora.Platform.Ports;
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
    public static DesktopPorts? Open(DesktopOptions options, Action quit) => Open(options, quit, new ConsoleLogSink());

    /// <summary>As <see cref="Open(DesktopOptions, Action)"/>, printing on the given terminal sink.</summary>
    public static DesktopPorts? Open(DesktopOptions options, Action quit, ILogSink console)
    {
        string folder = options.DataDir ?? ContentFolders.DefaultUserData();
        // The log file lives in the data folder too, so it is opened under the same guard as the store: a folder
        // the game cannot use ends with one line naming it, never with a stack trace.
        DesktopPorts? ports = null;
        if (string.IsNullOrWhiteSpace(folder) || File.Exists(folder))
        {
            string what = File.Exists(folder) ? "is a file, not a folder" : "is an empty name";
            Refuse(console, null, $"The saved state cannot be kept in \"{folder}\": it {what}. Choose another folder with --data-dir.");
            return null;
        }
        try
        {
            string dataDir = Path.GetFullPath(folder);
            var fileLog = new FileLogSink(Path.Combine(dataDir, LogFileName));
            ports = new DesktopPorts(new Logger(console, fileLog), fileLog, dataDir, quit);
            return ports.Build(options) ? ports : Close(ports);
        }
        catch (StoreInUseException e)
        {
            Refuse(console, ports, e.Message);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                      or System.Security.SecurityException or Microsoft.Data.Sqlite.SqliteException)
        {
            Refuse(console, ports, $"The saved state in \"{folder}\" cannot be opened: {e.Message.TrimEnd('.')}. Choose another folder with --data-dir.");
            return null;
        }
        catch
        {
            ports?.Dispose();
            throw;
        }
    }

    private static void Refuse(ILogSink console, DesktopPorts? ports, string message)
    {
        if (ports is not null)
        {
            ports.Log.Error(message);
            ports.Dispose();
        }
        else
        {
            console.Write(LogLevel.Error, CodeManager.GetMethodName(member: nameof(Open)) + message);
        }
    }

    private static DesktopPorts? Close(DesktopPorts ports)
    {
        ports.Dispose();
        return null;
    }

    private bool Build(DesktopOptions options)
    {
        // The sound device opens, and the effects are made, beside the saved state's opening rather than after it;
        // what the sound says is shown once the rest has opened, so a game that cannot run says only why.
        var soundLog = new HeldLogSink(Log);
        var sound = Task.Run(() => new RaylibAudio(new Logger(soundLog)));
        bool built = false;
        try
        {
            built = BuildBesideSound(options);
            return built;
        }
        finally
        {
            Audio = sound.GetAwaiter().GetResult();
            if (built) soundLog.Release();
            else soundLog.Drop();
        }
    }

    private bool BuildBesideSound(DesktopOptions options)
    {
        string resourcesRoot = PackagedResources.LocateDefaultRoot();
        if (!Directory.Exists(resourcesRoot))
        {
            Log.Error($"The game's packaged resources are missing: there is no folder {resourcesRoot}. Reinstall the game, or run it from a checkout of its sources.");
            return false;
        }
        resources = new PackagedResources(resourcesRoot);
        if (!resources.Exists("settings"))
        {
            Log.Error($"The game's settings file is missing: there is no settings.json in {resourcesRoot}. Reinstall the game, or run it from a checkout of its sources.");
            return false;
        }
        try
        {
            settings = GameSettings.Load(resources);
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return false;
        }
        rawDataDir = Path.GetFullPath(options.RawDataDir ?? ContentFolders.LocateRawData());

        prefs = new SqlitePreferenceStore(Path.Combine(DataDir, SqlitePreferenceStore.FileName), settings.StoreKey, Log);
        if (options.Fresh)
        {
            prefs.DeleteAll();
            Log.Log("Saved state erased: the game starts as on a first launch.");
        }

        Device = new WindowDevice(Log, options.Width, options.Height, options.Notch, options.Language, options.Region);
        analytics = new JsonLinesAnalytics(DataDir, Log, () => DateTimeOffset.Now);
        return true;
    }

    /// <summary>The ports handed to the game scene, with the atlas's sprites by name and designed size.</summary>
    public ScenePorts CreateScenePorts(IEnumerable<Sprite> sprites, IScreenMode? screenMode = null) => new()
    {
        Log = Log,
        Device = Device,
        Audio = Audio,
        Haptics = Haptics,
        Clipboard = new RaylibClipboard(),
        Prefs = prefs,
        Analytics = analytics,
        Notifier = new CommandNotifier(Log),
        ScreenMode = screenMode,
        Atlas = new NameAtlas(sprites),
        Resources = resources,
        RawDataDir = rawDataDir,
        Settings = settings,
        Quit = quit,
    };

    /// <summary>Says how the atlas was had (painted, or read back), why a kept one was not used, and what it lacks.</summary>
    public void ReportAtlas(PaintedAtlas atlas)
    {
        Log.Log($"Atlas {atlas.Width}x{atlas.Height} with {atlas.Regions.Count} sprites {(atlas.FromCache ? "read back" : "painted")} in {atlas.PaintMilliseconds:F0} ms.");
        if (atlas.CacheRefusal is { } refusal) Log.Warning(refusal);
        ReportMissingSprites(atlas);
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
