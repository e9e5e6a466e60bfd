/*
 * Tests FrameScript, which turns lines of text into one input per frame, first as a parser and
 * then while it plays. Most playing tests build a small canvas on a headless TestHost and loop:
 * NextInput gives the frame's input, the host steps with it, and a pending screenshot is cleared
 * so that the script can go on. NextInput returns null when the script has finished or failed, and
 * Failure tells the two apart. The last test plays scripts through the whole program instead and
 * reads its exit code.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

[Collection(InProcess.Name)]
public sealed class FrameScriptTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly string _temp = TempFolder.Create();

    public void Dispose()
    {
        _test.Dispose();
        TempFolder.Delete(_temp);
    }

    [Theory]
    [InlineData("frames 0", "line 1")]
    [InlineData("frames x", "line 1")]
    [InlineData("# a comment\n\nclick", "line 3")]
    [InlineData("wait Canvas/Start\njump 3", "line 2: 'jump 3' is not a step")]
    [InlineData("screenshot", "line 1")]
    [InlineData("tap 10", "line 1")]
    [InlineData("tap x 10", "line 1")]
    [InlineData("send Console", "line 1")]
    public void A_line_that_is_not_a_step_is_refused_with_its_number(string text, string named)
    {
        Assert.Null(FrameScript.Parse(text, out var error));
        Assert.Contains(named, error);
    }

    [Theory]
    [InlineData("jump \u001b]0;owned\u0007\u001b[2J", "'jump \\x1b]0;owned\\x07\\x1b[2J' is not a step")]
    [InlineData("jump \u009b31m \u202eevil", "'jump \\x9b31m \\u202eevil' is not a step")]
    public void A_bad_line_is_shown_escaped(string text, string named)
    {
        Assert.Null(FrameScript.Parse(text, out var error));
        Assert.Contains(named, error);
        Assert.DoesNotContain(error!, char.IsControl);
    }

    [Fact]
    public void A_long_bad_line_is_cut_in_its_error()
    {
        Assert.Null(FrameScript.Parse("jump " + new string('x', 100_000), out var error));
        // "jump " takes 5 of the MaxShownLine characters, so MaxShownLine - 5 of the x's are shown
        // before the ellipsis.
        Assert.Contains("'jump " + new string('x', FrameScript.MaxShownLine - 5) + "…' is not a step", error);
        Assert.True(error!.Length < 400);
    }

    private readonly List<string> _written = [];

    /// <summary>Runs the script's frames on the headless host as the window does, writing each screenshot asked for; returns the frames run.</summary>
    private int Run(FrameScript script)
    {
        var frames = 0;
        while (script.NextInput() is { } input)
        {
            // The input must be set before the step, which is the frame that consumes it.
            _test.Host.PendingInput = input;
            _test.Step();
            frames++;
            if (script.PendingScreenshot is { } shot)
            {
                _written.Add(shot);
                // Clearing the request stands for the window having written the file; left set,
                // the script would stay on this step and the loop would not end.
                script.PendingScreenshot = null;
            }
        }
        return frames;
    }

    /// <summary>
    /// Builds the object that scripts address as "Canvas/Start". The raycaster and the image give
    /// the pointer something to hit, so a click has to pass through the event system. An inactive
    /// button lets a test hold a wait step open.
    /// </summary>
    private Button StartButton(bool active = true)
    {
        var canvasRt = RectTransform.Create("Canvas");
        canvasRt.SceneObject.AddComponent<Canvas>();
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();
        var buttonRt = RectTransform.Create("Start", canvasRt);
        buttonRt.SizeDelta = new Vector2(200, 80);
        buttonRt.SceneObject.AddComponent<Image>();
        var button = buttonRt.SceneObject.AddComponent<Button>();
        buttonRt.SceneObject.SetActive(active);
        return button;
    }

    [Fact]
    public void Steps_wait_click_through_the_event_system_and_ask_for_screenshots_in_order()
    {
        var button = StartButton(active: false);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var script = FrameScript.Parse("frames 2\nwait Canvas/Start 30\nclick Canvas/Start\nscreenshot shot.png\nframes 1", out _)!;

        // These two calls use up "frames 2" without stepping the host. The button is activated
        // before the wait is reached, so the wait adds no frame to the count below: 3 + 1 + 1 = 5.
        Assert.NotNull(script.NextInput());
        Assert.NotNull(script.NextInput());
        button.SceneObject.SetActive(true);
        var frames = Run(script);

        Assert.Null(script.Failure);
        Assert.Equal(1, clicks);
        Assert.Equal(["shot.png"], _written);
        Assert.Equal(3 + 1 + 1, frames); // the click's three frames, the screenshot's and the last
    }

    private sealed class Listener : Component
    {
        public List<string?> Got { get; } = new();

        /// <summary>
        /// Found by name from the send step, which passes the rest of its line as the text.
        /// </summary>
        public void ShowPage(string? text) => Got.Add(text);
    }

    [Fact]
    public void A_tap_presses_and_releases_at_a_window_pixel_and_send_delivers_a_message_with_its_text()
    {
        var listener = new SceneObject("Console").AddComponent<Listener>();
        // The text after the method name holds a space and slashes, and has to arrive as one
        // argument.
        var script = FrameScript.Parse("tap 100 200\nsend Console ShowPage Information/Other/Web Player", out _)!;

        // A tap lasts three frames: pointer up at the spot, down, then up again. The send adds no
        // frame, so the fourth call already returns null, and the message has been delivered by
        // then.
        var frames = new[] { script.NextInput()!.Value, script.NextInput()!.Value, script.NextInput()!.Value };
        Assert.Null(script.NextInput());

        Assert.Equal([false, true, false], frames.Select(f => f.PointerDown));
        // Script pixels count down from the top edge while pointer positions count up from the
        // bottom, so y 200 in a window 960 high becomes 760.
        Assert.All(frames, f => Assert.Equal(new Vector2(100, 960 - 200), f.PointerPosition));
        Assert.Equal(["Information/Other/Web Player"], listener.Got);
    }

    [Fact]
    public void A_screenshot_step_waits_until_the_window_has_written_it()
    {
        var script = FrameScript.Parse("screenshot one.png\nscreenshot two.png", out _)!;

        Assert.NotNull(script.NextInput());
        Assert.Equal("one.png", script.PendingScreenshot);
        // Input keeps coming while the request is pending, so frames go on running, but the second
        // screenshot must not replace the first.
        for (var i = 0; i < 5; i++)
            Assert.NotNull(script.NextInput()); // the window skipped its draws: the script stays on "one.png"
        Assert.Equal("one.png", script.PendingScreenshot);

        script.PendingScreenshot = null; // the window drew and wrote it
        Assert.NotNull(script.NextInput());
        Assert.Equal("two.png", script.PendingScreenshot);
    }

    [Theory]
    [InlineData("wait Canvas/Missing 5", "script line 1 (wait): 'Canvas/Missing' was not active within 5 frames")]
    [InlineData("frames 1\nclick Canvas/Missing", "script line 2 (click): no active object at 'Canvas/Missing'")]
    public void A_step_that_cannot_be_done_stops_the_script_with_its_line(string text, string failure)
    {
        // The canvas exists, so the path fails at its last part, "Missing".
        StartButton();
        var script = FrameScript.Parse(text, out _)!;

        Run(script);

        Assert.Equal(failure, script.Failure);
        // A failed script also counts as finished, which is what ends the loop in Run.
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void The_program_runs_a_script_in_the_real_window_and_a_failed_step_exits_4()
    {
        var shot = Path.Combine(_temp, "after-click.png");
        var good = Path.Combine(_temp, "good.txt");
        File.WriteAllText(good, $"wait DemoCanvas/Panel/Button\nclick DemoCanvas/Panel/Button\nscreenshot {shot}\nframes 2\n");
        var bad = Path.Combine(_temp, "bad.txt");
        // Nothing in the scene has this path, so the wait runs out after 3 frames and the program
        // exits with Program.ScriptFailed.
        File.WriteAllText(bad, "wait DemoCanvas/Nowhere 3\n");

        var run = ProgramRun.Start(["--scene", "ui-demo", "--script", good, "--data-dir", Path.Combine(_temp, "data")]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), run.ToString());

        var failed = ProgramRun.Start(["--scene", "ui-demo", "--script", bad, "--data-dir", Path.Combine(_temp, "data")]);
        Assert.True(failed.ExitCode == Program.ScriptFailed, failed.ToString());
        Assert.Contains("script line 1 (wait): 'DemoCanvas/Nowhere' was not active within 3 frames", failed.Errors);
    }
}
