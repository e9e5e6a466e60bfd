/*
 * Tests how FrameDamage finds the parts of the screen that must be drawn again. Update compares a
 * render list with what it remembers of the previous one: true means the whole frame is to be
 * drawn, false that Rects holds the changed areas, possibly none. The _damage field carries that
 * memory from call to call, so the order of updates within a test is part of the test.
 */
using System.Numerics;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Rendering;

public sealed class FrameDamageTests
{
    private const int Width = 540, Height = 960;

    private readonly FrameDamage _damage = new();
    private readonly Texture2D _texture = new(4, 4, "Pixels");

    /// <summary>
    /// x and y are the lowest corner: Quad(10, 10) covers 10 to 30 on both axes.
    /// </summary>
    private RenderCommand Quad(float x, float y, float size = 20f, Texture2D? texture = null, Material? material = null) =>
        TestDraws.Quad(texture ?? _texture, x, y, size, size, Color.White) with { Material = material };

    private static RenderList List(params RenderCommand[] commands)
    {
        var list = new RenderList();
        foreach (var command in commands)
            list.Add(command);
        return list;
    }

    // Updates with the first list (a whole frame), then with the second, and gives what the second damaged.
    private IReadOnlyList<Rect> Between(RenderList first, RenderList second)
    {
        // Expects a _damage that has seen no frame yet, so this can be called once per test; later
        // steps call Update directly.
        Assert.True(_damage.Update(first, Width, Height));
        Assert.False(_damage.Update(second, Width, Height));
        return _damage.Rects;
    }

    private static bool Covers(IReadOnlyList<Rect> rects, float x, float y) => rects.Any(r => r.Contains(new Vector2(x, y)));

    [Fact]
    public void The_first_frame_a_new_screen_size_and_an_invalidated_target_are_drawn_whole_and_a_same_frame_not_at_all()
    {
        var list = List(Quad(10, 10), Quad(300, 500));

        Assert.True(_damage.Update(list, Width, Height));
        // A new list with equal commands, which shows that draws are compared by content and not
        // by list instance.
        Assert.False(_damage.Update(List(Quad(10, 10), Quad(300, 500)), Width, Height));
        Assert.Empty(_damage.Rects);
        // The same draws at height 800 instead of 960: the size alone forces a whole frame.
        Assert.True(_damage.Update(list, Width, 800));
        _damage.Invalidate();
        Assert.True(_damage.Update(list, Width, 800));
        Assert.False(_damage.Update(list, Width, 800));
    }

    [Fact]
    public void A_moved_draw_damages_where_it_was_and_where_it_is_and_nothing_else()
    {
        // The middle quad goes from 300–320 by 500–520 to 320–340 by 520–540; the points checked
        // lie just inside the far corners of the old and new places. The quads before and after it
        // stay put.
        var rects = Between(List(Quad(10, 10), Quad(300, 500), Quad(100, 800)), List(Quad(10, 10), Quad(320, 520), Quad(100, 800)));

        Assert.True(Covers(rects, 301, 501));
        Assert.True(Covers(rects, 339, 539));
        Assert.False(Covers(rects, 20, 20));
        Assert.False(Covers(rects, 110, 810));
    }

    [Fact]
    public void A_draw_that_appears_or_goes_between_others_damages_only_its_own_area()
    {
        var before = List(Quad(10, 10), Quad(200, 200), Quad(400, 900));
        // The new quad shifts the later ones by one place in the list. Comparing place by place
        // would report them as changed, which the assertions rule out.
        var after = List(Quad(10, 10), Quad(100, 600), Quad(200, 200), Quad(400, 900));

        var appeared = Between(before, after);
        Assert.True(Covers(appeared, 110, 610));
        Assert.False(Covers(appeared, 210, 210));
        Assert.False(Covers(appeared, 410, 910));

        // The remembered list is now the longer one, so going back to the first makes the quad at
        // 100, 600 disappear.
        Assert.False(_damage.Update(before, Width, Height));
        Assert.True(Covers(_damage.Rects, 110, 610));
        Assert.False(Covers(_damage.Rects, 210, 210));
    }

