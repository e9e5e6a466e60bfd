using System.Numerics;

namespace Zavire.Framework.Effects;

/// <summary>Turning helpers of the moving effect kinds.</summary>
internal static class EffectMath
{
    /// <summary>The rotation that points the up axis (0, 1, 0) along <paramref name="direction"/>; <paramref name="current"/> for a zero direction.</summary>
    public static Quaternion UpTowards(Vector3 direction, Quaternion current)
    {
        if (direction.LengthSquared() < 1e-12f)
            return current;
        var to = Vector3.Normalize(direction);
        var up = Vector3.UnitY;
        var dot = Vector3.Dot(up, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
