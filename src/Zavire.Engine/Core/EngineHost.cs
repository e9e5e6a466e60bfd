namespace Zavire.Engine;

/// <summary>
/// Owns the frame loop and the engine's small services. A test steps it with a fixed delta (<see cref="Step"/>);
/// the window backend calls <see cref="RunFrame"/> from its game loop. One host is current at a time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<Action?>[] _phaseCallbacks;
    private int _walkingPhase = -1;
    private bool _phaseHasGaps;
    private readonly List<Action> _nextFrame = new();
    private bool _quitRequested;

    public EngineHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Culture.Apply();
        if (options.LogListener is not null)
            Log.AddListener(options.LogListener);
        MainThreadId = Environment.CurrentManagedThreadId;
        Paths = AppPaths.Resolve(options.DataDir, options.BuiltInAssetDir);
        Directory.CreateDirectory(Paths.PersistentDataPath);
        WallClock = options.WallClock ?? new ManualWallClock(options.StartTime);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Context = new MainThreadContext(MainThreadId, ex => Log.Exception(ex, "posted work"));
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Preferences = new PreferenceStore(Path.Combine(Paths.PersistentDataPath, PreferenceStore.FileName), Log);
        _phaseCallbacks = new List<Action?>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phaseCallbacks.Length; i++)
            _phaseCallbacks[i] = new List<Action?>();
        // Last, so that a host whose data folder cannot be used never becomes current half-built.
        Current = this;
    }

    /// <summary>The host that scene objects, <see cref="Time"/> and <see cref="EngineLog"/> use; the last one created.</summary>
    public static EngineHost? Current { get; private set; }

    /// <exception cref="InvalidOperationException">No host is running.</exception>
    public static EngineHost RequireCurrent() => Current ?? throw new InvalidOperationException("No engine host is running.");

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public AppPaths Paths { get; }

    public FrameClock Clock { get; } = new();

    public IWallClock WallClock { get; }

    public LogSink Log { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public PreferenceStore Preferences { get; }

    public MainThreadContext Context { get; }

    public ServiceRegistry Services { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>Live components, for diagnostics and benchmarks.</summary>
    public int ComponentCount => Lifecycle.ComponentCount;

    /// <summary>
    /// Work of this host's that goes on off the main thread in real time (requests in flight, file checks): a run that steps its
    /// frames faster than real time keeps to real time while there is any, so that the game waits for it as it would.
    /// </summary>
    public int WorkInFlight => Volatile.Read(ref _workInFlight);

    private int _workInFlight;

    internal void BeginWork() => Interlocked.Increment(ref _workInFlight);

    /// <summary>
    /// Of <see cref="WorkInFlight"/>, the work of <see cref="RunOffMainThread{T}"/>: local work (a file check) that ends
    /// in moments, unlike a request that waits on a server. A host stepped by a test may wait for it between frames.
    /// </summary>
    public int LocalWorkInFlight => Volatile.Read(ref _localWorkInFlight);

    private int _localWorkInFlight;

    /// <summary>Runs local <paramref name="work"/> on the thread pool, counted in <see cref="WorkInFlight"/> and
    /// <see cref="LocalWorkInFlight"/> until it ends.</summary>
    public Task<T> RunOffMainThread<T>(Func<T> work)
    {
        BeginWork();
        Interlocked.Increment(ref _localWorkInFlight);
        return Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Decrement(ref _localWorkInFlight);
                EndWork();
            }
        });
    }

    internal void EndWork() => Interlocked.Decrement(ref _workInFlight);

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>True once the quit sequence has run; the backend then closes the window.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>The input the next frame will see; the backend or a test sets it before stepping.</summary>
    public InputFrame PendingInput { get; set; } = InputFrame.Idle;

    /// <summary>Adds a callback that runs every frame at the given phase, in the order added.</summary>
    public void AddFrameCallback(FramePhase phase, Action callback) => _phaseCallbacks[(int)phase].Add(callback);

    /// <summary>Removes a frame callback; removed during its own phase, it is not called again and the others still are.</summary>
    public void RemoveFrameCallback(FramePhase phase, Action callback)
    {
        var list = _phaseCallbacks[(int)phase];
        var index = list.IndexOf(callback);
        if (index < 0)
            return;
        if (_walkingPhase != (int)phase)
        {
            list.RemoveAt(index);
            return;
        }
        // The phase is being walked: leave a gap so that the walk's indices stay valid.
        list[index] = null;
        _phaseHasGaps = true;
    }

    /// <summary>Runs an action at the start of the next frame, on the main thread.</summary>
    public void RunNextFrame(Action action)
    {
        lock (_nextFrame)
            _nextFrame.Add(action);
    }

    /// <summary>Completes on the next frame, on the main thread.</summary>
    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RunNextFrame(tcs.SetResult);
        return tcs.Task;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> unscaled seconds each.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames && !HasQuit; i++)
            RunFrame(dt);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/> frames.</summary>
    /// <returns>Whether the condition came true.</returns>
    public bool StepUntil(Func<bool> condition, int maxFrames, float dt = 1f / 60f)
    {
        for (var i = 0; i < maxFrames && !HasQuit; i++)
        {
            if (condition())
                return true;
            RunFrame(dt);
        }
        return condition();
    }

    /// <summary>
    /// The wait of a quit step that needs answers from other threads while no frame follows: runs the work posted to the
    /// main thread, then <paramref name="step"/>, until the step reports done or <paramref name="limit"/> of wall time passed.
    /// Main thread; frame phases, updates and routines do not run.
    /// </summary>
    /// <returns>Whether the step reported done in time.</returns>
    public bool PumpPostedUntil(Func<bool> step, TimeSpan limit)
    {
        Current = this;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
#pragma warning disable RS0030 // the one wait outside frames: the quit path has no frame to wait for
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            while (true)
            {
                RunQueuedForThisFrame();
                Context.Pump();
                if (step())
                    return true;
                if (clock.Elapsed >= limit)
                    return false;
                Thread.Sleep(5);
            }
        }
