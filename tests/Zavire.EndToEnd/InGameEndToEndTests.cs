/*
 * Plays shipped levels in a running game through taps on cups, button clicks and watched videos,
 * then checks the board, the props, the level index and the reports. A test calls Open, which
 * builds the GameWorld and starts the chosen level, and Dispose ends it. State is read through
 * static GameWorld members such as Board, Hud and InLevel, so they are used only after Open.
 * Pours, restarts and videos take frames to play out, so waits such as WaitLifted and WaitReady
 * separate an action from the next one or from its checks.
 */
using Zavire.Game.Features.Props;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;
using Zavire.Game.Common;

namespace Zavire.EndToEnd;

/// <summary>The in-level screen in the whole game, played by clicks on shipped levels.</summary>
public sealed class InGameEndToEndTests : IDisposable
{
    private GameWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// Keeps the world in the field for Dispose. Call it once per test: a second call would replace
    /// the field and leave the first world undisposed.
    /// </summary>
    private GameWorld Open(int level = 1) => _world = new GameWorld().Play(level);

    [Fact]
    public void Opening_a_level_reports_its_start_once_loads_the_board_once_and_places_its_unlocked_props()
    {
        var world = Open();

        Assert.Equal(1, world.Starts(1));
        Assert.Equal(1, world.BoardLoads);
        Assert.Equal(SingleClass<LangConfigHelper>.Instance.MainFunUI_Level + " 1", GameWorld.InLevel.LevelText);
        var bar = GameWorld.InLevel.PropBar!;
        // Level 1 has only two props in the bar, undo first and the added cup second; the hint and
        // bottom pour are absent.
        Assert.Equal(2, bar.ChildCount);
        Assert.Same(GameWorld.Hud.revoItemControl.mainFunPropItem, Owner(bar, 0));
        Assert.Same(GameWorld.Hud.addCupItemControl.mainFunPropItem, Owner(bar, 1));
        Assert.True(GameWorld.Hud.mainfunUIAnimIsCom);
        // The opening clip's end and the buttons' placing both make the level ready; the buttons are bound once.
        world.Test.Step(30);
        // A second listener would make one tap restart the level twice.
        Assert.Equal(1, GameWorld.InLevel.Get<Zavire.Engine.Button>("btnRestart")!.OnClick.ListenerCount);
    }

    /// <summary>
    /// Tells which prop a button in the bar belongs to by comparing scene objects. Gives null when
    /// no prop owns the child, which fails the Assert.Same of the caller.
    /// </summary>
    private static IMainFunProp? Owner(Zavire.Engine.RectTransform bar, int index)
    {
        var child = bar.GetChild(index).SceneObject;
        IMainFunProp?[] props = [GameWorld.Hud.revoItemControl.mainFunPropItem, GameWorld.Hud.tipItemControl.mainFunPropItem,
            GameWorld.Hud.tapItemControl.mainFunPropItem, GameWorld.Hud.addCupItemControl.mainFunPropItem];
        // The pattern passes over a prop whose item is null or has no scene object.
        return props.FirstOrDefault(p => p is Zavire.Framework.UI.BaseItem { sceneling: { } obj } && obj == child);
    }

    [Fact]
    public void Each_tap_on_restart_restarts_once_and_after_enough_restarts_the_skip_video_loads_the_next_level()
    {
        var world = Open(level: 6);
        var start = GameWorld.Contents();
        // A cup is left lifted on purpose, so the restart has to cope with a move half done.
        world.Tap(0);
        world.WaitLifted("the lifted cup waits");

        world.Click(GameWorld.Screen + "objTop/btnRestart");
        world.WaitReady("the restart settles");
        // The opening counts as the first start, so one restart makes 2 and the next makes 3. The
        // skip button is still hidden at 2 and shown at 3.
        Assert.Equal(2, world.Starts(6));
        Assert.Equal(start, GameWorld.Contents());
        Assert.False(GameWorld.InLevel.SkipShown);
        world.Click(GameWorld.Screen + "objTop/btnRestart");
        world.WaitReady("the second restart settles");

        Assert.Equal(3, world.Starts(6));
        Assert.True(GameWorld.InLevel.SkipShown);

        // Without the claim the video gives nothing: the level stays 6. The board count is still 1
        // as well, which shows that the two restarts did not load the board again.
        world.WatchVideo(GameWorld.Screen + "objTop/objSkipAD/btnSkipAD", claim: false);
        Assert.Equal(6, GameWorld.Level.CurLevelIndex);
        Assert.Equal(1, world.BoardLoads);

        world.WatchVideo(GameWorld.Screen + "objTop/objSkipAD/btnSkipAD", claim: true);
        world.WaitReady("the next level loads");

        Assert.Equal(7, GameWorld.Level.CurLevelIndex);
        Assert.Equal(1, world.Starts(7));
        Assert.Equal(2, world.BoardLoads);
        // The screen stays in use for the next level, so its button must not have been bound a
        // second time.
        Assert.Equal(1, GameWorld.InLevel.Get<Zavire.Engine.Button>("btnSkipAD")!.OnClick.ListenerCount);
    }

