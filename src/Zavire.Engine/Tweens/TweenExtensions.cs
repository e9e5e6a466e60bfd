using System.Numerics;

namespace Zavire.Engine;

/// <summary>Tweens of transforms, rectangles, graphics and canvas groups; each tween's target is the object animated.</summary>
public static class TweenExtensions
{
    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, to, duration).SetTarget(t);

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Local Euler angles in degrees, interpolated per axis (so 0 to 360 turns once).</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 toEuler, float duration) =>
        Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, toEuler, duration).SetTarget(t);

    /// <summary>
    /// A punch of the local rotation: it swings out by <paramref name="punchEuler"/> and back <paramref name="vibrato"/> times
    /// with a fading swing, the back swings <paramref name="elasticity"/> (0 to 1) as far as the forward ones, and it ends
    /// where it started.
    /// </summary>
    public static Tween TweenPunchLocalRotate(this Transform t, Vector3 punchEuler, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = t.LocalEulerAngles;
        var progress = 0f;
        var swings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return new Tweener<float>(() => progress, v =>
        {
            progress = v;
            var wave = MathF.Sin(v * swings * MathF.PI);
            if (wave < 0f)
                wave *= back;
            t.LocalEulerAngles = start + punchEuler * (wave * (1f - v));
        }, 1f, duration, (a, b, p) => a + (b - a) * p).From(0f).SetTarget(t);
    }

    /// <summary>World position along a path from where the transform is when the tween starts, through the waypoints.</summary>
    public static Tween TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear)
    {
        TweenPath? path = null;
        var progress = 0f;
        return new Tweener<float>(() => progress, v =>
        {
            progress = v;
            path ??= new TweenPath([t.Position, .. waypoints], type);
            t.Position = path.Sample(v);
        }, 1f, duration, (a, b, p) => a + (b - a) * p).From(0f).SetTarget(t);
    }

    public static Tween TweenAnchorPos(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration).SetTarget(t);

    public static Tween TweenSizeDelta(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(() => t.SizeDelta, v => t.SizeDelta = v, to, duration).SetTarget(t);

    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.To(() => g.Color, v => g.Color = v, to, duration).SetTarget(g);

    public static Tween TweenFade(this Graphic g, float alpha, float duration) =>
        Tweens.To(() => g.Color.A, v => g.SetAlpha(v), alpha, duration).SetTarget(g);

    public static Tween TweenFade(this CanvasGroup g, float alpha, float duration) =>
        Tweens.To(() => g.Alpha, v => g.Alpha = v, alpha, duration).SetTarget(g);
}
