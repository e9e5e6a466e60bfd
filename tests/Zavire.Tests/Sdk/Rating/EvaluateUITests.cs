/*
 * Drives the rating window by clicks and checks what it shows, reports and stores. Every test gets
 * its own RatingWorld, because xUnit builds a new instance of the class for each one. A test sets
 * the parameter or day, calls Open, clicks parts by their path under the window, then reads the
 * native calls, the old-scheme events, the close count and the GlobalData values. Left alone, the
 * world answers day 3 and an empty parameter, which gives the star layout.
 */
using Zavire.Framework.Settings;
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Sdk.Rating;
using Zavire.Sdk.User;

namespace Zavire.Tests.Sdk.Rating;

public sealed class EvaluateUITests : IDisposable
{
    private readonly RatingWorld _world = new();

    public void Dispose() => _world.Dispose();

    private EvaluateUI Record => _world.Record;

    /// <summary>
    /// Follows the order of starImages, so index 0 is the first star. A star also reads as off when
    /// one of its parents is hidden.
    /// </summary>
    private bool[] StarsShown => Record.starImages.Select(i => i.SceneObject.IsActiveInHierarchy).ToArray();

    [Fact]
    public void The_window_sits_on_the_message_layer_with_the_star_layout_and_its_texts()
    {
        Assert.True(_world.Open());

        Assert.Equal("UIMessage", Record.window!.Transform.Parent!.SceneObject.Name);
        // Windows draw on their layers' canvases: the prompt has one of its own on the message layer, over them all.
        Assert.Equal(("UIMessage", true), (Record.window.GetComponent<Canvas>()!.SortingLayerName, Record.window.GetComponent<Canvas>()!.OverrideSorting));
        Assert.Equal(5, Record.starButtons.Count);
        Assert.Equal(5, Record.starImages.Count);
        Assert.False(_world.Shown("New/Choise"));
        Assert.True(_world.Shown("New/NewBtnNext"));
        Assert.False(_world.Shown("New/NewBtnTrue"));
        Assert.False(_world.Shown("New/NewBtnFasle"));
        // Each part shows its framework text (the key itself when this host has no language table).
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.Title"), Text("New/Ribbon/New_title"));
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.Des"), Text("New/New_Des"));
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.Ignore"), Text("New/NewBtnNext/Label"));
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.True"), Text("New/NewBtnTrue/Label"));
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.False"), Text("New/NewBtnFasle/Label"));
        // The label ends in the running number of the show, so a first show reports open1.
        Assert.Equal(["xingpinjia open1"], _world.OldEvents);
        // One show so far, and its day is 3 because RatingWorld answers that day number by
        // default.
        Assert.Equal((1, 3), (GlobalData.ShowEvaluateUICount, GlobalData.LastShowEvaluateUIDay));
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("未找到Sceneling对象"));
    }

    [Fact]
    public void Four_stars_keep_the_window_with_four_stars_and_the_feedback_and_close_buttons()
    {
        _world.Open();

        _world.Click("New/NoChoise/4");

        Assert.True(Record.IsOpen);
        Assert.Equal([true, true, true, true, false], StarsShown);
        Assert.True(_world.Shown("New/NewBtnTrue"));
        Assert.True(_world.Shown("New/NewBtnFasle"));
        Assert.False(_world.Shown("New/NewBtnNext"));
        // Four stars are too few for the empty parameter, so no store rating is asked for. The
        // decision is nevertheless stored at the star click, while the window is still open.
        Assert.Equal(0, _world.StoreRatings);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        Assert.Equal(["xingpinjia open1", "xingpinjia click4"], _world.OldEvents);

        // Another star does nothing now; the feedback button opens the native page and closes.
        _world.Click("New/NoChoise/5");
        Assert.Equal(0, _world.StoreRatings);
        _world.Click("New/NewBtnTrue");
        Assert.Equal(1, _world.Native.Count("showFeedback"));
        Assert.False(Record.IsOpen);
        Assert.Equal(1, _world.Closes);
    }

    /// <summary>
    /// The rows mark where each parameter draws the line: the empty one needs 5 stars and refuses
    /// 4, "2.1" accepts a single star, and "2.4" refuses 3 but accepts 4.
    /// </summary>
    [Theory]
    [InlineData("", "5", 1)]
    [InlineData("", "4", 0)]
    [InlineData("2.1", "1", 1)]
    [InlineData("2.4", "3", 0)]
    [InlineData("2.4", "4", 1)]
    public void Enough_stars_ask_for_the_store_rating_and_close(string parameter, string star, int ratings)
    {
        _world.SetParameter(parameter);
        _world.Open();

        _world.Click("New/NoChoise/" + star);

        Assert.Equal(ratings, _world.StoreRatings);
        // One number serves three checks: 1 means the store was asked, the window shut and the
        // callback ran once, while 0 means the window stays open and the callback has not run.
        Assert.Equal(ratings == 0, Record.IsOpen);
        Assert.Equal(ratings, _world.Closes);
    }

    /// <summary>
    /// Both the feedback and the rating button settle the prompt (decided 1). The wait button
    /// closes the window but leaves it undecided, and its null says there is no native call to
    /// expect.
    /// </summary>
    [Theory]
    [InlineData("Old/btnUnLike", "pingjia feedback", "showFeedback", 1)]
    [InlineData("Old/btnWait", "pingjia close", null, 0)]
    [InlineData("Old/btnGoEvaluate", "pingjia like", "showEvaluate", 1)]
    public void The_old_layout_reports_each_button_under_its_own_key(string button, string report, string? native, int decided)
    {
        _world.SetParameter("1");
        _world.Open();

        _world.Click(button);

        Assert.Equal(["pingjia open1", report], _world.OldEvents);
        if (native is not null)
            Assert.Equal(1, _world.Native.Count(native));
        Assert.Equal(decided, GlobalData.IsShowEvaluate);
        Assert.False(Record.IsOpen);
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("未找到Sceneling对象"));
    }

    [Fact]
    public void The_ask_layout_rates_on_yes_and_reports_nothing()
    {
        _world.SetParameter("2.51");
        _world.Open();

        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.xunwenTitle"), Text("XunWenpingjia/XwTitle"));
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.xunwenYes"), Text("XunWenpingjia/btnXwGoEvaluate/Label"));
        _world.Click("XunWenpingjia/btnXwGoEvaluate");

        Assert.Equal(1, _world.StoreRatings);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        // Not even the opening is reported here, whereas the star and old layouts both report
        // open1.
        Assert.Empty(_world.OldEvents);
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("未找到Sceneling对象"));
    }

    [Fact]
    public void One_prompt_per_day_number_three_in_all_and_the_third_still_takes_stars()
    {
        var opened = new List<bool>();
        // Day 3 opens and is closed, the second day 3 is refused, days 4 and 5 open as shows two
        // and three, and day 6 is refused because three shows are used up.
        foreach (var day in new[] { 3, 3, 4, 5, 6 })
        {
            _world.SetDay(day);
            opened.Add(_world.Open());
            // A refused show leaves no open window to click, hence the check of the last result.
            // Day 5 is left open on purpose so that its stars can be clicked after the loop.
            if (opened[^1] && day < 5)
                _world.Click("New/NewBtnNext");
        }

        // Day 5's window is still open: the closing of the first two did not decide, its stars do.
        Assert.Equal([true, false, true, true, false], opened);
        Assert.Equal(0, GlobalData.IsShowEvaluate);
        _world.Click("New/NoChoise/5");
        Assert.Equal(1, _world.StoreRatings);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        // Refused attempts leave no event and use no number, so day 4 reports open2 although it
        // was the third attempt.
        Assert.Equal(["xingpinjia open1", "xingpinjia close", "xingpinjia open2", "xingpinjia close", "xingpinjia open3", "xingpinjia click5"],
            _world.OldEvents);
    }

    [Fact]
    public void Closing_the_third_window_ends_the_prompt()
    {
        foreach (var day in new[] { 3, 4, 5 })
        {
            _world.SetDay(day);
            Assert.True(_world.Open());
            // Checked before each close: even with the third window open the flag is still 0, so
            // it is the third close that sets it.
            Assert.Equal(0, GlobalData.IsShowEvaluate);
            _world.Click("New/NewBtnNext");
        }

        Assert.Equal(1, GlobalData.IsShowEvaluate);
        _world.SetDay(6);
        Assert.False(_world.Open());
        // The refused fourth request does not run its close callback, which leaves the count at
        // three.
        Assert.Equal(3, _world.Closes);
    }

    [Fact]
    public void A_window_destroyed_by_a_scene_change_is_built_again_on_the_next_show()
    {
        _world.Open();
        _world.Click("New/NewBtnNext");
        SceneObject.DestroyImmediate(Record.window);

        // The day has to move on, since a second prompt on day 3 would be refused whatever the
        // state of the window.
        _world.SetDay(4);
        Assert.True(_world.Open());

        Assert.True(Record.IsOpen);
        _world.Click("New/NoChoise/5");
        Assert.Equal(1, _world.StoreRatings);
    }

    [Fact]
    public void A_later_show_uses_the_built_window_and_leaves_the_given_object_to_its_owner()
    {
        _world.Open();
        var built = Record.window;
        _world.Click("New/NewBtnNext");
        _world.SetDay(4);
        // A bare object without any of the template's parts: the show can succeed only by using
        // the window built earlier.
        var mine = new SceneObject("MyWindow");

        Assert.True(AppUserManager.ShowEvaluate_M(mine, null));
        _world.Test.Step(2);

        Assert.Same(built, Record.window);
        Assert.True(Record.IsOpen);
        Assert.False(mine.IsDestroyed);
    }

    /// <summary>
    /// Reads the part's text live from the window. A wrong path or a part without a Text component
    /// throws here and so fails the test.
    /// </summary>
    private string Text(string part) => Record.window!.Transform.Find(part)!.SceneObject.GetComponent<Text>()!.Value;
}
