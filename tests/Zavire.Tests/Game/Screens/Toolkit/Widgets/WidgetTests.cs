/*
 * Drives two UI widgets, a button that tints and shrinks under a press and a flight of coins,
 * through a real host stepped frame by frame. The constructor sets up a canvas with a raycaster;
 * GrayButton and CoinRoot then build a small scene under it for one test. The pointer and the
 * Scale property find the button by the path "Canvas/Btn", so the object names are part of the
 * setup. Nothing moves between host steps, so each test acts, steps enough frames, and only then
 * asserts.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Widgets;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Half in each channel, so the expected tint is easy to work out: a channel of 0.8 becomes
    /// 0.4.
    /// </summary>
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f);

    private readonly TestHost _host = new();
    private readonly PointerDriver _pointer;
    private readonly RectTransform _canvas;

    public WidgetTests()
    {
        _pointer = new PointerDriver(_host.Host);
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
        _canvas.SceneObject.AddComponent<GraphicRaycaster>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The icon's colour is left at its default, which lets a test tell the tint of a child from
    /// that of the button's own image. The closing step gives the new components a frame before the
    /// test touches them.
    /// </summary>
    private (Image Back, Image Icon) GrayButton(float alpha = 1f)
    {
        var rt = RectTransform.Create("Btn", _canvas);
        rt.SizeDelta = new Vector2(200, 100);
        var back = rt.SceneObject.AddComponent<Image>();
        back.Color = new Color(1f, 0.8f, 0.6f, alpha);
        var icon = RectTransform.Create("Icon", rt).SceneObject.AddComponent<Image>();
        var button = rt.SceneObject.AddComponent<Button>();
        button.Colors = button.Colors with { Pressed = Pressed };
        rt.SceneObject.AddComponent<BtnChildGray>();
        _host.Step();
        return (back, icon);
    }

    /// <summary>
    /// Looked up again on each read, and only X is read, so a test sees the current scale of the
    /// button along one axis.
    /// </summary>
    private float Scale => SceneObject.Find("Canvas/Btn")!.Transform.LocalScale.X;

    [Fact]
    public void Pressing_darkens_and_shrinks_dragging_off_untints_and_releasing_brings_it_back()
    {
        var (back, icon) = GrayButton();

        _pointer.Press("Canvas/Btn");
        _host.Step(8);
        // The tint multiplies the image's own colour: (1, 0.8, 0.6) times 0.5 is (0.5, 0.4, 0.3),
        // while alpha stays at 1.
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 1f), back.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), icon.Color);
        Assert.Equal(0.9f, Scale, 3);

        _host.Host.PendingInput = InputFrame.Pointer(new Vector2(520, 940), true);
        _host.Step(2);
        Assert.Equal(new Color(1f, 0.8f, 0.6f, 1f), back.Color);
        // Leaving the button takes away the tint but not the shrink, which lasts until the
        // release.
        Assert.Equal(0.9f, Scale, 3);

        _pointer.Release();
        _host.Step(8);
        Assert.Equal(1f, Scale);
        Assert.Equal(Color.White, icon.Color);
    }

    [Fact]
    public void Five_presses_leave_a_half_transparent_graphic_at_half()
    {
        var (back, _) = GrayButton(alpha: 0.5f);

        // Repeating the press shows drift: if a press lost part of the alpha, 0.5 would shrink
        // further with each round.
        for (var i = 0; i < 5; i++)
        {
            _pointer.Click("Canvas/Btn");
            _host.Step(8);
        }

        Assert.Equal(new Color(1f, 0.8f, 0.6f, 0.5f), back.Color);
    }

    [Fact]
    public void A_press_on_a_shrunk_button_starts_no_new_shrink_and_disabling_restores_the_scale()
    {
        GrayButton();
        var btn = SceneObject.Find("Canvas/Btn")!;
        // A scale already below 1 stands for a shrink under way. A new shrink would bring it to
        // 0.9, so 0.95 after the press shows that none began.
        btn.Transform.LocalScale = new Vector3(0.95f);

        _pointer.Press("Canvas/Btn");
        _host.Step(8);
        Assert.Equal(0.95f, Scale, 3);

        btn.GetComponent<BtnChildGray>()!.Enabled = false;
        // No frame is stepped after disabling, so the scale has to return within the setter, and
        // to 1 rather than to the 0.95 it had.
        Assert.Equal(1f, Scale);
    }

    /// <summary>
    /// Coins start at x = 0, 10, 20 and so on, and the root starts inactive, so a test can see the
    /// flight switch it on.
    /// </summary>
    private (SceneObject Root, List<RectTransform> Coins) CoinRoot(int coins)
    {
        var root = RectTransform.Create("Coins", _canvas);
        var list = new List<RectTransform>();
        for (var i = 0; i < coins; i++)
        {
            var coin = RectTransform.Create("Coin" + i, root);
            coin.AnchoredPosition = new Vector2(10 * i, 0);
            list.Add(coin);
        }
        root.SceneObject.SetActive(false);
        return (root.SceneObject, list);
    }

    [Fact]
    public void Coins_fly_together_on_real_time_then_hide_and_reset_once()
    {
        var (root, coins) = CoinRoot(3);
        var events = new List<string>();
        var fly = new FlyCoinAnima(root, new Vector3(300, 500, 0), () => events.Add("start"), () => events.Add("end"));
        // With game time stopped, the coins can move only if the flight runs on unscaled time.
        Time.TimeScale = 0f;

        fly.StartFlyCoin();
        // A start during a flight must be ignored, or "start" would be listed twice below.
        fly.StartFlyCoin();
        Assert.True(root.IsActiveSelf);
        _host.Step(20);
        Assert.All(coins, c => Assert.NotEqual(Vector2.Zero, c.AnchoredPosition));
        _host.Step(40);

        Assert.Equal(["start", "end"], events);
        Assert.False(root.IsActiveSelf);
        // The coins end at zero, not at the spaced places CoinRoot gave them.
        Assert.All(coins, c => Assert.Equal(Vector2.Zero, c.AnchoredPosition));
        Assert.False(fly.IsFlying);
    }

    [Fact]
    public void Coins_reach_the_target_transform()
    {
        var (root, coins) = CoinRoot(2);
        var target = RectTransform.Create("Bank", _canvas);
        target.Position = new Vector3(100, 200, 0);
        var arrived = new List<Vector3>();
        // Positions are taken inside the end callback, because the coins are back at zero once the
        // flight is over.
        var fly = new FlyCoinAnima(root, target, null, () => arrived.AddRange(coins.Select(c => c.Position)));

        var at = target.Position;
        fly.StartFlyCoin();
        _host.Step(60);

        Assert.All(arrived, p => Assert.Equal(at, p));
        // Assert.All passes on an empty list, so this count is what proves that the callback ran,
        // and ran once for the two coins.
        Assert.Equal(2, arrived.Count);
    }

    [Fact]
    public void Killing_a_flight_leaves_the_coins_shown_without_the_end_call()
    {
        var (root, coins) = CoinRoot(2);
        var ended = 0;
        var fly = new FlyCoinAnima(root, Vector3.Zero, null, () => ended++);
        fly.StartFlyCoin();
        _host.Step(10);

        fly.KillAnimaSqe();
        // Sixty frames would have finished the flight, so a missing end call is due to the kill
        // and not to lack of time.
        _host.Step(60);

        Assert.Equal(0, ended);
        Assert.True(root.IsActiveSelf);
        Assert.False(fly.IsFlying);
        fly.StartFlyCoin();
        Assert.True(fly.IsFlying);
    }
}
