using System.Numerics;

namespace Zavire.Engine;

/// <summary>Makes tweens of any value and sequences. Durations in seconds; tweens play on the current host.</summary>
public static class Tweens
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, Vector2.Lerp);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, Vector3.Lerp);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, Color.LerpUnclamped);

    /// <summary>Moves a value along a path of points (the first point is where it starts).</summary>
    public static Tweener<float> Path(Action<Vector3> setter, Vector3[] points, float duration, PathType type = PathType.Linear)
    {
        var path = new TweenPath(points, type);
        var t = 0f;
        return new Tweener<float>(() => t, v => { t = v; setter(path.Sample(v)); }, 1f, duration, (a, b, p) => a + (b - a) * p).From(0f);
    }

    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action action)
    {
        var tween = To(() => 0f, _ => { }, 1f, 0f);
        tween.SetDelay(delay).WhenCompleted(action);
        return tween;
    }

    /// <summary>Kills the tweens of a target on the current host.</summary>
    public static int Kill(object target, bool complete = false) =>
        EngineHost.Current is { } host ? TweenManager.Of(host).KillAll(target, complete) : 0;
}
