using System.Numerics;

namespace Zavire.Engine.Animation;

/// <summary>
/// A colour over t in [0, 1], with separate colour and alpha keys (as authored). With no keys it is opaque white.
/// Colours are (red, green, blue, alpha) in [0, 1].
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Vector3.One, 0f), new(Vector3.One, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode Mode { get; set; }

    /// <summary>Colour keys sorted by time.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>Alpha keys sorted by time.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces both key sets (each sorted by time here). Empty sets mean white and opaque.</summary>
    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        _colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A two-key gradient from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Gradient Between(Vector4 from, Vector4 to)
    {
        var g = new Gradient();
        g.SetKeys([new(new Vector3(from.X, from.Y, from.Z), 0f), new(new Vector3(to.X, to.Y, to.Z), 1f)],
            [new(from.W, 0f), new(to.W, 1f)]);
        return g;
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to [0, 1]).</summary>
    public Vector4 Evaluate(float time)
    {
        time = float.IsFinite(time) ? Math.Clamp(time, 0f, 1f) : 0f;
        var rgb = Sample(_colorKeys, time, k => k.Time, k => k.Color, Vector3.One, Vector3.Lerp);
        var alpha = Sample(_alphaKeys, time, k => k.Time, k => k.Alpha, 1f, float.Lerp);
        return new Vector4(rgb, alpha);
    }

    private T Sample<TKey, T>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, T> valueOf, T empty, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0)
            return empty;
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            var t1 = timeOf(keys[i]);
            if (time > t1)
                continue;
            if (Mode == GradientMode.Fixed)
                return valueOf(keys[i]);
            var t0 = timeOf(keys[i - 1]);
            var f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), f);
        }
        return valueOf(keys[^1]);
    }
}