    [Fact]
    public void Two_pours_and_two_undos_by_clicks_give_back_the_start_board_with_two_cost_reports()
    {
        var world = Open(level: 3);
        var start = GameWorld.Contents();
        PourTwice(world);
        Assert.NotEqual(start, GameWorld.Contents());

        var undo = GameWorld.Hud.revoItemControl;
        world.TapProp(undo, "btnDirecUseItem");
        // The first undo has to settle before the second tap, because prop faces are masked while
        // balls move.
        world.WaitReady("the first undo settles");
        world.TapProp(undo, "btnDirecUseItem");
        world.WaitReady("the second undo settles");

        Assert.Equal(start, GameWorld.Contents());
        // Each undo reports one cost and the pours report none, hence 2 in all.
        Assert.Equal(2, world.Costs);
    }

    // Two legal pours found on the board as it stands, each into a cup that takes it.
    private static void PourTwice(GameWorld world)
    {
        for (var n = 0; n < 2; n++)
        {
            // Searched again on each pass, since the first pour changes which pours are legal.
            var (from, to) = FindPour();
            world.Tap(from);
            world.WaitLifted("the cup is lifted");
            world.Tap(to);
            world.WaitReady("the pour settles");
        }
    }

    /// <summary>
    /// Returns the first legal pair in index order, trying (0, 1), (0, 2) and so on before any pair
    /// from cup 1. Throws when there is none, so a test never taps a made-up pair.
    /// </summary>
    private static (int From, int To) FindPour()
    {
        var cups = GameWorld.Board.cupItemCtrls;
        for (var a = 0; a < cups.Count; a++)
        {
            for (var b = 0; b < cups.Count; b++)
            {
                // Empty cups are ruled out before the cup's own pour strategy is asked, so the
                // strategy's rules decide the rest.
                if (a != b && cups[a]!.m_BallItems!.Count > 0 && cups[a]!.pushWaterStrategy.CheckIsCanPushTo(cups[b]))
                    return (a, b);
            }
        }
        throw new InvalidOperationException("no pour on the board");
    }

    [Fact]
    public void The_added_cup_stays_after_a_restart_of_the_program_and_its_grey_face_asks_for_the_add_tip()
    {
        var world = Open(level: 2);
        var cups = GameWorld.Board.cupItemCtrls.Count;
        var addCup = GameWorld.Hud.addCupItemControl;

        world.WatchVideo(((Zavire.Framework.UI.BaseItem)addCup.mainFunPropItem!).sceneling!.Path + "/objADItem/btnItemAD", claim: true);
        world.WaitReady("the cup is placed");

        Assert.Equal(cups + 1, GameWorld.Board.cupItemCtrls.Count);
        // Gives the prop's face time to turn grey before it is tapped.
        world.Test.Step(2);
        world.TapProp(addCup, "ADItemGray");
        var tip = SingleClass<LangConfigHelper>.Instance.MainFunUI_AddTip;
        // Another toast may still be on screen, so the tip counts whether it is showing or waiting
        // in the queue.
        Assert.True(ToastQueue.Instance.ShowingText == tip || ToastQueue.Instance.WaitingTexts.Contains(tip));

        // Saving comes before the restart so that the added cup is in the stored data the new run
        // reads.
        Zavire.Framework.Storage.DataManagerPool.Instance.SaveData();
        // The restarted world replaces the old one in the field, so Dispose ends the one now
        // running.
        _world = world.Restart().Play(level: 2);
        Assert.Equal(cups + 1, GameWorld.Board.cupItemCtrls.Count);
    }

