/*
 * Draws the log rows of the page and then passes control to the panel below them. DrawLogList
 * turns a drag into a scroll offset, has the first row chosen, and calls DrawRow for each entry in
 * view; a press there sets selectedLog, which DrawDetailPanel reads. It also fills _iconCell and
 * buttomRect, which both panels use, so the list has to be drawn before them. The sample columns
 * of a row are placed by hand from right to left, outside the layout.
 */
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The list: only the rows in view are drawn, between two spacers that keep the scroll extent of the whole list.
public sealed partial class ReporterWindow
{
    /// <summary>
    /// Width and height of one icon, refilled on each pass; the panels take their line height from
    /// its second element.
    /// </summary>
    private readonly GuiLayoutOption[] _iconCell = new GuiLayoutOption[2];
    private readonly GuiLayoutOption[] _beforeRow = new GuiLayoutOption[1];
    private readonly GuiLayoutOption[] _afterRow = new GuiLayoutOption[1];
    private readonly GuiLayoutOption[] _conditionCell = [GuiLayoutOption.MinWidth(0)];

    /// <summary>
    /// The total drag seen by the previous pass; subtracting it leaves just the new movement.
    /// </summary>
    public float oldDrag;
    public GuiRect countRect;
    public GuiRect timeRect;
    public GuiRect timeLabelRect;
    public GuiRect sceneRect;
    public GuiRect sceneLabelRect;
    public GuiRect memoryRect;
    public GuiRect memoryLabelRect;
    public GuiRect fpsRect;
    public GuiRect fpsLabelRect;

    /// <summary>Rows drawn at most: those that fit into three quarters of the viewer's height.</summary>
    public int RowsInView()
    {
        // Before the page has been measured the height is zero, so the engine's screen stands in,
        // or 1920 without a host. The division is cut to whole rows: 860 high at a unit of 21.5
        // gives 645 / 21.5 = 30.
        var height = ScreenHeight > 0 ? ScreenHeight : Zavire.Engine.EngineHost.Current?.Screen.Height ?? 1920;
        return (int)(0.75f * height / size.Y);
    }

    public void DrawLogList()
    {
        var (ux, uy) = (size.X, size.Y);
        GuiLayout.BeginArea(logsRect, backStyle);
        Gui.Skin = logScrollerSkin;
        logScrollerSkin.VerticalScrollbar.FixedWidth = logScrollerSkin.VerticalScrollbarThumb.FixedWidth = 2 * ux * scale;
        // Dragging inside the list scrolls it, in GUI units.
        var k = Gui.Matrix.M11;
        // The drag is in screen pixels, so it is divided by the GUI scale: 30 pixels at scale 2
        // are 15 units.
        var d = PointerDragDelta() / k;
        // The area has already begun, so the list's own rectangle starts at 0, 0. The drag is a
        // total since the press, hence the difference: totals of 10 and then 14 scroll by 10 and
        // then 4, and a second pass in the same frame adds nothing.
        if (d.Y != 0 && new GuiRect(0, 0, logsRect.Width, logsRect.Height).Contains(Gui.ScreenToLocal(downPos)))
            scrollPosition.Y += d.Y - oldDrag;
        // Clamping and choosing the first row happen in the layout pass alone, so the paint pass
        // does not choose again. The inner Max keeps the upper bound from going below zero for a
        // short list, where Math.Clamp would throw.
        if (Gui.IsLayoutPass)
        {
            // The scroll view keeps the offset within the list; taken here, before the rows are chosen, a list that ran
            // past its end while hidden draws its last rows at once.
            scrollPosition.Y = Math.Clamp(scrollPosition.Y, 0, Math.Max(0, currentLog.Count * uy - logsRect.Height));
            RefreshFirstVisibleRow();
        }
        scrollPosition = GuiLayout.BeginScrollView(scrollPosition);
        oldDrag = d.Y;

        var n = currentLog.Count;
        // Rows and spacers together keep the full height: with 100 entries, startIndex 40 and room
        // for 30 at 21.5 each, 860 before, 645 of rows and 645 after make 2150.
        var count = Math.Min(RowsInView(), n - startIndex);
        var before = (int)(uy * startIndex);
        if (before > 0)
            Spacer(_beforeRow, before, "---");
        var end = Math.Clamp(startIndex + count, 0, n);
        (_iconCell[0], _iconCell[1]) = (GuiLayoutOption.Width(ux), GuiLayoutOption.Height(uy));
        if (startIndex < end)
        {
            var drawn = 0;
            for (var i = startIndex; drawn < count && i < n; i++)
            {
                var e = currentLog[i];
                // An entry of a hidden group does not count as drawn, so the loop reads on until
                // count rows are drawn or the list ends.
                if (!GroupShown(e.logType))
                    continue;
                DrawRow(e, drawn);
                drawn++;
            }
        }
        var after = (int)(uy * (n - count - startIndex));
        if (after > 0)
            Spacer(_afterRow, after, " ");
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();

        // Set before either panel is called, since both place their bottom line in it.
        buttomRect = new GuiRect(0, ScreenHeight - uy, ScreenWidth, uy);
        if (showGraph)
            DrawSamplePanel();
        else
            DrawDetailPanel();
    }

