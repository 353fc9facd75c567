using System.Collections.Concurrent;
using LooLine.Engine.Assets;
using LooLine.Engine.Audio;
using LooLine.Engine.Events;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Pooling;
using LooLine.Engine.Rendering;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Storage;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;

namespace LooLine.Engine.Runtime;

/// <summary>
/// Owns the scenes, the clock and every engine service of one game. A host calls
/// <see cref="Step"/> once per frame. The order inside a frame is fixed:
/// <list type="number">
/// <item>input snapshot;</item>
/// <item>fixed steps: fixed updates, then contact detection and trigger callbacks;</item>
/// <item>interface events (clicks), then updates;</item>
/// <item>routines;</item>
/// <item>tweens, timers and delayed events;</item>
/// <item>late updates;</item>
/// <item>end of frame: destroys, scene loads, tasks posted from other threads, then the frame's preference changes written in one go;</item>
/// <item>the mixer renders this frame's sound;</item>
/// <item>the draw list for the host.</item>
/// </list>
/// Components reach the runtime through their object; the managers reached globally resolve
/// through <see cref="Current"/>, which is per thread and set while a runtime steps.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    /// <summary>More fixed steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    [ThreadStatic]
    private static GameRuntime? t_current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private float _fixedAccumulator;
    private PreferenceStore? _prefs;

    /// <summary>A runtime; it becomes the current one of the calling thread.</summary>
    public GameRuntime(GameRuntimeOptions? options = null)
    {
        Options = options ?? new GameRuntimeOptions();
        Random = new GameRandom(Options.Seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Physics = new PhysicsWorld2D(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(this);
        Events = new EventBus();
        Assets = new AssetCatalog(this);
        Pool = new ObjectPool(this);
        DataFolder = new DataFolder(Options.DataFolder, Options.AppName, Options.FileWriter);
        Audio = new AudioMixer();
        Rendering = new RenderWorld(this);
        Ui = new UiSystem(this);
        t_current = this;
    }

    /// <summary>The runtime of the calling thread: the one stepping now, else the last one made or entered.</summary>
    public static GameRuntime Current => t_current ?? throw new InvalidOperationException("No game runtime on this thread.");

    /// <summary>The current runtime, or null.</summary>
    public static GameRuntime? CurrentOrNull => t_current;

    /// <summary>The options the host chose.</summary>
    public GameRuntimeOptions Options { get; }

    /// <summary>The clock every component reads.</summary>
    public GameClock Time { get; } = new();

    /// <summary>The log.</summary>
    public GameLog Log { get; } = new();

    /// <summary>Every random draw.</summary>
    public GameRandom Random { get; }

    /// <summary>Global instances (managers).</summary>
    public GlobalRegistry Globals { get; } = new();

    /// <summary>The scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Pointer, touches and keys of this frame.</summary>
    public InputState Input { get; }

    /// <summary>Colliders, queries and contacts.</summary>
    public PhysicsWorld2D Physics { get; }

    /// <summary>Routines that wait across frames.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Tweens and timers.</summary>
    public TweenEngine Tweens { get; }

    /// <summary>The named event bus.</summary>
    public EventBus Events { get; }

    /// <summary>Templates by path.</summary>
    public AssetCatalog Assets { get; }

    /// <summary>The object pool.</summary>
    public ObjectPool Pool { get; }

    /// <summary>The player's data folder.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>The key-value preference store, opened on first use.</summary>
    public PreferenceStore Prefs => _prefs ??= new PreferenceStore(DataFolder, Log);

    /// <summary>The software mixer the host plays.</summary>
    public AudioMixer Audio { get; }

    /// <summary>Camera, renderers and the draw list of the last frame.</summary>
    public RenderWorld Rendering { get; }

    /// <summary>The interface canvas and its event system.</summary>
    public UiSystem Ui { get; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InStep { get; private set; }

    /// <summary>True once the game asked to quit; the host ends the process.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Asks the host to quit after this frame; the preferences are written now.</summary>
    public void Quit()
    {
        QuitRequested = true;
        _prefs?.Save();
    }

    /// <summary>Runs once as the game ends, before the last preference write, so a change still on its way can be stored.</summary>
    public event Action? Ending;

    /// <summary>The game is over: settles what is on its way and writes the preference changes not on disk yet.</summary>
    public void Dispose()
    {
        var ending = Ending;
        Ending = null;
        if (ending != null)
        {
            using var scope = Enter();
            ending();
        }
        _prefs?.Save();
    }

    /// <summary>Makes this runtime current on the calling thread until the scope is disposed.</summary>
    public CurrentScope Enter()
    {
        var previous = t_current;
        t_current = this;
        return new CurrentScope(previous);
    }

    /// <summary>Queues an action to run on the game's thread at the end of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>A new active object in the loaded scene, optionally under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else Scenes.Active.Add(obj);
        return obj;
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => Lifecycle.RequestDestroy(obj);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component component) => Lifecycle.RequestDestroy(component);

    /// <summary>Advances the game by one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        using var scope = Enter();
        InStep = true;
        try
        {
            Time.BeginFrame(frameSeconds);
            Input.BeginFrame();
            Lifecycle.FlushStarts();
            RunFixedSteps();
            Lifecycle.FlushStarts();
            Ui.Update();
            Lifecycle.RunUpdates();
            Routines.Tick();
            Tweens.Update();
            Events.Update(Time.DeltaTime);
            Lifecycle.RunLateUpdates();
            EndOfFrame();
            Audio.Update(Time.UnscaledDeltaTime);
            Rendering.BuildDrawList();
        }
        finally
        {
            InStep = false;
        }
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f) return;
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            Time.EnterFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(step);
            Time.LeaveFixedStep();
            _fixedAccumulator -= step;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > step) _fixedAccumulator = step;
    }

    private void EndOfFrame()
    {
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        while (_posted.TryDequeue(out var action)) action();
        Lifecycle.ProcessDestroys();
        _prefs?.CommitFrame();
    }

    /// <summary>Restores the previous current runtime when disposed.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly GameRuntime? _previous;

        internal CurrentScope(GameRuntime? previous) => _previous = previous;

        /// <inheritdoc />
        public void Dispose() => t_current = _previous;
    }
}
