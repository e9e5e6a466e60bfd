namespace Zavire.Engine.Animation;

/// <summary>What a curve or clip does outside its keyed range.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the first or last value.</summary>
    Clamp,
    /// <summary>Repeats from the start.</summary>
    Loop,
    /// <summary>Runs forwards, then backwards.</summary>
    PingPong,
}