    [Fact]
    public void A_hint_plays_the_solvers_move_by_itself_and_costs_one_hint()
    {
        var world = Open(level: 5);
        var hint = GameWorld.Hud.tipItemControl;
        Assert.True(hint.IsUnlock);
        var count = hint.curHaveNum;
        var start = GameWorld.Contents();

        world.TapProp(hint, "btnDirecUseItem");
        // isStartUse turns false once the hinted move has been played; the balls may still be
        // moving, hence the further wait for the pour.
        world.Test.StepUntilSettled(() => !hint.isStartUse, "the hinted move is played", 60);
        world.WaitReady("the hinted pour settles");

        Assert.NotEqual(start, GameWorld.Contents());
        // The hinted move is recorded as one step in the undo prop's recorder.
        Assert.Single(GameWorld.Hud.revoItemControl.cupStepRecoder);
        Assert.Equal(count - 1, hint.curHaveNum);
    }

    [Fact]
    public void Bottom_pour_mode_starts_from_its_face_and_a_restart_ends_it_without_giving_the_count_back()
    {
        var world = Open(level: 10);
        var tap = GameWorld.Hud.tapItemControl;
        // The tutorial window comes with the guides; here the face acts at once.
        tap.ShowGuideTime = 0;
        var count = tap.curHaveNum;
        // With a count of zero the use face would not start the mode and the test would prove
        // nothing.
        Assert.True(count > 0);

        world.TapProp(tap, "btnDirecUseItem");
        world.Test.Step();
        Assert.True(tap.isStartUse && tap.isUsing);
        // The mode works by swapping the pour strategy of every cup on the board, so leaving it
        // must swap them all back, as checked after the restart.
        Assert.All(GameWorld.Board.cupItemCtrls, c => Assert.IsType<Zavire.Game.Pour.TapPushStrategy>(c!.pushWaterStrategy));

        world.Click(GameWorld.Screen + "objTop/btnRestart");
        world.WaitReady("the restart settles");

        Assert.False(tap.isStartUse || tap.isUsing);
        // The use stays spent: a count of 3 before the tap is 2 after the restart.
        Assert.Equal(count - 1, tap.curHaveNum);
        Assert.All(GameWorld.Board.cupItemCtrls, c => Assert.IsNotType<Zavire.Game.Pour.TapPushStrategy>(c!.pushWaterStrategy));
    }

    [Fact]
    public void Every_prop_face_is_masked_while_balls_move()
    {
        var world = Open(level: 10);
        var buttons = new IMainFunProp?[]
        {
            GameWorld.Hud.revoItemControl.mainFunPropItem, GameWorld.Hud.tipItemControl.mainFunPropItem,
            GameWorld.Hud.tapItemControl.mainFunPropItem, GameWorld.Hud.addCupItemControl.mainFunPropItem,
        }.Cast<Zavire.Framework.UI.BaseItem>().ToArray();
        // Masked is looked up at run time because BaseItem is the shared type here, so a renamed
        // member fails when the test runs and not when it compiles.
        Assert.All(buttons, b => Assert.False(((dynamic)b).Masked));
        var (from, to) = FindPour();

        world.Tap(from);
        world.WaitLifted("the cup is lifted");
        world.Tap(to);
        // A single frame, to look while the balls are still moving; waiting for the pour to settle
        // would miss the mask.
        world.Test.Step();

        Assert.All(buttons, b => Assert.True(((dynamic)b).Masked));
        world.WaitReady("the pour settles");
        world.Test.Step();
        Assert.All(buttons, b => Assert.False(((dynamic)b).Masked));
    }

    [Fact]
    public void The_hints_state_tip_hides_after_a_second_and_a_dead_end_tip_shown_again_after_a_restart_shows()
    {
        var world = Open();
        var texts = SingleClass<LangConfigHelper>.Instance;
        var screen = GameWorld.InLevel;

        screen.RefreshLvStateTip(true, texts.MainFunUI_ItemTips, true);
        // Shown twice in a row, so a repeated call must not leave the tip up or a timer id behind.
        screen.RefreshLvStateTip(true, texts.MainFunUI_ItemTips, true);
        Assert.True(screen.StateTipShown);
        // 70 frames at 60 a second are about 1.17 seconds, just past the one second the tip stays.
        world.Test.Step(70);
        Assert.False(screen.StateTipShown);
        Assert.Equal(-1, GameWorld.Hud.tempTimeId);

        screen.RefreshLvStateTip(true, texts.MainFunUI_Tips, false);
        world.Click(GameWorld.Screen + "objTop/btnRestart");
        world.WaitReady("the restart settles");
        Assert.False(screen.StateTipShown);
        // The same text as before the restart, so the screen must not treat it as already shown.
        screen.RefreshLvStateTip(true, texts.MainFunUI_Tips, false);

        Assert.True(screen.StateTipShown);
        Assert.Equal(texts.MainFunUI_Tips, screen.StateTipText);
    }

