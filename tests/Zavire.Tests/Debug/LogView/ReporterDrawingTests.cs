/*
 * Draws the log viewer without a window system and checks the recorded commands: which pictures
 * and texts appear, in what order and where. Show must come first in most tests: it initialises
 * the viewer, stores the entries, hooks the viewer to the host through the page helper and steps a
 * frame. Tests then change the viewer's fields or click, step again and read the commands of the
 * latest frame. Every picture is named after its field in the image set, so a test can find a
 * button by that name.
 */
using System.Numerics;
using Zavire.Debug;
using Zavire.Debug.LogView;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Testing;
using Zavire.Tests.Debug.Pages;
using static Zavire.Debug.LogView.ReporterWindow;

namespace Zavire.Tests.Debug.LogView;

/// <summary>The log viewer drawn on the GUI's recording mode over a 540×960 screen, with a picture per image of its set.</summary>
public sealed class ReporterDrawingTests : IDisposable
{
    /// <summary>
    /// Declared first on purpose to be kept: field initialisers run in order, so the host's static
    /// resets happen before the viewer and the textures are made.
    /// </summary>
    private TestHost _test = new();
    private readonly ReporterWindow _viewer = new();
    private readonly Images _images = TestImages();
    private ConsolePages? _pages;

    public ReporterDrawingTests()
    {
        // The viewer holds this same set and not a copy, so a test can change a picture in it
        // later.
        _viewer.images = _images;
        _viewer.size = new Vector2(28, 28);
    }

    public void Dispose()
    {
        // The viewer is shut down while its host still exists.
        _viewer.Shutdown();
        _test.Dispose();
    }

    private static Images TestImages()
    {
        var images = new Images();
        foreach (var field in typeof(Images).GetFields().Where(f => f.FieldType == typeof(Sprite)))
            field.SetValue(images, Sprite.FromTexture(Texture2D.Filled(48, 48, Color.White), field.Name));
        // The scroller's two pictures sit in a nested skin object, which the loop over the set's
        // own fields does not reach.
        images.reporterScrollerSkin.scrollbar = Sprite.FromTexture(Texture2D.Filled(8, 8, Color.White), "track");
        images.reporterScrollerSkin.thumb = Sprite.FromTexture(Texture2D.Filled(8, 8, Color.White), "thumb");
        return images;
    }

    /// <summary>Shows the viewer with the given entries stored; it draws from the next frame on.</summary>
    private void Show(params (string Condition, string Stack, _LogType Type)[] entries)
    {
        // The order matters: entries are stored in an initialised viewer, and the page helper is
        // told not to initialise it again.
        _viewer.Initialize();
        _viewer.OnEnter();
        foreach (var (condition, stack, type) in entries)
            _viewer.StoreLog(condition, stack, type);
        _pages = new ConsolePages(_test, _viewer, initialize: false);
        _test.Step();
    }

    /// <summary>
    /// Valid only after Show, which creates the pages.
    /// </summary>
    private ConsolePages Pages => _pages!;

