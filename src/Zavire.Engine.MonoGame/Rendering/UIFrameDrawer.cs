using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// The window's frame drawer: the start banner (or a black clear when none is active), then the UI's render list on top.
/// It takes the place of the recording backend, so the window keeps no copy of each frame.
/// </summary>
public sealed class UIFrameDrawer : IFrameDrawer, IRenderBackend
{
    private readonly BannerDrawer _banner;
    private readonly UIRenderer _renderer;
    private RenderList? _frame;

    public UIFrameDrawer(GraphicsDevice device, BannerDrawer banner)
    {
        _banner = banner;
        _renderer = new UIRenderer(device);
    }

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
        _banner.Draw(device, host, width, height);
        if (_frame is { Count: > 0 } list)
            _renderer.Draw(list, width, height);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _banner.Dispose();
    }
}
