using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// Shows the window's kept frame on the bound target (the back buffer), fitted with its aspect kept. A frame of the
/// target's size is copied pixel for pixel: it covers every pixel, so nothing is cleared first, and point sampling,
/// the software renderer's cheapest, reads each pixel's own texel whatever the quality level asks for scaling.
/// </summary>
public sealed class FramePresenter(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);

    /// <param name="frame">The kept frame.</param>
    /// <param name="width">The bound target's width in pixels.</param>
    /// <param name="height">The bound target's height in pixels.</param>
    /// <param name="scaledSampler">The filtering of a frame that has to be scaled to fit.</param>
    public void Present(XnaTexture frame, int width, int height, SamplerState scaledSampler)
    {
        var exact = frame.Width == width && frame.Height == height;
        var scale = Math.Min((float)width / frame.Width, (float)height / frame.Height);
        var shownWidth = (int)(frame.Width * scale);
        var shownHeight = (int)(frame.Height * scale);
        var shown = new Rectangle((width - shownWidth) / 2, (height - shownHeight) / 2, shownWidth, shownHeight);
        if (!exact)
            device.Clear(XnaColor.Black);
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, exact ? SamplerState.PointClamp : scaledSampler, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(frame, shown, XnaColor.White);
        _batch.End();
    }

    public void Dispose() => _batch.Dispose();
}
