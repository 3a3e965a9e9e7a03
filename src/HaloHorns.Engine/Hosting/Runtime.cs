using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Storage;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Hosting;

/// <summary>
/// The running game: every subsystem of the runtime and the fixed order of a frame.
/// One runtime is current per process; hosts create it, tests make a fresh one per test.
/// </summary>
public sealed class Runtime
{
    // At most this many fixed steps per frame, so one long frame cannot snowball.
    private const int MaxFixedStepsPerFrame = 5;

    private static Runtime? _current;
    private readonly List<string> _exceptions = new();
    private bool _hasFocus = true;

    public Runtime(AppFolders folders, int seed)
    {
        Folders = folders;
        Random = new GameRandom(seed);
        Clock = new Clock();
        Scenes = new SceneManager();
        Input = new InputState();
        Routines = new RoutineRunner(Clock);
        Dispatcher = new Dispatcher();
        App = new ApplicationInfo();
        Tweens = new TweenRunner();
        Physics = new PhysicsWorld();
        Rendering = new RenderWorld();
        Cameras = new CameraSystem();
        UI = new UISystem();
        Audio = new AudioSystem();
        Haptics = new HapticsService();
        Assets = new AssetRegistry(folders);
        Saves = new SaveStore(folders.PersistentDataPath);
        _current = this;
    }

    /// <summary>The runtime of the running game.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; }

    /// <summary>The game's one random source, seeded by the host.</summary>
    public GameRandom Random { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    public RenderWorld Rendering { get; }

    public CameraSystem Cameras { get; }

    public UISystem UI { get; }

    public AudioSystem Audio { get; }

    public HapticsService Haptics { get; }

    public AssetRegistry Assets { get; }

    public SaveStore Saves { get; }

    public AppFolders Folders { get; }

    public ApplicationInfo App { get; }

    /// <summary>Draws the frame between the late updates and the end-of-frame work; none when headless.</summary>
    public Action<Runtime>? Renderer { get; set; }

    /// <summary>Tests set this so a faulty hook fails the test instead of being logged.</summary>
    public bool RethrowExceptions { get; set; }

    public IReadOnlyList<string> Exceptions => _exceptions;

    public bool HasFocus => _hasFocus;

    internal Dispatcher Dispatcher { get; }

    /// <summary>
    /// One frame, always in this order:
    /// input, and the interface's pointer events hit-tested against the layout last drawn →
    /// background-load step →
    /// start of every component not started yet →
    /// fixed steps due (at most five: fixed update of every behaviour, then physics and its
    /// trigger enter and leave) →
    /// updates → timed routines → tweens →
    /// animation (animators and clip players evaluate, their events fire) →
    /// late updates → cameras →
    /// effects (particles, floating numbers) and sound →
    /// interface layout (the one pass of the frame, for every host) →
    /// render (reads only) →
    /// end of frame: destroys, then the scene switch.
    /// A test logs every phase over a few frames to keep this order.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        Input.BeginFrame();
        Clock.BeginFrame(unscaledDelta);
        UI.ProcessInput();
        Scenes.StepBackgroundLoad();
        Dispatcher.RunStarts();

        var steps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= Clock.FixedDeltaTime;
            Clock.EnterFixedStep();
            Dispatcher.RunFixedUpdates();
            Physics.Step(Clock.FixedDeltaTime);
            Clock.LeaveFixedStep();
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator = 0f;
        }

        Dispatcher.RunUpdates();
        Routines.RunFrame();
        Tweens.RunFrame(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Dispatcher.RunAnimation();
        Dispatcher.RunLateUpdates();
        Cameras.RunFrame(Clock.DeltaTime);
        Rendering.RunFrame(Clock.DeltaTime);
        Audio.RunFrame(Clock.UnscaledDeltaTime);
        UI.Layout(Input.ScreenSize);
        Renderer?.Invoke(this);
        Scenes.EndOfFrame(Clock.Time);
    }

    /// <summary>Applies a scene load requested outside the frame loop (the host's first scene).</summary>
    public void ApplyPendingSceneLoad() => Scenes.EndOfFrame(Clock.Time);

    /// <summary>Window focus as the host reports it; behaviours hear of changes.</summary>
    public void SetFocus(bool focused)
    {
        if (_hasFocus == focused)
        {
            return;
        }

        _hasFocus = focused;
        Dispatcher.RunFocus(focused);
    }

    /// <summary>Logs a hook's exception with the object's name and type; false (rethrow) in tests.</summary>
    public bool ReportException(object? source, Exception e)
    {
        var where = source is Component c && EngineObject.IsAlive(c) ? $"{c.Name} ({c.GetType().Name})" : source?.GetType().Name ?? "?";
        var line = $"Exception in {where}: {e.GetType().Name}: {e.Message}";
        _exceptions.Add(line);
        Log.Error(line + Environment.NewLine + e.StackTrace);
        return !RethrowExceptions;
    }

    /// <summary>Calls each listener of an event on its own, so one that throws is logged and the others still hear.</summary>
    internal void Notify<T>(Action<T>? listeners, T argument)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<T>)listener)(argument);
            }
            catch (Exception e) when (ReportException(listener.Target, e))
            {
            }
        }
    }

    /// <summary>Stops the runtime: the saved-key store is closed and nothing is current any more.</summary>
    public void Shutdown()
    {
        Audio.Dispose();
        Saves.Dispose();
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
    }
}
