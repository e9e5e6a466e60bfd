namespace Zavire.Engine.Animation;

/// <summary>
/// Which value a curve of a clip drives: the object at <see cref="Path"/> below the animated root ("" = the root) and a
/// property: "active", a transform shorthand such as "localPosition.x", or "ComponentType.Member[.x|y|z|w]" (colours also take r, g, b, a).
/// </summary>
public sealed record AnimationCurveBinding(string Path, string Property, AnimationCurve Curve);
