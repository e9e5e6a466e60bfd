/*
 * Checks the stencil settings with which an inverted mask image is drawn. Each test builds a small
 * tree under one canvas, steps a frame and inspects the render commands recorded for an element's
 * path. The outcome depends on the masks around and on the element: outside the stencil below a
 * mask, no stencil without one, and writing the stencil when it carries a mask itself.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

/// <summary>How the hole image's draw uses the masks' stencil (the pixels are checked on a real render by the desktop tests).</summary>
public sealed class ReverseMarkTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _canvas;

    public ReverseMarkTests()
    {
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Steps first, because the list reflects the last frame, and then demands exactly one draw for
    /// the path.
    /// </summary>
    private RenderCommand DrawOf(string path)
    {
        _host.Step();
        return Assert.Single(UISystem.Of(_host.Host).RenderList.For(path));
    }

    [Fact]
    public void Inside_a_mask_it_draws_only_where_the_mask_is_not()
    {
        var hole = RectTransform.Create("Hole", _canvas);
        hole.SizeDelta = new Vector2(200, 200);
        hole.SceneObject.AddComponent<Image>();
        hole.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var dim = RectTransform.Create("Dim", hole);
        // Far larger than the 200 by 200 hole, so most of it lies where the mask is not; a clip to
        // the mask's bounds would cut away just that part.
        dim.SizeDelta = new Vector2(1000, 1000);
        dim.SceneObject.AddComponent<ReverseMark>().Color = new Color(0, 0, 0, 0.6f);
        var draw = DrawOf("Canvas/Hole/Dim");
        Assert.Equal((StencilMode.Outside, 1), (draw.Stencil, draw.StencilRef));
        Assert.False(draw.HasClip); // the mask's bounds do not bound what lies outside it
    }

    [Fact]
    public void Outside_any_mask_it_draws_like_a_plain_image()
    {
        var plain = RectTransform.Create("Plain", _canvas);
        plain.SizeDelta = new Vector2(100, 100);
        plain.SceneObject.AddComponent<ReverseMark>();
        Assert.Equal(StencilMode.None, DrawOf("Canvas/Plain").Stencil);
    }

    [Fact]
    public void One_carrying_its_own_active_mask_draws_as_that_mask()
    {
        var outer = RectTransform.Create("Outer", _canvas);
        outer.SizeDelta = new Vector2(400, 400);
        outer.SceneObject.AddComponent<Image>();
        outer.SceneObject.AddComponent<Mask>();
        var inner = RectTransform.Create("Inner", outer);
        inner.SizeDelta = new Vector2(100, 100);
        inner.SceneObject.AddComponent<ReverseMark>();
        inner.SceneObject.AddComponent<Mask>();
        _host.Step();
        // Reads the list directly because DrawOf accepts only a single draw; the check concerns
        // the first one, which must write the stencil.
        var draws = UISystem.Of(_host.Host).RenderList.For("Canvas/Outer/Inner").ToList();
        Assert.Equal(StencilMode.Write, draws[0].Stencil);
    }
}
