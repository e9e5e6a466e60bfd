namespace Zavire.Engine;

/// <summary>
/// A running animation of values over time (seconds). It plays from the frame it is made, after its delay, on scaled time
/// unless <see cref="SetUnscaledTime"/>; settings chain (<c>t.SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo)</c>).
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private float _delayLeft;
    private bool _delaySet;

    /// <exception cref="InvalidOperationException">No host is running to play it.</exception>
    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        TweenManager.Of(EngineHost.RequireCurrent()).Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Unset;

    public bool UnscaledTime { get; private set; }

    /// <summary>The object animated; a destroyed engine object kills the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>Killed when complete (default), so it cannot be restarted.</summary>
    public bool AutoKill { get; private set; } = true;

    public string? Id { get; set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played after the delay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Loops completed so far.</summary>
    public int CompletedLoops => Duration <= 0f ? (IsComplete ? Math.Max(Loops, 1) : 0) : (int)(Elapsed / Duration);

    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal bool InSequence { get; set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        if (!IsStarted)
            _delayLeft = Delay;
        _delaySet = true;
        return this;
    }

    /// <summary>Sets the loop count (-1 for ever) and how loops repeat.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : Math.Max(-1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true) { UnscaledTime = unscaled; return this; }

    public Tween SetTarget(object? target) { Target = target; return this; }

    public Tween SetAutoKill(bool autoKill) { AutoKill = autoKill; return this; }

    public Tween WhenStarted(Action action) { _onStart += action; return this; }

    public Tween WhenUpdated(Action action) { _onUpdate += action; return this; }

    public Tween WhenCompleted(Action action) { _onComplete += action; return this; }

    public Tween WhenKilled(Action action) { _onKill += action; return this; }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = IsActive;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        IsPlaying = false;
        Invoke(_onKill, "kill");
    }

    /// <summary>Jumps to the end value (for endless loops the end of the current loop) and runs the completion.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        EnsureStarted();
        if (Loops >= 0)
        {
            SetElapsed(FullDuration);
            return;
        }
        var backwards = LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1;
        Apply(EaseFunctions.Evaluate(Ease == Ease.Unset ? FallbackEase : Ease, backwards ? 0f : 1f));
        Finish();
    }

    /// <summary>Plays again from the start (only while not killed).</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        IsComplete = false;
        Elapsed = 0f;
        _delayLeft = Delay;
        if (IsStarted)
            ApplyAt(0f);
        IsPlaying = true;
    }

    /// <summary>Reads the start values (the first time the tween plays).</summary>
    protected abstract void Begin();

    /// <summary>Shows the value at eased progress <paramref name="progress"/> (0 start, 1 end).</summary>
    protected abstract void Apply(float progress);

    /// <summary>The ease used when none is set.</summary>
    protected virtual Ease FallbackEase => TweenSettings.DefaultEase;

    internal bool TargetGone => Target is EngineObject e && e.IsDestroyed;

    internal void Tick(float dt)
    {
        if (!IsActive || !IsPlaying || IsComplete)
            return;
        if (!_delaySet)
        {
            _delayLeft = Delay;
            _delaySet = true;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        SetElapsed(Elapsed + dt);
    }

    /// <summary>Moves a tween inside a sequence to <paramref name="localTime"/> seconds from its own start.</summary>
    internal void GotoLocal(float localTime)
    {
        if (!IsActive)
            return;
        if (localTime < 0f)
        {
            if (IsStarted)
                SetElapsed(0f);
            return;
        }
        EnsureStarted();
        if (IsComplete && localTime < FullDuration)
            IsComplete = false;
        SetElapsed(localTime);
    }

    private void EnsureStarted()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Invoke(_onStart, "start");
        Begin();
    }

    private void SetElapsed(float elapsed)
    {
        Elapsed = MathF.Max(0f, elapsed);
        var finished = Loops >= 0 && Elapsed >= FullDuration;
        if (finished)
            Elapsed = FullDuration;
        ApplyAt(Elapsed);
        Invoke(_onUpdate, "update");
        if (finished)
            Finish();
    }

    private void ApplyAt(float elapsed)
    {
        float t;
        int loop;
        if (Duration <= 0f)
        {
            t = 1f;
            loop = Math.Max(0, Loops - 1);
        }
        else
        {
            loop = (int)(elapsed / Duration);
            var pos = elapsed - loop * Duration;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                pos = Duration;
            }
            t = pos / Duration;
        }
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1f - t;
        Apply(EaseFunctions.Evaluate(Ease == Ease.Unset ? FallbackEase : Ease, t));
    }

    private void Finish()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        Invoke(_onComplete, "complete");
        if (AutoKill && !InSequence)
            Kill();
    }

    private static void Invoke(Action? action, string what)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, $"tween {what} callback");
        }
    }
}
