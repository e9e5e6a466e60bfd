using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class NativeOverlayTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");
    private readonly DesktopNativePlatform _native;

    public NativeOverlayTests() => _native = DesktopNativePlatform.Install(_test.Host);

    public void Dispose() => _test.Dispose();

    private bool Drawn(string text) =>
        UISystem.Of(_test.Host).RenderList.Commands.Any(c => c.Text == text && c.SourcePath.StartsWith(Overlay.NativeOverlay.ObjectName));

    [Fact]
    public void Toasts_are_drawn_one_after_another_for_about_two_seconds_each_in_cjk_too()
    {
        _helper.CallStatic("showToast", "请注意，这个包是测试包！！！！");
        _helper.CallStatic("showToast", "second");
        _test.Step(30);

        Assert.True(Drawn("请注意，这个包是测试包！！！！"));
        Assert.False(Drawn("second"));
        Assert.Equal(1, _native.Overlay.PendingToasts);
        _test.Step(100); // past 2 s

        Assert.True(Drawn("second"));
        Assert.False(Drawn("请注意，这个包是测试包！！！！"));
        _test.Step(130);

        Assert.Null(_native.Overlay.CurrentToast);
        Assert.DoesNotContain(UISystem.Of(_test.Host).RenderList.Commands, c => c.SourcePath.StartsWith(Overlay.NativeOverlay.ObjectName));
    }

    [Fact]
    public void The_toast_stays_over_the_games_canvases_and_across_scene_loads()
    {
        var game = RectTransform.Create("GameCanvas");
        var canvas = game.SceneObject.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayers.Names[^1];
        canvas.SortingOrder = 30000;
        var cover = RectTransform.Create("Cover", game);
        cover.Stretch();
        cover.SceneObject.AddComponent<Image>();

        _helper.CallStatic("showToast", "over");
        _test.Host.Scenes.Register("Next", _ => { });
        _test.Host.Scenes.Load("Next");
        _test.Step(20);

        var commands = UISystem.Of(_test.Host).RenderList.Commands;
        Assert.True(Drawn("over"));
        Assert.Equal(commands.Count - 1, commands.ToList().FindLastIndex(c => c.Text == "over"));
    }

    [Fact]
    public void Cancel_closes_the_exit_dialog_and_quit_leaves_through_the_save_points()
    {
        var pointer = new PointerDriver(_test.Host);
        var focus = new List<bool>();
        new SceneObject("Listener").AddComponent<FocusListener>().Changes = focus;
        _test.Host.Preferences.SetInt("level", 7);

        _helper.CallStatic("showExitDialog");
        _helper.CallStatic("showExitDialog");
        _test.Step();
        Assert.True(Drawn("Quit the game?"));
        pointer.Click(Overlay.NativeOverlay.ObjectName + "/ExitDialog/Panel/Cancel");

        Assert.Null(_native.Overlay.ExitDialog);
        Assert.False(_test.Host.HasQuit);
        _helper.CallStatic("showExitDialog");
        _test.Step();
        pointer.Click(Overlay.NativeOverlay.ObjectName + "/ExitDialog/Panel/Quit");

        Assert.True(_test.Host.HasQuit);
        Assert.Equal([false], focus);
        Assert.Equal(3, _native.ExitDialogRequests);
        Assert.Contains("\"level\"", File.ReadAllText(_test.Host.Preferences.FilePath));
    }

    [Fact]
    public void The_open_exit_dialog_takes_the_clicks_meant_for_the_game_below()
    {
        var pointer = new PointerDriver(_test.Host);
        var game = RectTransform.Create("GameCanvas");
        game.SceneObject.AddComponent<Canvas>();
        game.SceneObject.AddComponent<GraphicRaycaster>();
        var button = RectTransform.Create("Button", game);
        button.Stretch();
        button.SceneObject.AddComponent<Image>();
        var clicks = 0;
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        _helper.CallStatic("showExitDialog");
        _test.Step();
        pointer.ClickAt(new System.Numerics.Vector2(20, 20));

        Assert.Equal(0, clicks);
    }

    private sealed class FocusListener : Component
    {
        public List<bool> Changes { get; set; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Changes.Add(hasFocus);
    }
}
