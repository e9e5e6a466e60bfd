/*
 * Checks how named parts of a model are found and how presses on 2D shapes reach its handlers.
 * ModelOutlet is tested as a plain lookup by name, and ClickShape2D by asking it directly whether
 * a point lies inside. The press tests join the parts: a PointerDriver clicks on the host's
 * screen, the shape decides whether it was hit, and ModelClick runs its event. They count calls of
 * a listener that is attached before the first step.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI.Input;
using Zavire.Game.Screens.Toolkit.Outlets;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Outlets;

public sealed class OutletTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PointerDriver _pointer;

    public OutletTests() => _pointer = new PointerDriver(_host.Host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Model_outlet_finds_parts_by_name_and_answers_null_for_the_rest()
    {
        var root = new SceneObject("Cup");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<ClickShape2D>();
        var outlet = root.AddComponent<ModelOutlet>();
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "body", transform = body.Transform });
        // A second entry under the same name points at the root, so the next check shows that the
        // first entry wins.
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "body", transform = root.Transform });

        Assert.Same(body.Transform, outlet.GetNode("body"));
        Assert.NotNull(outlet.GetComponent<ClickShape2D>("body"));
        // The root does have a ModelOutlet, so null here shows that the search stays on the named
        // node and does not climb to its parent.
        Assert.Null(outlet.GetComponent<ModelOutlet>("body"));
        Assert.Null(outlet.GetNode("lid"));
        Assert.Null(outlet.GetComponent<ClickShape2D>("lid"));

        // This name was already looked up without success, and an entry added now goes unseen.
        // OutletInfos must therefore be filled before the first lookup.
        outlet.OutletInfos.Add(new ModelOutletInfo { NodeName = "lid", transform = root.Transform });
        Assert.Null(outlet.GetNode("lid"));
    }

    /// <summary>
    /// The diamond holds the points where |x| + |y| is at most 1. (0.9, 0.9) sums to 1.8 and (0.6,
    /// -0.6) to 1.2, so both are outside although they lie within the 2 by 2 box; (0.4, 0) is
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.9f, 0.9f, false)]
    [InlineData(0.4f, 0f, true)]
    [InlineData(0.6f, -0.6f, false)]
    public void A_polygon_shape_takes_its_inside_and_not_its_box_corners(float x, float y, bool inside)
    {
        var shape = new SceneObject("Diamond").AddComponent<ClickShape2D>();
        shape.Points = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
        shape.Size = new Vector2(2, 2);

        Assert.Equal(inside, shape.ContainsLocal(new Vector2(x, y)));
    }

    [Fact]
    public void A_box_shape_follows_its_object_through_the_camera()
    {
        var camera = new SceneObject("Camera").AddComponent<UICamera>();
        camera.OrthographicSize = 5f;
        var shape = new SceneObject("Cup").AddComponent<ClickShape2D>();
        // Without Points the shape is tested as a box of this size round its object.
        shape.Size = new Vector2(2, 2);
        shape.Transform.Position = new Vector3(3, 0, 0);

        // The box at x = 3 covers 2 to 4, so 3.5 hits. The world origin would hit if the object's
        // position were ignored, which is why it serves as the miss.
        Assert.True(shape.ContainsScreen(camera.WorldToScreenPoint(new Vector3(3.5f, 0.5f, 0)), camera));
        Assert.False(shape.ContainsScreen(camera.WorldToScreenPoint(new Vector3(0, 0, 0)), camera));
    }

    [Fact]
    public void A_press_on_the_shape_runs_the_handlers_and_a_press_beside_it_does_not()
    {
        RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var cup = new SceneObject("Cup");
        cup.Transform.Position = new Vector3(100, 100, 0);
        // The shape covers 80 to 120 on both axes, so the press at (110, 90) lands on it and the
        // one at (200, 200) does not. No camera is added, and world units are taken as screen
        // pixels.
        cup.AddComponent<ClickShape2D>().Size = new Vector2(40, 40);
        var click = cup.AddComponent<ModelClick>();
        var clicks = 0;
        click.clickEvent.AddListener(() => clicks++);
        _host.Step();

        _pointer.ClickAt(new Vector2(110, 90));
        _pointer.ClickAt(new Vector2(200, 200));

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_press_over_the_interface_is_ignored_only_when_checked(bool needCheck, int expected)
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        // The raycaster lets the pointer find the panel, which at 2000 by 2000 lies over the cup;
        // without it nothing would count as interface under the press.
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var panel = RectTransform.Create("Panel", canvas);
        panel.SizeDelta = new Vector2(2000, 2000);
        panel.SceneObject.AddComponent<Image>();
        var cup = new SceneObject("Cup");
        cup.Transform.Position = new Vector3(100, 100, 0);
        cup.AddComponent<ClickShape2D>().Size = new Vector2(40, 40);
        var click = cup.AddComponent<ModelClick>();
        // With the check on, the panel over the cup swallows the press and the count stays 0; with
        // it off, the same press reaches the cup and counts 1.
        click.needCheck = needCheck;
        var clicks = 0;
        click.clickEvent.AddListener(() => clicks++);
        _host.Step();

        _pointer.ClickAt(new Vector2(100, 100));

        Assert.Equal(expected, clicks);
    }
}
