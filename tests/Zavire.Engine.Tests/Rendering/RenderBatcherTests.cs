/*
 * Checks that RenderBatcher may regroup draws by texture but keeps the order of overlapping draws
 * that cannot share a batch. The tests make quads by hand, without a scene, and number them
 * through UvMin.X so that each can be found again after sorting. Reordered runs them through a
 * fresh RenderList and returns the new order, which is compared with the input.
 */
using System.Numerics;

namespace Zavire.Engine.Tests.Rendering;

public sealed class RenderBatcherTests
{
    private static readonly Texture2D[] s_textures = [new(8, 8, "A"), new(8, 8, "B"), new(8, 8, "C")];

    /// <summary>A quad of one of the textures; <see cref="RenderCommand.UvMin"/>.X carries its place in the input.</summary>
    private static RenderCommand Quad(int id, Rect r, int texture) => new()
    {
        Kind = RenderCommandKind.Quad, Texture = s_textures[texture], UvMin = new Vector2(id, 0),
        P0 = new Vector2(r.XMin, r.YMin), P1 = new Vector2(r.XMax, r.YMin), P2 = new Vector2(r.XMax, r.YMax), P3 = new Vector2(r.XMin, r.YMax),
    };

    private static List<RenderCommand> Heap(int seed, int count, float area, float maxSize, int textures)
    {
        var random = new Random(seed);
        var heap = new List<RenderCommand>();
        for (var i = 0; i < count; i++)
        {
            // Sizes run from 2 up to 2 + maxSize, so a small area with a large maxSize gives a
            // dense pile. The fixed seed makes a failing heap repeatable.
            var size = 2f + (float)random.NextDouble() * maxSize;
            var r = new Rect((float)random.NextDouble() * area, (float)random.NextDouble() * area, size, size);
            heap.Add(Quad(i, r, random.Next(textures)));
        }
        return heap;
    }

    private static List<RenderCommand> Reordered(List<RenderCommand> input)
    {
        var list = new RenderList();
        foreach (var c in input)
            list.Add(c);
        // Reorder works on the list in place, so the result is read back from the same list.
        new RenderBatcher().Reorder(list);
        return list.Commands.ToList();
    }

    [Theory]
    [InlineData(1, 60, 100f, 30f, 3)] // a few draws per cell
    [InlineData(2, 500, 100f, 30f, 3)] // hundreds of draws in the same cells: more than a cell compares one with
    [InlineData(3, 500, 400f, 60f, 2)] // spread over several cells, crossing their edges
    [InlineData(4, 1000, 20f, 24f, 2)] // a pile on one spot
    public void Overlapping_draws_of_different_batches_keep_their_order(int seed, int count, float area, float maxSize, int textures)
    {
        var input = Heap(seed, count, area, maxSize, textures);

        var output = Reordered(input);

        // First make sure no draw was lost or doubled; otherwise the table of places below would
        // have wrong or missing entries.
        Assert.Equal(input.Select(c => c.UvMin.X).Order(), output.Select(c => c.UvMin.X).Order());
        // Inverts the output: place[id] is the position of a draw. Output ids 2, 0, 1 give
        // place[2] = 0, place[0] = 1 and place[1] = 2.
        var place = new int[count];
        for (var i = 0; i < count; i++)
            place[(int)output[i].UvMin.X] = i;
        // Each pair is visited once with a before b in the input. Pairs that batch together are
        // skipped, even when they overlap.
        for (var a = 0; a < count; a++)
            for (var b = a + 1; b < count; b++)
                if (!input[a].BatchesWith(input[b]) && input[a].Bounds.Overlaps(input[b].Bounds))
                    Assert.True(place[a] < place[b], $"draw {b} moved under draw {a}, which it overlaps");
    }

    [Fact]
    public void Draws_far_off_screen_huge_or_not_a_number_keep_their_order_over_what_they_overlap()
    {
        var input = new List<RenderCommand>
        {
            Quad(0, new Rect(-1e6f, -1e6f, 2e6f, 2e6f), 0), // over everything
            Quad(1, new Rect(-50000f, 40f, 10f, 10f), 1),
            Quad(2, new Rect(-50004f, 42f, 10f, 10f), 0),
            Quad(3, new Rect(90000f, 9e5f, 10f, 10f), 1),
            Quad(4, new Rect(90004f, 9e5f, 10f, 10f), 0),
            Quad(5, new Rect(float.NaN, 0f, 10f, 10f), 1),
            Quad(6, new Rect(100f, 100f, 10f, 10f), 2),
        };

        // Draws 1 and 2 share a strip 6 wide and 8 high, and so do 3 and 4 in x. Each pair uses
        // two textures, so swapping it would change what lies on top.
        var order = Reordered(input).Select(c => (int)c.UvMin.X).ToList();

        Assert.Equal(7, order.Count);
        Assert.True(order.IndexOf(1) < order.IndexOf(2), string.Join(",", order));
        Assert.True(order.IndexOf(3) < order.IndexOf(4), string.Join(",", order));
        Assert.Equal(0, order[0]);
    }

    [Fact]
    public void Apart_draws_regroup_into_one_batch_per_texture_in_order_of_first_use()
    {
        // Quads 40 wide stand 140 apart in rows of eight, so none overlap and the batcher is free
        // to regroup them. Even ones use texture 1 and come first, which shows that first use
        // counts and not the texture index.
        var input = new List<RenderCommand>();
        for (var i = 0; i < 40; i++)
            input.Add(Quad(i, new Rect(i % 8 * 140, i / 8 * 140, 40, 40), i % 2 == 0 ? 1 : 0));

        var output = Reordered(input);

        Assert.Equal(input.Where((_, i) => i % 2 == 0).Concat(input.Where((_, i) => i % 2 == 1)), output);
    }
}