    public static TheoryData<string> ChangesBehindTheSameCommand => new() { "texture applied", "material look", "brightness", "corners moved" };

    [Theory]
    [MemberData(nameof(ChangesBehindTheSameCommand))]
    public void What_a_draw_points_to_drawing_otherwise_counts_as_a_change(string change)
    {
        var material = new Material("Look");
        // The command refers to this array, so writing to an element later changes the drawing
        // without changing the command.
        var corners = new RenderVertex[] { new(new Vector2(50, 50), Color.White, Vector2.Zero), new(new Vector2(80, 50), Color.White, Vector2.Zero), new(new Vector2(50, 80), Color.White, Vector2.Zero) };
        var triangles = new RenderCommand { Kind = RenderCommandKind.Triangles, Vertices = corners, P0 = new(50, 50), P1 = new(80, 50), P2 = new(80, 80), P3 = new(50, 80) };
        var list = List(Quad(300, 300, material: material), triangles);
        Assert.True(_damage.Update(list, Width, Height));

        switch (change)
        {
            case "texture applied": _texture.Apply(); break;
            case "material look": material.Look = MaterialLook.Grey; break;
            case "brightness": material.SetFloat(Material.BrightnessProperty, 2f); break;
            // The corner moves from (50, 80) to (60, 75), still inside the 50 to 80 square of P0
            // to P3, so the vertex itself has to be noticed.
            default: corners[2] = corners[2] with { Position = new Vector2(60, 75) }; break;
        }

        // The very same list is passed again. The change must be found once, and the next update
        // must find nothing.
        Assert.False(_damage.Update(list, Width, Height));
        Assert.NotEmpty(_damage.Rects);
        Assert.False(_damage.Update(list, Width, Height));
        Assert.Empty(_damage.Rects);
    }

    [Fact]
    public void A_clipped_draw_damages_only_inside_its_clip_and_a_change_off_screen_nothing()
    {
        // The quad reaches from 100 to 300 but its clip ends at 150, so a colour change may damage
        // no more than 100 to 150.
        var clipped = Quad(100, 100, 200) with { HasClip = true, Clip = new Rect(100, 100, 50, 50) };
        // The second quad moves from y -100 to -90 and ends at -70, still off screen, so it must
        // add no rectangle to the single one expected.
        var rects = Between(List(clipped, Quad(-100, -100)), List(clipped with { Color = Color.Black }, Quad(-100, -90)));

        var rect = Assert.Single(rects);
        Assert.True(rect.XMax <= 150 && rect.YMax <= 150 && rect.XMin >= 100 && rect.YMin >= 100);
    }

    [Fact]
    public void Scattered_changes_are_kept_to_a_few_rectangles_holding_them_all_and_a_change_of_most_of_the_screen_is_drawn_whole()
    {
        // Thirty quads of size 4 run diagonally from (10, 10) to (445, 909), too far apart to
        // touch, so they have to be merged to stay within MaxRects.
        var spots = Enumerable.Range(0, 30).Select(i => (X: 15f * i + 10, Y: 31f * i + 10)).ToArray();
        var rects = Between(List(spots.Select(s => Quad(s.X, s.Y, 4)).ToArray()), List(spots.Select(s => Quad(s.X, s.Y, 4) with { Color = Color.Black }).ToArray()));

        Assert.InRange(rects.Count, 1, FrameDamage.MaxRects);
        Assert.All(spots, s => Assert.True(Covers(rects, s.X + 2, s.Y + 2)));

        // On a 540 by 960 screen this covers 540 × 900 of the area, about 94 percent, so Update
        // asks for a whole frame although size and target are unchanged.
        Assert.True(_damage.Update(List(Quad(0, 0, 900)), Width, Height));
    }
}
