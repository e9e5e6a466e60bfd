/*
 * Copies a command's corners into a reused vertex array, sets the device states passed in, and
 * issues the triangles through one basic effect. The states stay set on the device afterwards, so
 * UIRenderer ends its open sprite batch before calling Draw. Only the effect is owned and disposed
 * here; the texture and state objects belong to the caller.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// Draws a <see cref="RenderCommandKind.Triangles"/> command: textured triangles whose corners each carry a colour, with
/// the same blend, stencil and scissor states the sprite batch uses for quads. Screen y is flipped here.
/// </summary>
internal sealed class TriangleDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[96];

    public TriangleDrawer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public void Draw(in RenderCommand c, Microsoft.Xna.Framework.Graphics.Texture2D texture, BlendState blend, DepthStencilState stencil, RasterizerState rasterizer,
        XnaRectangle? scissor, int width, int height)
    {
        var source = c.Vertices;
        if (source is null || source.Length < 3)
            return;
        // Grows at least twofold and never shrinks: 100 corners replace the 96 slots with 192.
        // Slots past the current command keep old corners, so the draw must count from the source.
        if (_vertices.Length < source.Length)
            _vertices = new VertexPositionColorTexture[Math.Max(source.Length, _vertices.Length * 2)];
        for (var i = 0; i < source.Length; i++)
        {
            var v = source[i];
            var color = c.StencilOnly ? v.Color with { A = 1f } : v.Color;
            // Both flips turn y-up into y-down: at height 720, a corner at y 700 lands on row 20.
            _vertices[i] = new VertexPositionColorTexture(new XnaVector3(v.Position.X, height - v.Position.Y, 0f),
                new XnaColor(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), Math.Clamp(color.A, 0f, 1f)),
                new XnaVector2(v.Uv.X, 1f - v.Uv.Y));
        }
        // With no rectangle the device keeps its previous one, so the rasterizer passed must then
        // have its scissor test off.
        if (scissor is { } rect)
            _device.ScissorRectangle = rect;
        _device.BlendState = blend;
        _device.DepthStencilState = stencil;
        _device.RasterizerState = rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = texture;
        _effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        _effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        _effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, -1);
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // Integer division drops an incomplete last triangle: 7 corners draw 2.
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, source.Length / 3);
        }
    }

    public void Dispose() => _effect.Dispose();
}
