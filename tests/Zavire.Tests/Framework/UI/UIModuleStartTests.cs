/*
 * Each test takes a UIWorld, leaves out or alters one thing the manager relies on, then starts it
 * or opens a window and checks the log, the loading indicator or the layout. The missing canvas is
 * the case that throws; a missing layer or template is logged and the manager carries on.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

/// <summary>The window manager's start-up and what it does with a missing canvas, layer, template or design width.</summary>
public sealed class UIModuleStartTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_missing_layer_node_is_logged_once_and_stands_for_the_canvas_from_then_on()
    {
        _world.Start();

        var first = _world.UI._GetUINode("NoSuchLayer");
        var second = _world.UI._GetUINode("NoSuchLayer");

        Assert.Same(_world.Canvas.Transform, first);
        Assert.Same(first, second);
        // Two lookups leave one log entry, so the fallback is remembered under the missing name.
        Assert.Equal(1, _world.Classic.Test.Lines.Entries.Count(e => e.Message.Contains("未找到UI节点:NoSuchLayer")));
        Assert.Same(_world.UI._GetUINode("UIWindow"), _world.UI._GetUINode("UIWindow"));
    }

    /// <summary>
    /// The column is 720 units wide and centred: on a 1080 canvas it starts at (1080 - 720) / 2 =
    /// 180 and ends at 900. At 720 or narrower it fills the canvas.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 180f, 900f)]
    [InlineData(1440, 1920, 360f, 1080f)]
    [InlineData(720, 1920, 0f, 720f)]
    [InlineData(540, 1920, 0f, 540f)]
    public void A_wide_portrait_canvas_that_matches_height_gets_a_centred_720_unit_column(int width, int height, float left, float right)
    {
        // The field's world has the default size, so it is given up for one of the wanted size.
        // Its Dispose runs again after the test and must tolerate that.
        _world.Dispose();
        using var world = new UIWorld(width, height);
        Zavire.Framework.Settings.AppSetting.IsPortrait = true;
        world.Start();
        world.Step();

        var root = world.UI.UIRoot!;
        // Positions are measured from the canvas centre; adding half the canvas width turns them
        // into distances from its left edge.
        var canvasWidth = ((RectTransform)world.Canvas.Transform).Rect.Width;
        Assert.Equal(left, root.Rect.XMin + canvasWidth / 2 + root.LocalPosition.X, 1);
        Assert.Equal(right, root.Rect.XMax + canvasWidth / 2 + root.LocalPosition.X, 1);
    }

    [Fact]
    public void A_missing_canvas_or_camera_fails_the_start_loudly()
    {
        // Starts only the resource side, so that the UI module can be initialised by hand without
        // canvas and camera.
        _world.Classic.Start();

        var error = Assert.Throws<GameFrameworkException>(() => GameFrameEntry.Initialize(_world.UI, null, null));

        Assert.Contains("GFUICanvas", error.Message);
        Assert.Contains(_world.Classic.Test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("UIcanvas未找到"));
        Assert.Contains(_world.Classic.Test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("UI相机未找到"));
    }

    [Fact]
    public void A_window_whose_template_is_missing_is_logged_leaves_the_cache_and_opens_once_it_exists()
    {
        // Registers the class alone, without writing a template for it.
        WindowRegistry.Register<LoadingUI>(UIWorld.Folder);
        _world.Start();
        var failed = new List<string>();
        _world.UI.WindowLoadFailed += failed.Add;

        // Show returns the window before its load has failed, which is why the failure is seen
        // only after stepping.
        var window = _world.UI.Show<LoadingUI>()!;
        Assert.True(_world.UI.Loading!.IsVisible());
        _world.Step(10);

        Assert.Null(_world.UI.GetUI<LoadingUI>());
        Assert.False(_world.UI.Loading!.IsVisible());
        Assert.True(window.m_isDispose);
        Assert.Contains(_world.Classic.Test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("界面模板加载失败：UI/Test/LoadingUI"));
        Assert.Equal(["UI/Test/LoadingUI"], failed);
        Assert.NotSame(window, _world.UI.Show<LoadingUI>());
    }

    [Fact]
    public void The_loading_indicator_stays_until_the_last_window_that_showed_it_has_loaded()
    {
        _world.WithWindow<LoadingUI>().Start();
        // Stands for another window that is still loading. The indicator is counted, so
        // LoadingUI's own release on loading does not hide it; the last release does.
        _world.UI.HoldLoading();

        _world.Open<LoadingUI>();

        Assert.True(_world.UI.Loading!.IsVisible());
        _world.UI.ReleaseLoading();
        Assert.False(_world.UI.Loading!.IsVisible());
    }
}
