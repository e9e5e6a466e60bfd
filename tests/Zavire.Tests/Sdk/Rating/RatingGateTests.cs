/*
 * Checks when the rating prompt may open and which layout or incentive procedure it then uses.
 * RatingWorld starts in a state that lets the prompt through; a test changes native answers, the
 * online parameter or GlobalData, asks for the prompt, and reads the logged refusal, the current
 * window and the show count. The incentive tests register or prepare a RecordingDriveEvaluate,
 * whose Calls list gives the order of open, close and reward.
 */
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Sdk.Rating;
using Zavire.Sdk.User;

namespace Zavire.Tests.Sdk.Rating;

public sealed class RatingGateTests : IDisposable
{
    /// <summary>
    /// The order carries meaning: entry i is the line expected when step i is the first one broken,
    /// so this list and the actions in the refusal test must change together.
    /// </summary>
    private static readonly string[] s_refusals =
    [
        "显示评价失败----网络未打开", "显示评价失败----已经弹出了评价", "显示评价失败----今天已经弹出了评价了", "显示评价失败----评价开关被关闭",
        "显示评价失败----pingjia2020在线参数为0", "显示评价失败----开了审核", "显示评价失败----时长还未达到",
    ];

    private readonly RatingWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps the order of the log and drops lines that hold none of the listed texts.
    /// </summary>
    private string[] RefusalLines => _world.Test.Lines.Messages.Where(m => s_refusals.Any(m.Contains)).ToArray();

    // Each case breaks one step and every later one: only the first broken step is named.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_refusal_is_logged_in_its_order_and_the_prompt_stays_shut(int step)
    {
        // Same order as s_refusals. The last shown day is set to 3 because that is the world's
        // current day, which makes it count as already shown today.
        var breaks = new Action[]
        {
            () => _world.Answer("getNetworkingStateStatic", 0),
            () => GlobalData.IsShowEvaluate = 1,
            () => GlobalData.LastShowEvaluateUIDay = 3,
            () => _world.Answer("isShowEvaluate", false),
            () => _world.SetParameter("0"),
            () => _world.Answer("getDesignModeStatic", 1),
            () => AppUserManager.SetFirstEvaluateTimes(1e9f),
        };
        // With step 4, actions 4, 5 and 6 all run, yet only refusal 4 may be logged: the check
        // must stop at its first failure.
        for (var i = step; i < breaks.Length; i++)
            breaks[i]();

        Assert.False(_world.Open());

        // Turns each logged line back into the listed text it contains. Comparing with a
        // one-element list also proves that no second refusal followed.
        Assert.Equal([s_refusals[step]], RefusalLines.Select(l => s_refusals.First(l.Contains)));
        // Asks EvaluateUI.Current directly because the world's Record throws when no window has
        // been shown.
        Assert.Null(EvaluateUI.Current);
        Assert.Equal(0, GlobalData.ShowEvaluateUICount);
    }

    [Fact]
    public void The_run_time_line_compares_the_native_run_time_with_the_first_time_set()
    {
        AppUserManager.SetFirstEvaluateTimes(5000f);

        Assert.False(AppUserManager.IsCanShowEvaluate());

        Assert.True(_world.Test.Lines.Contains("设置的评价第一次显示时间为[5000] 是否显示评价[False]"));
    }

    [Fact]
    public void A_third_window_left_unanswered_still_ends_the_prompt()
    {
        // Only the count is set; the decision flag is left alone, so the refusal comes from the
        // three shows themselves.
        GlobalData.ShowEvaluateUICount = 3;

        Assert.False(_world.Open());

        Assert.True(_world.Test.Lines.Contains("显示评价失败----已经弹出了3次评价"));
    }

    /// <summary>
    /// The "3.4" rows separate the incentive cases. User type -1 gets the ordinary star window even
    /// with a procedure set, type 0 gets nothing, and type 2 needs a procedure. Only the last row
    /// calls the procedure, and it expects the window's style as well.
    /// </summary>
    public static TheoryData<string, int, bool, EvaluateStyle?, string[]> StyleCases => new()
    {
        // parameter, user type, procedure set, style of the window (null: none opens), procedure calls
        { "", -1, false, EvaluateStyle.new2Point5, [] },
        { "1", -1, false, EvaluateStyle.old, [] },
        { "2.1", -1, false, EvaluateStyle.new2Point1, [] },
        { "2.51", -1, false, EvaluateStyle.new2Point51, [] },
        { "3.4", -1, true, EvaluateStyle.new2Point5, [] },
        { "3.4", 0, true, null, [] },
        { "3.4", 2, false, null, [] },
        { "3.4", 2, true, EvaluateStyle.new2Point5, ["open"] },
    };

