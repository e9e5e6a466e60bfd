/*
 * Runs the window manager through its life cycle: layers, opening, closing, sorting orders and
 * language refresh. Tests register window classes with UIWorld, start it, open windows and step
 * frames, because loads, animations and closes end in later frames. Order is judged from two
 * records: the world's log of messages sent and RecordingUI's list of hooks called. The template's
 * reference count shows whether a window still holds it.
 */
using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

public sealed class UIModuleTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_root_hangs_under_the_canvas_with_its_layer_nodes_in_order_and_the_module_is_ready()
    {
        _world.Start();

        var ui = _world.UI;
        Assert.True(ui.initialized);
        Assert.Same(_world.Canvas.Transform, ui.UIRoot!.Parent);
        Assert.Equal(["UIMain", "UIWindow", "UIPopup", "UITip", "UIAlert", "UIStory", "UIMessage", "Loading"], ui.UIRoot.Children.Select(c => c.SceneObject.Name));
        Assert.NotNull(ui.UICamera);
        // The first seven nodes carry the names of EUINode in order, so an enum value can serve as
        // an index; Loading comes last and is not in the enum.
        Assert.Equal(Enum.GetNames<EUINode>(), ui.UIRoot.Children.Take(7).Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void A_later_layer_draws_over_every_earlier_one_even_over_canvases_on_their_own_sorting_layers()
    {
        _world.Start();
        var nodes = Enum.GetNames<EUINode>();
        // In each layer an image under a canvas sorting high on that layer's own sorting layer, and from the popup layer
        // on (the window layer's windows get canvases of their own) a plain image too.
        var drawn = new List<(int Layer, Image Image)>();
        // Seven layers are filled, from the bottom one up.
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = (RectTransform)_world.UI._GetUINode(nodes[i]);
            if (i >= (int)EUINode.UIPopup)
                drawn.Add((i, RectTransform.Create("Plain", node).SceneObject.AddComponent<Image>()));
            var lifted = RectTransform.Create("Lifted", node);
            var canvas = lifted.SceneObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = nodes[i];
            // A high order inside its own layer must not lift the image above a later layer.
            canvas.SortingOrder = 999;
            drawn.Add((i, lifted.SceneObject.AddComponent<Image>()));
        }
        _world.Step(2);

        // Compares each image with all images of later layers, not just those of the next one.
        foreach (var (layer, image) in drawn)
            foreach (var (later, over) in drawn.Where(d => d.Layer > layer))
                Assert.True(over.DrawOrder > image.DrawOrder, $"{over.SceneObject.Path} draws under {image.SceneObject.Path}");
    }

    [Fact]
    public void Show_twice_in_a_frame_gives_one_object_and_one_load_and_ignores_the_second_arguments()
    {
        _world.WithWindow<AlphaUI>().Start();

        var first = _world.UI.Show<AlphaUI>("a")!;
        var second = _world.UI.Show<AlphaUI>("b")!;
        // Binding needs the template, which arrives some frames after Show, so sceneling stays
        // null until then.
        _world.StepUntil(() => first.sceneling is not null, 30, "the window binds");

        Assert.Same(first, second);
        // The second call only returns the window already on its way; its argument "b" is dropped
        // and no second reference is taken on the template.
        Assert.Equal("a", first.GetArg<string>());
        Assert.Equal(1, _world.Record(UIWorld.KeyOf<AlphaUI>())!.refCount);
        Assert.Single(_world.UI._GetUINode("UIWindow").Children);
    }

    [Fact]
    public void One_open_and_close_send_their_messages_in_order_and_release_the_template()
    {
        _world.WithWindow<AlphaUI>().Start();

        var window = _world.Open<AlphaUI>();
        window.CloseSelf();
        _world.StepUntil(() => _world.Log.Contains("CloseUI AlphaUI"), 30, "the close ends");

        Assert.Equal(["GF_VisibleUI AlphaUI True", "OpenUI AlphaUI", "GF_VisibleUI AlphaUI False", "CloseUI AlphaUI"], _world.Log);
        // The part up to the first dot is the type name; cutting it off leaves the bare hooks.
        // InitializeComponent already sees an active object.
        Assert.Equal(["InitializeComponent active=True", "Initialize", "InitializeSkin", "Awake", "Refresh", "OpenLater", "CloseBefore", "Dispose"],
            RecordingUI.Hooks.Select(h => h[(h.IndexOf('.') + 1)..]));
        Assert.Null(_world.UI.GetUI<AlphaUI>());
        Assert.Null(_world.Record(UIWorld.KeyOf<AlphaUI>()));
        Assert.True(window.m_isDispose);
    }

    [Fact]
    public void A_template_loaded_ahead_is_held_by_nobody_until_its_window_opens_and_is_released_when_it_closes()
    {
        _world.WithWindow<AlphaUI>().Start();
        var key = UIWorld.KeyOf<AlphaUI>();

        _world.UI.LoadAhead<AlphaUI>();
        _world.StepUntil(() => _world.Record(key) is not null, 30, "the template loads ahead");
        // The record exists but nobody counts as its holder; opening the window raises the count
        // to 1, and closing drops the record altogether.
        Assert.Equal(0, _world.Record(key)!.refCount);
        Assert.Empty(_world.UI._GetUINode("UIWindow").Children);

        var window = _world.Open<AlphaUI>();
        Assert.Equal(1, _world.Record(key)!.refCount);
        window.CloseSelf();
        _world.StepUntil(() => _world.Log.Contains("CloseUI AlphaUI"), 30, "the close ends");

        Assert.Null(_world.Record(key));
    }

    [Fact]
    public void CloseAllExclude_closes_the_others_newest_first_and_keeps_the_one_excluded()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().WithWindow<GammaUI>().Start();
        _world.Open<AlphaUI>();
        _world.Open<BetaUI>();
        _world.Open<GammaUI>();
        // Drops the messages from opening, so that what follows comes from the closes.
        _world.Log.Clear();

        _world.UI.CloseAllExclude<AlphaUI>();
        _world.Step(5);

        Assert.Equal(["AlphaUI"], _world.UI.UIList.Keys);
        // Gamma was opened last and is closed first. The filter leaves out the GF_VisibleUI
        // messages.
        Assert.Equal(["CloseUI GammaUI", "CloseUI BetaUI"], _world.Log.Where(l => l.StartsWith("CloseUI")));
    }

    [Fact]
    public void CloseAll_forgets_every_window_at_once_and_the_closes_end_later()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().Start();
        _world.Open<AlphaUI>();
        _world.Open<BetaUI>();
        _world.Log.Clear();

        _world.UI.CloseAll();

        // Checked before any step: the list is empty at once, while the CloseUI messages arrive in
        // later frames.
        Assert.Empty(_world.UI.UIList);
        Assert.Null(_world.UI.GetUI<AlphaUI>());
        Assert.Empty(_world.Log);
        _world.Step(5);
        Assert.Equal(["CloseUI BetaUI", "CloseUI AlphaUI"], _world.Log.Where(l => l.StartsWith("CloseUI")));
    }

    [Fact]
    public void CloseAllNow_destroys_at_once_sends_nothing_and_keeps_the_template()
    {
        _world.WithWindow<AlphaUI>().Start();
        var window = _world.Open<AlphaUI>();
        // Taken beforehand, so the destroyed object can still be examined after the window is
        // gone.
        var copy = window.sceneling!;
        _world.Log.Clear();

        _world.UI.CloseAllNow();
        _world.Step(3);

        Assert.True(copy.IsDestroyed);
        Assert.Empty(_world.UI.UIList);
        Assert.Empty(_world.Log);
        // Unlike an ordinary close, which drops the template's record, this one leaves it in
        // place.
        Assert.NotNull(_world.Record(UIWorld.KeyOf<AlphaUI>()));
    }

    [Fact]
    public void Show_then_Close_in_one_frame_runs_the_whole_close_and_destroys_the_late_copy_without_hooks()
    {
        _world.WithWindow<AlphaUI>().Start();

        var window = _world.UI.Show<AlphaUI>()!;
        // The template has not arrived yet, so the window closes without ever having had a scene
        // object.
        _world.UI.Close<AlphaUI>();
        _world.Step(10);

        Assert.Equal(["GF_VisibleUI AlphaUI False", "CloseUI AlphaUI"], _world.Log);
        // Only the two closing hooks may appear; none of the opening ones ran.
        Assert.DoesNotContain(RecordingUI.Hooks, h => !h.EndsWith("CloseBefore") && !h.EndsWith("Dispose"));
        Assert.Empty(_world.UI._GetUINode("UIWindow").Children);
        Assert.Null(window.sceneling);
        // The record handed over after the close is let go too, so nothing keeps the bundle.
        Assert.Null(_world.Record(UIWorld.KeyOf<AlphaUI>()));
    }

    [Fact]
    public void A_window_closed_while_it_animates_in_is_never_reported_open()
    {
        _world.WithWindow<ScaledUI>().Start();

        _world.UI.Show<ScaledUI>();
        // The visible message is sent as soon as the window binds, whereas OpenUI waits for the
        // animation. Stopping here puts the close in the middle of the scale-in.
        _world.StepUntil(() => _world.Log.Contains("GF_VisibleUI ScaledUI True"), 30, "the window binds");
        _world.UI.Close<ScaledUI>();
        _world.Step(60);

        Assert.DoesNotContain("OpenUI ScaledUI", _world.Log);
        Assert.DoesNotContain("ScaledUI.OpenLater", RecordingUI.Hooks);
        Assert.Contains("CloseUI ScaledUI", _world.Log);
    }

    [Fact]
    public void Show_during_the_close_makes_a_second_object_and_the_shared_template_stays_held()
    {
        _world.WithWindow<ScaledUI>().Start();
        var first = _world.Open<ScaledUI>();

        _world.UI.Close<ScaledUI>();
        // The first window has left the cache though its scale-out is still running, so Show
        // builds a new one.
        var second = _world.UI.Show<ScaledUI>()!;
        _world.StepUntil(() => _world.Log.Count(l => l == "OpenUI ScaledUI") == 2 && _world.Log.Contains("CloseUI ScaledUI"), 120, "both end");

        Assert.NotSame(first, second);
        Assert.Same(second, _world.UI.GetUI<ScaledUI>());
        Assert.NotNull(second.sceneling);
        // The first window gave up its hold on closing; the remaining one belongs to the second,
        // so the template is not unloaded under it.
        Assert.Equal(1, _world.Record(UIWorld.KeyOf<ScaledUI>())!.refCount);
    }

    [Fact]
    public void Sorting_orders_follow_the_highest_open_number_on_the_window_layer_only()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().WithWindow<GammaUI>().WithWindow<DeltaUI>().WithWindow<PopupUI>().Start();
        var a = _world.Open<AlphaUI>();
        var b = _world.Open<BetaUI>();
        var c = _world.Open<GammaUI>();
        var popup = _world.Open<PopupUI>();
        // The first window gets 100 and each later one 200 more than the highest still open.
        Assert.Equal([100, 300, 500], new BaseUI[] { a, b, c }.Select(w => w.sceneling!.GetComponent<Canvas>()!.SortingOrder));
        Assert.Equal("UIWindow", a.sceneling!.GetComponent<Canvas>()!.SortingLayerName);
        Assert.NotNull(a.sceneling.GetComponent<GraphicRaycaster>());
        // A popup gets no number and no canvas of its own, and it is not among the three that
        // GetWindowNum counts.
        Assert.Equal(0, popup.windowOrder);
        Assert.Null(popup.sceneling!.GetComponent<Canvas>());
        Assert.Equal(3, _world.UI.GetWindowNum());

        _world.UI.Close<BetaUI>();
        // Closing Beta frees 300, but the highest open is still Gamma's 500, so Delta gets 700.
        // The gap is not refilled.
        Assert.Equal(700, _world.Open<DeltaUI>().sceneling!.GetComponent<Canvas>()!.SortingOrder);

        _world.UI.Close<DeltaUI>();
        _world.UI.Close<GammaUI>();
        // The log still holds the OpenUI message of Beta's first opening; clearing it leaves only
        // those of the second.
        _world.Log.Clear();
        // With Gamma and Delta closed, Alpha's 100 is the highest again, so the next number is
        // 300.
        Assert.Equal(300, _world.Open<BetaUI>().sceneling!.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void Without_the_switch_the_orders_are_10_13_16()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().WithWindow<GammaUI>().Start(sortBy300: false);

        // The array opens the windows from left to right, and the lazy Select reads the orders
        // only after all three are open.
        var orders = new BaseUI[] { _world.Open<AlphaUI>(), _world.Open<BetaUI>(), _world.Open<GammaUI>() }
            .Select(w => w.sceneling!.GetComponent<Canvas>()!.SortingOrder);

        // Here the numbers start at 10 and rise by 3.
        Assert.Equal([10, 13, 16], orders);
    }

    [Fact]
    public void GetWindowNum_is_0_without_windows_and_a_loading_window_does_not_count()
    {
        _world.WithWindow<AlphaUI>().Start();

        Assert.Equal(0, _world.UI.GetWindowNum());
        _world.UI.Show<AlphaUI>();
        // No frame has passed since Show, so the window is known to the manager but not yet
        // loaded.
        Assert.Equal(0, _world.UI.GetWindowNum());
    }

    [Fact]
    public void Open_resolves_registered_classes_only()
    {
        _world.WithWindow<AlphaUI>().Start();

        Assert.IsType<AlphaUI>(_world.UI.Open(typeof(AlphaUI).Namespace!, nameof(AlphaUI)));
        // A second Open of the same name returns the cached window rather than a new one.
        Assert.Same(_world.UI.GetUI<AlphaUI>(), _world.UI.Open(typeof(AlphaUI).Namespace!, nameof(AlphaUI)));
        Assert.Null(_world.UI.Open("No.Such", "WindowUI"));
        Assert.Contains(_world.Classic.Test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("No.Such.WindowUI"));
    }

    /// <summary>
    /// Stands in for a translated text and notes the name of its object whenever it is refreshed,
    /// which shows both reach and order.
    /// </summary>
    private sealed class LangProbe : Component, IUILang
    {
        public static List<string> Refreshed { get; } = new();

        public string Key { get; set; } = "";

        public string Value { get; set; } = "";

        public void Refresh() => Refreshed.Add(SceneObject.Name);
    }

    [Fact]
    public void RefreshLang_reaches_hidden_and_inactive_windows_last_found_first()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().Start();
        var hidden = _world.Open<AlphaUI>();
        var inactive = _world.Open<BetaUI>();
        hidden.sceneling!.AddComponent<LangProbe>();
        inactive.sceneling!.AddComponent<LangProbe>();
        // Two different ways of being out of sight: one window is hidden through the manager's own
        // visibility, the other has its object deactivated.
        hidden.SetVisible(false);
        inactive.sceneling.SetActive(false);
        // The list is static, so entries from before this point are removed first.
        LangProbe.Refreshed.Clear();

        _world.UI.RefreshLang();

        // Alpha was opened first but is refreshed last.
        Assert.Equal(["BetaUI", "AlphaUI"], LangProbe.Refreshed);
    }
}
