/*
 * Opens the settings page inside a debugger frame and checks how scale, window and icon layout are
 * limited to the screen and kept in the preferences. Open builds on the host that _test holds at
 * that moment, so a test that needs a phone screen or a stored value prepares the host first.
 * Stepping the host then lets changes reach the frame and the preferences, where they are read
 * back.
 */
using System.Numerics;
using Zavire.Debug;
using Zavire.Debug.Tools;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class SettingsWindowTests : IDisposable
{
    private TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private ConsolePages Open() => new(_test, new SettingsWindow(), withFrame: true);

    // A phone's screen, where the console has room at the larger scales.
    private void OnPhoneScreen()
    {
        // Replaces the host, so it must run before Open; pages opened earlier would belong to the
        // disposed one.
        _test.Dispose();
        _test = new TestHost(new EngineOptions { ScreenWidth = 1440, ScreenHeight = 2560 });
    }

    [Fact]
    public void A_first_run_puts_the_icon_at_its_default_and_the_window_over_the_screen()
    {
        var frame = Open().Frame!;

        Assert.Equal(new GuiRect(10, 240, 100, 100), frame.IconRect);
        Assert.Equal(new GuiRect(0, 0, 520, 940), frame.WindowRect); // drawn once: clamped to the screen less 20
        Assert.Equal(1f, frame.WindowScale);
    }

    [Fact]
    public void A_preset_sets_the_scale_and_it_is_stored_while_the_page_is_shown()
    {
        OnPhoneScreen();
        var pages = Open();

        pages.Click("2.5x");

        Assert.Equal(2.5f, pages.Frame!.WindowScale);
        Assert.Equal(2.5f, _test.Host.Preferences.GetFloat("Debugger.Window.Scale"));
    }

    [Fact]
    public void Holding_plus_grows_the_width_by_one_a_pass_up_to_the_screen_less_twenty()
    {
        var pages = Open();
        var frame = pages.Frame!;
        frame.WindowRect = new GuiRect(0, 0, 515, 500);
        _test.Step();
        // The width row's "+" is the first of the three rows' buttons.
        var plus = pages.Gui.Commands.First(c => c.Text == "+").Rect;
        // Gui rects count y down from the top while the pointer counts it up from the bottom, so
        // the button's centre is mirrored over the screen height.
        var at = new Vector2(plus.X + plus.Width / 2, _test.Host.Screen.Height - (plus.Y + plus.Height / 2));

        var widths = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            _test.Host.PendingInput = InputFrame.Pointer(at, true);
            _test.Step();
            widths.Add(frame.WindowRect.Width);
        }

        // From 515, five held frames add one each to reach 520, the 540 wide screen less 20; the
        // last three show that the limit holds.
        Assert.Equal([516f, 517f, 518f, 519f, 520f, 520f, 520f, 520f], widths);
    }

    [Fact]
    public void Reset_layout_puts_back_the_defaults_and_stores_them()
    {
        OnPhoneScreen();
        var pages = Open();
        var frame = pages.Frame!;
        frame.WindowScale = 2f;
        frame.IconRect = new GuiRect(50, 60, 100, 100);
        _test.Step();
        // Proves that 2 was stored, so the 1 found later was written by the reset.
        Assert.Equal(2f, _test.Host.Preferences.GetFloat("Debugger.Window.Scale"));

        pages.Click("Reset Layout");

        Assert.Equal(DebuggerSystem.DefaultIconRect, frame.IconRect);
        Assert.Equal(1f, _test.Host.Preferences.GetFloat("Debugger.Window.Scale"));
        Assert.Equal(10f, _test.Host.Preferences.GetFloat("Debugger.Icon.X"));
    }

    [Fact]
    public void A_stored_width_wider_than_the_screen_shrinks_when_the_page_is_shown()
    {
        _test.Host.Preferences.SetFloat("Debugger.Window.Width", 2000f);

        var frame = Open().Frame!;

        Assert.Equal(520f, frame.WindowRect.Width);
    }

    [Fact]
    public void A_stored_scale_too_large_for_the_screen_is_drawn_at_the_largest_that_fits_and_stored_so()
    {
        _test.Host.Preferences.SetFloat("Debugger.Window.Scale", 4f);

        var pages = Open();
        _test.Step();

        // The width decides here: at this scale the 540 wide screen still gives MinRoom.X units.
        Assert.Equal(540f / DebuggerSystem.MinRoom.X, pages.Frame!.WindowScale, 4);
        Assert.Equal(540f / DebuggerSystem.MinRoom.X, _test.Host.Preferences.GetFloat("Debugger.Window.Scale"), 4);
    }

    [Fact]
    public void A_moved_icon_comes_back_in_place_after_a_restart()
    {
        var frame = Open().Frame!;
        frame.IconRect = new GuiRect(123, 456, 100, 100);
        _test.Step();
        _test.Host.Preferences.Save();

        // The field takes the restarted host so that Open and Dispose work on the new one.
        _test = _test.Restart();
        var again = Open().Frame!;

        Assert.Equal(new GuiRect(123, 456, 100, 100), again.IconRect);
    }
}
