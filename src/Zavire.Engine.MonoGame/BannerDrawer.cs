using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// Draws the engine's start banner: the banner's clear colour and its line of text, centred.
/// </summary>
// Minimal on purpose: the UI renderer replaces it once the render list exists.
public sealed class BannerDrawer : IFrameDrawer
{
    private static readonly Vector4 s_emptyColor = new(0f, 0f, 0f, 1f);

    private readonly SpriteBatch _batch;
    private readonly FontSystem? _fonts;

    public BannerDrawer(GraphicsDevice device, FontSystem? fonts)
    {
        _batch = new SpriteBatch(device);
        _fonts = fonts;
    }

    public void Draw(GraphicsDevice device, EngineHost host, int width, int height)
    {
        var banner = StartBanner.FindActive(host.Scenes);
        device.Clear(ToXna(banner?.ClearColor ?? s_emptyColor));
        if (banner is null || _fonts is null || string.IsNullOrEmpty(banner.Text))
            return;

        // Size the line to the shorter side so it reads the same in portrait and landscape.
        var font = _fonts.GetFont(Math.Max(12, Math.Min(width, height) / 8));
        var size = font.MeasureString(banner.Text);
        var position = new XnaVector2(MathF.Round((width - size.X) / 2f), MathF.Round((height - size.Y) / 2f));
        _batch.Begin();
        _batch.DrawString(font, banner.Text, position, ToXna(banner.TextColor));
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _fonts?.Dispose();
    }

    private static XnaColor ToXna(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);
}
