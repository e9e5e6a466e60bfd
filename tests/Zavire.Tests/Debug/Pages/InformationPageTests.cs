using Zavire.Debug.Information;
using Zavire.Debug.Tools;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class InformationPageTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_environment_page_tells_the_build_the_encryption_and_the_channel()
    {
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        var pages = new ConsolePages(_test, new EnvironmentInformationWindow());

        Assert.Equal("<b>Environment Information</b>", pages.Texts[0]);
        Assert.Equal("是", pages.Value("资源是否加密："));
        Assert.Equal(GlobalData.IsReleaseVersion ? "True" : "False", pages.Value("正式包："));
        Assert.Equal("RPGoogle", pages.Value("发布渠道："));
    }

    [Fact]
    public void The_quality_grid_switches_the_level_with_the_toggle_flag_and_the_current_level_does_nothing()
    {
        var quality = QualitySettings.For(_test.Host);
        var changes = new List<(string, bool)>();
        quality.Changed += (level, expensive) => changes.Add((level.Name, expensive));
        var pages = new ConsolePages(_test, new QualityInformationWindow());
        var current = quality.Names[quality.Current];
        Assert.Equal(current, pages.Value("Current Quality Level"));

        pages.Click(current);
        Assert.Empty(changes);

        pages.Click(quality.Names[0]);
        pages.Click("Apply expensive changes on quality level change.");
        pages.Click(quality.Names[1]);

        Assert.Equal([(quality.Names[0], false), (quality.Names[1], true)], changes);
        Assert.Equal(quality.Names[1], pages.Value("Current Quality Level"));
    }

    [Fact]
    public void Enabling_the_gyroscope_on_a_desktop_leaves_it_off_with_only_its_enabled_row()
    {
        var pages = new ConsolePages(_test, new InputGyroscopeInformationWindow());

        pages.Click("Enable");

        Assert.Equal("False", pages.Value("Enabled"));
        Assert.Equal("Enabled", pages.Texts[^2]);
    }

    [Fact]
    public void A_desktop_has_no_touches()
    {
        var pages = new ConsolePages(_test, new InputTouchInformationWindow());

        Assert.Equal("False", pages.Value("Touch Supported"));
        Assert.Equal("0", pages.Value("Touch Count"));
        Assert.Equal("", pages.Value("Touches"));
    }

    [Fact]
    public void The_scene_page_counts_build_indices_in_registration_order()
    {
        _test.Host.Scenes.Register("Launch", _ => { });
        _test.Host.Scenes.Register("Main", _ => { });
        _test.Host.Scenes.Load("Main");
        var pages = new ConsolePages(_test, new SceneInformationWindow());

        Assert.Equal("Main", pages.Value("Active Scene Name"));
        Assert.Equal("1", pages.Value("Active Scene Build Index"));
        Assert.Equal("2", pages.Value("Scene Count In Build Settings"));
    }

    [Fact]
    public void The_operations_page_says_operations_are_to_come()
    {
        var pages = new ConsolePages(_test, new OperationsWindow());

        Assert.Equal(["<b>Operations</b>", "<b>敬请期待</b>"], pages.Texts);
    }
}
