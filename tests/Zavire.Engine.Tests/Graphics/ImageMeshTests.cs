/*
 * Checks the quads and hit areas that an Image yields for its sprite, type, size and transform. A
 * test builds a canvas and an image through UiScene, and Draw renders a frame on the test host and
 * keeps the commands recorded under the image's path. The expected positions follow from a canvas
 * whose centre is at (270, 480), with y growing upwards. The host lives as long as the test
 * instance and is disposed with it.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Graphics;

public sealed class ImageMeshTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Texture2D _tex = new(100, 100, "panel");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Renders a new frame at each call, so a property changed between two calls shows in the
    /// second list.
    /// </summary>
    private List<RenderCommand> Draw(Image image) => _host.Frame().For(image.SceneObject.Path).ToList();

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(300, 200));
        // The border is left 10, bottom 20, right 30, top 40, and the four differ so that swapped
        // sides would show.
        image.Sprite = Sprite.Create(_tex, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 20, 30, 40));
        image.Type = ImageType.Sliced;

        var quads = Draw(image);

        Assert.Equal(9, quads.Count);
        var lowerLeft = quads[0];
        // The 300 x 200 image around (270, 480) starts at (120, 380). The corner keeps its border
        // size of 10 x 20, which is 0.1 and 0.2 of the 100-pixel texture.
        Assert.Equal(new Rect(120, 380, 10, 20), lowerLeft.Bounds);
        Assert.Equal(new Vector2(0.1f, 0.2f), lowerLeft.UvMax);
        var middle = quads[4];
        // Quads run by rows from the bottom left, so index 4 is the centre: 300 - 10 - 30 = 260
        // wide and 200 - 20 - 40 = 140 high.
        Assert.Equal(new Rect(130, 400, 260, 140), middle.Bounds);

        image.FillCenter = false;
        Assert.Equal(8, Draw(image).Count);
    }

    [Fact]
    public void A_sliced_image_smaller_than_its_border_shrinks_the_corners_proportionally()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(20, 200));
        image.Sprite = Sprite.Create(_tex, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 30, 10));
        image.Type = ImageType.Sliced;

        var quads = Draw(image);

        // The side borders need 10 + 30 = 40 but have 20, so both are halved to 5 and 15.
        Assert.Equal(5f, quads[0].Bounds.Width, 3);
        Assert.Equal(15f, quads[1].Bounds.Width, 3); // the zero-width middle column draws nothing
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 170f, 380f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 320f, 380f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 170f, 380f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 170f, 480f, 200f, 100f)]
    public void A_filled_image_shows_the_fill_amount_from_its_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Bar", Vector2.Zero, new Vector2(200, 200));
        image.Sprite = Sprite.FromTexture(_tex);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var quad = Assert.Single(Draw(image));

        // The full image covers 170 to 370 across and 380 to 580 up. Origin 1 fills from the far
        // side: a quarter of the width starts at 370 - 50 = 320, half the height at 580 - 100 =
        // 480.
        Assert.Equal(new Rect(x, y, w, h), quad.Bounds);
        // The texture is cropped by the same share as the quad, so a filling bar uncovers its
        // picture instead of squeezing it.
        Assert.Equal(amount, method == FillMethod.Horizontal ? quad.UvMax.X - quad.UvMin.X : quad.UvMax.Y - quad.UvMin.Y, 4);
    }

    [Fact]
    public void Native_size_follows_the_sprite_pixels_and_density()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Icon", Vector2.Zero, new Vector2(10, 10));
        image.Sprite = Sprite.Create(_tex, new Rect(0, 0, 64, 32), Vector2.Zero, pixelsPerUnit: 200f);

        image.SetNativeSize();

        // At 200 pixels per unit the size is half the pixel count: 64 x 32 becomes 32 x 16.
        Assert.Equal(new Vector2(32, 16), image.RectTransform!.Size);
    }

    [Fact]
    public void A_rotated_and_scaled_image_draws_its_transformed_corners()
    {
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Spin", Vector2.Zero, new Vector2(100, 50));
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        image.Transform.LocalScale = new Vector3(2, 2, 1);

        var quad = Assert.Single(Draw(image));

        // Scaling makes 100 x 50 into 200 x 100, and the quarter turn swaps the sides to 100 x
        // 200, still centred on (270, 480).
        Assert.Equal(new Rect(220, 380, 100, 200), quad.Bounds);
    }

    [Fact]
    public void The_alpha_threshold_lets_transparent_pixels_miss()
    {
        var tex = new Texture2D(2, 1, "half");
        tex.SetPixel(0, 0, Color.Clear);
        tex.SetPixel(1, 0, Color.White);
        var canvas = UiScene.Canvas();
        var image = UiScene.Image(canvas.Transform, "Half", Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Sprite.FromTexture(tex);
        image.AlphaHitTestMinimumThreshold = 0.3f;
        _host.Step();

        // The image spans 170 to 370 across, so x = 220 falls on the clear left pixel, below the
        // threshold of 0.3, and x = 320 on the opaque right one.
        Assert.Empty(EventSystem.Current.RaycastAll(new Vector2(220, 480)));
        Assert.Single(EventSystem.Current.RaycastAll(new Vector2(320, 480)));
    }
}
