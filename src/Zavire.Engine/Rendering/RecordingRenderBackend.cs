namespace Zavire.Engine;

/// <summary>Keeps the last submitted frame for inspection; the backend of a host without a window.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    /// <summary>A copy of the last frame's render list (one list, refilled each frame).</summary>
    public RenderList LastFrame { get; } = new();

    public int FramesSubmitted { get; private set; }

    public void Submit(RenderList frame, ScreenInfo screen)
    {
        LastFrame.CopyFrom(frame);
        FramesSubmitted++;
    }
}
