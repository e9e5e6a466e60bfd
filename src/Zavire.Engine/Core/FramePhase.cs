namespace Zavire.Engine;

/// <summary>Points of a frame at which engine services hook in, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>After the clock and input advanced, before fixed steps and component updates (event system, HTTP completion).</summary>
    EarlyUpdate,
    /// <summary>After component updates, routines and awaited continuations (tweens).</summary>
    Update,
    /// <summary>After component late updates and deferred destroys (layout, audio).</summary>
    LateUpdate,
    /// <summary>The frame is drawn.</summary>
    Render,
    /// <summary>After drawing, with end-of-frame routines.</summary>
    EndOfFrame,
}
