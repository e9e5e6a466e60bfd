using Microsoft.Xna.Framework.Graphics;

namespace Zavire.Engine.MonoGame;

/// <summary>Draws one engine frame into the render target that the window has bound. Owned and disposed by the window.</summary>
public interface IFrameDrawer : IDisposable
{
    /// <summary>Called once per drawn frame, on the main thread, after the engine frame ran; the target is <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void Draw(GraphicsDevice device, EngineHost host, int width, int height);
}
