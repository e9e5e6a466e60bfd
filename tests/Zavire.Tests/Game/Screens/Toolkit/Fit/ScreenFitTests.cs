/*
 * Checks the components that fit the interface to the screen: canvas scaling, camera size,
 * background and bottom pictures, relative canvas order and clicks on polygon shapes. RootCanvas
 * sets the screen size and then builds a canvas with a 1080 by 1920 reference, to which a test
 * adds the component it examines. Most of them do their work during a frame, so the host is
 * stepped before the results are read. CanvasAdaptive already fits as it is added.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Framework.UI.Input;
using Zavire.Game.Screens.Toolkit.Fit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Fit;

public sealed class ScreenFitTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private ScreenInfo Screen => _host.Host.Screen;

    private RectTransform RootCanvas(int screenW, int screenH)
    {
        // The size is set before the canvas exists, since a component added to it later may read
        // the screen straight away.
        Screen.Width = screenW;
        Screen.Height = screenH;
        var root = RectTransform.Create("Canvas");
        root.SceneObject.AddComponent<Canvas>();
        root.SceneObject.AddComponent<GraphicRaycaster>();
        root.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        return root;
    }

    [Theory]
    [InlineData(720, 1280, AspectRatioFitter.Mode.WidthControlsHeight, 0f)]
    [InlineData(1080, 2400, AspectRatioFitter.Mode.WidthControlsHeight, 0f)]
    [InlineData(1536, 2048, AspectRatioFitter.Mode.HeightControlsWidth, 1f)]
    public void The_canvas_lets_the_width_drive_unless_the_portrait_screen_is_wider_than_the_design(
        int w, int h, AspectRatioFitter.Mode mode, float match)
    {
        // The design aspect is 1080 / 1920 = 0.5625. Screens of 0.5625 and 0.45 are no wider than
        // that, so the width drives with match 0; 1536 / 2048 = 0.75 is wider, so the height
        // drives with match 1.
        var root = RootCanvas(w, h);
        root.SceneObject.AddComponent<CanvasAdaptive>();

        Assert.Equal(mode, root.SceneObject.GetComponent<AspectRatioFitter>()!.AspectMode);
        Assert.Equal(match, root.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal((float)w / h, root.SceneObject.GetComponent<AspectRatioFitter>()!.AspectRatio, 5);
        Assert.True(AppSetting.IsPortrait);
    }

    [Fact]
    public void Resizing_the_window_refits_on_the_next_frame_and_logs_the_design_a_second_later()
    {
        var root = RootCanvas(1080, 1920);
        root.SceneObject.AddComponent<CanvasAdaptive>();
        _host.Step();

        Screen.Width = 1536;
        Screen.Height = 2048;
        _host.Step();

        Assert.Equal(AspectRatioFitter.Mode.HeightControlsWidth, root.SceneObject.GetComponent<AspectRatioFitter>()!.AspectMode);
        // At 60 frames a second, 70 frames go just past the one-second delay of the log line.
        _host.Step(70);
        // The line mixes ASCII and full-width commas, and the comparison needs them exactly so.
        Assert.True(_host.Lines.Contains("DesignResolutionInfo:{designWidth=1080, designHeight=1920 , scaleX=0，scaleY=0，scaleWidth=1536, scaleHeight=2048}"));
    }

    [Theory]
    [InlineData(1080, 2400, 8f)]
    [InlineData(1536, 2048, 5f)]
    public void The_camera_keeps_at_least_7_2_units_across(int w, int h, float expected)
    {
        Screen.Width = w;
        Screen.Height = h;
        var camera = new SceneObject("Camera").AddComponent<UICamera>();
        camera.OrthographicSize = 5f;
        camera.SceneObject.AddComponent<ScreenFitCamera>();
        _host.Step();

        // The width seen is twice the orthographic size times the aspect. At 0.45 a size of 5
        // shows 4.5 units, so it grows to 7.2 / 0.45 / 2 = 8; at 0.75 it shows 7.5, which is
        // enough, and stays 5.
        Assert.Equal(expected, camera.OrthographicSize, 4);
    }

    [Fact]
    public void The_background_covers_the_canvas_at_its_texture_aspect()
    {
        var root = RootCanvas(1080, 1920);
        var bg = RectTransform.Create("Bg", root);
        bg.SceneObject.AddComponent<UIBGScaler>();
        _host.Step(2);

        // The picture is square, so matching the canvas height of 1920 also makes it 1920 wide,
        // which covers the 1080 across without distortion.
        Assert.Equal(new Vector2(1920, 1920), bg.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), bg.AnchorMin);
    }

    [Theory]
    [InlineData(1080, 1920, 1080, 600, 0)]
    [InlineData(1440, 1920, 1440, 800, -200)]
    [InlineData(1080, 2400, 1080, 600, 0)]
    public void The_bottom_picture_follows_the_canvas_width_and_drops_what_is_beyond_the_design(
        int canvasW, int canvasH, float width, float height, float y)
    {
        var root = RootCanvas(canvasW, canvasH);
        // A reference equal to the screen size makes one canvas unit one pixel, so the expected
        // sizes follow directly from the canvas width.
        root.SceneObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(canvasW, canvasH);
        var pic = RectTransform.Create("Bottom", root);
        var adjust = pic.SceneObject.AddComponent<SingleUIAdjust>();
        adjust.textureOriginSize = new Vector2(1080, 600);
        adjust.uIPosType = SingleUIAdjust.UIPosType.DownSide;
        _host.Step();

        adjust.Scaler();

        // At a width of 1440 the height becomes 600 * 1440 / 1080 = 800. That is 200 more than the
        // design height of the picture, so it is moved down by 200. A taller canvas of the same
        // width changes nothing.
        Assert.Equal(width, pic.Rect.Width, 3);
        Assert.Equal(height, pic.Rect.Height, 3);
        Assert.Equal(y, pic.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_zero_texture_side_skips_the_fit_with_a_line()
    {
        var root = RootCanvas(1080, 1920);
        var pic = RectTransform.Create("Bottom", root);
        pic.SizeDelta = new Vector2(10, 10);
        var adjust = pic.SceneObject.AddComponent<SingleUIAdjust>();
        // Both components sit on the same object, each with one side of its texture size at zero,
        // so no aspect can be formed. The size must stay at 10 by 10 and both must log their own
        // line.
        adjust.textureOriginSize = new Vector2(0, 600);
        var bg = pic.SceneObject.AddComponent<UIBGScaler>();
        bg.textureOriginSize = new Vector2(2048, 0);
        _host.Step();

        adjust.Scaler();

        Assert.Equal(new Vector2(10, 10), pic.SizeDelta);
        Assert.True(_host.Lines.Contains("SingleUIAdjust on Canvas/Bottom skipped the fit"));
        Assert.True(_host.Lines.Contains("UIBGScaler on Canvas/Bottom skipped the fit"));
    }

    [Fact]
    public void A_relative_canvas_follows_its_window_canvas_order()
    {
        var root = RootCanvas(1080, 1920);
        var window = RectTransform.Create("Window", root);
        var windowCanvas = window.SceneObject.AddComponent<Canvas>();
        windowCanvas.OverrideSorting = true;
        windowCanvas.SortingOrder = 107;
        var child = RectTransform.Create("Effect", window);
        var relative = child.SceneObject.AddComponent<RelativeUICanvas>();
        relative.offset = 2;
        relative.addGraRay = true;
        _host.Step();

        // The test adds no canvas to the child, so this one was made by RelativeUICanvas; the
        // raycaster comes with addGraRay.
        var own = child.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal(109, own.SortingOrder);
        Assert.True(own.OverrideSorting);
        Assert.NotNull(child.SceneObject.GetComponent<GraphicRaycaster>());

        windowCanvas.SortingOrder = 307;
        // The order is 107 + 2 at first and has to become 307 + 2 within one frame, so the
        // window's order is followed and not just read at the start.
        _host.Step();
        Assert.Equal(309, own.SortingOrder);
    }

    [Fact]
    public void An_auto_layer_takes_the_nearest_parent_canvas_layer_and_order()
    {
        var root = RootCanvas(1080, 1920);
        var rootCanvas = root.SceneObject.GetComponent<Canvas>()!;
        rootCanvas.SortingOrder = 40;
        // The Plain object between them has no canvas, so the search must pass over it and reach
        // the root's order of 40, giving 43 with the offset of 3.
        var inner = RectTransform.Create("Inner", RectTransform.Create("Plain", root));
        inner.SceneObject.AddComponent<Canvas>();
        inner.SceneObject.AddComponent<AutoCanvasLayer>().OrderOffer = 3;
        _host.Step();

        Assert.Equal(43, inner.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(rootCanvas, TransformTools.FindNearCanvas(inner));
        // A transform's own canvas does not count as its parent canvas, so the root finds none.
        Assert.Null(TransformTools.FindNearCanvas(root));
    }

    [Fact]
    public void A_polygon_image_takes_a_click_inside_its_polygon_and_not_in_its_corner()
    {
        var root = RootCanvas(540, 960);
        root.SceneObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(540, 960);
        var area = RectTransform.Create("Area", root);
        area.SizeDelta = new Vector2(200, 200);
        // The points form a diamond that touches the middle of each side of the 200 by 200 area,
        // so a point is inside when |x| + |y| is at most 100.
        area.SceneObject.AddComponent<ClickShape2D>().Points = [new(0, 100), new(100, 0), new(0, -100), new(-100, 0)];
        area.SceneObject.AddComponent<UIPolygonImage>();
        var button = area.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step();
        var pointer = new PointerDriver(_host.Host);
        var centre = pointer.ScreenPointOf("Canvas/Area");

        // This point lies within the rectangle, but 90 + 90 = 180 is outside the diamond. The next
        // click gives 20 + 20 = 40, which is inside.
        pointer.ClickAt(centre + new Vector2(90, 90));
        Assert.Equal(0, clicks);
        pointer.ClickAt(centre + new Vector2(20, -20));
        Assert.Equal(1, clicks);
    }
}
