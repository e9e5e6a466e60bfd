using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// The window's frame drawer: a black clear, then the UI's render list. The target keeps the frame drawn before, so
/// only what changed since is drawn again (<see cref="FrameDamage"/>): nothing on a still frame, the changed areas
/// when a few draws moved. It takes the place of the recording backend, so the window keeps no copy of each frame.
/// </summary>
public sealed class UIFrameDrawer : IFrameDrawer, IRenderBackend
{
    private static readonly RenderList s_empty = new();

    private readonly UIRenderer _renderer;
    private readonly FrameDamage _damage = new();
    private RenderList? _frame;

    /// <param name="device">The device whose targets this drawer draws into; each must keep its contents between frames.</param>
    public UIFrameDrawer(GraphicsDevice device)
    {
        _renderer = new UIRenderer(device);
        device.DeviceReset += (_, _) => _damage.Invalidate();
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
        _renderer.NextFrame();
        var list = _frame ?? s_empty;
        if (!_damage.Update(list, width, height))
        {
            var areas = _damage.Rects;
            for (var i = 0; i < areas.Count; i++) // by index: an enumerator through the interface would be boxed each frame
                _renderer.DrawArea(list, width, height, areas[i]);
            return;
        }
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (list.Count > 0)
            _renderer.Draw(list, width, height);
    }

    public void Dispose()
    {
        _renderer.Dispose();
    }
}
