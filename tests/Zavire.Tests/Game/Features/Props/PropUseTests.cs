/*
 * Plays the undo, hint, add-cup and bottom-pour props on a small board and checks cups, counts and
 * use flags together. A test loads cup texts, written bottom first with "#" for an empty cup, then
 * acts through the controls under Hud or by scripted pours. Board motion runs over frames, so
 * Settle or Step comes before the contents are compared. Pours are kept as texts on the undo's
 * stack, which is why some tests push or read that stack directly.
 */
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Pour;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Features.Props;

/// <summary>The undo's read-back, the hint's free undo, the add cup and the bottom-pour mode, played on a board.</summary>
public sealed class PropUseTests : IDisposable
{
    /// <summary>
    /// Hint and tap both unlock from level 1, so any loaded level can use them, and the tap starts
    /// with 2 free uses.
    /// </summary>
    private readonly BoardWorld _world = new(true, s => (s.tipShowCondition, s.tapShowCondition, s.PreLevelFreeTapNum) = (1, 1, 2));

    public void Dispose() => _world.Dispose();

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    private RevoItemControl Undo => Hud.revoItemControl;

    private void Load(params string[] waters)
    {
        _world.Load(waters);
        _world.Settle();
        // Set after the load so that a test's undos cannot run out, whatever count the level
        // itself gives.
        Undo.curHaveNum = 5;
    }

    // Cup 0 holds 1 under 2/2: its top run fits nowhere but the empty cup, its bottom ball fits on cup 1.
    private TapItemControl LoadTapBoard(int showings)
    {
        Load("1/2/2", "1/1/1", "2/2", "#");
        var tap = Hud.tapItemControl;
        // The tutorial is shown only over a sound demo in the tables.
        PropUseGuideUICtrl.ReadSettings(new SettingConfig { tapGuideLvData = ["1/2/2", "1/1"], tapGuideStep = [0, 1] });
        // With 0 showings left, Use(1, true) starts the mode at once; with 2 left, the same call
        // spends nothing and leaves the mode off.
        tap.ShowGuideTime = showings;
        tap.CheckUnlockItem();
        return tap;
    }

    [Fact]
    public void A_pour_is_recorded_as_from_to_count_colour_type()
    {
        Undo.RecodeCupStep(0, 4, 3, 2, PushWaterType.NormalPush);

        // The pour type is written as its number: NormalPush gives 0 here, and TapPush gives the 1
        // that ends the records in the next test.
        Assert.Equal("0_4_3_2_0", Undo.cupStepRecoder.Peek());
    }

    [Fact]
    public void Repeated_and_many_distinct_pours_each_keep_their_own_record()
    {
        // Past a few thousand distinct records the shared texts start again; every record must still read right.
        var pours = Enumerable.Range(0, 5000).Select(i => (From: i % 13, To: i / 13 % 13, Count: i / 169 + 1)).ToList();
        // The three parts are digits of i, so no two pours are alike: i = 4999 gives from 7, to 7,
        // count 30, recorded as "7_7_30_7_1".
        foreach (var (from, to, count) in pours)
            Undo.RecodeCupStep(from, to, count, 7, PushWaterType.TapPush);
        // Repeats the very first pour, i = 0, to show that an equal record is stacked again and
        // not merged with the old one.
        Undo.RecodeCupStep(0, 0, 1, 7, PushWaterType.TapPush);

        // The recorder is a stack and lists its newest record first, so the expected list is
        // reversed after the repeat is appended.
        var expected = pours.Append((From: 0, To: 0, Count: 1)).Reverse().Select(p => $"{p.From}_{p.To}_{p.Count}_7_1");
        Assert.Equal(expected, Undo.cupStepRecoder);
    }

    [Fact]
    public void Two_pours_and_two_undos_give_back_the_start_board_and_take_two_counts()
    {
        Load("1/1/2/2", "2/2/1/1", "#", "#");
        var start = _world.AllContents();
        var count = Undo.curHaveNum;

        // Cup 0 pours its 2/2 into empty cup 2, then cup 1 pours its 1/1 into empty cup 3, leaving
        // two records for the two undos.
        _world.Play("0 2 ~ 1 3 ~");
        Assert.NotEqual(start, _world.AllContents());
        Undo.Use(1, true);
        _world.Settle();
        Undo.Use(1, true);
        _world.Settle();

        Assert.Equal(start, _world.AllContents());
        Assert.Equal(count - 2, Undo.curHaveNum);
        Assert.Empty(Undo.cupStepRecoder);
        Assert.False(Undo.isStartUse || Undo.isUsing);
    }

