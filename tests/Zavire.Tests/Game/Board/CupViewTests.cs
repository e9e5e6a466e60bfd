/*
 * Checks what a cup's view shows: the cap and lights on completion, the put flag, the tap's look,
 * size and turning, and the balls inside. Views are reached through BoardWorld's cups, and most
 * tests call a view method directly, then read the active state of named child objects or their
 * geometry. Animations need frames, so those tests step the host until a callback or for a set
 * count.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Features.Guides;

namespace Zavire.Tests.Game.Board;

public sealed class CupViewTests : IDisposable
{
    // The vibration helper writes this line for every request.
    private const string VibrationLine = "震动开关";

    private readonly BoardWorld _world = new();

    public void Dispose()
    {
        // The guide flag is static and one test turns it on; left on, it would silence the
        // vibration that another test counts.
        PropUseGuideUICtrl.isGuideAniming = false;
        _world.Dispose();
    }

    private NewCupItem View(int index) => (NewCupItem)_world.Cup(index).cupView!;

    /// <summary>
    /// Reads the object's own switch, not its parents', so a sign can count as active under a
    /// hidden holder.
    /// </summary>
    private bool Active(int cup, string path) => View(cup).SceneObject.Transform.Find(path)!.SceneObject.IsActiveSelf;

    [Fact]
    public void A_completing_cup_vibrates_once_drops_its_cap_and_leaves_no_glow_or_effect()
    {
        _world.Load("1/1/1", "1", "#");
        _world.Settle();
        // Cleared after loading, so that the count covers the completion alone.
        _world.Lines().Clear();

        // Cup 1 gives its single ball to cup 0, which then holds four of colour 1 and completes.
        _world.Play("1 ~ 0 ~");

        Assert.Equal(1, _world.Lines().Count(VibrationLine));
        Assert.True(View(0).IsCapShown);
        Assert.False(View(0).IsLightShown);
        // -1 stands for no running effect and no running timer.
        Assert.Equal((-1, -1), (View(0).ComEffectId, View(0).ComTimerId));
        Assert.Equal(1f, View(0).SceneObject.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void During_the_prop_guide_the_cap_drops_without_vibration()
    {
        _world.Load("1/1/1/1", "#");
        _world.Settle();
        _world.Lines().Clear();
        // Set after the level has settled and before the animation starts, so it affects this cap
        // drop alone.
        PropUseGuideUICtrl.isGuideAniming = true;

        View(0).PlayComAnim();
        _world.Host.Step(30);

        Assert.Equal(0, _world.Lines().Count(VibrationLine));
        Assert.True(View(0).IsCapShown);
        Assert.False(View(0).IsLightShown);
    }

    [Fact]
    public void Removing_the_cap_hides_the_lights_and_forgets_the_timer()
    {
        _world.Load("1/1/1/1", "#");
        _world.Settle();
        View(0).PlayComAnim();

        // No frame runs after PlayComAnim, so the cap is removed while the completion is still
        // under way, and its effect and timer must be dropped with it.
        View(0).ShowCap(false);

        Assert.False(View(0).IsCapShown);
        Assert.False(View(0).IsLightShown);
        Assert.Equal((-1, -1), (View(0).ComEffectId, View(0).ComTimerId));
    }

    /// <summary>
    /// In the last case the holder is hidden while its "can" sign stays switched on: hiding the
    /// holder is enough to hide the flag.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, false, true, false)]
    public void The_flag_shows_exactly_its_holder_and_one_sign(bool show, bool can, bool holder, bool canSign, bool noCanSign)
    {
        _world.Load("1", "#");

        View(0).ShowFlag(show, can);

        Assert.Equal((holder, canSign, noCanSign), (Active(0, "objFlag"), Active(0, "objFlag/imgFlgCan"), Active(0, "objFlag/imgFlgNoCan")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tap_look_swaps_the_inside_for_the_half_inside(bool show)
    {
        _world.Load("1", "#");

        View(0).SetTapShow(show);

        Assert.Equal((show, show, show, !show),
            (Active(0, "objTap"), Active(0, "imgTapInside"), Active(0, "imgInsideHalf"), Active(0, "imgInside")));
    }

    [Fact]
    public void The_tap_and_its_inner_part_take_the_skins_tap_sizes_at_the_cups_bottom()
    {
        _world.Load("1", "#");
        var board = _world.Board;
        var cup = _world.Cup(0).itemRect!;
        View(0).SetTapShow(true);

        var tap = (RectTransform)cup.Find("objTap")!;
        var inside = (RectTransform)cup.Find("imgTapInside")!;
        // Both pairs hold the width first, matching SizeDelta.
        Assert.Equal(new Vector2(board.tapWH_value.CurValue01, board.tapWH_value.CurValue02), tap.SizeDelta);
        Assert.Equal(new Vector2(board.tapTopInsideWH_value.CurValue01, board.tapTopInsideWH_value.CurValue02), inside.SizeDelta);
        // Shut, the tap stands centred in the bottom of the glass.
        var glass = cup.WorldBounds;
        // World bounds compare the edges as they stand on screen, whatever pivot or anchor each
        // rect has.
        var body = tap.WorldBounds;
        Assert.Equal(glass.Center.X, body.Center.X, 1);
        Assert.Equal(glass.YMin, body.YMin, 1);
    }

    [Fact]
    public void The_tap_turns_open_clockwise_and_shuts_the_short_way_back()
    {
        _world.Load("1", "#");
        var tap = _world.Cup(0).itemRect!.Find("objTap")!;
        View(0).SetTapShow(true);
        var opened = false;
        View(0).PlayTapOpenAnim(() => opened = true);
        _world.Host.StepUntil(() => opened, 120, "the tap opens");
        // Angles grow anticlockwise and read from 0 to 360, so a quarter turn clockwise is 270.
        Assert.Equal(270f, tap.LocalEulerAngles.Z, 1);

        var shut = false;
        var angles = new List<float>();
        View(0).PlayTapCloseAnim(() => shut = true);
        // Records the angle at each poll. Shutting must pass from 270 up to 360; the long way back
        // would go through values such as 180 and fail the check below.
        _world.Host.StepUntil(() => { angles.Add(tap.LocalEulerAngles.Z); return shut; }, 120, "the tap shuts");

        Assert.All(angles, a => Assert.True(a < 1f || a > 269f, $"{a} is not between open and shut"));
        Assert.Equal(0f, tap.LocalEulerAngles.Z % 360f, 1);
    }

    [Fact]
    public void Balls_of_the_default_skin_show_their_own_colours_untinted()
    {
        _world.Load("1/2/3", "#");

        var balls = _world.Cup(0).m_BallItems!;
        var colours = Enumerable.Range(0, balls.Count).Select(i => ((BallItem)balls[i]).SceneObject.Transform.Find("waterImg")!.GetComponent<Image>()!.Color).ToList();

        // Makes sure there are balls to look at, as the next check would pass on an empty list.
        Assert.Equal(3, colours.Count);

        // An image's colour multiplies its sprite, so white leaves the sprite's own colours
        // unchanged.
        Assert.All(colours, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void A_reloaded_level_reuses_the_recycled_balls_before_building_new_ones()
    {
        _world.Load("1/2/3", "1");
        var first = Balls();

        _world.LoadCurrentLevel();

        // The same copies, each bound by a new view; none was left parked.
        Assert.Equal(first.Select(b => b.SceneObject).ToHashSet(), Balls().Select(b => b.SceneObject).ToHashSet());
        Assert.All(Balls(), b => Assert.True(b.SceneObject.IsActiveSelf));
        _world.AssertBallsPlaced();
    }

    /// <summary>
    /// Ends in a list, so the balls held from before a reload remain the earlier ones; a lazy query
    /// would read the new board twice.
    /// </summary>
    private List<BallItem> Balls() => Enumerable.Range(0, _world.CupCount)
        .SelectMany(c => { var balls = _world.Cup(c).m_BallItems!; return Enumerable.Range(0, balls.Count).Select(i => (BallItem)balls[i]); })
        .ToList();
}
