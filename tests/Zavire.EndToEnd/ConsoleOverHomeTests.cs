using System.Numerics;
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Game.Screens.Home;

namespace Zavire.EndToEnd;

/// <summary>
/// The debug console of a Debug build over the home window: its full window takes the taps it covers, its icon only the
/// taps on itself, so a tap meant for the console never starts a level through the start button behind it.
/// </summary>
public sealed class ConsoleOverHomeTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly DebuggerSystem _console;

    public ConsoleOverHomeTests()
    {
        // The start-up of a Debug build made the console; any other build's is made here.
        _console = LoadedObjects.FindAll<DebuggerSystem>().FirstOrDefault() ?? ConsoleTemplate.Instantiate();
        _world.Step(2);
        _console.ActiveWindow = true; // as in a Debug build, whatever this one is
        _world.WaitOpen<HomeUI>();
        _world.Step(2);
    }

    public void Dispose() => _world.Dispose();

    private GuiSystem Gui => GuiSystem.For(_world.Test.Host);

    private IEnumerable<GuiDrawCommand> Texts() => Gui.Commands.Where(c => c.Kind == GuiDrawKind.Text);

    private Vector2 Start => _world.Pointer.ScreenPointOf(GameWorld.HomeStart);

    /// <summary>The start button's centre in screen pixels from the top, as the GUI's commands give their places.</summary>
    private Vector2 StartYDown => new(Start.X, _world.Test.Host.Screen.Height - Start.Y);

    [Fact]
    public void A_tap_on_a_log_row_over_the_start_button_selects_the_row_and_starts_no_level()
    {
        _console.ShowPage("游戏日志");
        // The page lays its rows out once its pictures have arrived, which a busy machine can hold back for some frames;
        // its first line is its own.
        _world.Test.StepUntilSettled(() => Texts().Any(c => c.Text == "EnterReporter"), "the log page draws its rows");
        var written = 0;
        for (; written < 60; written++)
            EngineLog.Info("row " + written);
        List<GuiDrawCommand> RowsOverStart() => Texts().Where(c => c.Text!.StartsWith("row ", StringComparison.Ordinal)
            && c.Clip.Contains(StartYDown) && c.Rect.Y <= StartYDown.Y && StartYDown.Y < c.Rect.YMax).ToList();
        // The page keeps the newest line at the bottom, over the start button: a line the game logs meanwhile takes
        // that place, so one more row is logged past it.
        _world.Test.StepUntilSettled(() =>
        {
            if (RowsOverStart().Count == 1)
                return true;
            EngineLog.Info("row " + written++);
            return false;
        }, "a log row is drawn over the start button at " + StartYDown);
        var rows = RowsOverStart();

        _world.Pointer.ClickAt(Start);
        _world.Step(30);

        Assert.Equal(0, _world.Starts(1));
        Assert.NotNull(GameWorld.Bound<HomeUI>());
        Assert.Equal(rows[0].Text, _console.ConsoleWindow.selectedLog?.condition);
    }

    [Fact]
    public void With_the_icon_shown_a_tap_beside_it_starts_the_level_and_a_tap_on_it_only_opens_the_console()
    {
        var icon = Gui.WindowRects.Single();
        Assert.False(icon.Contains(StartYDown), $"the icon {icon} lies over the start button");
        var (button, scale) = (_console.IconButtonRect.Offset(_console.IconRect.X, _console.IconRect.Y), _console.WindowScale);
        var iconPoint = new Vector2((button.X + button.Width / 2) * scale, _world.Test.Host.Screen.Height - (button.Y + button.Height / 2) * scale);

        _world.Pointer.ClickAt(iconPoint);
        _world.Step();

        Assert.True(_console.ShowFullWindow);
        Assert.Equal(0, _world.Starts(1));

        _console.ShowFullWindow = false;
        _world.Step(2);
        _world.Click(GameWorld.HomeStart);
        _world.WaitReady("level 1 loads from a tap beside the icon");

        Assert.Equal(1, _world.Starts(1));
    }
}
