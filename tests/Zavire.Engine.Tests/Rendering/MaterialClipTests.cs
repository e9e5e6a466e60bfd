/*
 * Checks clipping that is set through material properties, for UI graphics and for particles.
 * Clipping makes a material with the switch and area set; the tests give it to something drawn and
 * read the clip from the resulting render command. The area is in world coordinates, is narrowed
 * further by masks above, and leaves out draws that lie wholly outside it.
 */
using System.Numerics;
using Zavire.Engine.Effects;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Rendering;

public sealed class MaterialClipTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Material Clipping(float xMin, float yMin, float xMax, float yMax, int on = 1)
    {
        var material = new Material("clip");
        material.SetInt(Material.ClipSwitchProperty, on);
        // Packed as lowest x, lowest y, highest x, highest y: two corners, not a corner and a
        // size.
        material.SetVector(Material.ClipAreaProperty, new Vector4(xMin, yMin, xMax, yMax));
        return material;
    }

    [Fact]
    public void A_graphic_with_a_clipping_material_is_clipped_to_the_area_on_screen_within_the_masks_above()
    {
        var canvas = UiScene.Canvas();
        var holder = UiScene.Rect(canvas.Transform, "Holder", Vector2.Zero, new Vector2(400, 400));
        holder.SceneObject.AddComponent<RectMask2D>();
        var head = UiScene.Image(holder, "Head", Vector2.Zero, new Vector2(200, 200));
        _host.Frame();
        var centre = head.Transform.Position;
        // Around the centre the material allows -50 to 300 across and -300 to 50 upwards, while
        // the 400-wide mask allows -200 to 200. Together they leave -50 to 200 and -200 to 50, so
        // each axis takes one edge from each source.
        head.Material = Clipping(centre.X - 50, centre.Y - 300, centre.X + 300, centre.Y + 50);

        var draw = Assert.Single(_host.Frame().For("Canvas/Holder/Head"));

        Assert.True(draw.HasClip);
        var screen = canvas.WorldToScreen(centre);
        Assert.Equal(Rect.MinMax(screen.X - 50, screen.Y - 200, screen.X + 200, screen.Y + 50), draw.Clip);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_material_whose_clip_switch_is_not_1_clips_nothing(int on)
    {
        var canvas = UiScene.Canvas();
        var head = UiScene.Image(canvas.Transform, "Head", Vector2.Zero, new Vector2(200, 200));
        // The area is a single unit square, so if any value but 1 switched clipping on, the head
        // would be cut or vanish.
        head.Material = Clipping(0, 0, 1, 1, on);

        Assert.False(Assert.Single(_host.Frame().For("Canvas/Head")).HasClip);
    }

    [Fact]
    public void Particles_with_a_clipping_material_are_clipped_and_those_wholly_outside_are_not_drawn()
    {
        // With no speed and world simulation, a particle stays where it was emitted while the
        // emitter moves on; nothing plays by itself, so there are just the two emitted by hand.
        var emitter = new ParticleEmitter { PlayOnAwake = false, StartSpeed = 0f, StartSize = 4f, SimulationSpace = SimulationSpace.World };
        new SceneObject("Sparks").AddComponent(emitter);
        emitter.Transform.Position = new Vector3(100, 100, 0);
        emitter.Emit(1);
        // The second particle lands at x 300, outside the 0 to 200 area, and must not be drawn.
        emitter.Transform.Position = new Vector3(300, 100, 0);
        emitter.Emit(1);
        emitter.Material = Clipping(0, 0, 200, 200);

        var draw = Assert.Single(_host.Frame().For("Sparks"));

        Assert.True(draw.HasClip);
        Assert.Equal(new Rect(0, 0, 200, 200), draw.Clip);
        // The particle of size 4 at (100, 100) covers 98 to 102. The bounds of the draw therefore
        // hold the first particle alone.
        Assert.Equal(new Rect(98, 98, 4, 4), draw.Bounds);
    }

    [Fact]
    public void A_clip_area_changed_after_a_frame_moves_the_clip_of_the_next()
    {
        var canvas = UiScene.Canvas();
        var head = UiScene.Image(canvas.Transform, "Head", Vector2.Zero, new Vector2(200, 200));
        var material = Clipping(0, 0, 10000, 10000);
        head.Material = material;
        _host.Frame();

        // The graphic keeps the same material object, so the smaller area has to be picked up from
        // it at the next frame without assigning it again.
        material.SetVector(Material.ClipAreaProperty, new Vector4(0, 0, 1, 1));

        Assert.Empty(_host.Frame().For("Canvas/Head"));
    }
}