    /// <summary>
    /// Call it before Show, because the pages are bound to the host that is current at that moment.
    /// </summary>
    private void UseScreen(int width, int height)
    {
        _test.Dispose();
        _test = new TestHost(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
    }

    /// <summary>
    /// Sprite names in drawing order, repeats included. Backgrounds are a different kind of command
    /// and are not listed.
    /// </summary>
    private List<string> Images() =>
        Pages.Gui.Commands.Where(c => c.Kind == GuiDrawKind.Image).Select(c => ((Sprite)c.Image!).Name).ToList();

    private void ClickImage(string name)
    {
        // The tool row is drawn before the log rows, so the first match is the button even when a
        // row shows the same picture.
        var r = Pages.Gui.Commands.First(c => c.Kind == GuiDrawKind.Image && ((Sprite)c.Image!).Name == name).Rect;
        Click(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    private void Click(Vector2 guiPoint)
    {
        // GUI points have y down from the top, pointer input has y up from the bottom.
        var at = new Vector2(guiPoint.X, _test.Host.Screen.Height - guiPoint.Y);
        _test.Host.PendingInput = InputFrame.Pointer(at, true);
        _test.Step();
        _test.Host.PendingInput = InputFrame.Pointer(at, false);
        _test.Step();
        // The third frame starts with the state the click has changed, so the commands read
        // afterwards show its full effect.
        _test.Step();
    }

    [Fact]
    public void The_tool_row_draws_its_icons_in_order_and_the_group_counts()
    {
        // Two plain logs give the count " 2"; " 1" comes from the groups with a single entry. The
        // leading space belongs to the label.
        Show(("a", "", _LogType.Log), ("a", "", _LogType.Log), ("w", "", _LogType.Warning), ("e", "", _LogType.Exception));

        var images = Images();
        string[] row = ["clearImage", "collapseImage", "clearOnNewSceneImage", "showTimeImage", "showSceneImage", "showFpsImage",
            "logImage", "warningImage", "errorImage", "copyImage", "saveLogsImage"];
        // Only the first eleven pictures are compared, since the log rows add their own after the
        // tool row.
        Assert.Equal(row, images.Take(row.Length));
        Assert.DoesNotContain("showMemoryImage", images.Take(row.Length));
        Assert.Contains(" 2", Pages.Texts);
        Assert.Contains(" 1", Pages.Texts);
        // The tool row shrinks with the screen: 540 wide draws its 48-pixel pictures in cells of 28.
        var clear = Pages.Gui.Commands.First(c => c.Kind == GuiDrawKind.Image && c.Image == _images.clearImage).Rect;
        Assert.Equal((28, 28), (clear.Width, clear.Height));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    public void Every_label_of_the_tool_row_and_the_samples_panel_has_room_for_its_whole_text(int width, int height)
    {
        UseScreen(width, height);
        Show(("a", "", _LogType.Log), ("b", "", _LogType.Warning));
        _viewer.currentScene = "MineGameMain";
        _viewer.fps = 60;
        _viewer.showGraph = true;
        // Hours of up-time, for the widest up-time label.
        _test.Host.Clock.MaximumDeltaTime = float.MaxValue;
        // A single frame of 12345 s; without the raised limit above, the clock would cut this step
        // short.
        _test.Step(1, 12345f);
        _test.Step(2);

        var gui = Pages.Gui;
        // Keeps the labels above the log list and those from the lower quarter down, which leaves
        // out the log rows themselves.
        var labels = gui.Commands.Where(c => c.Kind == GuiDrawKind.Text && (c.Rect.Y < _viewer.logsRect.Y || c.Rect.Y >= _viewer.stackRect.Y)).ToList();
        string[] expected = ["12345.", "MineGameMain", "60.000", " 1", "AssetBundleScene", "0.000"];
        // Makes sure the labels in question were drawn at all; the loop below would pass over a
        // missing one without notice.
        Assert.True(expected.All(t => labels.Any(c => c.Text.StartsWith(t, StringComparison.Ordinal))), string.Join(", ", labels.Select(c => c.Text)));
        foreach (var label in labels)
        {
            // Measured at the font's own size and multiplied by the label's scale, to compare it
            // with a rectangle in screen pixels.
            var text = gui.Measurer.Measure(label.Text, label.FontSize, label.Bold, 0f) * label.Scale;
            // A label cut by its clip area counts as too small even if its own rectangle is large
            // enough.
            var room = label.Rect.Intersect(label.Clip);
            Assert.True(text.X <= room.Width + 0.01f && text.Y <= room.Height + 0.01f,
                $"'{label.Text}' needs {text.X:0.#}x{text.Y:0.#} and is drawn in {room.Width:0.#}x{room.Height:0.#}");
        }
    }

    [Fact]
    public void Hidden_buttons_leave_the_row_and_the_up_time_goes_with_the_scene_button()
    {
        Show(("a", "", _LogType.Log));
        _viewer.currentScene = "Start";
        _test.Step(2);
        Assert.Contains("Start", Pages.Texts);
        var withScene = Pages.Texts.Count;

        _viewer.showSceneButton = false;
        _viewer.showCopyButton = false;
        _viewer.showClearOnNewSceneLoadedButton = false;
        _test.Step(2);

        var images = Images();
        Assert.DoesNotContain("showSceneImage", images);
        Assert.DoesNotContain("copyImage", images);
        Assert.DoesNotContain("clearOnNewSceneImage", images);
        // The up-time and the scene's name go, each with its shadow.
        Assert.Equal(withScene - 4, Pages.Texts.Count);
    }

    [Fact]
    public void Collapse_folds_the_rows_shows_their_counts_and_the_type_icons_filter()
    {
        Show(("same", "s", _LogType.Log), ("same", "s", _LogType.Log), ("careful", "", _LogType.Warning));
        Assert.Equal(2, Pages.Texts.Count(t => t == "same"));

        ClickImage("collapseImage");

        Assert.True(_viewer.collapse);
        // The two entries share message and stack, so they fold into one row.
        Assert.Single(Pages.Texts, t => t == "same");
        // The row's repeat count is a bare "2". Texts are compared whole, so the tool row's
        // counts, which start with a space, cannot match it.
        Assert.Contains("2", Pages.Texts);
        Assert.Contains(" 1", Pages.Texts); // one pair of logs
        ClickImage("warningImage");
        Assert.False(_viewer.showWarning);
        Assert.DoesNotContain("careful", Pages.Texts);
        // A second press unfolds the list; the warning filter stays as it was.
        ClickImage("collapseImage");
        Assert.Equal(2, Pages.Texts.Count(t => t == "same"));
        Assert.DoesNotContain("2", Pages.Texts);
    }

    [Fact]
    public void The_column_switches_draw_each_rows_sample_right_to_left_from_frame_rate_to_time()
    {
        Show(("a", "", _LogType.Log));
        // The sample is overwritten with fixed values so that the column texts are known: 12.25
        // becomes "12.250 mb" and 1.5 becomes "1.500". The frame rate is shown from its ready-made
        // text.
        var sample = _viewer.samples[0];
        (sample.fpsText, sample.memory, sample.time) = ("59.900", 12.25f, 1.5f);
        string[] columns = ["59.900", "12.250 mb", "AssetBundleScene", "1.500"];
        Assert.DoesNotContain(columns[1], Pages.Texts);

        ClickImage("showTimeImage");
        ClickImage("showSceneImage");
        ClickImage("showFpsImage");
        _viewer.showMemory = true; // no button of its own: a stored preference
        _test.Step(2);

        Assert.True(columns.All(Pages.Texts.Contains), string.Join(", ", Pages.Texts));
        // The list runs from frame rate to time, and Last takes the latest drawing where a text
        // occurs more than once. Each x must be smaller than the one before, so time ends up
        // leftmost.
        var drawn = columns.Select(t => Pages.Gui.Commands.Last(c => c.Kind == GuiDrawKind.Text && c.Text == t).Rect).ToList();
        for (var i = 1; i < drawn.Count; i++)
            Assert.True(drawn[i].X < drawn[i - 1].X, columns[i] + " stands left of " + columns[i - 1]);
        // The first and last column must share a line, which shows that they belong to the same
        // row.
        Assert.Equal(drawn[0].Y, drawn[3].Y, 0.01);
    }

    [Fact]
    public void Pressing_a_row_selects_it_and_the_lower_quarter_shows_its_message_stack_and_sample()
    {
        Show(("first", "at A", _LogType.Log), ("second", "at B", _LogType.Error));
        Assert.DoesNotContain("at B", Pages.Texts);

        Pages.Click("second");

        Assert.Same(_viewer.logs[1], _viewer.selectedLog);
        Assert.Contains("at B", Pages.Texts);
        Assert.Contains(_viewer.samples[1].time.ToString("0.000"), Pages.Texts);
        // The row draws its message as a label now, and the detail pane draws it again above the stack.
        Assert.Equal(2, Pages.Texts.Count(t => t == "second"));
        Assert.True(Pages.RectOf("at B").Y > _viewer.stackRect.Y);
        _viewer.CopySelected();
        // The copied text is the message, an empty line and the stack, hence the two line breaks.
        Assert.Equal("second" + Environment.NewLine + Environment.NewLine + "at B", Clipboard.Text);
    }

    [Fact]
    public void Only_the_rows_in_view_are_drawn_between_spacers_that_keep_the_whole_extent()
    {
        Show(Enumerable.Range(0, 200).Select(i => ("line " + i, "", _LogType.Log)).ToArray());
        var inView = _viewer.RowsInView();
        // Rows are 28 high and fill three quarters of the page. With a height of 960 that is 720 /
        // 28 = 25.7, cut to 25.
        Assert.Equal((int)(0.75f * _viewer.ScreenHeight / 28), inView);

        // Fifty rows of 28 lie above this position, so drawing must start at index 50.
        _viewer.scrollPosition = new Vector2(0, 28 * 50);
        _test.Step(2);

        Assert.Equal(50, _viewer.startIndex);
        var lines = Pages.Texts.Where(t => t.StartsWith("line ", StringComparison.Ordinal)).ToList();
        // Rows past the list's foot are drawn but cut away; none beyond those that fit into three quarters of the page.
        Assert.InRange(lines.Count, (int)(_viewer.logsRect.Height / 28), inView);
        Assert.DoesNotContain("line " + (50 + inView), Pages.Texts);
        Assert.Equal("line 50", lines[0]);
        // The spacer above keeps the scroll extent: the first row drawn lies at the list's top (its text within the row's padding).
        Assert.Equal(_viewer.logsRect.Y + (int)(0.2f * 28), Pages.RectOf("line 50").Y, 1.0);
    }

    [Fact]
    public void In_the_console_window_a_list_at_its_end_keeps_following_new_lines()
    {
        // Uses the console's own viewer and not the one of this class, so Show is not called and
        // the GUI is read straight from the host.
        var frame = new SceneObject("console").AddComponent<DebuggerSystem>();
        frame.ReporterSize = new Vector2(28, 28);
        _test.Step();
        frame.ActiveWindow = true;
        // Many more lines than fit, logged before the page is opened, so the list has an end to
        // follow.
        for (var i = 0; i < 150; i++)
            EngineLog.Info("early " + i);
        _test.Step(3);

        frame.ShowPage("游戏日志");
        // Each line is logged just before its frame, so "late 3" must already be in view in the
        // frame that first draws it.
        for (var f = 0; f < 4; f++)
        {
            EngineLog.Info("late " + f);
            _test.Step();
        }

        var gui = GuiSystem.For(_test.Host);
        var last = gui.Commands.Last(c => c.Kind == GuiDrawKind.Text && c.Text == "late 3");
        // The text's lower edge is compared with its clip area, with one pixel to spare for
        // rounding.
        Assert.True(last.Rect.YMax <= last.Clip.YMax + 1, "the newest line is below the list's foot");
    }

    [Fact]
    public void The_samples_panel_shows_the_extremes_in_view_and_the_chosen_sample()
    {
        // The third sample lies between the others in both values, so the extremes are 60 and 30
        // for the frame rate and 12.5 and 10.25 for memory.
        Show(("a", "", _LogType.Log), ("b", "", _LogType.Log), ("c", "", _LogType.Log));
        (_viewer.samples[0].fps, _viewer.samples[1].fps, _viewer.samples[2].fps) = (30, 60, 45);
        (_viewer.samples[0].memory, _viewer.samples[1].memory, _viewer.samples[2].memory) = (12.5f, 10.25f, 11f);
        _viewer.samples[0].time = 2.5f;
        _viewer.showGraph = true;
        _test.Step(2);

        Assert.Contains("60.000", Pages.Texts);
        Assert.Contains("30.000", Pages.Texts);
        Assert.Contains("12.500", Pages.Texts);
        Assert.Contains("10.250", Pages.Texts);
        Assert.Contains("2.5", Pages.Texts); // sample 0, chosen from the start
        Assert.Equal(0.25f * _viewer.ScreenHeight, _viewer.graphRect.Height, 0.01);
    }

    [Fact]
    public void Without_a_selection_the_lower_quarter_is_two_empty_panels()
    {
        Show(("only", "its stack", _LogType.Log));

        Assert.DoesNotContain("its stack", Pages.Texts);
        // Log rows may use the same background picture, so only those from the lower quarter down
        // are counted.
        var panels = Pages.Gui.Commands.Count(c => c.Kind == GuiDrawKind.Background && c.Image == _images.even_logImage && c.Rect.Y >= _viewer.stackRect.Y);
        Assert.Equal(2, panels);
    }

    [Fact]
    public void A_view_other_than_the_logs_draws_nothing()
    {
        Show(("a", "", _LogType.Log));
        _viewer.currentView = ReportView.Info;
        _test.Step(2);

        // Not even the tool row is drawn.
        Assert.Empty(Pages.Gui.Commands);
    }

    [Fact]
    public void Pictures_that_arrive_after_set_up_reach_the_buttons()
    {
        // The picture is taken out before the viewer is initialised and put back into the same set
        // afterwards, so a button that kept the picture from set-up would stay empty.
        var late = _images.clearImage;
        _images.clearImage = null;
        Show(("a", "", _LogType.Log));
        Assert.DoesNotContain("clearImage", Images());

        _images.clearImage = late;
        _test.Step(2);

        // The clear button is the first of the tool row, so its picture must come back in first
        // place.
        Assert.Equal("clearImage", Images()[0]);
    }
}