    [Theory]
    [MemberData(nameof(StyleCases))]
    public void The_parameter_chooses_the_layout_and_incentive_ratings_go_to_campaign_installs_with_a_procedure(
        string parameter, int userType, bool withProcedure, EvaluateStyle? style, string[] procedureCalls)
    {
        _world.SetParameter(parameter);
        _world.Answer("getOrganicInstallStatic", userType);
        var procedure = new RecordingDriveEvaluate();
        if (withProcedure)
            AppUserManager.SetDriveEvaluateProcedure(procedure);

        var opened = _world.Open();

        Assert.Equal(style is not null, opened);
        Assert.Equal(style, EvaluateUI.Current?.style);
        Assert.Equal(procedureCalls, procedure.Calls);
        // The procedure carries its own style, new3Point4, apart from the window's new2Point5, and
        // "3.4" gives it a threshold of four stars.
        if (procedureCalls.Length > 0)
            Assert.Equal((EvaluateStyle.new3Point4, 4), (procedure.style, procedure.starThreshold));
        var layout = style switch
        {
            EvaluateStyle.old => "Old",
            EvaluateStyle.new2Point51 => "XunWenpingjia",
            null => null,
            _ => "New",
        };
        // The opened check comes first because Shown goes through Record, which throws for the
        // rows where no window exists.
        foreach (var name in new[] { "Old", "New", "XunWenpingjia" })
            Assert.Equal(name == layout, opened && _world.Shown(name));
    }

    [Fact]
    public void An_incentive_rating_is_refused_once_an_ordinary_prompt_has_shown()
    {
        // User type 2 and a procedure would let the incentive through, so this count of one is
        // what refuses it.
        GlobalData.ShowEvaluateUICount = 1;
        _world.SetParameter("3.5");
        _world.Answer("getOrganicInstallStatic", 2);
        AppUserManager.SetDriveEvaluateProcedure(new RecordingDriveEvaluate());

        Assert.False(_world.Open());

        Assert.True(_world.Test.Lines.Contains("显示激励评价失败----已经显示了普通评价"));
    }

    [Fact]
    public void A_domain_group_without_its_built_in_window_refuses_with_its_warning()
    {
        Assert.False(AppUserManager.ShowEvaluate_M(DomainGroup.C, null));

        Assert.True(_world.Test.Lines.Contains("显示评价失败：请导入对应域名[C]的相应评价资源"));
        // A failed show must not use up one of the three allowed.
        Assert.Equal(0, GlobalData.ShowEvaluateUICount);
    }

    [Fact]
    public void The_incentive_choice_counts_once_and_a_good_rating_is_rewarded_five_real_seconds_after_the_store_rating()
    {
        var procedure = new RecordingDriveEvaluate();
        // Made before any procedure is set, this choice only logs its message. It settles nothing,
        // since the same choice still counts further down.
        AppUserManager.DriveEvaluateUserChoise(5);
        Assert.True(_world.Test.Lines.Contains("激励评价流程未赋值，请调用:SetDriveEvaluateProcedure"));
        AppUserManager.SetDriveEvaluateProcedure(procedure);
        procedure.Prepare("3.5");

        AppUserManager.DriveEvaluateUserChoise(5);
        // The second choice has no effect: there is still one close, one store rating and one
        // event, which carries the 5 of the first choice.
        AppUserManager.DriveEvaluateUserChoise(1);
        // The two waits bracket the reward: it is absent after 290 steps and present by 310.
        _world.Test.Step(290);
        Assert.Equal(["open", "close"], procedure.Calls);
        _world.Test.Step(20);

        Assert.Equal(["open", "close", "reward"], procedure.Calls);
        Assert.Equal(1, _world.StoreRatings);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        Assert.Equal(["jilihaoping 5X"], _world.OldEvents);
    }

    [Fact]
    public void Too_few_stars_for_the_incentive_close_it_without_a_reward()
    {
        var procedure = new RecordingDriveEvaluate();
        procedure.Prepare("3.5");

        // Four stars fall short under "3.5", though they meet the threshold that "3.4" sets.
        procedure.UserChoice(4);
        // Runs well past the 310 steps by which a good rating has been rewarded, so a late reward
        // would show up.
        _world.Test.Step(400);

        Assert.Equal(["open", "close"], procedure.Calls);
        Assert.Equal(0, _world.StoreRatings);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
    }
}