    [Fact]
    public void An_undo_with_nothing_to_take_back_says_so_and_takes_nothing()
    {
        Load("1/1/2/2", "2/2/1/1", "#");
        var count = Undo.curHaveNum;

        Undo.Use(1, true);

        Assert.Equal(count, Undo.curHaveNum);
        var text = SingleClass<LangConfigHelper>.Instance.MainFunUI_RevocationAll;
        // The toast may already be on show or still queued behind another, so either place counts.
        Assert.True(ToastQueue.Instance.ShowingText == text || ToastQueue.Instance.WaitingTexts.Contains(text));
    }

    /// <summary>
    /// Each row breaks one thing: the number of fields, then source, target, amount, colour and
    /// type. The board has three cups, so source 3 is one past the last index. A wrong field count
    /// quotes the whole step in its error, while the other errors quote just the bad field.
    /// </summary>
    public static TheoryData<string, string> BadSteps() => new()
    {
        { "1_2_3", "ReadOneCupStep Error：步骤解析出错：1_2_3" },
        { "3_1_1_1_0", "ReadOneCupStep Error：倒水管子索引解析出错：3" },
        { "-1_1_1_1_0", "ReadOneCupStep Error：倒水管子索引解析出错：-1" },
        { "0_x_1_1_0", "ReadOneCupStep Error：收水管子索引解析出错：x" },
        { "0_1_-2_1_0", "ReadOneCupStep Error：操作水量解析出错：-2" },
        { "0_1_1_0_0", "ReadOneCupStep Error：颜色ID解析出错：0" },
        { "0_1_1_1_t", "ReadOneCupStep Error：倒水类型解析出错：t" },
    };

    [Theory]
    [MemberData(nameof(BadSteps))]
    public void A_step_that_does_not_read_is_dropped_with_one_error_and_the_use_ends_without_a_count(string step, string error)
    {
        Load("1/1/2/2", "2/2/1/1", "#");
        var start = _world.AllContents();
        var count = Undo.curHaveNum;
        // Pushed straight onto the stack, since RecodeCupStep takes typed values and could not
        // produce texts such as "0_x_1_1_0".
        Undo.cupStepRecoder.Push(step);

        Undo.Use(1, true);

        Assert.Equal(1, _world.Host.Lines.Count(error));
        Assert.Equal(start, _world.AllContents());
        Assert.Equal(count, Undo.curHaveNum);
        // The unreadable step is gone even though the undo failed, so it cannot block the records
        // beneath it on the next use.
        Assert.Empty(Undo.cupStepRecoder);
        Assert.False(Undo.isStartUse || Undo.isUsing);
    }

    [Fact]
    public void A_hint_with_no_line_takes_the_last_pour_back_for_free_and_still_costs_one_hint()
    {
        Load("1/1/2/2", "2/2/1/1", "#", "#");
        var hint = Hud.tipItemControl;
        hint.CheckUnlockItem();
        // Fixed after the unlock check, so the test does not depend on how many hints that check
        // grants.
        hint.curHaveNum = 2;
        var hints = hint.curHaveNum;
        var undos = Undo.curHaveNum;
        var start = _world.AllContents();
        _world.Play("0 2 ~");

        hint.UseDirect(1, true);
        // Hands in the no-line result directly, so the outcome does not hang on what a search
        // would find on this board.
        hint.OnTipResult(0, 0);
        _world.Settle();

        Assert.Equal(start, _world.AllContents());
        // The hint pays for the step back: undos stay at 5 while hints go from 2 to 1.
        Assert.Equal(undos, Undo.curHaveNum);
        Assert.Equal(hints - 1, hint.curHaveNum);
        Assert.False(hint.isStartUse || hint.isUsing);
    }

    [Fact]
    public void The_board_snapshot_lists_each_cup_bottom_first_with_its_text()
    {
        Load("1/2/2", "#", "2/1");

        var lists = Hud.tipItemControl.GetCurCupsList(out var ok);

        Assert.Equal([[1, 2, 2], [], [2, 1]], lists);
        Assert.Equal(["1/2/2", "#", "2/1"], TipItemControl.CupTexts(lists));
        // Two balls of colour 1 and three of colour 2 fill no whole cup of four.
        Assert.False(ok);
    }

    [Fact]
    public void The_snapshot_of_whole_colours_is_valid()
    {
        Load("1/1/2/2", "2/2/1/1", "#");

        Hud.tipItemControl.GetCurCupsList(out var ok);

        Assert.True(ok);
    }