    private static void Spacer(GuiLayoutOption[] height, float pixels, string text)
    {
        height[0] = GuiLayoutOption.Height(pixels);
        GuiLayout.BeginHorizontal(height);
        GuiLayout.Label(text);
        GuiLayout.EndHorizontal();
    }

    private void DrawRow(Log e, int drawn)
    {
        var ux = size.X;
        var icon = GroupOf(e.logType) switch
        {
            Group.Log => logContent,
            Group.Warning => warningContent,
            _ => errorContent,
        };
        var selected = ReferenceEquals(e, selectedLog);
        // The stripe follows the position in the list, not on the screen, so it does not flip
        // while scrolling: position 41 is odd as 40 + 1 and as 41 + 0.
        var rowStyle = selected ? selectedLogStyle : (drawn + startIndex) % 2 == 1 ? oddLogStyle : evenLogStyle;

        GuiLayout.BeginHorizontal(rowStyle);
        // Taken before the row's own controls are laid out, because LastRect moves on with them.
        var row = GuiLayout.LastRect;
        if (selected)
        {
            GuiLayout.Box(icon, nonStyle, _iconCell);
            GuiLayout.Label(e.condition, selectedLogFontStyle, _conditionCell);
        }
        else
        {
            var pressed = GuiLayout.Button(icon, nonStyle, _iconCell);
            pressed |= GuiLayout.Button(e.condition, ConditionStyle(e.logType), _conditionCell);
            if (pressed)
                selectedLog = e;
        }
        GuiLayout.EndHorizontal();
        // What follows uses fixed rectangles and reserves no layout space, so the layout pass can
        // stop here.
        if (Gui.IsLayoutPass)
            return;

        // The columns stand over the row's right end, leftwards from the count: frame rate, memory, scene, time.
        var countText = e.CountText();
        var cw = collapse ? barStyle.CalcSize(countText).X + 3 : 0;
        countRect = new GuiRect(row.XMax - cw, row.Y, cw, row.Height);
        // An entry whose sample number is out of range has no columns.
        var sample = e.sampleId >= 0 && e.sampleId < samples.Count ? samples[e.sampleId] : null;
        // Each Column call moves this to the left, so the order of the calls sets the order on
        // screen.
        var previous = countRect;
        (fpsRect, fpsLabelRect) = Column(showFps ? sample?.fpsText : null, rowStyle, ref previous);
        (memoryRect, memoryLabelRect) = Column(showMemory ? sample?.MemoryLabel : null, rowStyle, ref previous);
        (sceneRect, sceneLabelRect) = Column(showScene ? sample?.GetSceneName() : null, rowStyle, ref previous);
        (timeRect, timeLabelRect) = Column(showTime ? sample?.TimeText : null, rowStyle, ref previous);
        if (sample is not null)
        {
            if (showFps)
                DrawColumn(fpsRect, showFpsContent, fpsLabelRect, sample.fpsText, rowStyle);
            if (showMemory)
                DrawColumn(memoryRect, showMemoryContent, memoryLabelRect, sample.MemoryLabel, rowStyle);
            if (showScene)
                DrawColumn(sceneRect, showSceneContent, sceneLabelRect, sample.GetSceneName(), rowStyle);
            if (showTime)
                DrawColumn(timeRect, showTimeContent, timeLabelRect, sample.TimeText, rowStyle);
        }
        if (collapse)
            Gui.Label(countRect, countText, barStyle);

        // A column that is off takes no room: its rectangles are the previous one's.
        (GuiRect Box, GuiRect Label) Column(string? text, GuiStyle style, ref GuiRect from)
        {
            if (text is null)
                return (from, from);
            // A little room: the window draws glyphs slightly wider than they measure.
            var t = style.CalcSize(text).X + 4;
            // Icon first, then text up to the previous column: from X 800 with t 44 and a unit of
            // 21.5, the box starts at 734.5 and the label fills 756 to 800.
            var box = new GuiRect(from.X - t - ux, from.Y, ux, from.Height);
            from = box;
            return (box, new GuiRect(box.X + ux, box.Y, t, box.Height));
        }
    }

    private static void DrawColumn(GuiRect box, GuiContent icon, GuiRect label, string text, GuiStyle style)
    {
        Gui.Box(box, icon, style);
        Gui.Label(label, text, style);
    }

    /// <summary>
    /// Whatever is neither a log nor a warning follows the error switch, as its icon does in
    /// DrawRow.
    /// </summary>
    private bool GroupShown(_LogType type) => GroupOf(type) switch
    {
        Group.Log => showLog,
        Group.Warning => showWarning,
        _ => showError,
    };
}
