namespace Zavire.Engine.Animation;

/// <summary>A call at a time of a clip (seconds): the method <see cref="FunctionName"/> of the components on the animated
/// object receives <see cref="StringParameter"/> when playback passes the time.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? StringParameter = null);
