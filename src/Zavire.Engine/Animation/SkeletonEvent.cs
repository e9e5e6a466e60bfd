namespace Zavire.Engine.Animation;

/// <summary>A keyed event of a skeletal animation, raised when playback passes <see cref="Time"/> (seconds).</summary>
public sealed record SkeletonEvent(float Time, string Name, int Int = 0, float Float = 0f, string? String = null);
