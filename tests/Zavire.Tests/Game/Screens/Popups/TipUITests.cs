/*
 * Checks the toast shown by `UtilityHelper.ShowToastTip`: its movement, its queue and the action
 * run when it closes. Requests go through `ToastQueue`, which shows one toast at a time and holds
 * the others back. Tests ask for toasts, use `WaitForToast` to reach the start of an animation,
 * then step the clock and read `_ran` to see which actions ran and in what order. The second class
 * starts a world without the toast's template, to check that a failed load does not block the
 * queue.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Screens.Popups;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Game.Screens.Popups;

public sealed class TipUITests : IDisposable
{
    private readonly UIWorld _world = PopupWorld.Start(typeof(TipUI));
    /// <summary>
    /// Names of the close actions in the order they ran; a repeated name would show an action that
    /// ran twice.
    /// </summary>
    private readonly List<string> _ran = new();

    public void Dispose() => _world.Dispose();

    private Action Mark(string name) => () => _ran.Add(name);

    /// <summary>
    /// Number of toasts waited for so far in this test. The window log keeps growing, so the second
    /// toast is recognised by the second "OpenUI TipUI" line, not by the presence of one.
    /// </summary>
    private int _opened;

    // The toast's animation starts in OpenLater, which "OpenUI" follows at once; frames of no time bring it there, so
    // the toast's clock starts at 0 when this returns.
    private TipUI WaitForToast(string text)
    {
        _opened++;
        for (var frame = 0; frame < 60 && _world.Log.Count(l => l == "OpenUI TipUI") < _opened; frame++)
            _world.Step(1, 0f);
        Assert.True(_world.Log.Count(l => l == "OpenUI TipUI") == _opened, text + " shows");
        var toast = _world.Live<TipUI>()!;
        Assert.Equal(text, toast.Text);
        return toast;
    }

    private static RectTransform Group(TipUI toast) => toast.Get<RectTransform>("obj")!;

    private static float Alpha(TipUI toast) => Group(toast).SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Four steps of 0.25 make up the one second. Over the first half the group moves from -80 to 0
    /// while alpha goes from 0 to 1; over the second it moves on to `RiseOut` while alpha returns
    /// to 0.
    /// </summary>
    [Fact]
    public void The_toast_rises_to_the_middle_fading_in_then_rises_on_fading_out_and_closes_after_one_second()
    {
        UtilityHelper.ShowToastTip("Level complete!", Mark("settle"));
        var toast = WaitForToast("Level complete!");
        Assert.Equal("Level complete!", toast.Get<Text>("texTipContent")!.Value);
        Assert.Equal(new Vector2(0, -80), Group(toast).AnchoredPosition);
        Assert.Equal(0f, Alpha(toast));

        _world.Step(2, 0.25f);
        Assert.Equal(Vector2.Zero, Group(toast).AnchoredPosition);
        Assert.Equal(1f, Alpha(toast), 3);
        // Halfway through, the toast is fully visible and its action must still be pending; it
        // belongs to the closing, not to the showing.
        Assert.Empty(_ran);

        _world.Step(2, 0.25f);
        Assert.Equal(new Vector2(0, TipUI.RiseOut), Group(toast).AnchoredPosition);
        Assert.Equal(0f, Alpha(toast), 3);
        Assert.Null(_world.Live<TipUI>());
        Assert.Equal(["settle"], _ran);
    }

    [Fact]
    public void A_paused_game_holds_the_toast()
    {
        UtilityHelper.ShowToastTip("Paused", Mark("closed"));
        var toast = WaitForToast("Paused");
        // The animation follows scaled time, so 600 steps at scale 0 do not advance it. With the
        // scale back at 1, the 70 steps that follow are enough to finish it.
        Time.TimeScale = 0f;

        _world.Step(600);

        Assert.Same(toast, _world.Live<TipUI>());
        Assert.Empty(_ran);
        Time.TimeScale = 1f;
        _world.Step(70);
        Assert.Equal(["closed"], _ran);
    }

    [Fact]
    public void A_toast_asked_for_during_another_waits_and_each_runs_its_own_action_once()
    {
        UtilityHelper.ShowToastTip("Level complete!", Mark("settle"));
        WaitForToast("Level complete!");
        UtilityHelper.ShowToastTip("Prop in use", Mark("prop"));

        // The waiting list leaves out the toast that is showing, which is why only the second text
        // is in it.
        Assert.Equal(["Prop in use"], ToastQueue.Instance.WaitingTexts);
        _world.Step(62);
        Assert.Equal(["settle"], _ran);
        var second = WaitForToast("Prop in use");
        Assert.Equal("Prop in use", second.Get<Text>("texTipContent")!.Value);

        // Steps well past the second toast's end, so that an action run twice or a toast shown
        // again would be noticed.
        _world.Step(120);
        Assert.Equal(["settle", "prop"], _ran);
        Assert.Null(_world.Live<TipUI>());
        Assert.Null(ToastQueue.Instance.ShowingText);
    }

    /// <summary>
    /// The five requests make two toasts. The second "A" adds its action to the one already
    /// showing, and the later "B" requests join the one waiting. Actions of a joined toast run in
    /// the order they were asked for, and the null one adds nothing.
    /// </summary>
    [Fact]
    public void The_same_text_asked_for_while_it_shows_or_waits_joins_that_toast()
    {
        UtilityHelper.ShowToastTip("A", Mark("a1"));
        UtilityHelper.ShowToastTip("B", Mark("b1"));
        UtilityHelper.ShowToastTip("A", Mark("a2"));
        UtilityHelper.ShowToastTip("B", Mark("b2"));
        UtilityHelper.ShowToastTip("B", null);

        Assert.Equal("A", ToastQueue.Instance.ShowingText);
        Assert.Equal(["B"], ToastQueue.Instance.WaitingTexts);
        WaitForToast("A");
        _world.Step(62);
        Assert.Equal(["a1", "a2"], _ran);
        WaitForToast("B");
        _world.Step(62);
        Assert.Equal(["a1", "a2", "b1", "b2"], _ran);
        Assert.Equal(2, _world.Log.Count(l => l == "OpenUI TipUI"));
    }

    [Fact]
    public void A_close_action_that_asks_for_a_toast_gets_a_window_of_its_own()
    {
        // The second request arrives while the first toast is closing. It must neither be lost nor
        // reuse the window on its way out, so `WaitForToast` expects another opening in the log.
        UtilityHelper.ShowToastTip("First", () => UtilityHelper.ShowToastTip("Second", Mark("second")));
        WaitForToast("First");
        _world.Step(62);

        var second = WaitForToast("Second");
        _world.Step(62);

        Assert.Equal("Second", second.Text);
        Assert.Equal(["second"], _ran);
    }

    [Fact]
    public void A_toast_closed_with_every_window_runs_no_action_and_the_next_one_still_shows()
    {
        UtilityHelper.ShowToastTip("Level complete!", Mark("settle"));
        WaitForToast("Level complete!");
        UtilityHelper.ShowToastTip("Next", Mark("next"));

        // Closing the windows from outside drops the action of the toast on show, so "settle"
        // never appears in `_ran`, but the queue still moves on to "Next".
        _world.UI.CloseAll();
        WaitForToast("Next");
        _world.Step(62);

        Assert.Equal(["next"], _ran);
    }

    [Fact]
    public void A_toast_without_an_action_closes_and_takes_no_taps()
    {
        UtilityHelper.ShowToastTip("Nothing after", null);
        var toast = WaitForToast("Nothing after");
        // The toast hangs under the message node, and none of its graphics, inactive ones
        // included, accepts a raycast, so taps pass through to what lies below.
        Assert.Same(_world.UI._GetUINode(nameof(EUINode.UIMessage)), toast.transform!.Parent);
        Assert.All(toast.sceneling!.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.RaycastTarget, g.SceneObject.Name));

        _world.Step(62);

        Assert.Null(_world.Live<TipUI>());
        Assert.Null(ToastQueue.Instance.ShowingText);
    }
}

public sealed class ToastWithoutTemplateTests : IDisposable
{
    private readonly UIWorld _world = new UIWorld(1080, 1920).Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_toast_whose_window_cannot_load_still_runs_its_action_and_lets_the_next_one_through()
    {
        // Registers the window class but supplies no template, so opening it fails at loading
        // rather than for want of a registration.
        Zavire.Framework.UI.WindowRegistry.Register<TipUI>(Zavire.Game.Screens.GameWindows.ScreenFolder);
        var ran = new List<string>();

        UtilityHelper.ShowToastTip("Level complete!", () => ran.Add("settle"));
        UtilityHelper.ShowToastTip("Next", () => ran.Add("next"));
        // Both actions must still run, in order: callers rely on the action to carry on, so a
        // toast that cannot show counts as ended.
        _world.StepUntil(() => ran.Count == 2, 60, "both toasts end");

        Assert.Equal(["settle", "next"], ran);
        Assert.Null(ToastQueue.Instance.ShowingText);
        // The logged message includes the toast's text, which tells which request could not be
        // shown.
        Assert.Contains(_world.Classic.Test.Lines.Entries, e => e.Message.Contains("提示窗口没有打开：Level complete!"));
    }
}
