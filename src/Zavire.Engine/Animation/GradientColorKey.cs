namespace Zavire.Engine.Animation;

/// <summary>A colour (its alpha unused: alpha has its own keys) at a time in [0, 1] of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
