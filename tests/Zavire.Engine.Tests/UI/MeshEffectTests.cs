/*
 * Checks what mesh effects do to a graphic's vertices and indices, and how the changed mesh
 * reaches the render list. The outline and shadow tests call ModifyMesh directly on a hand-made
 * quad, while the last test runs whole frames and looks at the drawn vertex array.
 */
using System.Numerics;

namespace Zavire.Engine.Tests.UI;

public sealed class MeshEffectTests : IDisposable
{
    private readonly Zavire.Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives 4 vertices and 6 indices in one colour, so the tests can tell copies apart by runs of
    /// those lengths.
    /// </summary>
    private static UIMesh Quad(Color color)
    {
        var mesh = new UIMesh();
        mesh.AddQuad(new Rect(0, 0, 10, 10), Vector2.Zero, Vector2.One, color);
        return mesh;
    }

    [Fact]
    public void Outline_puts_four_tinted_copies_before_the_original_with_indices_of_their_own_run()
    {
        var outline = RectTransform.Create("Label").SceneObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(2, -2);
        var mesh = Quad(Color.White);
        // ModifyMesh changes the mesh in place, so the starting vertices and indices are copied
        // out first.
        var original = mesh.Vertices.ToList();
        var originalIndices = mesh.Indices.ToList();

        outline.ModifyMesh(mesh);

        Assert.Equal(5 * original.Count, mesh.Vertices.Count);
        Assert.Equal(5 * originalIndices.Count, mesh.Indices.Count);
        for (var copy = 0; copy < 5; copy++)
        {
            var run = mesh.Indices.Skip(copy * originalIndices.Count).Take(originalIndices.Count);
            // Run n must point at its own 4 vertices: an index i of the quad becomes i + 4n, so
            // the original, as run 4, uses 16 to 19.
            Assert.Equal(originalIndices.Select(i => i + copy * original.Count), run);
        }
        // The original comes last and unchanged, so it is drawn over its four copies.
        Assert.Equal(original, mesh.Vertices.Skip(4 * original.Count));
        Assert.All(mesh.Vertices.Take(4 * original.Count), v => Assert.Equal(Color.Black, v.Color));
        Assert.Equal(original[0].Position + new Vector3(2, -2, 0), mesh.Vertices[0].Position);
        Assert.Equal(original[0].Position + new Vector3(-2, 2, 0), mesh.Vertices[3 * original.Count].Position);
    }

    [Fact]
    public void A_shadow_of_a_half_transparent_graphic_takes_its_alpha_behind_the_original_run()
    {
        var shadow = RectTransform.Create("Label").SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = Color.Black;
        var mesh = Quad(new Color(1f, 1f, 1f, 0.5f));

        shadow.ModifyMesh(mesh);

        Assert.Equal(8, mesh.Vertices.Count);
        // The effect colour is opaque black, so the 0.5 can come just from the graphic's own
        // alpha.
        Assert.Equal(0.5f, mesh.Vertices[0].Color.A, 3);
        Assert.Equal(mesh.Indices.Take(6).Select(i => i + 4), mesh.Indices.Skip(6));
        Assert.All(mesh.Indices.Take(6), i => Assert.InRange(i, 0, 3));
    }

    [Fact]
    public void A_moved_graphic_with_a_mesh_effect_writes_its_new_corners_over_last_frames_vertex_array()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var label = RectTransform.Create("Label", canvas);
        label.SizeDelta = new Vector2(100, 40);
        label.SceneObject.AddComponent<Image>();
        label.SceneObject.AddComponent<RedCorner>();
        _host.Step(1);
        RenderVertex[] Drawn() => UISystem.Of(_host.Host).RenderList.For(label.SceneObject.Path).First(c => c.Vertices is not null).Vertices!;
        var before = Drawn();
        // The number is saved now because the next frame overwrites this same array; reading
        // before[0] later would give the new position.
        var firstX = before[0].Position.X;

        label.AnchoredPosition = new Vector2(30, 0);
        _host.Step(1);

        // The same array object with a different corner shows that the array was reused and also
        // refreshed.
        Assert.Same(before, Drawn());
        Assert.NotEqual(firstX, Drawn()[0].Position.X);
    }

    // One corner of another colour: the quad goes out as triangles with a vertex array.
    private sealed class RedCorner : BaseMeshEffect
    {
        /// <summary>
        /// The changed vertex is a copy made by the with expression, so it has to be stored back;
        /// the mesh must hold at least one vertex.
        /// </summary>
        public override void ModifyMesh(UIMesh mesh) => mesh.Vertices[0] = mesh.Vertices[0] with { Color = Color.Red };
    }
}
