namespace Zavire.Engine.Animation;

/// <summary>
/// Plays clips by name on its object's tree, advanced by scaled frame time in the update. One clip plays at a time:
/// playing one stops the others. Events fire as playback passes them, as messages to this object's components.
/// A clip can also be posed at a chosen time with <see cref="Sample"/> (events are not fired then).
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly List<AnimationState> _states = new();

    /// <summary>The default clip: added under its own name and played by <see cref="Play()"/>.</summary>
    public AnimationClip? Clip
    {
        get => _defaultClip;
        set
        {
            _defaultClip = value;
            if (value is not null && this[value.Name] is null)
                AddClip(value, value.Name);
        }
    }

    private AnimationClip? _defaultClip;

    private AnimationClipData? _clipData;

    /// <summary>The default clip as authored (a template's clip); setting it makes <see cref="Clip"/> from it.</summary>
    public AnimationClipData? ClipData
    {
        get => _clipData;
        set
        {
            _clipData = value;
            Clip = value?.ToClip();
        }
    }

    /// <summary>Play the default clip when the component is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => _states.Exists(s => s.Enabled);

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state of the clip added under <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => _states.Find(s => s.Name == name);

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _states.RemoveAll(s => s.Name == name);
        var state = new AnimationState(name, clip);
        _states.Add(state);
        return state;
    }

    public void RemoveClip(string name) => _states.RemoveAll(s => s.Name == name);

    public int GetClipCount() => _states.Count;

    /// <summary>Plays the default clip.</summary>
    /// <returns>False when there is none.</returns>
    public bool Play() => _defaultClip is not null && Play(_defaultClip.Name);

    /// <summary>Plays the named clip from its start (it goes on if it is already playing) and stops every other.</summary>
    /// <returns>False, with a warning, when no clip has that name.</returns>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null)
        {
            SceneObject.Host.Log.Warning($"AnimationPlayer on '{SceneObject.Name}': no clip named '{name}'.");
            return false;
        }
        foreach (var other in _states)
        {
            if (other != state && other.Enabled)
            {
                other.Enabled = false;
                other.Reset();
            }
        }
        if (!state.Enabled)
        {
            state.Reset();
            state.Enabled = true;
        }
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var s in _states)
        {
            s.Enabled = false;
            s.Reset();
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } s)
        {
            s.Enabled = false;
            s.Reset();
        }
    }

    public bool IsPlayingClip(string name) => this[name]?.Enabled == true;

    /// <summary>Poses the object at the current time of every playing state and of every state whose time was written.</summary>
    public void Sample()
    {
        foreach (var s in _states)
        {
            if (s.Enabled || s.TimeWritten)
            {
                s.Clip.SampleAnimation(SceneObject, s.SampleTime());
                s.TimeWritten = false;
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    protected internal override void Update()
    {
        // A player at rest (nothing playing, no time written) has nothing to advance or pose, and copies nothing.
        if (!_states.Exists(static s => s.Enabled || s.TimeWritten))
            return;
        var dt = SceneObject.Host.Clock.DeltaTime;
        foreach (var state in _states.ToArray())
        {
            if (!state.Enabled)
                continue;
            Advance(state, dt);
            if (!IsActiveAndEnabled)
                return;
        }
        Sample();
    }

    private void Advance(AnimationState state, float dt)
    {
        var length = state.Length;
        var from = state.Time;
        var to = from + dt * state.Speed;
        state.Advance(to);
        if (state.Speed >= 0f)
            FireEvents(state, from, to, length);
        if (state.WrapMode == AnimationWrapMode.Once && (to >= length || to < 0f))
        {
            state.Advance(Math.Clamp(to, 0f, length));
            state.Clip.SampleAnimation(SceneObject, state.SampleTime());
            state.Enabled = false;
        }
    }

    // Fires events in (last, to] on the clip's own timeline, pass by pass, so a looping clip fires each event once per pass.
    private void FireEvents(AnimationState state, float from, float to, float length)
    {
        var events = state.Clip.Events;
        if (events.Count == 0)
            return;
        var looping = state.WrapMode is AnimationWrapMode.Loop or AnimationWrapMode.PingPong && length > 0f;
        var pass = looping ? MathF.Floor(from / length) : 0f;
        var last = state.LastEventTime;
        var guard = 0;
        while (guard++ < 1000)
        {
            var passStart = pass * length;
            var passEnd = looping ? passStart + length : float.PositiveInfinity;
            var upTo = Math.Min(to, passEnd) - passStart;
            var lastLocal = last - passStart;
            foreach (var e in events)
            {
                if (e.Time > lastLocal && e.Time <= upTo && IsActiveAndEnabled)
                    SceneObject.SendMessage(e.FunctionName, e.StringParameter);
            }
            if (!looping || to < passEnd)
                break;
            pass++;
            // Events at time 0 belong to the start of the next pass.
            last = pass * length - 1e-6f;
        }
        state.LastEventTime = to;
    }
}
