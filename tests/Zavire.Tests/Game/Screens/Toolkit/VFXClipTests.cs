/*
 * Checks that VFXClip_M writes its rectangle, in world units, into the clip properties of its
 * materials. Each test places rectangles under a scaled canvas, steps the host so the component
 * runs, and compares the material's area with corners read from the rectangle itself. The cases
 * cover the first frame, movement, nesting and a clip without materials.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class VFXClipTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RectTransform _canvas;

    public VFXClipTests()
    {
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
        _canvas.SceneObject.AddComponent<CanvasScaler>(); // 1080 x 1920 on the host's 540 x 960: half scale
        // One step lets the scaler set the canvas scale, so the tests start from settled world
        // sizes.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so the result packs lowest x, lowest y, highest x,
    /// highest y, the layout AssertArea expects from the material.
    /// </summary>
    private static Vector4 WorldArea(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector4(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    private static void AssertArea(Vector4 expected, Material material)
    {
        // An area has no meaning to this check unless clipping is switched on, so the switch is
        // tested first. The edges are then compared to two decimals, as they come from float
        // transforms.
        Assert.Equal(1, material.GetInt(Material.ClipSwitchProperty));
        var area = material.GetVector(Material.ClipAreaProperty);
        Assert.Equal(expected.X, area.X, 2);
        Assert.Equal(expected.Y, area.Y, 2);
        Assert.Equal(expected.Z, area.Z, 2);
        Assert.Equal(expected.W, area.W, 2);
    }

    [Fact]
    public void At_its_start_its_materials_are_clipped_to_its_rectangle_in_world_units()
    {
        var rt = Rect(_canvas, "Mask", new Vector2(100, -50), new Vector2(300, 200));
        var material = new Material("head");
        var clip = rt.SceneObject.AddComponent<VFXClip_M>();
        // The null entry checks that an empty slot in the list is passed over and the real
        // material still gets its area.
        clip.needMaskMaterials = [material, null];

        _host.Step();

        AssertArea(WorldArea(rt), material);
        Assert.Equal(0.5f, _canvas.LocalScale.X, 3);
        Assert.Equal(150f, WorldArea(rt).Z - WorldArea(rt).X, 2); // 300 canvas units at the canvas's half scale
    }

    [Fact]
    public void A_clip_that_does_not_move_is_not_worked_out_again_and_one_that_moves_follows()
    {
        var rt = Rect(_canvas, "Mask", Vector2.Zero, new Vector2(300, 200));
        var material = new Material("fx");
        rt.SceneObject.AddComponent<VFXClip_M>().needMaskMaterials = [material];
        _host.Step();
        // A value no rectangle here would produce: if it is still there after three steps, nothing
        // was written to the material. Moving the rectangle must then overwrite it.
        var marker = new Vector4(1, 2, 3, 4);
        material.SetVector(Material.ClipAreaProperty, marker);

        _host.Step(3);
        Assert.Equal(marker, material.GetVector(Material.ClipAreaProperty));

        rt.AnchoredPosition = new Vector2(0, 200);
        _host.Step();
        AssertArea(WorldArea(rt), material);
    }

    [Fact]
    public void A_nested_clip_is_cut_to_the_enclosing_one_and_one_wholly_outside_takes_the_enclosing_area()
    {
        var outerRect = Rect(_canvas, "Outer", Vector2.Zero, new Vector2(400, 400));
        // The holder has no clip of its own, so the outer clip has to find the inner one through a
        // plain object in between.
        var holder = Rect(outerRect, "Holder", Vector2.Zero, new Vector2(10, 10));
        var innerRect = Rect(holder, "Inner", new Vector2(150, 0), new Vector2(200, 200));
        var innerMaterial = new Material("inner");
        var outerMaterial = new Material("outer");
        var inner = innerRect.SceneObject.AddComponent<VFXClip_M>();
        inner.needMaskMaterials = [innerMaterial];
        var outer = outerRect.SceneObject.AddComponent<VFXClip_M>();
        outer.needMaskMaterials = [outerMaterial];
        // The outer clip is added last yet already lists itself first and the inner one after it,
        // before any frame has run.
        Assert.Equal([outer, inner], outer.vFXClip_Ms);
        _host.Step();

        innerRect.AnchoredPosition = new Vector2(100, 0); // a move makes it take the enclosing area up
        _host.Step();
        var o = WorldArea(outerRect);
        var i = WorldArea(innerRect);
        // Only the right edge comes from the outer rectangle; the other three are the inner
        // rectangle's own.
        AssertArea(new Vector4(i.X, i.Y, o.Z, i.W), innerMaterial);
        AssertArea(o, outerMaterial);

        // At x 2000 the two rectangles no longer overlap. The inner material then gets the whole
        // outer area, not an empty or inverted one.
        innerRect.AnchoredPosition = new Vector2(2000, 0);
        _host.Step();
        AssertArea(o, innerMaterial);
    }

    [Fact]
    public void Without_materials_nothing_is_worked_out()
    {
        var rt = Rect(_canvas, "Mask", Vector2.Zero, new Vector2(300, 200));
        var clip = rt.SceneObject.AddComponent<VFXClip_M>();

        _host.Step();

        // The material list was never set, so the area keeps its zero default even after a frame.
        Assert.Equal(Vector4.Zero, clip.CurrentArea);
    }

    /// <summary>
    /// Lookup is by name, so the component must be registered under exactly its class name.
    /// </summary>
    [Fact]
    public void Templates_name_it()
    {
        ToolkitComponentTypes.EnsureRegistered();

        Assert.True(ComponentTypes.IsRegistered(nameof(VFXClip_M)));
    }
}
