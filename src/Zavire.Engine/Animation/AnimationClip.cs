namespace Zavire.Engine.Animation;

/// <summary>
/// Keyframed values over time for an object tree, with timed events. The length is the last key or event time (seconds).
/// Sampling writes every bound value for one time; a binding whose object or property is missing is skipped with one warning.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<AnimationCurveBinding> _bindings = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly HashSet<string> _warned = new();

    public AnimationClip(string name) : base(name)
    {
    }

    public AnimationWrapMode WrapMode { get; set; }

    public IReadOnlyList<AnimationCurveBinding> Bindings => _bindings;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Seconds: the latest key or event time, 0 for an empty clip.</summary>
    public float Length { get; private set; }

    /// <summary>Binds a curve to a property (see <see cref="AnimationCurveBinding"/>); a second curve for the same path and property replaces the first; a null curve removes it.</summary>
    public void SetCurve(string relativePath, string property, AnimationCurve? curve)
    {
        _bindings.RemoveAll(b => b.Path == relativePath && b.Property == property);
        if (curve is not null)
            _bindings.Add(new AnimationCurveBinding(relativePath, property, curve));
        UpdateLength();
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        var i = 0;
        while (i < _events.Count && _events[i].Time <= animationEvent.Time)
            i++;
        _events.Insert(i, animationEvent);
        UpdateLength();
    }

    /// <summary>Writes every bound value at <paramref name="time"/> seconds onto <paramref name="root"/>'s tree; fires no events.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        foreach (var binding in _bindings)
        {
            var target = binding.Path.Length == 0 ? root.Transform : root.Transform.Find(binding.Path);
            if (target is null)
            {
                WarnOnce(binding, $"no object at '{binding.Path}' under '{root.Name}'");
                continue;
            }
            if (!AnimationPropertyBinder.Apply(target.SceneObject, binding.Property, binding.Curve.Evaluate(time)))
                WarnOnce(binding, $"'{target.SceneObject.Name}' has no animatable '{binding.Property}'");
        }
    }

    private void WarnOnce(AnimationCurveBinding binding, string what)
    {
        if (_warned.Add(binding.Path + "|" + binding.Property))
            EngineLog.Warning($"Animation clip '{Name}': {what}; the curve is skipped.");
    }

    private void UpdateLength()
    {
        var length = 0f;
        foreach (var b in _bindings)
        {
            if (b.Curve.Length > 0)
                length = Math.Max(length, b.Curve[b.Curve.Length - 1].Time);
        }
        if (_events.Count > 0)
            length = Math.Max(length, _events[^1].Time);
        Length = length;
    }
}