    [Fact]
    public void The_add_cup_puts_one_empty_cup_last_in_the_row_and_saves_the_level()
    {
        Load("1/1/2/2", "2/2/1/1", "#");
        var addCup = Hud.addCupItemControl;
        // Exactly one in hand, so the use must bring the count to 0.
        addCup.curHaveNum = 1;

        addCup.Use(1, true);
        _world.Host.Step();

        Assert.Equal(4, _world.CupCount);
        // An empty cup may read as "#" or as an empty text; both are mapped to one form before
        // comparing.
        Assert.Equal(["1/1/2/2", "2/2/1/1", "", ""], _world.AllContents().Select(c => c == "#" ? "" : c));
        Assert.Equal(3, _world.Cup(3).cupItemData.index);
        Assert.Equal([LevelControl.I.CurLevelIndex], addCup.UseAddCupLevels);
        Assert.Equal(0, addCup.curHaveNum);
        Assert.True(addCup.isUsing);
        var xs = Enumerable.Range(0, 4).Select(i => _world.Cup(i).cupItemData.initPos.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
        // The row is laid out afresh: the gap before the new cup equals the first gap, to two
        // decimals.
        Assert.Equal(xs[1] - xs[0], xs[3] - xs[2], 2);
    }

    [Fact]
    public void A_level_with_the_cup_added_loads_with_it_again()
    {
        Load("1/1/2/2", "2/2/1/1", "#");
        Hud.addCupItemControl.UseItemByAD();
        _world.Host.Step();

        // Three cups are listed again, so the fourth has to come from the level the add cup
        // recorded.
        Load("1/1/2/2", "2/2/1/1", "#");

        Assert.Equal(4, _world.CupCount);
    }

    [Fact]
    public void In_bottom_pour_mode_a_top_pour_keeps_the_mode_and_a_bottom_only_pour_ends_it()
    {
        var tap = LoadTapBoard(showings: 0);
        var count = tap.curHaveNum;

        tap.Use(1, true);
        Assert.True(tap.isStartUse && tap.isUsing);
        // Cup 2 moves its 2/2 into the empty cup 3 from the top, which takes away the one place
        // where cup 0's top run would fit.
        _world.Play("2 3 ~");
        Assert.True(tap.isStartUse, "a pour possible from the top keeps the mode");
        // Cup 0's top 2 does not match cup 1, but its bottom 1 does, so that ball leaves from
        // below and completes 1/1/1/1.
        _world.Play("0 1 ~");
        Assert.Equal("1/1/1/1", _world.Contents(1));

        Assert.False(tap.isStartUse || tap.isUsing);
        // One count covers the whole mode, although two pours were made while it was on.
        Assert.Equal(count - 1, tap.curHaveNum);
    }

    [Fact]
    public void A_restart_ends_bottom_pour_mode_without_giving_the_count_back()
    {
        var tap = LoadTapBoard(showings: 0);
        var count = tap.curHaveNum;
        tap.Use(1, true);

        Hud.RestartLevel();

        Assert.False(tap.isStartUse || tap.isUsing);
        Assert.Equal(count - 1, tap.curHaveNum);
    }

    [Fact]
    public void While_the_tutorial_is_due_the_use_face_spends_nothing_and_the_tutorials_use_lowers_the_showings()
    {
        var tap = LoadTapBoard(showings: 2);
        var count = tap.curHaveNum;

        tap.Use(1, true);
        Assert.False(tap.isStartUse);
        Assert.Equal((count, 2), (tap.curHaveNum, tap.ShowGuideTime));

        // The second argument is what differs from the call above: with false the mode starts, one
        // count is spent and the showings go from 2 to 1.
        tap.Use(1, false);

        Assert.True(tap.isStartUse);
        Assert.Equal((count - 1, 1), (tap.curHaveNum, tap.ShowGuideTime));
    }

    [Fact]
    public void Undoing_a_bottom_pour_puts_the_balls_under_the_source_and_turns_the_mode_on_for_free()
    {
        var tap = LoadTapBoard(showings: 0);
        tap.Use(1, true);
        _world.Play("0 1 ~");
        Assert.False(tap.isStartUse);
        // Read after the mode has ended, so the count spent on starting it is already gone and an
        // equal count later proves the undo's mode cost nothing.
        var count = tap.curHaveNum;

        Undo.Use(1, true);
        _world.Settle();

        // The returned 1 goes back beneath the 2/2 that stayed in the cup; placed on top it would
        // read 2/2/1.
        Assert.Equal("1/2/2", _world.Contents(0));
        Assert.True(tap.isStartUse && tap.isUsing);
        Assert.Equal(count, tap.curHaveNum);
    }
}
