namespace Zavire.Engine.Animation;

/// <summary>
/// A float over time through keyframes, cubic Hermite between keys. Keys are kept sorted by time;
/// an empty curve is 0 everywhere and a one-key curve is constant.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    public CurveWrapMode PreWrapMode { get; set; }

    public CurveWrapMode PostWrapMode { get; set; }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>The value <paramref name="value"/> from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Slow start and end between the two points (flat tangents).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Inserts a key in time order.</summary>
    /// <returns>Its index, or -1 when a key already sits at that time (nothing is added).</returns>
    public int AddKey(Keyframe key)
    {
        var index = FindInsertIndex(key.Time);
        if (index < 0)
            return -1;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Replaces the key at <paramref name="index"/>, re-sorting when its time moved.</summary>
    /// <returns>The key's new index, or -1 when another key already sits at the new time (nothing changes).</returns>
    /// <exception cref="ArgumentOutOfRangeException">No key at that index.</exception>
    public int MoveKey(int index, Keyframe key)
    {
        var old = _keys[index];
        _keys.RemoveAt(index);
        var at = FindInsertIndex(key.Time);
        if (at < 0)
        {
            _keys.Insert(index, old);
            return -1;
        }
        _keys.Insert(at, key);
        return at;
    }

    /// <exception cref="ArgumentOutOfRangeException">No key at that index.</exception>
    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0f;
        if (_keys.Count == 1 || !float.IsFinite(time))
            return _keys[0].Value;
        var start = _keys[0].Time;
        var end = _keys[^1].Time;
        if (time < start)
            time = Wrap(time, start, end, PreWrapMode);
        else if (time > end)
            time = Wrap(time, start, end, PostWrapMode);
        var i = 1;
        while (i < _keys.Count - 1 && _keys[i].Time < time)
            i++;
        return Hermite(_keys[i - 1], _keys[i], time);
    }

    private static float Wrap(float time, float start, float end, CurveWrapMode mode)
    {
        var span = end - start;
        if (mode == CurveWrapMode.Clamp || span <= 0f)
            return Math.Clamp(time, start, end);
        var local = (time - start) % (span * (mode == CurveWrapMode.PingPong ? 2f : 1f));
        if (local < 0f)
            local += mode == CurveWrapMode.PingPong ? 2f * span : span;
        if (mode == CurveWrapMode.PingPong && local > span)
            local = 2f * span - local;
        return start + local;
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return time >= b.Time ? b.Value : a.Value;
        var t = Math.Clamp((time - a.Time) / dt, 0f, 1f);
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private int FindInsertIndex(float time)
    {
        var i = 0;
        while (i < _keys.Count && _keys[i].Time < time)
            i++;
        return i < _keys.Count && _keys[i].Time == time ? -1 : i;
    }
}
