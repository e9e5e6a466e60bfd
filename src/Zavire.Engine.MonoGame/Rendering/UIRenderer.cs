using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the engine's render list: textured quads batched by a sprite batch (consecutive quads of one texture are one draw),
/// text runs through FontStashSharp, triangles with a colour per corner (glyph quads of gradient texts) as user primitives, clip rectangles as scissor tests, masks through the stencil (mask shapes are written
/// with an alpha test, so a sprite's transparent pixels do not mask), and materials as CPU-made grey or bright texture
/// variants or an added white pass (flash). Screen y is flipped here: the engine counts from the bottom edge.
/// The target needs a stencil buffer for masks to cut shapes; without one they still clip to their bounds.
/// </summary>
public sealed class UIRenderer : IDisposable
{
    private static readonly RasterizerState s_scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState s_noScissor = new() { CullMode = CullMode.None };
    private static readonly BlendState s_noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly DepthStencilState s_stencilZero = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 0,
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts = new();
    private readonly Dictionary<(StencilMode, int), DepthStencilState> _stencilStates = new();
    private readonly AlphaTestEffect _shapeEffect;
    private readonly TriangleDrawer _triangles;
    private bool _open;
    private bool _openClipped;
    private Rect _openClip;
    private BlendState _openBlend = BlendState.NonPremultiplied;
    private (StencilMode Mode, int Ref) _openStencil;

    public UIRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _shapeEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 8 };
        _triangles = new TriangleDrawer(device);
    }

    /// <summary>Batches started in the last <see cref="Draw"/> (each is at least one draw call).</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draws every command over what the target holds; <paramref name="height"/> is the target's height in pixels.</summary>
    public void Draw(RenderList list, int width, int height) => DrawWithin(list, width, height, null);

    /// <summary>Starts a frame (once, before its draws): GPU copies of destroyed textures not drawn since the last are given back.</summary>
    public void NextFrame() => _textures.NextFrame();

    /// <summary>
    /// Draws the frame again inside <paramref name="area"/> alone (screen pixels, y up, whole pixels): the area is
    /// cleared to black, then every command that reaches it is drawn clipped to it, so the area ends as a whole draw leaves it.
    /// </summary>
    public void DrawArea(RenderList list, int width, int height, Rect area) => DrawWithin(list, width, height, area);

    private void DrawWithin(RenderList list, int width, int height, Rect? area)
    {
        LastBatchCount = 0;
        if (area is { } cleared)
            ClearArea(cleared, width, height);
        else
            _device.Clear(ClearOptions.Stencil, XnaColor.Transparent, 0f, 0);
        _shapeEffect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (area is { } limit)
            {
                if (!FrameDamage.Reach(c).Overlaps(limit))
                    continue;
                var clip = c.HasClip ? Rect.Intersect(c.Clip, limit) : limit;
                if (clip.IsEmpty)
                    continue;
                c = c with { HasClip = true, Clip = clip };
            }
            var look = c.Material?.Look ?? MaterialLook.Normal;
            if (c.Kind == RenderCommandKind.Triangles)
            {
                End();
                _triangles.Draw(c, _textures.Get(c.Texture ?? Engine.Texture2D.White, look, c.Material?.Brightness ?? 1f),
                    c.StencilOnly ? s_noColor : BlendState.NonPremultiplied, StencilState(c.Stencil, c.StencilRef),
                    c.HasClip ? s_scissor : s_noScissor, c.HasClip ? ToScissor(c.Clip, width, height) : null, width, height);
                LastBatchCount++;
                continue;
            }
            Begin(c, c.StencilOnly ? s_noColor : BlendState.NonPremultiplied, width, height);
            // A shape-only draw masks with its texture's alpha alone.
            var color = c.StencilOnly ? c.Color with { A = 1f } : c.Color;
            if (c.Kind == RenderCommandKind.Quad)
                DrawQuad(c, look, height, color);
            else
                DrawText(c, look, height);
            if (look == MaterialLook.Flash && c.Kind == RenderCommandKind.Quad && !c.StencilOnly)
            {
                Begin(c, BlendState.Additive, width, height);
                DrawQuad(c, MaterialLook.Normal, height, new Color(0.6f, 0.6f, 0.6f, c.Color.A));
            }
        }
        End();
    }

    // One opaque black quad that also zeroes the stencil under it: a device clear would reach past the area.
    private void ClearArea(Rect area, int width, int height)
    {
        var scissor = ToScissor(area, width, height);
        _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, s_stencilZero, s_scissor);
        _batch.Draw(_textures.Get(Engine.Texture2D.White, MaterialLook.Normal, 1f), scissor, XnaColor.Black);
        _batch.End();
        LastBatchCount++;
    }

    private void Begin(in RenderCommand c, BlendState blend, int width, int height)
    {
        var clipped = c.HasClip;
        var stencil = (c.Stencil, c.StencilRef);
        if (_open && clipped == _openClipped && (!clipped || c.Clip == _openClip) && blend == _openBlend && stencil == _openStencil)
            return;
        End();
        if (clipped)
            _device.ScissorRectangle = ToScissor(c.Clip, width, height);
        var shapes = c.Stencil is StencilMode.Write or StencilMode.Erase;
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, StencilState(c.Stencil, c.StencilRef),
            clipped ? s_scissor : s_noScissor, shapes ? _shapeEffect : null);
        _open = true;
        _openClipped = clipped;
        _openClip = c.Clip;
        _openBlend = blend;
        _openStencil = stencil;
        LastBatchCount++;
    }

    private DepthStencilState StencilState(StencilMode mode, int reference)
    {
        if (mode == StencilMode.None)
            return DepthStencilState.None;
        if (_stencilStates.TryGetValue((mode, reference), out var state))
            return state;
        state = new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            ReferenceStencil = reference,
            StencilFunction = mode == StencilMode.Outside ? CompareFunction.NotEqual : CompareFunction.Equal,
            StencilPass = mode switch
            {
                StencilMode.Write => StencilOperation.Increment,
                StencilMode.Erase => StencilOperation.Decrement,
                _ => StencilOperation.Keep,
            },
        };
        _stencilStates[(mode, reference)] = state;
        return state;
    }

    private void End()
    {
        if (!_open)
            return;
        _batch.End();
        _open = false;
    }

    internal static XnaRectangle ToScissor(Rect clip, int width, int height)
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
            MaterialLook.MarkGrey => new Color(c.Color.Luminance * TextureCache.MarkGreyShade / 100f, c.Color.Luminance * TextureCache.MarkGreyShade / 100f,
                c.Color.Luminance * TextureCache.MarkGreyShade / 100f, c.Color.A),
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
        foreach (var state in _stencilStates.Values)
            state.Dispose();
        _shapeEffect.Dispose();
        _triangles.Dispose();
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