#pragma warning restore RS0030
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>One frame: clock, input, fixed steps, starts, updates, routines, posted work, late updates, destroys, drawing, end of frame.</summary>
    public void RunFrame(float unscaledDt)
    {
        if (HasQuit)
            return;
        Current = this;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Clock.BeginFrame(unscaledDt);
            WallClock.OnFrame(Clock.UnscaledDeltaTime);
            Input.Advance(PendingInput);
            RunQueuedForThisFrame();
            RunPhase(FramePhase.EarlyUpdate);

            Lifecycle.RunStarts();
            Clock.InFixedStep = true;
            while (Clock.TryTakeFixedStep())
                Lifecycle.RunFixedUpdates();
            Clock.InFixedStep = false;

            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.Tick();
            Context.Pump();
            RunPhase(FramePhase.Update);
            Lifecycle.RunLateUpdates();
            Lifecycle.ApplyDeferredDestroys();
            RunPhase(FramePhase.LateUpdate);
            RunPhase(FramePhase.Render);
            Routines.TickEndOfFrame();
            RunPhase(FramePhase.EndOfFrame);
            Lifecycle.ApplyDeferredDestroys();
            if (_quitRequested)
                Quit();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunQueuedForThisFrame()
    {
        Action[] actions;
        lock (_nextFrame)
        {
            if (_nextFrame.Count == 0)
                return;
            actions = _nextFrame.ToArray();
            _nextFrame.Clear();
        }
        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "next-frame work");
            }
        }
    }

    private void RunPhase(FramePhase phase)
    {
        var list = _phaseCallbacks[(int)phase];
        _walkingPhase = (int)phase;
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, phase.ToString());
            }
        }
        _walkingPhase = -1;
        if (_phaseHasGaps)
        {
            list.RemoveAll(static c => c is null);
            _phaseHasGaps = false;
        }
    }

    /// <summary>Raised after every component heard a focus change, for services that are no component (buffers flush here).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised at the end of the quit sequence, after every object was destroyed.</summary>
    public event Action? Quitting;

    /// <summary>The app gained or lost focus: every component hears <see cref="Component.OnApplicationFocus"/>.</summary>
    public void SendFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        Lifecycle.Broadcast(c => c.OnApplicationFocus(hasFocus));
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void SendPause(bool paused)
    {
        IsPaused = paused;
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>Asks for the quit sequence at the end of the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>The quit sequence: <see cref="Component.OnApplicationQuit"/> on every component, then every object destroyed, then the preferences saved.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        Current = this;
        Lifecycle.Broadcast(c => c.OnApplicationQuit());
        foreach (var root in Scenes.AllRoots().ToArray())
            Lifecycle.DestroyNow(root);
        Lifecycle.ApplyDeferredDestroys();
        Preferences.Save();
        Quitting?.Invoke();
        HasQuit = true;
    }

    /// <summary>Sends a message by method name with one text to the components of the named object (active or not).</summary>
    /// <returns>How many components received it; 0 when no object has that name.</returns>
    public int SendMessage(string objectName, string methodName, string? argument)
    {
        var target = Scenes.FindIncludingInactive(objectName);
        if (target is null)
        {
            Log.Warning($"SendMessage: no object named '{objectName}' for {methodName}.");
            return 0;
        }
        return target.SendMessage(methodName, argument);
    }

    /// <summary>Ends the host without the quit sequence (tests); the next host becomes current.</summary>
    public void Dispose()
    {
        foreach (var service in Services.All)
            (service as IDisposable)?.Dispose();
        if (Current == this)
            Current = null;
    }
}
