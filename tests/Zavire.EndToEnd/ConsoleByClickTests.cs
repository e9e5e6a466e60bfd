/*
 * Drives the debug console through what it draws: a text is looked up among the GUI's last
 * commands, its place turned into a pointer position and clicked there. OpenPage comes before the
 * taps on a page, since only text already drawn can be found. The GUI measures Y from the top and
 * the pointer from the bottom, so each tap flips it. One test follows the window scale through a
 * restart, the other passes level 1 from the console and goes on to level 2.
 */
using System.Numerics;
using Zavire.App;
using Zavire.Debug;
using Zavire.Engine.Immediate;
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Settlement;

namespace Zavire.EndToEnd;

/// <summary>
/// The debug console of a Debug build driven by taps on what it draws: its scale presets and its GM commands over the
/// game. A Release build opens its console only on the hidden gesture, so these run in a Debug build.
/// </summary>
public sealed class ConsoleByClickTests : IDisposable
{
    /// <summary>
    /// Not readonly: the restart test puts the new world here, so Dispose ends the one still
    /// running.
    /// </summary>
    private GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GuiSystem Gui => GuiSystem.For(_world.Test.Host);

    private static DebuggerSystem Console => DebuggerSystem.I ?? throw new InvalidOperationException("the start-up made no console");

    private Vector2 Screen => new(_world.Test.Host.Screen.Width, _world.Test.Host.Screen.Height);

    private bool OnScreen(GuiRect rect) => rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Screen.X + 0.01f && rect.YMax <= Screen.Y + 0.01f;

    /// <summary>Taps the middle of what the console last drew with <paramref name="text"/>.</summary>
    private void Tap(string text)
    {
        // The text must match whole, tags included, and the first match wins; First throws if none
        // was drawn.
        var rect = Gui.Commands.First(c => c.Kind == GuiDrawKind.Text && c.Text == text).Rect;
        // On a screen 960 high, a rectangle at Y 100 and 40 high is tapped at 960 - 120 = 840.
        _world.Pointer.ClickAt(new Vector2(rect.X + rect.Width / 2, Screen.Y - (rect.Y + rect.Height / 2)));
        _world.Step(2);
    }

    private void OpenPage(string path)
    {
        Console.ShowPage(path);
        _world.Step(3);
    }

    [Fact]
    public void The_largest_scale_keeps_the_close_entry_and_the_scale_controls_on_the_screen_and_the_icon_after_a_restart()
    {
        if (GameStartup.IsReleaseBuild)
            return;
        OpenPage("Other/Settings");

        Tap("4.0x");

        foreach (var text in new[] { "<b>关闭</b>", "0.5x", "1.0x", "4.0x", "Reset Layout" })
            Assert.True(OnScreen(Gui.Commands.First(c => c.Text == text).Rect), text + " is off the screen at scale " + Console.WindowScale);
        Tap("<b>关闭</b>");
        Assert.False(Console.ShowFullWindow);
        // Written out before the restart, since the new world reads the scale back from the same
        // data folder.
        _world.Test.Host.Preferences.Save();

        _world = _world.Restart();
        _world.Step(3);
        var icon = Gui.WindowRects.Single();
        Assert.True(OnScreen(icon), "the stored scale draws the icon at " + icon);
        Assert.True(Console.WindowScale > 1f, "the stored scale was not kept");
        _world.Pointer.ClickAt(new Vector2(icon.X + icon.Width / 2, Screen.Y - (icon.Y + icon.Height * 0.7f)));
        _world.Step();
        Assert.True(Console.ShowFullWindow);
    }

    [Fact]
    public void Passing_level_one_from_the_console_ends_its_guide_so_the_settlement_takes_the_taps()
    {
        if (GameStartup.IsReleaseBuild)
            return;
        _world.Play(1);
        _world.StepUntil(() => GameWorld.Bound<GuideUI>() is not null, "level 1's guide shows");
        OpenPage(DebugCostomControl.PagePath);

        Tap("点击快速通过当前关卡");
        Tap("<b>关闭</b>");

        _world.StepUntil(() => GameWorld.Bound<GameSettleUI>() is not null, "the settlement opens");
        // Both the guide's window and its current config must be gone before Next is clicked.
        Assert.Null(GameWorld.UI!.GetUI<GuideUI>());
        Assert.Null(GuideControl.I.curGuideConfig);
        _world.Click(GameWorld.Window + "GameSettleUI/obj/btnNext");
        _world.WaitReady("level 2 loads from the settlement's Next");
        Assert.Equal(2, GameWorld.Level.CurLevelIndex);
    }
}
