/*
 * Runs small UI scenes through whole frames and checks the render list that comes out: clipping,
 * culling, canvas order, group alpha, scaling and batching. A test builds its scene with UiScene,
 * calls Frame and finds draws by their path, where IndexOf gives -1 for something not drawn and
 * otherwise its place in the drawing order. Tests that change the scene call Frame again to see
 * the effect. Positions in the scene are relative to the parent, while bounds and clips in the
 * list are screen pixels with y growing upwards.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// host and scene.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private RenderList Frame() => _host.Frame();

    [Fact]
    public void Clipping_drops_draws_outside_the_viewport_and_clips_the_ones_across_its_edge()
    {
        var canvas = UiScene.Canvas();
        var viewport = UiScene.Rect(canvas.Transform, "Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.SceneObject.AddComponent<RectMask2D>();
        UiScene.Image(viewport, "Inside", Vector2.Zero, new Vector2(50, 50));
        // The viewport reaches from -100 to 100. This image spans 75 to 125 in x and crosses the
        // edge, while the one at y 300 spans 275 to 325 and lies wholly outside.
        UiScene.Image(viewport, "Across", new Vector2(100, 0), new Vector2(50, 50));
        UiScene.Image(viewport, "Outside", new Vector2(0, 300), new Vector2(50, 50));
        UiScene.Image(canvas.Transform, "Sibling", new Vector2(0, 300), new Vector2(50, 50));

        var list = Frame();

        Assert.Equal(-1, list.IndexOf("Canvas/Viewport/Outside"));
        Assert.Single(list.For("Canvas/Viewport/Across"));
        var across = list.For("Canvas/Viewport/Across").Single();
        Assert.True(across.HasClip);
        // The clip is the whole viewport, not just the part it shares with the image: 270 - 100 =
        // 170 and 480 - 100 = 380.
        Assert.Equal(new Rect(170, 380, 200, 200), across.Clip); // screen 540x960, canvas centre (270, 480)
        // The sibling sits at the same place as the dropped image but is not below the mask, so it
        // is drawn without a clip.
        Assert.False(list.For("Canvas/Sibling").Single().HasClip);
    }

    [Fact]
    public void An_image_out_of_view_builds_nothing_but_one_whose_effect_reaches_into_view_still_draws_it()
    {
        var canvas = UiScene.Canvas();
        var viewport = UiScene.Rect(canvas.Transform, "Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.SceneObject.AddComponent<RectMask2D>();
        var outside = UiScene.Image(viewport, "Outside", new Vector2(0, 160), new Vector2(50, 50));
        var shadowed = UiScene.Image(viewport, "Shadowed", new Vector2(0, 160), new Vector2(50, 50));
        // The image spans 135 to 185 in y, above the viewport edge at 100. Its shadow is moved
        // down by 60 to 75 to 125, so part of it shows.
        shadowed.SceneObject.AddComponent<Shadow>().EffectDistance = new Vector2(0, -60);

        var list = Frame();

        Assert.Equal(-1, list.IndexOf("Canvas/Viewport/Outside"));
        Assert.True(outside.DrawOrder >= 0 && outside.WasClipped); // still in the drawing order the pointer reads
        // One command is left, and its half transparent black tells that it is the shadow and not
        // the image.
        var shadow = Assert.Single(list.For("Canvas/Viewport/Shadowed"));
        Assert.Equal(new Vector4(0f, 0f, 0f, 0.5f), new Vector4(shadow.Color.R, shadow.Color.G, shadow.Color.B, shadow.Color.A));
    }

    [Fact]
    public void A_scrolled_list_draws_only_the_items_in_view()
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.Rect(canvas.Transform, "View", Vector2.Zero, new Vector2(300, 400));
        view.SceneObject.AddComponent<RectMask2D>();
        var content = UiScene.Rect(view, "Content", Vector2.Zero, new Vector2(300, 100 * 50));
        // Anchor and pivot at the top edge make the content hang from the top of the view, so a
        // positive y position scrolls it up by that many units.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlHeight = layout.ChildControlWidth = true;
        for (var i = 0; i < 50; i++)
        {
            var item = RectTransform.Create($"Item{i}", content);
            item.SceneObject.AddComponent<Image>();
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100f;
        }

        var list = Frame();
        var drawn = Enumerable.Range(0, 50).Where(i => list.IndexOf($"Canvas/View/Content/Item{i}") >= 0).ToList();
        // The view is 400 high and items are 100 high. Item 4 begins exactly at the lower edge,
        // and touching the edge is not enough to be drawn.
        Assert.Equal(new[] { 0, 1, 2, 3 }, drawn);

        content.AnchoredPosition = new Vector2(0, 1050); // scrolled by 10.5 items
        list = Frame();
        drawn = Enumerable.Range(0, 50).Where(i => list.IndexOf($"Canvas/View/Content/Item{i}") >= 0).ToList();
        // The view now shows 1050 to 1450 of the content, which cuts items 10 and 14 in half and
        // holds 11 to 13 whole.
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, drawn);
    }

    [Fact]
    public void Sorting_layers_then_orders_decide_the_order_of_canvases_whatever_their_creation_order()
    {
        // Orders are chosen against the layers: Top has -5 and UIWindow -100, yet both must come
        // after the canvases created without a layer, which have 1 and 10.
        var top = UiScene.Canvas("Top", layer: "Top", order: -5);
        UiScene.Image(top.Transform, "A", Vector2.Zero, new Vector2(10, 10));
        var high = UiScene.Canvas("High", order: 10);
        UiScene.Image(high.Transform, "A", Vector2.Zero, new Vector2(10, 10));
        var low = UiScene.Canvas("Low", order: 1);
        UiScene.Image(low.Transform, "A", Vector2.Zero, new Vector2(10, 10));
        var window = UiScene.Canvas("Window", layer: "UIWindow", order: -100);
        UiScene.Image(window.Transform, "A", Vector2.Zero, new Vector2(10, 10));

        var list = Frame();

        var order = new[] { "Low/A", "High/A", "Window/A", "Top/A" }.Select(list.IndexOf).ToArray();
        // Without this check a missing Low/A would give -1 and still look correctly sorted.
        Assert.All(order, i => Assert.True(i >= 0));
        Assert.Equal(order.OrderBy(i => i), order);
    }

    [Fact]
    public void A_nested_canvas_with_override_sorting_moves_its_subtree_while_one_without_draws_in_place()
    {
        var root = UiScene.Canvas("Root");
        var board = UiScene.Rect(root.Transform, "Board", Vector2.Zero, new Vector2(100, 100));
        var cupA = UiScene.Image(board, "CupA", Vector2.Zero, new Vector2(10, 10));
        var cupB = UiScene.Image(board, "CupB", Vector2.Zero, new Vector2(10, 10));
        UiScene.Image(cupB.Transform, "Ball", Vector2.Zero, new Vector2(5, 5));
        // A canvas alone does not change the order; CupA still draws at its place in the tree
        // until OverrideSorting is set.
        var nested = cupA.SceneObject.AddComponent<Canvas>();
        UiScene.Image(root.Transform, "Hud", Vector2.Zero, new Vector2(10, 10));

        var list = Frame();
        Assert.True(list.IndexOf("Root/Board/CupA") < list.IndexOf("Root/Board/CupB"));

        nested.OverrideSorting = true;
        nested.SortingOrder = 1; // a lifted cup is drawn over its neighbours
        list = Frame();
        // CupA must pass the child of its neighbour and also Hud, which comes later under the
        // root, so it leaves the order of the whole root canvas.
        Assert.True(list.IndexOf("Root/Board/CupA") > list.IndexOf("Root/Board/CupB/Ball"));
        Assert.True(list.IndexOf("Root/Board/CupA") > list.IndexOf("Root/Hud"));

        nested.SortingOrder = -1;
        list = Frame();
        // A negative order puts the cup below everything else of the root, so it becomes the first
        // draw.
        Assert.Equal(0, list.IndexOf("Root/Board/CupA"));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_an_invisible_group_draws_nothing()
    {
        var canvas = UiScene.Canvas();
        var outer = UiScene.Rect(canvas.Transform, "Outer", Vector2.Zero, new Vector2(100, 100));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiScene.Rect(outer, "Inner", Vector2.Zero, new Vector2(100, 100));
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        UiScene.Image(inner, "Icon", Vector2.Zero, new Vector2(10, 10), new Color(1, 0, 0, 0.8f));

        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2, compared to three
        // decimals.
        Assert.Equal(0.2f, Frame().For("Canvas/Outer/Inner/Icon").Single().Color.A, 3);

        innerGroup.Alpha = 0f;
        Assert.Equal(-1, Frame().IndexOf("Canvas/Outer/Inner/Icon"));
    }

    [Fact]
    public void A_reference_canvas_is_scaled_into_the_screen_and_keeps_its_corners_on_the_screen_corners()
    {
        var canvas = UiScene.Canvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        // At 0 the scale follows the width alone, so the factor is 540 / 1080 and the height of
        // the screen plays no part.
        scaler.MatchWidthOrHeight = 0f;
        var full = RectTransform.Create("Full", canvas.Transform);
        full.Stretch();
        full.SceneObject.AddComponent<Image>();
        var corner = UiScene.Image(canvas.Transform, "Corner", Vector2.Zero, new Vector2(100, 100));
        // Anchor and pivot both at the upper right make position zero mean that the corner of the
        // image lies on the corner of the canvas.
        corner.RectTransform!.AnchorMin = corner.RectTransform.AnchorMax = Vector2.One;
        corner.RectTransform.Pivot = Vector2.One;

        var list = Frame();

        Assert.Equal(0.5f, canvas.ScaleFactor, 4); // 540 / 1080
        // The canvas is measured in its own units: 540 / 0.5 = 1080 and 960 / 0.5 = 1920.
        Assert.Equal(new Vector2(1080, 1920), canvas.RectTransform!.Size);
        Assert.Equal(new Rect(0, 0, 540, 960), list.For("Canvas/Full").Single().Bounds);
        // 100 units become 50 pixels, so the image starts at 540 - 50 = 490 and 960 - 50 = 910.
        Assert.Equal(new Rect(490, 910, 50, 50), list.For("Canvas/Corner").Single().Bounds);
    }

    [Fact]
    public void Consecutive_quads_of_one_texture_batch_into_one_draw_and_a_texture_change_breaks_the_batch()
    {
        var canvas = UiScene.Canvas();
        var tex = Texture2D.Filled(8, 8, Color.White, "Atlas");
        var other = Texture2D.Filled(8, 8, Color.White, "Other");
        for (var i = 0; i < 5; i++)
            UiScene.Image(canvas.Transform, $"I{i}", new Vector2(i * 10, 0), new Vector2(8, 8)).Sprite = Sprite.FromTexture(tex);
        // X covers I0 and Y covers X, so regrouping cannot move Y back to the other Atlas quads
        // without changing the picture.
        UiScene.Image(canvas.Transform, "X", Vector2.Zero, new Vector2(8, 8)).Sprite = Sprite.FromTexture(other);
        UiScene.Image(canvas.Transform, "Y", Vector2.Zero, new Vector2(8, 8)).Sprite = Sprite.FromTexture(tex);

        var list = Frame();

        Assert.Equal(7, list.Count);
        // Five quads, then X, then Y: seven draws in three batches.
        Assert.Equal(3, list.BatchCount);
    }

    [Fact]
    public void Rows_of_icon_and_label_regroup_into_one_batch_each_while_overlapping_draws_keep_their_order()
    {
        var canvas = UiScene.Canvas();
        var tex = Texture2D.Filled(8, 8, Color.White, "Atlas");
        for (var i = 0; i < 6; i++)
        {
            // Rows are 50 high and 60 apart, so they never overlap and draws may be grouped across
            // them.
            var row = UiScene.Rect(canvas.Transform, $"Row{i}", new Vector2(0, i * 60 - 150), new Vector2(400, 50));
            UiScene.Image(row, "Icon", new Vector2(-150, 0), new Vector2(40, 40)).Sprite = Sprite.FromTexture(tex);
            var label = UiScene.Rect(row, "Label", new Vector2(50, 0), new Vector2(250, 50)).SceneObject.AddComponent<Text>();
            label.Value = $"Row {i}";
            var badge = UiScene.Image(label.Transform, "Badge", new Vector2(-110, 10), new Vector2(30, 30)); // over the start of its label
            badge.Sprite = Sprite.FromTexture(tex);
        }

        var list = Frame();
        Assert.Equal(3, list.BatchCount); // icons, labels, then the badges that must stay over their labels
        for (var i = 0; i < 6; i++)
            Assert.True(list.IndexOf($"Canvas/Row{i}/Label") < list.IndexOf($"Canvas/Row{i}/Label/Badge"));

        UISystem.Of(_host.Host).RegroupBatches = false;
        // Without regrouping there are 18 draws in tree order. Six labels stand alone, five badges
        // pair up with the icon of the next row, and the first icon and the last badge are left: 6
        // + 5 + 2 = 13.
        Assert.Equal(13, Frame().BatchCount); // a badge and the next icon still share one
    }

    [Fact]
    public void The_recording_backend_keeps_the_last_frame()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas.Transform, "A", Vector2.Zero, new Vector2(8, 8));
        _host.Step(2);

        var backend = Assert.IsType<RecordingRenderBackend>(UISystem.Of(_host.Host).Backend);
        // Two frames were stepped and two submitted, but only the last can be read back through
        // LastFrame.
        Assert.Equal(2, backend.FramesSubmitted);
        Assert.Equal(0, backend.LastFrame.IndexOf("Canvas/A"));
    }
}
