using Zavire.Engine;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;

namespace Zavire.EndToEnd;

/// <summary>The loading screen of the real start-up: there from the first frame, filling as the start-up goes, gone with the home window.</summary>
public sealed class StartLoadingScreenTests
{
    private readonly record struct FrameSeen(float? Fill, bool HomeBound, bool SlowFramesDrawn);

    [Fact]
    public void The_loading_screen_shows_from_the_first_frame_fills_forward_draws_slow_frames_at_once_and_goes_with_the_home_window()
    {
        var frames = new List<FrameSeen>();
        void Record() => frames.Add(new FrameSeen(
            SceneObject.Find(StartLoadingScreen.ObjectName)?.GetComponent<StartLoadingScreen>()?.Shown, GameWorld.Bound<HomeUI>() is not null,
            EngineHost.RequireCurrent().Clock.DrawSlowFramesAtOnce));
        using var world = new GameWorld(new WorldSetup { BeforeStart = () => EngineHost.RequireCurrent().AddFrameCallback(FramePhase.Render, Record) });
        world.Step(2);

        Assert.NotNull(frames[0].Fill);
        var home = frames.FindIndex(f => f.HomeBound);
        Assert.True(home > 0, "the home window never opened");
        var loading = frames.TakeWhile(f => !f.HomeBound).Select(f => f.Fill).ToList();
        Assert.All(frames.Take(home), f => Assert.True(f.Fill is not null && f.SlowFramesDrawn, $"frame {frames.IndexOf(f)}: {f}"));
        Assert.Equal(loading.Order(), loading); // the fill never goes back
        Assert.True(loading.Distinct().Count() >= 3, "the fill moved " + string.Join(", ", loading));
        // The frame that binds the home window may still draw the screen above it; the next one does not.
        Assert.All(frames.Skip(home + 1), f => Assert.True(f is { Fill: null, SlowFramesDrawn: false }, $"frame {frames.IndexOf(f)}: {f}"));
        Assert.Null(SceneObject.Find(StartLoadingScreen.ObjectName));
    }
}
