namespace Zavire.Engine.Animation;

/// <summary>What a playing clip does at its end.</summary>
public enum AnimationWrapMode
{
    /// <summary>Stops at the end, leaving the last pose.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Runs forwards, then backwards, endlessly.</summary>
    PingPong,
    /// <summary>Keeps playing and holds the last pose.</summary>
    ClampForever,
}
