/*
 * Opens the rating prompt on the committed built-in templates instead of on a copy handed in by
 * the test. Cases crosses two ways of asking, by callback alone or with domain group A, with three
 * values of the online parameter, and the one theory opens, inspects and closes the window in a
 * fresh RatingWorld for each of the six rows.
 */
using Zavire.Framework.Resources.Classic;
using Zavire.Sdk.User;

namespace Zavire.Tests.Sdk.Rating;

/// <summary>
/// The prompt's built-in templates as the app ships them: the window manager's (through the resource collection) and
/// the domain group's own, each with every part that each layout looks up.
/// </summary>
public sealed class BuiltInRatingTemplateTests
{
    public static TheoryData<string, string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string, string>();
        foreach (var (form, window) in new[] { ("collection", "EvaluateUI"), ("group A", "EvaluateA") })
        {
            cases.Add(form, window, "", "New/NewBtnNext");
            cases.Add(form, window, "1", "Old/btnWait");
            cases.Add(form, window, "2.51", "XunWenpingjia/btnXwNo");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_way_in_opens_on_its_built_in_template_whose_layout_has_every_part_and_closes_by_its_button(
        string form, string window, string parameter, string close)
    {
        using var world = new RatingWorld(parameter, withBuiltIn: true);
        var closes = 0;

        var opened = form == "collection" ? AppUserManager.ShowEvaluate_M(() => closes++) : AppUserManager.ShowEvaluate_M(DomainGroup.A, () => closes++);
        world.Test.Step(20);

        Assert.True(opened);
        Assert.Equal(window, world.Record.window!.Name);
        // The segment before the slash is the layout's root, so "New/NewBtnNext" checks that "New"
        // is active.
        Assert.True(world.Shown(close[..close.IndexOf('/')]));
        Assert.DoesNotContain(world.Test.Lines.Messages, m => m.Contains("未找到Sceneling对象") || m.Contains("不是按钮") || m.Contains("模板加载失败"));
        // Star lists are counted only for the empty parameter, the one here that opens the star
        // layout.
        if (parameter == "")
            Assert.Equal((5, 5), (world.Record.starButtons.Count, world.Record.starImages.Count));
        world.Click(close);
        Assert.Equal(1, closes);
        Assert.False(world.Record.IsOpen);
    }
}
