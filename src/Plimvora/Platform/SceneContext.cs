using System.Collections;
using System.Numerics;
using Plimvora.Core;
using Plimvora.Platform.Input;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Platform;

/// <summary>
/// One running scene: its clock, routines, physics, input, tweens, the world and canvas trees, the ports to the
/// outside, and the frame in its fixed order. Headless and desktop hosts both step it.
/// </summary>
public sealed class SceneContext
{
    private readonly List<Action> updates = [];
    private readonly List<object> components = [];
    private readonly object singletonLock = new();

    public SceneContext(string name, ScenePorts ports)
    {
        this.name = name;
        Ports = ports;
        atlas = new ReportingAtlas(ports.Atlas, ports.Log);
        time = new Time();
        routines = new RoutineRunner(time);
        physics = new PhysicsWorld();
        input = new InputState();
        tweens = new Tweens(time);
        worldRoot = new Node("World");
        canvasRoot = new Node("Canvas");
        var screen = () => new Vector2(ports.Device.ScreenWidth, ports.Device.ScreenHeight);
        camera = new Camera(new Node("Main Camera", worldRoot), screen);
        canvas = new Canvas(canvasRoot, screen);
        ui = new UiDispatcher(canvas, input);
    }

    public string name { get; }
    public ScenePorts Ports { get; }
    public Logger log => Ports.Log;
    public Time time { get; }
    public RoutineRunner routines { get; }
    public PhysicsWorld physics { get; }
    public InputState input { get; }
    public Tweens tweens { get; }
    public UiDispatcher ui { get; }
    public Node worldRoot { get; }
    public Node canvasRoot { get; }
    public Camera camera { get; }
    public Canvas canvas { get; }
    /// <summary>The sprites by name; a name the atlas lacks is named in the log once.</summary>
    public ISpriteAtlas atlas { get; }
    /// <summary>Set when the scene is unloaded: hosts stop stepping it.</summary>
    public bool unloaded { get; set; }
    /// <summary>Set to have the host load the scene again from the start once this frame is over.</summary>
    public bool reloadRequested { get; set; }

    /// <summary>Registers a per-frame update; updates run in registration order.</summary>
    public void AddUpdate(Action update) => updates.Add(update);

    public Routine StartCoroutine(object owner, IEnumerator routine) => routines.Start(owner, routine);
    public void StopCoroutine(Routine? routine) => routines.Stop(routine);
    public void StopAllCoroutines(object owner) => routines.StopAll(owner);

    /// <summary>Makes a manager findable by type (single-instance access).</summary>
    public void Register(object component) => components.Add(component);

    public IEnumerable<T> FindAll<T>() where T : class => components.OfType<T>();

    /// <summary>
    /// The one instance of T in this scene. More than one is a scene fault: logged, and the first one keeps
    /// answering. None: one is created so the game can go on, with a warning to fix the scene.
    /// </summary>
    public T Instance<T>() where T : class, new()
    {
        lock (singletonLock)
        {
            var found = components.OfType<T>().ToList();
            if (found.Count > 1)
                log.Write(LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
            if (found.Count > 0) return found[0];
            var created = new T();
            string objectName = "(singleton) " + typeof(T).Name;
            _ = new Node(objectName, worldRoot);
            components.Add(created);
            log.Write(LogLevel.Warning, "[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + objectName + "' was created. But please create instance in the scene edit.");
            return created;
        }
    }

    /// <summary>One frame, always in this order: input, interface, physics, updates, routines, tweens.</summary>
    public void Step(float realDelta)
    {
        time.Advance(realDelta);
        input.BeginFrame();
        ui.Update();
        physics.Step(time.deltaTime);
        for (int i = 0; i < updates.Count; i++) updates[i]();
        routines.Update();
        tweens.Update();
        input.EndFrame();
    }
}
