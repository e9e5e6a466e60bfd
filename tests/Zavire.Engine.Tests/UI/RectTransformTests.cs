/*
 * Checks how anchors, pivot, offsets and size determine a rectangle's place, both within its
 * parent and on the screen. The first tests work on a 400 x 200 parent made in the constructor,
 * and read values straight after setting them without stepping a frame. The last two build
 * canvases and step a host before they compare screen points, draw bounds and raycast hits.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _parent;

    public RectTransformTests()
    {
        _parent = RectTransform.Create("Parent");
        // The parent is centred on its origin, so its edges lie at x -200 and 200 and y -100 and
        // 100; the expected positions build on this.
        _parent.SizeDelta = new Vector2(400, 200);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Stretched_anchors_follow_the_parent_and_offsets_are_the_edge_distances()
    {
        var child = RectTransform.Create("Child", _parent);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // The offsets take 10 + 30 from the width of 400 and 20 + 40 from the height of 200.
        // SizeDelta is the size less the anchor span: 360 - 400 = -40 and 140 - 200 = -60.
        Assert.Equal(new Vector2(360, 140), child.Size);
        Assert.Equal(new Vector2(-40, -60), child.SizeDelta);

        _parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(560, 240), child.Size);
        // In the 600 x 300 parent the child spans x from -290 to 270 and y from -130 to 110, so
        // its centre is (-10, -10).
        Assert.Equal(new Vector3(-10, -10, 0), child.LocalPosition); // centre of the inset rectangle
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
    }

    [Fact]
    public void Corner_anchors_keep_a_child_at_the_parent_corner_and_setting_a_size_keeps_the_anchors()
    {
        var child = RectTransform.Create("Badge", _parent);
        child.AnchorMin = child.AnchorMax = Vector2.One;
        // With the pivot at the child's own upper right, its local position is exactly the
        // parent's corner: half of the parent's size.
        child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(50, 50);

        Assert.Equal(new Vector3(200, 100, 0), child.LocalPosition);
        _parent.SizeDelta = new Vector2(100, 100);
        Assert.Equal(new Vector3(50, 50, 0), child.LocalPosition);

        var bar = RectTransform.Create("Bar", _parent);
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 80);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 30);
        Assert.Equal(new Vector2(80, 30), bar.Size);
        // The parent is 100 wide by now, so the stretched axis stores 80 - 100 = -20. The vertical
        // anchors coincide, their span is zero, and SizeDelta.Y is the height itself.
        Assert.Equal(new Vector2(-20, 30), bar.SizeDelta);
    }

    [Fact]
    public void Moving_the_transform_directly_moves_the_anchored_position_and_reparenting_keeps_the_world_position()
    {
        var child = RectTransform.Create("Child", _parent);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        // The anchor is the parent's corner at (-200, -100), so the local position is (-190, -90).
        child.AnchoredPosition = new Vector2(10, 10);

        child.LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 10), child.AnchoredPosition);

        var other = RectTransform.Create("Other");
        other.SizeDelta = new Vector2(100, 100);
        other.LocalPosition = new Vector3(50, 0, 0);
        // The world position is taken before the change of parent, to be compared both after it
        // and after the resize.
        var world = child.Position;
        child.SetParent(other, worldPositionStays: true);
        Assert.Equal(world, child.Position);
        other.SizeDelta = new Vector2(200, 200); // the anchors (lower-left) move, so the child follows
        // Growing from 100 to 200 moves the lower-left corner from -50 to -100 on both axes, and
        // the child keeps its distance from it.
        Assert.Equal(world + new Vector3(-50, -50, 0), child.Position);
    }

    [Fact]
    public void Screen_corners_of_a_centred_rectangle_come_out_in_the_order_the_ads_layer_expects()
    {
        // A second host with an explicit screen size, so the expected pixels rest on a centre of
        // (540, 960).
        using var host = new TestHost(new EngineOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var canvasRt = RectTransform.Create("Canvas");
        canvasRt.SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Ad", canvasRt);
        rect.SizeDelta = new Vector2(200, 100);
        host.Step();
        var camera = new SceneObject("Camera").AddComponent<UICamera>();

        var r = rect.Rect;
        // The order is upper left, lower left, upper right, lower right. Screen y grows upwards
        // here: the upper corners come out at 1010 and the lower ones at 910.
        var corners = new[] { new Vector2(r.XMin, r.YMax), new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax), new Vector2(r.XMax, r.YMin) }
            .Select(c => camera.WorldToScreenPoint(rect.TransformPoint(new Vector3(c, 0)))).ToArray();

        Assert.Equal(new[] { new Vector2(440, 1010), new Vector2(440, 910), new Vector2(640, 1010), new Vector2(640, 910) }, corners);
        Assert.True(UICamera.ScreenPointToLocalPointInRectangle(rect, new Vector2(540, 960), null, out var local));
        Assert.Equal(Vector2.Zero, local);
        // The right edge is at 640, so 700 is 60 pixels outside.
        Assert.False(UICamera.RectangleContainsScreenPoint(rect, new Vector2(700, 960), null));
    }

    [Fact]
    public void A_camera_canvas_covers_the_camera_view_and_draws_and_hits_where_the_camera_shows_it()
    {
        var cameraObject = new SceneObject("UICamera");
        cameraObject.Transform.Position = new Vector3(100, 50, 0);
        var camera = cameraObject.AddComponent<UICamera>();
        camera.OrthographicSize = 5f; // 10 world units over the 960-pixel height
        var canvas = Zavire.Engine.Tests.UI.UiScene.Canvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var image = Zavire.Engine.Tests.UI.UiScene.Image(canvas.Transform, "Dot", new Vector2(100, 0), new Vector2(40, 40));
        _host.Step();

        // The canvas sits where the camera is, and its size stays in pixels: 540 x 960 units shown
        // in a view 10 world units high.
        Assert.Equal(new Vector3(100, 50, 0), canvas.Transform.Position);
        Assert.Equal(new Vector2(540, 960), canvas.RectTransform!.Size);
        var quad = UISystem.Of(_host.Host).RenderList.For("Canvas/Dot").Single();
        // The screen centre is (270, 480). The dot's centre is 100 to the right of it, at (370,
        // 480), and half its size off gives the corner (350, 460).
        Assert.Equal(new Rect(350, 460, 40, 40), Round(quad.Bounds));
        var hit = EventSystem.Current.RaycastAll(new Vector2(370, 480));
        Assert.Equal(image.SceneObject, hit.Single().Object);
    }

    /// <summary>
    /// Going through world units, at 960 / 10 = 96 pixels each, can leave small float errors that
    /// an exact comparison would fail on.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
