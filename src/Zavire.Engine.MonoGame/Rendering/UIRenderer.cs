using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the engine's render list: textured quads batched by a sprite batch (consecutive quads of one texture are one draw),
/// text runs through FontStashSharp, clip rectangles as scissor tests, and materials as CPU-made grey or bright texture
/// variants or an added white pass (flash). Screen y is flipped here: the engine counts from the bottom edge.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private static readonly RasterizerState s_scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState s_noScissor = new() { CullMode = CullMode.None };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts = new();
    private bool _open;
    private bool _openClipped;
    private Rect _openClip;
    private BlendState _openBlend = BlendState.NonPremultiplied;

    public UIRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
    }

    /// <summary>Batches started in the last <see cref="Draw"/> (each is at least one draw call).</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draws every command over what the target holds; <paramref name="height"/> is the target's height in pixels.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        LastBatchCount = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var look = c.Material?.Look ?? MaterialLook.Normal;
            Begin(c.HasClip, c.Clip, BlendState.NonPremultiplied, width, height);
            if (c.Kind == RenderCommandKind.Quad)
                DrawQuad(c, look, height, c.Color);
            else
                DrawText(c, look, height);
            if (look == MaterialLook.Flash && c.Kind == RenderCommandKind.Quad)
            {
                Begin(c.HasClip, c.Clip, BlendState.Additive, width, height);
                DrawQuad(c, MaterialLook.Normal, height, new Color(0.6f, 0.6f, 0.6f, c.Color.A));
            }
        }
        End();
    }

    private void Begin(bool clipped, Rect clip, BlendState blend, int width, int height)
    {
        if (_open && clipped == _openClipped && (!clipped || clip == _openClip) && blend == _openBlend)
            return;
        End();
        if (clipped)
            _device.ScissorRectangle = ToScissor(clip, width, height);
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, clipped ? s_scissor : s_noScissor);
        _open = true;
        _openClipped = clipped;
        _openClip = clip;
        _openBlend = blend;
        LastBatchCount++;
    }

    private void End()
    {
        if (!_open)
            return;
        _batch.End();
        _open = false;
    }

    private static XnaRectangle ToScissor(Rect clip, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Floor(clip.XMin), 0, width);
        var x1 = Math.Clamp((int)MathF.Ceiling(clip.XMax), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(height - clip.YMax), 0, height);
        var y1 = Math.Clamp((int)MathF.Ceiling(height - clip.YMin), 0, height);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void DrawQuad(in RenderCommand c, MaterialLook look, int height, Color color)
    {
        var source = c.Texture ?? Engine.Texture2D.White;
        var gpu = _textures.Get(source, look, c.Material?.Brightness ?? 1f);
        // Corners with y down: the quad's upper-left corner is where the sprite batch places the source's top-left.
        var topLeft = Flip(c.P3, height);
        var topRight = Flip(c.P2, height);
        var bottomLeft = Flip(c.P0, height);
        var axisX = topRight - topLeft;
        var axisY = bottomLeft - topLeft;
        var u0 = c.UvMin.X * source.Width;
        var u1 = c.UvMax.X * source.Width;
        var top = (1f - c.UvMax.Y) * source.Height;
        var bottom = (1f - c.UvMin.Y) * source.Height;
        var src = new XnaRectangle((int)MathF.Round(MathF.Min(u0, u1)), (int)MathF.Round(MathF.Min(top, bottom)),
            Math.Max(1, (int)MathF.Round(MathF.Abs(u1 - u0))), Math.Max(1, (int)MathF.Round(MathF.Abs(bottom - top))));
        var lengthX = axisX.Length();
        var lengthY = axisY.Length();
        if (lengthX <= 0f || lengthY <= 0f)
            return;
        var rotation = MathF.Atan2(axisX.Y, axisX.X);
        // A mirrored quad (negative scale on one axis) turns the other way round.
        var cross = axisX.X * axisY.Y - axisX.Y * axisY.X;
        var effects = cross < 0f ? SpriteEffects.FlipVertically : SpriteEffects.None;
        if (effects != SpriteEffects.None)
            topLeft = bottomLeft;
        _batch.Draw(gpu, new XnaVector2(topLeft.X, topLeft.Y), src, ToXna(color), rotation, XnaVector2.Zero,
            new XnaVector2(lengthX / src.Width, lengthY / src.Height), effects, 0f);
    }

    private void DrawText(in RenderCommand c, MaterialLook look, int height)
    {
        if (c.Font is null || string.IsNullOrEmpty(c.Text))
            return;
        var system = _fonts.Get(c.Font, c.Bold);
        if (system is null)
            return;
        var pixelSize = MathF.Max(1f, MathF.Round(c.FontSize * c.TextScale * 2f) / 2f);
        var font = system.GetFont(pixelSize);
        var face = c.Font.PrimaryFace(c.Bold);
        var ascent = face?.Ascent(pixelSize) ?? pixelSize;
        var color = look switch
        {
            MaterialLook.Grey => new Color(c.Color.Luminance, c.Color.Luminance, c.Color.Luminance, c.Color.A),
            MaterialLook.Bright => new Color(c.Color.R * (c.Material?.Brightness ?? 1f), c.Color.G * (c.Material?.Brightness ?? 1f), c.Color.B * (c.Material?.Brightness ?? 1f), c.Color.A),
            _ => c.Color,
        };
        var baseline = Flip(c.Baseline, height);
        // The font draws from the top of its line; the origin moves that to the engine's baseline.
        font.DrawText(_batch, c.Text, new XnaVector2(baseline.X, baseline.Y), ToXna(color), -c.TextRotation, new XnaVector2(0f, ascent));
    }

    private static Vector2 Flip(Vector2 p, int height) => new(p.X, height - p.Y);

    private static XnaColor ToXna(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
