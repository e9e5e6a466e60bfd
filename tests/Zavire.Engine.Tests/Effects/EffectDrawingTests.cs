/*
 * Renders one frame through the test host and inspects the draw list for particles, skeletons and
 * sprite views. Each test builds scene objects, calls Frame, and then looks up quads by object
 * name to compare bounds, colour and order. Canvases with sorting orders 10 and 12 serve as
 * markers around an effect at order 11. A last test checks that templates can find the effect
 * components by name.
 */
using System.Numerics;
using Zavire.Engine.Animation;
using Zavire.Engine.Effects;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Effects;

public sealed class EffectDrawingTests : IDisposable
{
    private readonly TestHost _test = new();

    [Fact]
    public void Particles_draw_between_canvases_by_sorting_order_and_layer()
    {
        UiScene.Image(UiScene.Canvas("Back", order: 10).Transform, "A", Vector2.Zero, new Vector2(10, 10));
        UiScene.Image(UiScene.Canvas("Front", order: 12).Transform, "A", Vector2.Zero, new Vector2(10, 10));
        // Its order is far below the others, but its UIWindow layer counts first; this matters
        // once the particles move to the Top layer.
        UiScene.Image(UiScene.Canvas("Popup", layer: "UIWindow", order: -100).Transform, "A", Vector2.Zero, new Vector2(10, 10));
        // Zero speed keeps the particles at the emitter and size 4 fixes their quads, so the
        // bounds can be stated exactly. With PlayOnAwake off, just the two emitted by hand exist.
        var emitter = new ParticleEmitter { PlayOnAwake = false, SortingOrder = 11, StartSpeed = 0f, StartSize = 4f };
        new SceneObject("Sparks").AddComponent(emitter);
        emitter.Transform.Position = new Vector3(100, 200, 0);
        emitter.Emit(2);

        var list = _test.Frame();

        var sparks = list.IndexOf("Sparks");
        Assert.True(list.IndexOf("Back/A") < sparks && sparks < list.IndexOf("Front/A"), "order 11 sits between 10 and 12");
        Assert.Equal(2, list.For("Sparks").Count());
        // A particle is centred on its position: 100 - 2 = 98 and 200 - 2 = 198, with sides of 4.
        Assert.Equal(new Rect(98, 198, 4, 4), list.For("Sparks").First().Bounds);

        // The sorting order is still 11, so the move past Popup comes from the layer alone.
        emitter.SortingLayerName = "Top";
        list = _test.Frame();
        Assert.True(list.IndexOf("Sparks") > list.IndexOf("Popup/A"), "the Top layer draws over UIWindow");
    }

    [Fact]
    public void A_skeleton_draws_its_attachments_on_their_bones_and_skips_missing_images()
    {
        var atlas = new SpriteAtlas("hero");
        atlas.Add(Sprite.Create(Texture2D.Filled(20, 10, Color.White), new Rect(0, 0, 20, 10), new Vector2(0.5f, 0.5f), name: "hand"));
        // The arm bone sits 30 along x from the root and is turned by 90 degrees. The ghost slot
        // names an image that the atlas lacks.
        var data = SkeletonData.Parse("hero", """
            { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 30, "rotation": 90 } ],
              "slots": [ { "name": "hand", "bone": "arm", "attachment": "hand" }, { "name": "ghost", "bone": "root", "attachment": "missing" } ] }
            """);
        var player = new SkeletonAnimation { SkeletonData = data, Atlas = atlas };
        new SceneObject("Hero").AddComponent(player);
        player.Transform.Position = new Vector3(100, 100, 0);

        var list = _test.Frame();

        // Two slots but one quad: the slot with the missing image is skipped without stopping the
        // other.
        var quad = Assert.Single(list.For("Hero"));
        var bounds = quad.Bounds;
        // The object's x of 100 plus the bone's 30 gives 130. The sprite's pivot is its middle, so
        // the quad's centre lies right on the bone.
        Assert.Equal(130, bounds.Center.X, 3);
        Assert.Equal(100, bounds.Center.Y, 3);
        Assert.Equal((10f, 20f), (MathF.Round(bounds.Width, 3), MathF.Round(bounds.Height, 3))); // turned by the bone's 90 degrees
    }

    [Fact]
    public void A_sprite_view_draws_its_sprite_by_its_pivot_tinted_and_sorted_and_nothing_without_one()
    {
        // Backgrounds under the whole screen, so that regrouping batches cannot move the view's quad past them.
        UiScene.Image(UiScene.Canvas("Back", order: 10).Transform, "A", Vector2.Zero, new Vector2(4000, 4000));
        UiScene.Image(UiScene.Canvas("Front", order: 12).Transform, "A", Vector2.Zero, new Vector2(4000, 4000));
        var view = new SpriteView { SortingOrder = 11, Color = new Color(1f, 0f, 0f, 0.5f) };
        new SceneObject("Badge").AddComponent(view);
        view.Transform.Position = new Vector3(100, 200, 0);

        view.Sprite = Sprite.Create(Texture2D.Filled(40, 20, Color.White), new Rect(0, 0, 40, 20), new Vector2(0.25f, 0.5f), name: "badge");
        var list = _test.Frame();

        var quad = Assert.Single(list.For("Badge"));
        // The pivot lies 0.25 * 40 = 10 and 0.5 * 20 = 10 into the sprite, so the corner is at 100
        // - 10 = 90 and 200 - 10 = 190.
        Assert.Equal(new Rect(90, 190, 40, 20), quad.Bounds);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), quad.Color);
        Assert.True(list.IndexOf("Back/A") < list.IndexOf("Badge") && list.IndexOf("Badge") < list.IndexOf("Front/A"), "order 11 sits between 10 and 12");

        // Clearing the sprite on a live view must remove its quad from the next frame, not leave
        // the old one.
        view.Sprite = null;
        Assert.Empty(_test.Frame().For("Badge"));
    }

    [Fact]
    public void Effect_components_are_known_to_templates_by_name()
    {
        // These strings are what template data refers to, so renaming a component class or
        // dropping its registration shows up here.
        foreach (var name in new[] { "ParticleEmitter", "SkeletonAnimation", "AnimationPlayer", "AudioSource", "AudioListener", "SpriteView" })
            Assert.True(ComponentTypes.IsRegistered(name), name);
    }

    public void Dispose() => _test.Dispose();
}
