using Zavire.Engine;
using Zavire.Game.Screens.Home;
using Zavire.Game.Start;

namespace Zavire.EndToEnd;

/// <summary>
/// The loading screen of the real start-up: there from the first frame, filling as the start-up goes, gone once the home
/// window is up with its pictures.
/// </summary>
public sealed class StartLoadingScreenTests
{
    // Blank: the home window's shown images that have no sprite (yet), drawn as white boxes.
    private readonly record struct FrameSeen(float? Fill, bool HomeBound, bool SlowFramesDrawn, int Blank);

    private static int Blank() => GameWorld.Bound<HomeUI>()?.sceneling is { } home
        ? home.GetComponentsInChildren<Image>().Count(i => i.Sprite is null && i.OverrideSprite is null)
        : -1;

    [Fact]
    public void The_loading_screen_shows_from_the_first_frame_fills_forward_draws_slow_frames_at_once_and_goes_once_the_home_window_has_its_pictures()
    {
        var frames = new List<FrameSeen>();
        void Record() => frames.Add(new FrameSeen(
            SceneObject.Find(StartLoadingScreen.ObjectName)?.GetComponent<StartLoadingScreen>()?.Shown, GameWorld.Bound<HomeUI>() is not null,
            EngineHost.RequireCurrent().Clock.DrawSlowFramesAtOnce, Blank()));
        using var world = new GameWorld(new WorldSetup { BeforeStart = () => EngineHost.RequireCurrent().AddFrameCallback(FramePhase.Render, Record) });
        world.Step(60);

        Assert.NotNull(frames[0].Fill);
        var home = frames.FindIndex(f => f.HomeBound);
        Assert.True(home > 0, "the home window never opened");
        var loading = frames.TakeWhile(f => !f.HomeBound).Select(f => f.Fill).ToList();
        Assert.All(frames.Take(home), f => Assert.True(f.Fill is not null && f.SlowFramesDrawn, $"frame {frames.IndexOf(f)}: {f}"));
        Assert.Equal(loading.Order(), loading); // the fill never goes back
        Assert.True(loading.Distinct().Count() >= 3, "the fill moved " + string.Join(", ", loading));
        // The home window's pictures land a few frames after it is bound; the screen stays over it until they have, so
        // nothing shows white where a picture goes, and from then on it is gone.
        var shown = frames.FindIndex(home, f => f.Fill is null);
        Assert.True(shown > 0, "the loading screen never went");
        Assert.All(frames.Skip(shown), f => Assert.True(f is { Fill: null, SlowFramesDrawn: false }, $"frame {frames.IndexOf(f)}: {f}"));
        Assert.Equal(Blank(), frames[shown].Blank);
        Assert.Null(SceneObject.Find(StartLoadingScreen.ObjectName));
    }
}
