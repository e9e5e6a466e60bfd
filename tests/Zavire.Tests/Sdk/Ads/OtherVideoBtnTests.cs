/*
 * Clicks a ModelVideoBtn, which sits on a scene object with a click shape, and a ZVKVideoBtn on a
 * canvas, and checks which events, log lines and native calls follow. Pointer input goes through
 * the driver of a VideoBtnWorld, handlers append strings to _events, and the assertions compare
 * that list in order. xUnit builds a new instance of the class for each test, so _events starts
 * empty, and Dispose closes whichever world is current.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI.Input;
using Zavire.NativeDesktop;
using Zavire.Sdk.Ads;

namespace Zavire.Tests.Sdk.Ads;

public sealed class OtherVideoBtnTests : IDisposable
{
    private static readonly Vector2 s_at = new(270, 480);

    /// <summary>
    /// Not readonly, because a test that needs other native settings disposes this world and puts a
    /// new one here.
    /// </summary>
    private VideoBtnWorld _world = new();
    private readonly List<string> _events = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the button one frame after activation. The object stays inactive until its shape, id
    /// and click handler are in place, so activation finds them all.
    /// </summary>
    private ModelVideoBtn Model(int id)
    {
        var obj = new SceneObject("Chest");
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(s_at, 0f);
        obj.AddComponent<ClickShape2D>().Size = new Vector2(100, 100);
        var button = new ModelVideoBtn { videoID = id };
        obj.AddComponent(button);
        button.AddVideoBtnEvent(active => _events.Add("click " + active));
        obj.SetActive(true);
        _world.Test.Step();
        return button;
    }

    [Fact]
    public void A_scene_object_button_is_clicked_by_a_press_and_release_over_its_shape_and_asks_for_a_video()
    {
        var button = Model(1);
        Assert.Equal(BtnState.Active, button.CurBtnState);

        // The shape is 100 wide around s_at, so it reaches 50 to each side: a press 200 away
        // starts outside, and moving in before the release makes no click. The offset of 40, -40
        // used next lies inside.
        _world.Pointer.PressAt(s_at + new Vector2(200, 0));
        _world.Pointer.MoveTo(s_at);
        _world.Pointer.Release();
        Assert.Empty(_events);

        _world.Pointer.ClickAt(s_at + new Vector2(40, -40));
        _world.Test.Step(20);

        Assert.Equal(["click True"], _events);
        Assert.Equal(1, _world.Test.Lines.Count("点击OnMouseDown"));
        Assert.Equal(1, _world.Native.Count("showVideoStatic"));
    }

    [Fact]
    public void The_video_button_status_message_sets_its_state_and_a_not_ready_click_shows_no_toast()
    {
        var button = Model(1);

        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, ["1"]);
        Assert.Equal(BtnState.ActiveNotClick, button.CurBtnState);
        _world.Pointer.ClickAt(s_at);
        Assert.Equal(["click False"], _events);
        Assert.DoesNotContain("Sdk_NoAdsTips", _world.Native.Desktop.Toasts);

        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, ["0"]);
        Assert.False(button.SceneObject.IsActiveSelf);

        // The message sent after destruction leaves the state at Hide, so a destroyed button no
        // longer takes status messages.
        SceneObject.DestroyImmediate(button.SceneObject);
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, ["2"]);
        Assert.Equal(BtnState.Hide, button.CurBtnState);
    }

    [Fact]
    public void A_state_button_routes_its_click_by_state()
    {
        var obj = RectTransform.Create("Plain");
        obj.SizeDelta = new Vector2(300, 300);
        obj.SceneObject.AddComponent<Image>();
        var canvas = new SceneObject("Own");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        obj.SetParent(canvas.Transform, false);
        var button = obj.SceneObject.AddComponent<ZVKVideoBtn>();
        button.OnClick.AddListener(() => _events.Add("click"));
        button.TSonClick!.AddListener(() => _events.Add("not ready"));

        // Four clicks give two entries: Active runs OnClick, ActiveNotClick runs TSonClick, and
        // Hide and the undefined value 7 run neither.
        foreach (var state in new[] { BtnState.Active, BtnState.ActiveNotClick, BtnState.Hide, (BtnState)7 })
        {
            button.SetButtonState(state);
            _world.Pointer.Click("Own/Plain");
        }

        Assert.Equal(["click", "not ready"], _events);

        // Enter on the selected button is the plain button's submit, whatever the state.
        button.SetButtonState(BtnState.Hide);
        _world.Test.Host.PendingInput = new InputFrame(_world.Pointer.Position, false, new HashSet<Key> { Key.Enter }, "");
        _world.Test.Step();
        _world.Test.Host.PendingInput = InputFrame.Pointer(_world.Pointer.Position, false);
        _world.Test.Step();
        Assert.Equal(["click", "not ready", "click"], _events);
        Assert.Equal(1, _world.Test.Lines.Count("ZVKVideoBtn+OnSubmit"));

        SceneObject.DestroyImmediate(obj.SceneObject);
        Assert.Null(button.TSonClick);
    }

    [Fact]
    public void A_failed_video_gives_the_fail_report_and_the_result_event_false()
    {
        // The first world must go before the second starts, because both set up the same static
        // SDK and configuration state.
        _world.Dispose();
        var settings = new NativeDesktopSettings();
        settings.Ads.VideosFail = true;
        _world = new VideoBtnWorld(settings: settings);
        var button = Model(2);
        button.AddVideoPlayCallBack(success => _events.Add("result " + success));

        _world.Pointer.ClickAt(s_at);
        _world.Test.Step(20);

        Assert.Equal(["click True", "result False"], _events);
        Assert.Contains("video_fail", _world.ReportKeys);
    }
}
