/*
 * Checks how a window behaves between Show and its close: waiting for the bind, reading the
 * arguments, closing twice, custom animations and a paused game. Each test registers its windows
 * with WithWindow, calls Start to bring up the UI root, and then steps frames until a condition
 * holds. Results are read from the message log of UIWorld and from the hooks that RecordingUI
 * collects, which Start clears.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Tests.Framework.UI;

public sealed class WindowBaseTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Await_ends_on_the_bind_with_GF_LoadUIOver_and_on_a_close_while_loading_without_it()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().Start();

        var bound = _world.UI.Show<AlphaUI>()!.Await();
        var closed = _world.UI.Show<BetaUI>()!.Await();
        // No frame is stepped between Show and Close, so BetaUI is still loading when it is
        // closed.
        _world.UI.Close<BetaUI>();
        _world.StepUntil(() => bound.IsCompleted && closed.IsCompleted, 30, "both waits end");

        Assert.Contains("GF_LoadUIOver AlphaUI", _world.Log);
        Assert.DoesNotContain("GF_LoadUIOver BetaUI", _world.Log);
        // Waiting on a window that is already bound ends within a frame and sends GF_LoadUIOver
        // again, hence the count of two.
        var again = _world.UI.GetUI<AlphaUI>()!.Await();
        _world.Step();
        Assert.True(again.IsCompleted);
        Assert.Equal(2, _world.Log.Count(l => l == "GF_LoadUIOver AlphaUI"));
    }

    [Fact]
    public void The_routine_wait_ends_once_the_window_is_bound()
    {
        _world.WithWindow<AlphaUI>().Start();
        var window = _world.UI.Show<AlphaUI>()!;
        var done = false;

        // The routine yields the window's own enumerator, so done is set only after that inner
        // wait has ended.
        Zavire.Framework.Kernel.UpdateManager.Instance.StartRoutine(Wait());
        _world.StepUntil(() => done, 30, "the routine ends");

        Assert.NotNull(window.sceneling);

        System.Collections.IEnumerator Wait()
        {
            yield return window.AwaitIEnumerator();
            done = true;
        }
    }

    /// <summary>
    /// An index past the end gives null, as with 7 for two arguments. Without an index the first
    /// match by type is taken, so "tip" is found behind the 5 as well.
    /// </summary>
    [Theory]
    [InlineData(new object[] { "tip" }, 1, null)]
    [InlineData(new object[] { 5, "tip" }, 1, "tip")]
    [InlineData(new object[] { 5, "tip" }, 7, null)]
    public void GetArg_by_index_gives_none_past_the_end(object[] args, int index, string? expected)
    {
        _world.WithWindow<AlphaUI>().Start();

        var window = _world.UI.Show<AlphaUI>(args)!;

        Assert.Equal(expected, window.GetArg<string>(index));
        Assert.Equal("tip", window.GetArg<string>());
    }

    [Fact]
    public void GetArg_by_index_of_another_type_is_an_error_at_the_caller()
    {
        _world.WithWindow<AlphaUI>().Start();

        var window = _world.UI.Show<AlphaUI>(5)!;

        // The index picks the boxed 5 and the cast to string fails, whereas the search by type
        // passes over it and gives null.
        Assert.Throws<InvalidCastException>(() => window.GetArg<string>(0));
        Assert.Null(window.GetArg<string>());
    }

    [Fact]
    public void CloseSelf_after_CloseAll_only_runs_the_close_action()
    {
        _world.WithWindow<AlphaUI>().Start();
        var window = _world.Open<AlphaUI>();
        var actions = 0;
        window.CloseAction = () => actions++;

        _world.UI.CloseAll();
        window.CloseSelf();
        // The extra frames give a second "CloseUI" time to appear if CloseSelf were to start
        // another close.
        _world.Step(5);

        Assert.Equal(1, actions);
        Assert.Single(_world.Log, l => l == "CloseUI AlphaUI");
    }

    [Fact]
    public void Custom_animations_run_the_window_routines_before_OpenUI_and_before_the_close()
    {
        _world.WithWindow<CustomUI>().Start();

        _world.Open<CustomUI>().CloseSelf();
        _world.StepUntil(() => _world.Log.Contains("CloseUI CustomUI"), 60, "the close ends");

        // Keeps the text after the first dot, so "A.B" becomes "B"; an entry without a dot stays
        // whole, since IndexOf gives -1.
        var hooks = RecordingUI.Hooks.Select(h => h[(h.IndexOf('.') + 1)..]).ToList();
        Assert.True(hooks.IndexOf("OpenAnimCustomize") < hooks.IndexOf("OpenLater"));
        Assert.True(hooks.IndexOf("CloseBefore") < hooks.IndexOf("CloseAnimCustomize"));
        Assert.True(hooks.IndexOf("CloseAnimCustomize") < hooks.IndexOf("Dispose"));
    }

    [Fact]
    public void With_the_game_paused_a_scaling_window_stays_at_scale_zero_and_is_not_reported_open()
    {
        _world.WithWindow<ScaledUI>().Start();
        // Set after Start, so only the window's opening meets the stopped time. Binding still
        // completes at time scale zero; the scale animation doesn't advance.
        Time.TimeScale = 0f;
        var window = _world.UI.Show<ScaledUI>()!;
        _world.StepUntil(() => window.sceneling is not null, 30, "the window binds");

        _world.Step(60);
        Assert.Equal(Vector3.Zero, window.sceneling!.Transform.LocalScale);
        Assert.DoesNotContain("OpenUI ScaledUI", _world.Log);

        Time.TimeScale = 1f;
        _world.StepUntil(() => _world.Log.Contains("OpenUI ScaledUI"), 60, "the window opens once time runs");
        Assert.Equal(Vector3.One, window.sceneling.Transform.LocalScale);
    }
}
