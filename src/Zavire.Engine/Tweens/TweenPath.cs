/*
 * Sums the straight distances between points once, then Sample finds the segment holding the
 * wanted distance and interpolates inside it; curved paths are weighted by the same straight
 * lengths.
 */
using System.Numerics;

namespace Zavire.Engine;

/// <summary>A path through points, sampled by 0..1 of its length (segments weighted by their length).</summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly float[] _cumulative;
    private readonly PathType _type;

    public TweenPath(Vector3[] points, PathType type)
    {
        _points = points;
        _type = type;
        _cumulative = new float[Math.Max(1, points.Length)];
        for (var i = 1; i < points.Length; i++)
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public Vector3 Sample(float t)
    {
        if (_points.Length == 0)
            return Vector3.Zero;
        if (_points.Length == 1)
            return _points[0];
        var length = _cumulative[^1];
        // With cumulative lengths 0, 3 and 10, t 0.5 gives d 5, which picks segment 2 and u 2/7.
        var d = Math.Clamp(t, 0f, 1f) * length;
        var i = 1;
        while (i < _points.Length - 1 && _cumulative[i] < d)
            i++;
        var segment = _cumulative[i] - _cumulative[i - 1];
        // Coincident points make a zero-length segment; taking its end avoids dividing by zero.
        var u = segment > 0f ? (d - _cumulative[i - 1]) / segment : 1f;
        if (_type == PathType.Linear)
            return Vector3.Lerp(_points[i - 1], _points[i], u);
        // At either end of the path, the end point stands in for the missing neighbour.
        var p0 = _points[Math.Max(0, i - 2)];
        var p1 = _points[i - 1];
        var p2 = _points[i];
        var p3 = _points[Math.Min(_points.Length - 1, i + 1)];
        return CatmullRom(p0, p1, p2, p3, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives p1 at t 0 and p2 at t 1, so neighbouring segments meet at their shared point.
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
