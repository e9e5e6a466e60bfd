/*
 * Checks the in-game screen's control: the tip for a board without moves, the prop buttons, the
 * skip button, the countdown and the restart. Each test calls Start first, since the world is null
 * until then and Dispose relies on it; Start also connects a recording screen that keeps the tips
 * and masks it is sent. Board tests load cups as strings whose last entry is the top, let the
 * board settle, trigger the control and read the recorder. Button tests go through a pool with a
 * plain template and step the host, because buttons arrive on later frames.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Framework.UI;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Solver;
using Zavire.Game.Tables;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Flow;

public sealed class MainFunUICtrlTests : IDisposable
{
    private BoardWorld _world = null!;
    private readonly RecordingScreen _screen = new();

    public void Dispose() => _world.Dispose();

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    /// <summary>
    /// The tune callback goes to the world's constructor, so a test states its settings up front;
    /// the recorder is connected afterwards, once the world is built.
    /// </summary>
    private void Start(bool wholeRun = true, Action<SettingConfig>? tune = null)
    {
        _world = new BoardWorld(wholeRun, tune);
        Hud.mainFunUI = _screen;
    }

    private sealed class RecordingScreen : IMainFunUI
    {
        public readonly List<(bool Show, string Text)> Tips = [];
        public readonly List<bool> Masks = [];

        public void LoadLevelShow()
        {
        }

        public void SetFullMask(bool on) => Masks.Add(on);

        public void RefreshLvStateTip(bool show, string text, bool withCountdown) => Tips.Add((show, text));
    }

    private sealed class ButtonTemplate : IObjectTemplate
    {
        public SceneObject Instantiate() => new("mainfunpropitem");
    }

    /// <summary>
    /// Clears the tips after the board has settled, so that what the recorder holds next comes from
    /// the explicit check and not from the load. With the solver involved the answer may still be
    /// pending on return, and the caller has to step the host.
    /// </summary>
    private void LoadAndCheck(params string[] waters)
    {
        _world.Load(waters);
        _world.Settle();
        _screen.Tips.Clear();
        Hud.CheckCurLevelIsHaveWay();
    }

    /// <summary>
    /// The first cup shows that a cup holds at least four, and there are only three 2s, so colour 2
    /// can never fill a cup. The tip must show under both move rules although one cup is empty.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Colour_counts_that_do_not_fill_whole_cups_show_the_no_way_tip_despite_free_room(bool wholeRun)
    {
        Start(wholeRun);

        LoadAndCheck("1/1/1/1", "2/2/2", "#");

        Assert.Equal([(true, "MainFunUI_Tips")], _screen.Tips);
        Assert.Equal(1, _world.Host.Lines.Count("显示无解提示"));
    }

    [Fact]
    public void An_empty_cup_hides_the_tip_without_asking_a_solver()
    {
        Start(wholeRun: true);
        // Taken before the load and compared at the end: neither the load nor the check may start
        // a solver run. Both colours have four pieces here, so the count test does not raise the
        // tip either.
        var runBefore = SortArithmetic.Instance.RunId;

        LoadAndCheck("1/2/1/2", "2/1/2/1", "#");

        Assert.Equal([(false, "")], _screen.Tips);
        Assert.Equal(runBefore, SortArithmetic.Instance.RunId);
    }

    /// <summary>
    /// In the first case both cups are full, so nothing can move. In the second, the top 1 of the
    /// middle cup fits onto the lone 1. The tip is expected straight after the check, with no
    /// frames stepped.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1/2/1/2", "2/1/2/1" }, true)]
    [InlineData(new[] { "1/1/2/2", "2/2/1", "1" }, false)]
    public void The_single_ball_board_shows_the_tip_only_when_no_move_is_left(string[] waters, bool dead)
    {
        Start(wholeRun: false);

        LoadAndCheck(waters);

        Assert.Equal([(dead, dead ? "MainFunUI_Tips" : "")], _screen.Tips);
    }

    /// <summary>
    /// The second board can be won: the top 2 of the first cup goes onto the lone 2, the 1/1 that
    /// is left joins the other 1/1, and the 2/2 joins the 2/2. The answer comes from the solver,
    /// hence the wait of up to 60 steps.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1/2/1/2", "2/1/2/1" }, true)]
    [InlineData(new[] { "1/1/2", "2/2/1/1", "2" }, false)]
    public void The_whole_run_board_asks_the_hint_solver_and_shows_its_answer(string[] waters, bool dead)
    {
        Start(wholeRun: true);

        LoadAndCheck(waters);
        _world.Host.StepUntil(() => _screen.Tips.Count > 0, 60, "the solver answers");

        Assert.Equal([(dead, dead ? "MainFunUI_Tips" : "")], _screen.Tips);
    }

    [Theory]
    [InlineData(new[] { "1/2", "1/2", "1/2" }, 3)] // moves are left, none of them leads to a solution
    [InlineData(new[] { "1/1/1/1", "2/2/2/2" }, 4)] // already solved: no step, and nothing to tip about
    public void The_whole_run_tip_shows_only_when_no_move_is_left_on_an_unsolved_board(string[] waters, int capacity)
    {
        Start(wholeRun: true);
        // The row is written by hand so that the capacity can differ: with 3, the three 1s and
        // three 2s fill whole cups, and the count test alone cannot decide the case.
        ConfigMgr.Instance.dicLevel[1] = new LevelConfig { id = 1, cups = [waters.Length], cupWaterNum = capacity, waters = waters };
        _world.LoadCurrentLevel();
        _world.Settle();
        _screen.Tips.Clear();

        Hud.CheckCurLevelIsHaveWay();
        _world.Host.StepUntil(() => _screen.Tips.Count > 0, 600, "the solver answers");

        Assert.Equal([(false, "")], _screen.Tips);
    }

    [Fact]
    public void The_check_waits_while_the_level_is_not_ready_or_a_prop_is_starting()
    {
        Start();
        LoadAndCheck("1/1/1/1", "2/2/2", "#");
        _screen.Tips.Clear();

        // The loaded board is one that raises the tip, so silence proves that the check held back.
        // The two conditions are tried in turn: the load flag is restored before the prop is
        // marked as starting, which must also switch the mask on.
        LevelControl.I.levelLoadCom = false;
        Hud.CheckCurLevelIsHaveWay();
        LevelControl.I.levelLoadCom = true;
        Hud.tipItemControl.isStartUse = true;
        Hud.CheckFullMask();
        Hud.CheckCurLevelIsHaveWay();

        Assert.Empty(_screen.Tips);
        Assert.Equal([true], _screen.Masks);
    }

    /// <summary>
    /// Loads the prop buttons onto a fresh bar and returns them in the bar's child order, so a test
    /// sees the order a player would. The calls are counted in a local because a lambda cannot
    /// capture an out parameter; the value is copied out after three steps.
    /// </summary>
    private List<SceneObject> LoadButtons(out int done)
    {
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.MainFunPropItem, new ButtonTemplate());
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("PropButtons", 50, 10f, null, false);
        LevelControl.I.normalPool = pool;
        var bar = new SceneObject("PropBar");
        var made = new List<SceneObject>();
        var calls = 0;
        Hud.LaodMainFunPropItems_MainFunUI(b =>
        {
            b.Transform.SetParent(bar.Transform, false);
            made.Add(b);
        }, () => calls++);
        _world.Host.Step(3);
        done = calls;
        return bar.Transform.Children.Select(c => c.SceneObject).ToList();
    }

    [Fact]
    public void Unlocked_props_get_buttons_in_the_order_undo_hint_bottom_pour_add_cup()
    {
        Start(tune: s => (s.tipShowCondition, s.tapShowCondition, s.PreLevelFreeTipsNum) = (1, 1, 2));

        var buttons = LoadButtons(out var done);

        Assert.Equal(1, done);
        var owners = new object?[]
        {
            (Hud.revoItemControl.mainFunPropItem as BaseItem)?.sceneling, (Hud.tipItemControl.mainFunPropItem as BaseItem)?.sceneling,
            (Hud.tapItemControl.mainFunPropItem as BaseItem)?.sceneling, (Hud.addCupItemControl.mainFunPropItem as BaseItem)?.sceneling,
        };
        Assert.Equal(owners, buttons);
        Assert.Equal(2, Hud.tipItemControl.curHaveNum);
        Assert.Equal(4, _world.Host.Lines.Count("AfterLoadRevocItem!!!"));
    }

    [Fact]
    public void Locked_props_get_no_button_and_the_done_callback_still_runs_once()
    {
        // Conditions of 5 and 8 keep hint and bottom pour locked on this level, which leaves undo
        // and add cup with a button each.
        Start(tune: s => (s.tipShowCondition, s.tapShowCondition) = (5, 8));

        var buttons = LoadButtons(out var done);

        Assert.Equal(1, done);
        Assert.Equal(2, buttons.Count);
        Assert.Null(Hud.tipItemControl.mainFunPropItem);
        Assert.Null(Hud.tapItemControl.mainFunPropItem);
        Assert.False(Hud.tipItemControl.IsUnlock);
    }

    [Fact]
    public void Props_that_already_have_buttons_call_done_at_once()
    {
        Start(tune: s => (s.tipShowCondition, s.tapShowCondition) = (1, 1));
        LoadButtons(out _);
        var done = 0;

        // No step follows, so done has to run inside the call. The null button callback is
        // acceptable because no button is made this time.
        Hud.LaodMainFunPropItems_MainFunUI(null, () => done++);

        Assert.Equal(1, done);
    }

    [Fact]
    public void Buttons_of_a_load_that_was_replaced_or_closed_go_back_to_the_pool()
    {
        Start(tune: s => (s.tipShowCondition, s.tapShowCondition) = (1, 1));
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.MainFunPropItem, new ButtonTemplate());
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("PropButtons", 50, 10f, null, false);
        LevelControl.I.normalPool = pool;
        var shown = new List<SceneObject>();
        var done = 0;

        // Three loads are started before any frame runs. One of them may finish, so done runs
        // once, the four buttons shown are those the props own, and four pool entries stay in use.
        Hud.LaodMainFunPropItems_MainFunUI(shown.Add, () => done++);
        Hud.RecycleItems(); // the screen closed before its buttons arrived
        Hud.LaodMainFunPropItems_MainFunUI(shown.Add, () => done++);
        Hud.LaodMainFunPropItems_MainFunUI(shown.Add, () => done++); // the next level loaded at once
        _world.Host.Step(3);

        var owners = new SceneObject?[]
        {
            (Hud.revoItemControl.mainFunPropItem as BaseItem)?.sceneling, (Hud.tipItemControl.mainFunPropItem as BaseItem)?.sceneling,
            (Hud.tapItemControl.mainFunPropItem as BaseItem)?.sceneling, (Hud.addCupItemControl.mainFunPropItem as BaseItem)?.sceneling,
        };
        Assert.Equal(1, done);
        Assert.Equal(4, shown.Count);
        Assert.Equal(shown.ToHashSet<SceneObject?>(), owners.ToHashSet());
        Assert.Equal(4, pool.ObjectPool!.Count - pool.ObjectPool.CanReleaseCount);
    }

    [Fact]
    public void A_level_where_a_cup_was_added_starts_the_add_cup_prop_in_use_without_masking()
    {
        Start();
        // Level 1 is listed as having had its cup added. The prop then counts as started, yet the
        // control must not report an item as starting, or the mask would block play on a freshly
        // loaded level.
        SingleClass<MainFunUICtrl>.Instance.addCupItemControl.UseAddCupLevels.Add(1);

        LoadButtons(out _);
        Hud.CheckFullMask();

        Assert.True(Hud.addCupItemControl.isUsing && Hud.addCupItemControl.isStartUse);
        Assert.False(Hud.isItemStartUsing);
        Assert.All(_screen.Masks, Assert.False);
    }

    [Fact]
    public void The_skip_button_shows_after_enough_restarts_once_the_highest_level_allows_it()
    {
        Start(tune: s => (s.SkipLevelShowNum, s.SkipLevelShowCondition) = (3, 5));
        _world.Load("1/1/1/1", "2/2/2/2", "#");
        LevelControl.I.MaxUnlockLevelIndex = 8;

        // The button appears on the third restart and the count begins again, so it returns on the
        // sixth. The highest level, 8, is above the condition of 5 during this loop.
        var shown = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            Hud.RestartLevel();
            shown.Add(Hud.IsShowBtnSkipLv);
        }
        Assert.Equal([false, false, true, false, false, true], shown);

        LevelControl.I.MaxUnlockLevelIndex = 4;
        for (var i = 0; i < 4; i++)
            Hud.RestartLevel();
        Assert.False(Hud.IsShowBtnSkipLv);
    }

    /// <summary>
    /// For the range 2 to 4 the text tip belongs to the lower bound alone, while the flag tip
    /// covers both bounds and the level between them.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    public void Operation_tips_follow_the_tip_level_range(int level, bool textTip, bool flagTip)
    {
        Start(tune: s => s.OpTipShowLvRange = [2, 4]);
        LevelControl.I.CurLevelIndex = level;

        Assert.Equal((textTip, flagTip), (Hud.IsShowPutTexTip, Hud.IsShowPutFlagTip));
    }

    [Fact]
    public void The_screen_keeps_one_countdown_at_a_time()
    {
        Start();
        var time = GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.Initialize(time, null, null);
        time.Start();
        var ended = new List<string>();

        Hud.AddTimeCount(1, _ => ended.Add("first"));
        var id = Hud.tempTimeId;
        // Asked for while the first countdown runs, this one is dropped: the id stays the same and
        // "second" is never recorded. The 70 steps are enough for a countdown of 1 to end.
        Hud.AddTimeCount(1, _ => ended.Add("second"));
        Assert.Equal(id, Hud.tempTimeId);
        _world.Host.Step(70);

        Assert.Equal(["first"], ended);
        Hud.RemoveTimeCount();
        Assert.Equal(-1, Hud.tempTimeId);
        Hud.AddTimeCount(1, _ => ended.Add("third"));
        Hud.RemoveTimeCount();
        _world.Host.Step(70);
        Assert.Equal(["first"], ended);
    }

    [Fact]
    public void A_restart_reports_the_level_start_clears_the_undo_history_and_resets_the_cups()
    {
        Start();
        _world.Load("1/1/1/2", "2/2/2/1", "#");
        // Tapping cup 0 and then cup 2 pours the top 2 into the empty cup, which gives the restart
        // one undo step and a changed board to reset.
        _world.Tap(0);
        _world.Tap(2);
        _world.Settle("the pour ends");
        Assert.Equal(["1/1/1", "2/2/2/1", "2"], _world.AllContents());
        Assert.Single(Hud.revoItemControl.cupStepRecoder);
        Hud.tapItemControl.isStartUse = true;

        Hud.RestartLevel();
        _world.Settle();

        Assert.Empty(Hud.revoItemControl.cupStepRecoder);
        Assert.False(Hud.tapItemControl.isStartUse);
        Assert.Equal(1, Hud.clickRestartNum);
        Assert.Equal(1, _world.Host.Lines.Count("上报关卡开始：1"));
        Assert.Equal(["1/1/1/2", "2/2/2/1", "#"], _world.AllContents());
        Assert.Equal("Lv 1", Hud.GetCurLevelIndexShow().Replace("MainFunUI_Level", "Lv"));
    }
}
