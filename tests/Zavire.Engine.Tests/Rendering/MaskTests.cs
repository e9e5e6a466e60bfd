/*
 * Checks how Mask components turn into stencil settings on the render commands of a UI tree. Each
 * test builds a small canvas with UiScene, lets the host produce a frame and looks at the commands
 * by their source path. A mask draws its shape before its children to raise the stencil and again
 * after them to lower it, so both the order of commands and their reference values matter.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Rendering;

public sealed class MaskTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_mask_raises_the_stencil_with_its_shape_its_children_draw_inside_and_it_lowers_the_stencil_after_them()
    {
        var canvas = UiScene.Canvas();
        var hole = UiScene.Image(canvas.Transform, "Hole", Vector2.Zero, new Vector2(200, 200));
        var mask = hole.SceneObject.AddComponent<Mask>();
        UiScene.Image(hole.Transform, "Inner", Vector2.Zero, new Vector2(100, 100));
        var nested = UiScene.Image(hole.Transform, "Nested", Vector2.Zero, new Vector2(80, 80));
        nested.SceneObject.AddComponent<Mask>();
        UiScene.Image(nested.Transform, "Deep", Vector2.Zero, new Vector2(50, 50));
        UiScene.Image(canvas.Transform, "After", Vector2.Zero, new Vector2(50, 50));

        // Reduced to the stencil fields, so the comparison below covers the full sequence and
        // nothing unrelated.
        var list = _host.Frame().Commands.Select(c => (c.SourcePath, c.Stencil, c.StencilRef, c.StencilOnly)).ToList();

        // The reference is the depth before a write and the depth to match otherwise. Hole writes
        // at 0, raising its area to 1, where Inner draws; Nested writes at 1 and Deep tests for 2.
        // The erasing draws then go back from 2 to 1 and from 1 to 0, in reverse order and without
        // colour, so After meets a clean stencil.
        Assert.Equal(new[]
        {
            ("Canvas/Hole", StencilMode.Write, 0, false),
            ("Canvas/Hole/Inner", StencilMode.Inside, 1, false),
            ("Canvas/Hole/Nested", StencilMode.Write, 1, false),
            ("Canvas/Hole/Nested/Deep", StencilMode.Inside, 2, false),
            ("Canvas/Hole/Nested", StencilMode.Erase, 2, true),
            ("Canvas/Hole", StencilMode.Erase, 1, true),
            ("Canvas/After", StencilMode.None, 0, false),
        }, list);

        mask.ShowMaskGraphic = false;
        // Hole has two commands, and the erasing one is stencil-only anyway; First picks the
        // raising draw, which the switch affects.
        Assert.True(_host.Frame().For("Canvas/Hole").First().StencilOnly);
    }

    [Fact]
    public void A_graphic_shown_outside_its_masks_is_not_bounded_by_them_and_tests_the_stencil_the_other_way()
    {
        var canvas = UiScene.Canvas();
        var hole = UiScene.Image(canvas.Transform, "Hole", Vector2.Zero, new Vector2(100, 100));
        hole.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var dim = UiScene.Image(hole.Transform, "Dim", Vector2.Zero, new Vector2(540, 960), new Color(0, 0, 0, 0.6f));
        dim.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        // The mask reaches 50 from its centre and this image lies 300 away, so it falls wholly
        // outside.
        var inside = UiScene.Image(hole.Transform, "Inside", new Vector2(0, 300), new Vector2(50, 50));

        var list = _host.Frame();

        var overlay = list.For("Canvas/Hole/Dim").Single();
        // One mask above gives reference 1, but the test is turned round: the draw shows where the
        // stencil was not raised. It must also have no clip, as the mask's bounds would cut it to
        // the hole.
        Assert.Equal((StencilMode.Outside, 1), (overlay.Stencil, overlay.StencilRef));
        Assert.False(overlay.HasClip);
        Assert.Equal(-1, list.IndexOf("Canvas/Hole/Inside")); // outside the mask's bounds: culled
        Assert.Equal(1, dim.MaskDepth);
        Assert.Single(EventSystem.Current.RaycastAll(new Vector2(20, 20))); // the dimmer catches taps around the hole
    }

    [Fact]
    public void A_mask_without_a_graphic_masks_nothing()
    {
        var canvas = UiScene.Canvas();
        // A plain rect has no shape to write. The child is far larger than its 10 by 10, so any
        // bounding by the mask would show as a clip.
        var holder = UiScene.Rect(canvas.Transform, "Holder", Vector2.Zero, new Vector2(10, 10));
        holder.SceneObject.AddComponent<Mask>();
        UiScene.Image(holder, "Big", Vector2.Zero, new Vector2(300, 300));

        var big = _host.Frame().For("Canvas/Holder/Big").Single();

        Assert.Equal(StencilMode.None, big.Stencil);
        Assert.False(big.HasClip);
    }
}
