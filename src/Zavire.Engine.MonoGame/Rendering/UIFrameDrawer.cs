using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// The window's frame drawer: a black clear, then the UI's render list.
/// It takes the place of the recording backend, so the window keeps no copy of each frame.
/// </summary>
public sealed class UIFrameDrawer : IFrameDrawer, IRenderBackend
{
    private readonly UIRenderer _renderer;
    private RenderList? _frame;

    public UIFrameDrawer(GraphicsDevice device) => _renderer = new UIRenderer(device);

    /// <summary>Batches drawn in the last frame.</summary>
    public int LastBatchCount => _renderer.LastBatchCount;

    public void Submit(RenderList frame, ScreenInfo screen) => _frame = frame;

    public void Draw(GraphicsDevice device, EngineHost host, int width, int height)
    {
        var ui = UISystem.Of(host);
        if (ui.Backend != this)
        {
            ui.Backend = this;
            _frame = ui.RenderList; // this frame's list was built before the backend was switched
        }
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (_frame is { Count: > 0 } list)
            _renderer.Draw(list, width, height);
    }

    public void Dispose()
    {
        _renderer.Dispose();
    }
}
