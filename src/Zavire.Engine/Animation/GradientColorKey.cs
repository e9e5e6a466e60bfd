using System.Numerics;

namespace Zavire.Engine.Animation;

/// <summary>A colour (red, green, blue in [0, 1]; W unused) at a time in [0, 1] of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Vector3 Color, float Time);
