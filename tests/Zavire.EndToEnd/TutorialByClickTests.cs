/*
 * Checks when a click on a prop's face opens the tutorial and when it uses the prop at once, and
 * how the level guide reacts when a prop changes the board under it. The first class compares
 * props held, showings left and use mode after each press; the second follows the guide's step and
 * target cup. Both start their world in a field initialiser, so a test begins with a level already
 * in play. Waits are conditions with a step limit, and the message names what failed to happen.
 */
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>The bottom-pour prop's tutorial in the game, by clicks on the prop's face and the tutorial's buttons.</summary>
public sealed class TutorialByClickTests : IDisposable
{
    private const string Tutorial = "GFUICanvas/UIRoot/UITip/PropUseGuideUI/Panel/";

    private readonly GameWorld _world = new GameWorld().Play(10);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Needs both a window with its scene object and a running demo, since a window can be listed
    /// before its scene object exists.
    /// </summary>
    private PropUseGuideUI WaitForTutorial()
    {
        _world.Test.StepUntil(() => GameWorld.UI!.GetUI<PropUseGuideUI>() is { sceneling: not null } && PropUseGuideUICtrl.isGuideAniming, 120, "the tutorial plays");
        // The panel pops in for a fifth of a second; its buttons stay put under a click after it.
        _world.Test.Step(15);
        return GameWorld.UI!.GetUI<PropUseGuideUI>()!;
    }

    /// <summary>
    /// Returns only once the window is gone, so callers read the counts after the press has taken
    /// full effect.
    /// </summary>
    private void Press(string button)
    {
        _world.Pointer.Click(Tutorial + button);
        _world.Test.StepUntil(() => GameWorld.UI!.GetUI<PropUseGuideUI>() is null, 30, button + " closes the tutorial");
    }

    /// <summary>
    /// A use leaves the prop in use mode. Restarting the level ends that mode, so the next click on
    /// the face starts from a clear state.
    /// </summary>
    private void EndMode()
    {
        _world.Click(GameWorld.Screen + "objTop/btnRestart");
        _world.WaitReady("the restart settles");
    }

    [Fact]
    public void With_two_showings_the_face_opens_the_tutorial_twice_each_use_from_it_spends_one_and_then_the_face_acts_at_once()
    {
        var tap = GameWorld.Hud.tapItemControl;
        tap.ShowGuideTime = 2;
        // Adds to whatever is already held. The three uses below then bring the total to count -
        // 1, count - 2 and count - 3.
        tap.AddItemNum(3);
        var count = tap.curHaveNum;
        // Height and contents are noted before any demo runs, to show later that the demo pours
        // never reached the real board.
        var height = GameWorld.Board.cupHcupW_value.CurValue01;
        var board = GameWorld.Contents();

        _world.TapProp(tap, "btnDirecUseItem");
        WaitForTutorial();
        // Opening the tutorial costs nothing: props and showings are unchanged and use mode is
        // off.
        Assert.Equal((count, 2, false), (tap.curHaveNum, tap.ShowGuideTime, tap.isStartUse));
        // A few replays leave the level's board, undo steps and completion queue as they were.
        for (var replay = 0; replay < 3; replay++)
        {
            // An id other than -1 means a replay is pending, and -1 again means it has started.
            // Waiting for both changes makes each pass one whole replay; the second wait alone
            // could be met at once.
            _world.Test.StepUntil(() => PropUseGuideUICtrl.replayTimerId != -1, 600, "a demo pour is taken back");
            _world.Test.StepUntil(() => PropUseGuideUICtrl.replayTimerId == -1, 120, "the replay starts");
        }
        Assert.Empty(GameWorld.Hud.revoItemControl.cupStepRecoder);
        Assert.Empty(GameWorld.Board.comCupComingIndexs);
        Press("Btn_UseItem");
        // Using the prop from the tutorial spends one prop and one showing and turns use mode on,
        // but nothing is poured yet, so height and board still match.
        Assert.Equal((count - 1, 1, true), (tap.curHaveNum, tap.ShowGuideTime, tap.isStartUse));
        Assert.Equal(height, GameWorld.Board.cupHcupW_value.CurValue01);
        Assert.Equal(board, GameWorld.Contents());
        EndMode();

        // Both ways out must leave the counts as they were, so the second button meets the same
        // state as the first.
        foreach (var button in new[] { "Btn_Cancel", "btnClose" })
        {
            _world.TapProp(tap, "btnDirecUseItem");
            WaitForTutorial();
            Press(button);
            Assert.Equal((count - 1, 1, false), (tap.curHaveNum, tap.ShowGuideTime, tap.isStartUse));
        }

        _world.TapProp(tap, "btnDirecUseItem");
        WaitForTutorial();
        Press("Btn_UseItem");
        Assert.Equal((count - 2, 0, true), (tap.curHaveNum, tap.ShowGuideTime, tap.isStartUse));
        EndMode();

        // No showings are left, so this click must skip the tutorial and spend the third prop
        // directly.
        _world.TapProp(tap, "btnDirecUseItem");
        _world.Test.Step(5);
        Assert.Null(GameWorld.UI!.GetUI<PropUseGuideUI>());
        Assert.Equal((count - 3, true), (tap.curHaveNum, tap.isStartUse));
        Assert.Equal(height, GameWorld.Board.cupHcupW_value.CurValue01);
    }