    [Fact]
    public void The_won_level_is_masked_and_its_complete_toast_leads_to_the_settlement_countdown()
    {
        var world = Open();
        // These three pours solve level 1: cup 0 into 2, then 1 into 0, then 1 into 2. They depend
        // on the shipped layout of that level.
        foreach (var (from, to) in new[] { (0, 2), (1, 0), (1, 2) })
        {
            world.Tap(from);
            world.WaitLifted("the cup is lifted");
            world.Tap(to);
            // Asks the board directly, so the same wait serves the winning pour as well as the two
            // before it.
            world.Test.StepUntilSettled(() => GameWorld.Board.CheckWaterOperateIsOver() && GameWorld.Board.CheckAllCupIsIdel(), "the pour settles", 60);
        }

        world.Test.StepUntilSettled(() => GameWorld.InLevel.FullMaskShown, "the won board is masked", 60);
        Assert.Equal(SingleClass<LangConfigHelper>.Instance.TipUI_LevelCom, ToastQueue.Instance.ShowingText);
        // An id of -1 means that no settlement countdown is running; it changes only after the
        // complete toast has closed.
        world.Test.StepUntilSettled(() => GameWorld.Board.settleTimerId != -1, "the toast closes and the settlement waits", 60);
    }

    [Fact]
    public void While_the_tutorial_is_due_the_bottom_pour_face_opens_it_and_spends_nothing()
    {
        var world = Open(level: 10);
        var tap = GameWorld.Hud.tapItemControl;
        // Makes the tutorial due, the opposite of the zero that lets the face act at once.
        tap.ShowGuideTime = 1;
        var count = tap.curHaveNum;

        world.TapProp(tap, "btnDirecUseItem");
        world.Test.StepUntilSettled(() => GameWorld.UI!.GetUI<PropUseGuideUI>() is { sceneling: not null }, "the tutorial opens", 60);

        Assert.False(tap.isStartUse);
        // Opening the tutorial uses up neither a bottom pour nor the pending showing.
        Assert.Equal((count, 1), (tap.curHaveNum, tap.ShowGuideTime));
    }

    [Fact]
    public void A_watched_video_on_an_empty_hint_adds_its_refill_and_the_use_face_shows_on_the_next_frame()
    {
        var world = Open(level: 5);
        var hint = GameWorld.Hud.tipItemControl;
        hint.curHaveNum = 0;
        // The face's state follows the count on a later frame, so frames must pass before it
        // offers the video.
        world.Test.Step(2);
        Assert.Equal(ItemState.VideoBtn, hint.curItemState);

        world.WatchVideo(((Zavire.Framework.UI.BaseItem)hint.mainFunPropItem!).sceneling!.Path + "/objADItem/btnItemAD", claim: true);
        world.Test.Step();

        // The count started at zero, so it now equals the refill exactly.
        Assert.Equal(hint.addNumByAD, hint.curHaveNum);
        Assert.Equal(ItemState.NormalBtn, hint.curItemState);
    }

    [Fact]
    public void A_background_skin_change_gives_the_prop_buttons_the_picture_of_background_six_and_back()
    {
        var world = Open();
        var undo = (Zavire.Framework.UI.BaseItem)GameWorld.Hud.revoItemControl.mainFunPropItem!;
        // Reads the sprite afresh on each call, and gives an empty name while there is none, so
        // the waits below can poll it.
        string Face() => undo.Get<Zavire.Engine.Image>("btnDirecUseItem")!.Sprite?.Name ?? "";
        var backgrounds = Zavire.Framework.Kernel.ControlBase<Zavire.Game.Features.Skins.NewSkinUIControl>.I.bgSkinControl!;
        // UseSkin takes the skin's id, which is found here through its resIndex. Single throws
        // unless exactly one skin has index 6.
        var sixth = backgrounds.skinConfigs.Values.Single(c => c.resIndex == 6).id;
        var first = backgrounds.CurUseSkinId;
        // Waits for the usual picture first, so that the next wait proves a change and not a late
        // first load.
        world.Test.StepUntilSettled(() => Face() == "qpx_ty_b1", "the face has its picture", 10);

        backgrounds.UseSkin(sixth);
        world.Test.StepUntilSettled(() => Face() == "qpx_qp_b1", "the sixth background's button picture", 10);
        backgrounds.UseSkin(first);
        world.Test.StepUntilSettled(() => Face() == "qpx_ty_b1", "the usual button picture again", 10);
    }
}
