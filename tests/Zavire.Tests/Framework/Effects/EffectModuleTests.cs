/*
 * Follows effects through the effect module, from Show to the end of their life: UIDs, parents,
 * sorting, timing, flights, lines and failures. Show answers a UID at once, but the visible copy
 * comes later when its template has loaded, so tests use the world's Loaded helper to get the copy
 * before looking at it. From there an effect ends by its duration, by arrival, by Close, by a
 * failed load or by Shutdown. The world must be started before the first Show, and extra rows go
 * in before that.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Config;
using Zavire.Framework.Effects;

namespace Zavire.Tests.Framework.Effects;

public sealed class EffectModuleTests : IDisposable
{
    private readonly EffectWorld _world = new();

    /// <summary>
    /// The arguments are id, kind, template name and duration in seconds, where 0 means no end by
    /// time. Kind 7 is cast in as a value outside the named kinds. Start is left to the tests,
    /// because some add rows or supply their own table.
    /// </summary>
    public EffectModuleTests() =>
        _world.WithRow(1001, EffectType.Normal, "CupComplete", 1.5)
            .WithRow(1002, EffectType.Normal, "Glow", 0)
            .WithRow(2001, EffectType.Scene, "Plant", 0)
            .WithRow(3001, EffectType.Line, "Beam", 0)
            .WithRow(4001, EffectType.Fly, "Coin", 5)
            .WithRow(7001, (EffectType)7, "Odd", 0);

    public void Dispose() => _world.Dispose();

    private EffectModule Effects => _world.Effects;

    [Fact]
    public void Effects_get_UIDs_from_1_whatever_their_kind_and_an_unknown_id_answers_0()
    {
        _world.Start();

        Assert.Equal(1, Effects.Show(2001, null));
        Assert.Equal(2, Effects.Show(1001, null));
        Assert.Equal(0, Effects.Show(77, null));
        Assert.True(_world.Classic.Test.Lines.Contains("未找到ID[77]为的特效"));
        // The argument is a UID, not a row id: 2 is the second effect shown, row 1001 with 1.5
        // seconds. An unknown UID gives 0.
        Assert.Equal(1.5, Effects.GetEffectDuration(2));
        Assert.Equal(0, Effects.GetEffectDuration(77));
    }

    [Fact]
    public void Each_kind_finds_its_root_and_a_line_always_hangs_under_the_sorted_line_root()
    {
        _world.Start();
        var parent = new SceneObject("Cup");

        var ui = _world.Loaded(Effects.Show(1002, null));
        var world = _world.Loaded(Effects.Show(2001, null));
        // A parent is passed, yet the line must end up under the line root; the parent serves only
        // as the starting point.
        var line = _world.Loaded(Effects.Show(3001, Vector3.Zero, Vector3.Zero, new Vector3(100, 0, 0), 0, parent.Transform, -1, -1));
        // An unrecognized kind falls back to the world root instead of failing.
        var odd = _world.Loaded(Effects.Show(7001, null));

        Assert.Equal("Canvas/_UIEffectRoot/Glow", ui.Path);
        Assert.Equal("__WorldEffectRoot/Plant", world.Path);
        Assert.True(world.Transform.Root.SceneObject.IsPersistent);
        Assert.Equal("Canvas/UIRoot/_LineEffectRoot/Beam", line.Path);
        var lineCanvas = line.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal((true, 100, "Top"), (lineCanvas.OverrideSorting, lineCanvas.SortingOrder, lineCanvas.SortingLayerName));
        Assert.Equal("__WorldEffectRoot/Odd", odd.Path);
    }

    /// <summary>
    /// Order -9999 leaves the template's own sorting, 0 for the renderer and 2 for its inner
    /// canvas. A given order is set on the renderer and added to the canvas's own: 5 and 5 + 2 = 7.
    /// Order -1 takes layer and order from the canvas above, giving 11 and 11 + 2 = 13. With a
    /// given order, layer id -1 means "Top" and 2 means "UIWindow".
    /// </summary>
    [Theory]
    [InlineData(-9999, -1, "", 0, 2)]
    [InlineData(5, -1, "Top", 5, 7)]
    [InlineData(5, 2, "UIWindow", 5, 7)]
    [InlineData(-1, -1, "UIWindow", 11, 13)]
    public void The_order_value_picks_the_sorting_of_every_renderer_and_canvas(int order, int layerId, string layer, int rendererOrder, int canvasOrder)
    {
        _world.Start();

        var copy = _world.Loaded(Effects.Show(1002, Vector3.Zero, null, layerId, order));

        var renderer = copy.GetComponent<ParticleEmitter>()!;
        var inner = copy.Transform.Find("Inner")!.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal((layer, rendererOrder), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.Equal(canvasOrder, inner.SortingOrder);
        Assert.Equal(order == -9999 ? "Default" : layer, inner.SortingLayerName);
    }

    [Fact]
    public void Automatic_order_without_a_canvas_above_gives_the_empty_layer_and_minus_1()
    {
        _world.Start();

        // Scene effects hang under the world root, where automatic order finds no canvas to
        // follow.
        var copy = _world.Loaded(Effects.Show(2001, null));

        var renderer = copy.GetComponent<ParticleEmitter>()!;
        Assert.Equal(("", -1), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    [Fact]
    public void An_order_set_before_the_copy_exists_is_applied_when_it_is_placed_and_a_later_one_at_once()
    {
        _world.Start();
        var uid = Effects.Show(1002, Vector3.Zero, null, -1, 4);
        // Overrides the order 4 given to Show. Both this and the inactive state have to be
        // remembered until the copy exists.
        Effects.Get(uid)!.SetOrder("Effect", 3);
        Effects.Get(uid)!.SetActive(false);

        var copy = _world.Loaded(uid);
        Assert.Equal(("Effect", 3), (copy.GetComponent<ParticleEmitter>()!.SortingLayerName, copy.GetComponent<ParticleEmitter>()!.SortingOrder));
        // Further frames must not switch the copy back on.
        _world.Step(2);
        Assert.False(copy.IsActiveSelf);

        Effects.Get(uid)!.SetActive(true);
        Effects.Get(uid)!.SetOrder("Top", 8);
        Assert.Equal(8, copy.GetComponent<ParticleEmitter>()!.SortingOrder);
    }

    [Fact]
    public void An_effect_ends_after_its_duration_and_one_of_duration_0_stays_until_closed()
    {
        _world.Start();
        var timed = Effects.Show(1001, null);
        var lasting = Effects.Show(1002, null);
        var copy = _world.Loaded(timed);

        // The checks at 1.4 and 1.6 seconds bracket the row's 1.5.
        _world.StepSeconds(1.4f);
        Assert.NotNull(Effects.Get(timed));
        _world.StepSeconds(0.2f);
        Assert.Null(Effects.Get(timed));
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, Effects.GetEffectDuration(timed));

        _world.StepSeconds(10f);
        Assert.NotNull(Effects.Get(lasting)!.EffectObject);
        Effects.Close(lasting);
        // Closing the same UID again must do nothing, so callers need not track whether an effect
        // has already ended.
        Effects.Close(lasting);
        Assert.Null(Effects.Get(lasting));
    }

    [Fact]
    public void A_flight_turns_towards_its_target_and_ends_on_arrival_whatever_its_duration()
    {
        _world.Start();
        var target = new Vector3(300, 0, 0);
        var start = new SceneObject("Start");
        // The flight takes 0.5 seconds while the row says 5, so its end after 0.6 seconds can come
        // only from arrival.
        var uid = Effects.Show(4001, Vector3.Zero, Vector3.Zero, target, 0.5f, start.Transform, -1, -1);
        var copy = _world.Loaded(uid);
        _world.Step();

        // The copy's local up axis must point at the target, which lies along positive X, so its X
        // component is 1.
        var up = Vector3.Transform(Vector3.UnitY, copy.Transform.Rotation);
        Assert.Equal(1f, up.X, 3);
        _world.StepSeconds(0.3f);
        Assert.NotNull(Effects.Get(uid));
        Assert.InRange(copy.Transform.Position.X, 1f, 299f);
        _world.StepSeconds(0.3f);
        Assert.Null(Effects.Get(uid));
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_line_is_stretched_by_the_distance_over_256_from_the_parents_position()
    {
        _world.Start();
        var parent = new SceneObject("From");
        parent.Transform.Position = new Vector3(10, 20, 0);

        // From (10, 20) to (10, 532) is 512 units, and 512 / 256 gives the scale of 2.
        var copy = _world.Loaded(Effects.Show(3001, Vector3.Zero, Vector3.Zero, new Vector3(10, 532, 0), 0, parent.Transform, -1, -1));
        _world.Step();

        Assert.Equal(2f, copy.Transform.LocalScale.Y, 3);
        Assert.Equal(new Vector3(10, 20, 0), copy.Transform.Position);
        // The short form of Show carries no end point, so a line is refused with 0.
        Assert.Equal(0, Effects.Show(3001, null));
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_row_and_a_missing_config_bundle_is_tried_again()
    {
        // Both rows have id 1 but different durations, so the 2 read below identifies the first
        // row as the one kept.
        _world.Start("""[{"id":1,"type":0,"res":"CupComplete","duration":2},{"id":1,"type":0,"res":"Glow","duration":0}]""");
        var source = ConfigRead.configRes;
        ConfigRead.configRes = null;

        Assert.Equal(0, Effects.Show(1, null));
        Assert.True(_world.Classic.Test.Lines.Contains("Effect:配置文件AB资源为null"));

        // Restoring the source is enough: the failed read was not remembered as an empty table,
        // and the next Show loads it.
        ConfigRead.configRes = source;
        var uid = Effects.Show(1, null);
        Assert.Equal(2, Effects.GetEffectDuration(uid));
        Assert.True(_world.Classic.Test.Lines.Contains("表[EffectConfig]中有相同键(1)"));
    }

    [Fact]
    public void A_close_while_the_template_loads_leaves_nothing_on_screen()
    {
        _world.Start();
        var uid = Effects.Show(1002, null);

        Effects.Close(uid);
        // Gives the pending load time to finish, so a copy created after the close would be
        // caught.
        _world.StepSeconds(1f);

        Assert.Empty(_world.Canvas.GetComponentsInChildren<ParticleEmitter>(true));
        Assert.Empty(Effects.LiveEffects);
    }

    [Fact]
    public void A_template_that_cannot_load_ends_the_effect_with_one_line()
    {
        // With no template behind the row the load fails. The duration is 0, so time could not
        // have ended this effect; the failure did.
        _world.WithRow(9, EffectType.Normal, "Missing", 0, template: null).Start();
        var uid = Effects.Show(9, null);

        _world.StepSeconds(1f);

        Assert.Null(Effects.Get(uid));
        Assert.True(_world.Classic.Test.Lines.Contains("特效加载失败：Effect/UI/Missing"));
    }

    [Fact]
    public void Shutdown_disposes_the_live_effects_and_the_roots()
    {
        _world.Start();
        var copy = _world.Loaded(Effects.Show(1002, null));
        // Fetched before Shutdown, while the copy still hangs under its root.
        var root = copy.Transform.Parent!.SceneObject;

        Effects.Shutdown();
        _world.Step();

        Assert.True(copy.IsDestroyed);
        Assert.True(root.IsDestroyed);
        Assert.Empty(Effects.LiveEffects);
    }
}
