/*
 * Checks how an Image with an OutlineScript is drawn: as two commands, first a dilated copy of the
 * picture's alpha in the outline colour, then the picture itself. A shared helper builds the same
 * small icon for each test, the host is stepped to fill the render list, and the commands of the
 * icon's object are examined. The tests cover the shape and its size, its reuse while the pixels
 * stay the same, how the image's colour affects it, and the plain case without the outline look.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class OutlineScriptImageTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>An 8×8 picture with an opaque 4×4 square in its middle, shown 80×80 (ten units a texel), outlined 20 units wide in red.</summary>
    private (Image Image, Texture2D Texture) OutlinedImage()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("icon", canvas);
        rect.SizeDelta = new Vector2(80, 80);
        var texture = new Texture2D(8, 8, "icon");
        for (var y = 2; y < 6; y++)
            for (var x = 2; x < 6; x++)
                texture.SetPixel(x, y, Color.Green);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(texture);
        // The material goes on before the script is added, because OutlineScript reports an error
        // when its graphic has none.
        image.Material = new Material("outline", MaterialLook.Outline);
        var outline = rect.SceneObject.AddComponent<OutlineScript>();
        outline.OutlineColor = Color.Red;
        outline.OutlineWidth = 20f;
        // Hands the colour and width set above to the material; they are assigned after the
        // component was added, so the call has to come last.
        outline.SetParams();
        return (image, texture);
    }

    /// <summary>
    /// Takes a list of the current commands, so it must be called again after each step. Index 0 is
    /// the outline and index 1 the picture on top of it.
    /// </summary>
    private List<RenderCommand> Drawn(Image image) => UISystem.Of(_host.Host).RenderList.For(image.SceneObject.Path).ToList();

    [Fact]
    public void The_picture_is_drawn_as_it_was_over_its_dilated_alpha_in_the_outline_colour()
    {
        var (image, texture) = OutlinedImage();
        _host.Step();

        var drawn = Drawn(image);
        Assert.Equal(2, drawn.Count);
        var (outline, picture) = (drawn[0], drawn[1]);
        Assert.Same(texture, picture.Texture);
        Assert.Equal(80f, picture.Bounds.Width, 3);
        Assert.Equal(80f, picture.Bounds.Height, 3);
        Assert.NotSame(texture, outline.Texture);
        // The outline adds 20 units on both sides, 80 + 2 * 20 = 120, while the picture keeps its
        // size and both keep the same centre.
        Assert.Equal(120f, outline.Bounds.Width, 3);
        Assert.Equal(picture.Bounds.Center.X, outline.Bounds.Center.X, 3);
        Assert.All(outline.Vertices!, v => Assert.Equal(Color.Red, v.Color));

        // Two texels round the 4×4 square: 12×12 in all, the square grown to 8×8 with its corners rounded off.
        var shape = outline.Texture!;
        Assert.Equal((12, 12), (shape.Width, shape.Height));
        // The margin of two texels moves the square to 4 to 7 in the shape. (2, 6) is two texels
        // from its edge and filled, (1, 6) is three away and empty. At the corner, (2, 2) is about
        // 2.8 from (4, 4) and empty, while (3, 3) is about 1.4 away and filled.
        Assert.Equal(1f, shape.GetPixel(2, 6).A);
        Assert.Equal(0f, shape.GetPixel(1, 6).A);
        Assert.Equal(0f, shape.GetPixel(2, 2).A);
        Assert.Equal(1f, shape.GetPixel(3, 3).A);
    }

    [Fact]
    public void The_shape_is_kept_while_the_pixels_stay_and_made_anew_when_they_change()
    {
        var (image, texture) = OutlinedImage();
        _host.Step();
        var first = Drawn(image)[0].Texture;
        _host.Step();
        // The same texture object after another frame proves that the shape was not rebuilt for
        // unchanged pixels.
        Assert.Same(first, Drawn(image)[0].Texture);

        // This corner texel was transparent and falls on (2, 2) of the shape because of the
        // margin, a place that was empty before.
        texture.SetPixel(0, 0, Color.White);
        texture.Apply();
        _host.Step();

        var remade = Drawn(image)[0].Texture!;
        Assert.NotSame(first, remade);
        Assert.Equal(1f, remade.GetPixel(2, 2).A);
    }

    [Fact]
    public void The_outline_takes_the_graphics_alpha_but_not_its_colour()
    {
        var (image, _) = OutlinedImage();
        image.Color = new Color(0f, 0f, 1f, 0.5f);
        _host.Step();

        var drawn = Drawn(image);
        // Red stays red under a blue image, and the image's alpha of 0.5 scales the outline so
        // that both fade together.
        Assert.All(drawn[0].Vertices!, v => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), v.Color));
        Assert.All(drawn[1].Vertices!, v => Assert.Equal(new Color(0f, 0f, 1f, 0.5f), v.Color));
    }

    [Fact]
    public void Without_the_outline_look_the_picture_alone_is_drawn()
    {
        var (image, _) = OutlinedImage();
        // Replaces the material after SetParams has run, so the material's look, and not the mere
        // presence of the script, decides whether an outline is drawn.
        image.Material = new Material("plain");
        _host.Step();

        Assert.Single(Drawn(image));
    }
}