    [Fact]
    public void Without_a_sound_demo_in_the_tables_the_face_uses_the_prop_at_once()
    {
        var tap = GameWorld.Hud.tapItemControl;
        tap.ShowGuideTime = 2;
        tap.AddItemNum(1);
        var count = tap.curHaveNum;
        var settings = ConfigMgr.Instance.settingConfig!;
        settings.tapGuideStep = [0, 2];
        settings.tapGuideLvData = ["1/2", "2/1", "#"];
        // The tables are read again after the edit so that the controller works from the changed
        // demo. Two showings remain, so a missing tutorial cannot be blamed on used-up showings.
        PropUseGuideUICtrl.ReadSettings(settings);

        _world.TapProp(tap, "btnDirecUseItem");
        _world.Test.Step(5);

        Assert.Null(GameWorld.UI!.GetUI<PropUseGuideUI>());
        Assert.Equal((count - 1, true), (tap.curHaveNum, tap.isStartUse));
    }
}

/// <summary>The level guide meeting a prop, by clicks.</summary>
public sealed class GuideWithPropsTests : IDisposable
{
    private readonly GameWorld _world = new GameWorld().Play(1);

    public void Dispose() => _world.Dispose();

    private static GuideControl Guide => GuideControl.I;

    /// <summary>
    /// The cup is looked up again on each poll, so the guide's target is compared with the cup that
    /// holds this index now, even after the board has been laid out anew.
    /// </summary>
    private void WaitForStep(int step, int cup) =>
        _world.Test.StepUntil(() => Guide.curGuideStep == step && GameWorld.UI!.GetUI<GuideUI>() is { sceneling: not null } w
            && w.Get("imgCupHand")!.IsActiveSelf && Guide.guideTarget == GameWorld.Board.GetCupItemCtrlByIndex(cup)!.itemRect, 120,
            $"the guide shows step {step} on cup {cup}");

    [Fact]
    public void Adding_a_cup_during_the_forced_guide_starts_it_again_at_step_one_over_the_moved_cup()
    {
        WaitForStep(1, 0);
        _world.Tap(0);
        WaitForStep(2, 2);
        var addCup = GameWorld.Hud.addCupItemControl;
        addCup.AddItemNum(1);
        var before = GameWorld.Board.GetCupItemCtrlByIndex(0)!.cupItemData.initPos;
        // The path is built from the item's live scene object, and the wait below makes sure the
        // face is active before it is tapped.
        var face = ((Zavire.Framework.UI.BaseItem)addCup.mainFunPropItem!).sceneling!.Path + "/btnDirecUseItem";
        _world.Test.StepUntil(() => Zavire.Engine.SceneObject.Find(face) is { IsActiveInHierarchy: true }, 120, "the add-cup face shows its count");

        _world.TapProp(addCup, "btnDirecUseItem");
        _world.Test.StepUntil(() => GameWorld.Board.cupItemCtrls.Count == 4, 120, "the cup is added");
        // The guide had already reached step 2, so step 1 on cup 0 can only mean that it started
        // again.
        WaitForStep(1, 0);

        Assert.NotEqual(before, GameWorld.Board.GetCupItemCtrlByIndex(0)!.cupItemData.initPos);
        // Cup 2 was the target of the abandoned step 2; after the restart its canvas has to be on
        // the UIWindow layer.
        var canvas = GameWorld.Board.GetCupItemCtrlByIndex(2)!.itemRect!.SceneObject.GetComponent<Zavire.Engine.Canvas>()!;
        Assert.Equal("UIWindow", canvas.SortingLayerName);
    }
}
