/*
 * Exercises the pop-up queue of the level control against a UI world with two test windows, each
 * registered for one kind. A test queues kinds with AddPopUI, asks for the next with ShowPopUI and
 * steps the world until the log shows the window open, since opening takes frames.
 */
using Zavire.Framework.Kernel;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Game.Flow;

/// <summary>The pop-up queue opens each kind's registered window, and only while no window opened from it is open.</summary>
public sealed class PopUIWindowsTests : IDisposable
{
    private readonly UIWorld _world = new();

    public PopUIWindowsTests()
    {
        _world.WithWindow<AlphaUI>().WithWindow<BetaUI>().Start();
        PopUIWindows.Register<AlphaUI>(LevelControl.PopUIType.UnlockSavePort);
        PopUIWindows.Register<BetaUI>(LevelControl.PopUIType.SpecialGiftUI);
    }

    public void Dispose() => _world.Dispose();

    private static LevelControl Level => ControlBase<LevelControl>.I;

    [Fact]
    public void Two_queued_pop_ups_open_one_after_the_other_lowest_kind_first()
    {
        // Queued in the opposite order to the expected one, so the test shows that the kind
        // decides and not the time of queuing.
        Level.AddPopUI(LevelControl.PopUIType.SpecialGiftUI);
        Level.AddPopUI(LevelControl.PopUIType.UnlockSavePort);

        Assert.True(Level.ShowPopUI());
        Assert.False(Level.ShowPopUI()); // the home screen's second call, while the first pop-up opens
        _world.StepUntil(() => _world.Log.Contains("OpenUI AlphaUI"), 30, "the first pop-up opens");
        Assert.False(Level.ShowPopUI());
        Assert.Equal([(int)LevelControl.PopUIType.SpecialGiftUI], Level.WaitPopUINames);
        Assert.Null(_world.UI.GetUI<BetaUI>());

        _world.UI.Close<AlphaUI>();
        Assert.True(Level.ShowPopUI()); // the closing pop-up's own call
        _world.StepUntil(() => _world.Log.Contains("OpenUI BetaUI"), 30, "the second pop-up opens");

        Assert.Empty(Level.WaitPopUINames);
        Assert.Same(_world.UI.GetUI<BetaUI>(), PopUIWindows.Current);
    }

    [Fact]
    public void A_kind_without_a_window_is_logged_and_leaves_the_queue()
    {
        Level.AddPopUI(LevelControl.PopUIType.RaceStartUI);

        // The call returns true even though nothing opens, and the kind is taken off the queue, so
        // it cannot hold up later pop-ups.
        Assert.True(Level.ShowPopUI());

        Assert.Empty(Level.WaitPopUINames);
        Assert.Null(PopUIWindows.Current);
        Assert.Equal(1, _world.Classic.Test.Lines.Count("弹窗界面尚未接入：RaceStartUI"));
    }
}
