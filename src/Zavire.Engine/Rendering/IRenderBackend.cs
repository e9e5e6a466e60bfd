namespace Zavire.Engine;

/// <summary>Draws (or keeps) the frame's render list. Called once per frame on the main thread in the render phase.</summary>
public interface IRenderBackend
{
    /// <summary>The list is reused next frame: copy what must be kept.</summary>
    void Submit(RenderList frame, ScreenInfo screen);
}
