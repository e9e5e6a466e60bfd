using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>
/// Level 1 tapped at its earliest moments: on the frame its balls show, before the guide's mask is up, and with the
/// opening clip ending before the board's pieces arrive (as on a loaded machine, where the clip runs in game time and
/// the pieces load in real time).
/// </summary>
public sealed class LevelOneEarlyTapsTests : IDisposable
{
    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static GuideControl Guide => GuideControl.I;

    private static bool BallsShow => GameWorld.Board.cupItemCtrls is { Count: 3 } cups && cups.All(c => c is { BallsReady: true });

    private void WinsLevelOne()
    {
        foreach (var (from, to) in new[] { (1, 0), (1, 2) })
            _game.Pour(from, to);
        var texts = SingleClass<LangConfigHelper>.Instance;
        _game.StepUntil(() => GameWorld.Bound<TipUI>() is { } toast && toast.Text == texts.TipUI_LevelCom, "the level-complete toast shows");
    }

    // Once the guide's hand shows, its two cups make the first pour, which ends the guide; two more pours win the level.
    private void WinsThroughTheGuide()
    {
        _game.StepUntil(() => GameWorld.Bound<GuideUI>() is { } guide && guide.Get("imgCupHand")!.IsActiveSelf, "the guide's hand shows");
        _game.Pour(0, 2);
        Assert.Null(Guide.curGuideConfig);
        WinsLevelOne();
    }

    [Fact]
    public void A_cup_tapped_on_the_frame_the_balls_show_lifts_and_the_level_is_won_by_the_taps_that_follow()
    {
        _game.Click(GameWorld.HomeStart);
        _game.StepUntil(() => BallsShow, "level 1's balls show");

        _game.Tap(0);
        _game.Step();
        Assert.True(GameWorld.Board.cupItemCtrls[0]!.CurCupIsUpState, "the first tap was dropped");
        _game.WaitLifted("cup 0 lifts");
        _game.Tap(2);
        _game.Step();
        _game.StepUntil(() => GameWorld.Board.CheckAllCupIsIdel(), "the first pour ends");
        Assert.Null(Guide.curGuideConfig);
        WinsLevelOne();
    }

    [Fact]
    public void A_tap_on_another_cup_before_the_guide_shows_leaves_the_guide_on_its_cup_and_the_level_is_still_won()
    {
        _game.Click(GameWorld.HomeStart);
        _game.StepUntil(() => GameWorld.Level.levelLoadCom, "level 1 takes taps");
        Assert.Null(GameWorld.Bound<GuideUI>());
        Assert.Equal(1, Guide.curGuideConfig?.GuideStep);

        // Cup 2 is empty: the tap does nothing, and the guide still wants cup 0 before cup 2.
        _game.Tap(2);
        _game.Step();
        Assert.Equal(1, Guide.curGuideConfig?.GuideStep);
        Assert.Same(GameWorld.Board.cupItemCtrls[0]!.itemRect, Guide.guideTarget);

        WinsThroughTheGuide();
    }

    [Fact]
    public void An_opening_clip_that_ends_before_the_cups_arrive_neither_opens_the_board_early_nor_skips_the_guide()
    {
        // The clip's end event, the moment the screen has opened: the cups are still on their way.
        MsgDispatcher.AddEventListener(GlobalEventType.OpenUI, args =>
        {
            if (args is [MainFunUI screen, ..])
                screen.LevelReady();
        });
        _game.Click(GameWorld.HomeStart);
        _game.StepUntil(() => GameWorld.Hud.mainfunUIAnimIsCom, "the clip's end is handled");
        Assert.False(BallsShow);
        Assert.False(GameWorld.Level.levelLoadCom);

        _game.StepUntil(() => GameWorld.Level.levelLoadCom, "level 1 takes taps");
        Assert.True(BallsShow);
        Assert.Equal(1, Guide.curGuideConfig?.GuideStep);
        Assert.Same(GameWorld.Board.cupItemCtrls[0]!.itemRect, Guide.guideTarget);
        WinsThroughTheGuide();
    }
}
