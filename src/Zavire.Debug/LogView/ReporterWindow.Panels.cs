/*
 * Fills the lower quarter of the page in one of two ways, chosen by showGraph at the end of
 * DrawLogList. DrawDetailPanel scrolls the selected entry's text and puts its sample's values
 * beneath; DrawSamplePanel scrolls sideways over the samples, picks one by the pointer and shows
 * the extremes of the stretch in view. Both rely on stackRect from OnGUIDraw and on buttomRect and
 * _iconCell from DrawLogList, so neither can be drawn first. Each keeps its own scroll offset and
 * last drag, while the pointer's downPos is shared.
 */
using System.Numerics;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The lower quarter: the selected entry's message and stack over its sample's line, or the panel over the samples.
public sealed partial class ReporterWindow
{
    private readonly GuiLayoutOption[] _graphExtent = new GuiLayoutOption[1];
    private readonly GuiLayoutOption[] _lineCell = new GuiLayoutOption[1];
    /// <summary>
    /// One cache for each value, because a NumberText remembers a single number and would format
    /// again on every call if two values took turns in it.
    /// </summary>
    private readonly NumberText _maxMemory = new("0.000");
    private readonly NumberText _maxFps = new("0.000");
    private readonly NumberText _minMemory = new("0.000");
    private readonly NumberText _minFps = new("0.000");

    public Vector2 scrollPosition2;
    public Vector2 graphScrollerPos;
    public float oldDrag2;
    public float oldDrag3;
    /// <summary>
    /// Width of one sample in GUI units; it converts between scroll offset and sample index.
    /// </summary>
    public float graphSize = 4f;
    /// <summary>
    /// Index of the first sample in view, derived from the scroll offset on each pass.
    /// </summary>
    public int startFrame;
    public int currentFrame;
    public float maxFpsValue;
    public float minFpsValue;
    public float maxMemoryValue;
    public float minMemoryValue;
    public GuiRect graphRect;
    public GuiRect graphMinRect;
    public GuiRect graphMaxRect;

    public void DrawDetailPanel()
    {
        // With nothing selected both areas are still drawn empty, so their background stays.
        if (selectedLog is not { } log)
        {
            GuiLayout.BeginArea(stackRect, backStyle);
            GuiLayout.EndArea();
            GuiLayout.BeginArea(buttomRect, backStyle);
            GuiLayout.EndArea();
            return;
        }
        var uy = size.Y;
        var d = PointerDragDelta() / Gui.Matrix.M11;
        // Tested outside any area, so the press is compared with stackRect in page coordinates,
        // unlike the test in the list.
        if (d.Y != 0 && stackRect.Contains(Gui.ScreenToLocal(downPos)))
            scrollPosition2.Y += d.Y - oldDrag2;
        oldDrag2 = d.Y;

        GuiLayout.BeginArea(stackRect, backStyle);
        scrollPosition2 = GuiLayout.BeginScrollView(scrollPosition2);
        GuiLayout.Label(log.condition, stackLabelStyle);
        GuiLayout.Space(0.25f * uy);
        GuiLayout.Label(log.stacktrace, stackLabelStyle);
        GuiLayout.Space(uy);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();

        // Without a valid sample the text above stays and just the bottom line is left out.
        if (log.sampleId < 0 || log.sampleId >= samples.Count)
            return;
        var sample = samples[log.sampleId];
        GuiLayout.BeginArea(buttomRect, backStyle);
        GuiLayout.BeginHorizontal();
        SampleLine(sample, sample.TimeText);
        GuiLayout.FlexibleSpace();
        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
    }

    public void DrawSamplePanel()
    {
        var uy = size.Y;
        // Takes the full quarter, one row unit more than stackRect, which leaves that unit free
        // for the detail panel's bottom line.
        graphRect = stackRect with { Height = 0.25f * ScreenHeight };
        Gui.Skin = graphScrollerSkin;
        graphScrollerSkin.HorizontalScrollbar.FixedHeight = graphScrollerSkin.HorizontalScrollbarThumb.FixedHeight = 2 * size.X * scale;
        var d = PointerDragDelta() / Gui.Matrix.M11;
        var down = Gui.ScreenToLocal(downPos);
        if (graphRect.Contains(down))
        {
            // Dragging right goes back to earlier samples: a drag growing from 10 to 14 takes the
            // offset from 100 to 96, and never below 0.
            if (d.X != 0)
                graphScrollerPos.X = Math.Max(0, graphScrollerPos.X - (d.X - oldDrag3));
            // A zero downPos means no press yet. The position outlives the release, so the pick is
            // worked out again on each pass and moves along with scrolling: startFrame 50 and a
            // press 40 units from the left at 4 per sample give 50 + 10 = 60.
            if (downPos != Vector2.Zero)
                currentFrame = startFrame + (int)((down.X - graphRect.X) / graphSize);
        }
        oldDrag3 = d.X;

        GuiLayout.BeginArea(graphRect, backStyle);
        graphScrollerPos = GuiLayout.BeginScrollView(graphScrollerPos);
        startFrame = (int)(graphScrollerPos.X / graphSize);
        // Scrolled to its end, the panel follows new samples.
        if (graphScrollerPos.X >= graphSize * samples.Count - ScreenWidth)
            graphScrollerPos.X += graphSize;
        // The blank label is as wide as all samples together, which gives the scroll view its
        // extent: 500 samples at 4 are 2000 units.
        _graphExtent[0] = GuiLayoutOption.Width(graphSize * samples.Count);
        GuiLayout.Label(" ", nonStyle, _graphExtent);
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();

        (maxFpsValue, minFpsValue, maxMemoryValue, minMemoryValue) = (0, 100000, 0, 100000);
        // The extremes cover just the samples that fit the width, so they change with scrolling;
        // 1000 units at 4 per sample are 250 samples.
        var shown = (int)(ScreenWidth / graphSize);
        for (var i = Math.Max(0, startFrame); i < samples.Count && i < startFrame + shown; i++)
        {
            var s = samples[i];
            (maxFpsValue, minFpsValue) = (Math.Max(maxFpsValue, s.fps), Math.Min(minFpsValue, s.fps));
            (maxMemoryValue, minMemoryValue) = (Math.Max(maxMemoryValue, s.memory), Math.Min(minMemoryValue, s.memory));
        }

        // A press to the right of the last sample gives an index past the end, and then no line is
        // drawn.
        if (currentFrame != -1 && currentFrame >= 0 && currentFrame < samples.Count)
        {
            GuiLayout.BeginArea(buttomRect, backStyle);
            GuiLayout.BeginHorizontal();
            SampleLine(samples[currentFrame], samples[currentFrame].ShortTimeText);
            GuiLayout.Space(size.X);
            GuiLayout.FlexibleSpace();
            GuiLayout.EndHorizontal();
            GuiLayout.EndArea();
        }

        graphMaxRect = stackRect with { Height = uy };
        Extremes(graphMaxRect, _maxMemory.Of(maxMemoryValue), _maxFps.Of(maxFpsValue));
        // The minimum row sits on the lower edge of stackRect, the maximum row on its upper edge.
        graphMinRect = stackRect with { Y = stackRect.YMax - uy, Height = uy };
        Extremes(graphMinRect, _minMemory.Of(minMemoryValue), _minFps.Of(minFpsValue));
    }

    /// <summary>One sample as icons and values: time, scene, memory and frame rate.</summary>
    private void SampleLine(Sample sample, string time)
    {
        var ux = size.X;
        // Borrows the icon's height, set by DrawLogList, and leaves the width to the text.
        _lineCell[0] = _iconCell[1];
        GuiLayout.Box(showTimeContent, nonStyle, _iconCell);
        GuiLayout.Label(time, nonStyle, _lineCell);
        GuiLayout.Space(ux);
        GuiLayout.Box(showSceneContent, nonStyle, _iconCell);
        GuiLayout.Label(sample.GetSceneName(), nonStyle, _lineCell);
        GuiLayout.Space(ux);
        GuiLayout.Box(showMemoryContent, nonStyle, _iconCell);
        GuiLayout.Label(sample.MemoryText, nonStyle, _lineCell);
        GuiLayout.Space(ux);
        GuiLayout.Box(showFpsContent, nonStyle, _iconCell);
        GuiLayout.Label(sample.fpsText, nonStyle, _lineCell);
    }

    private void Extremes(GuiRect rect, string memory, string fps)
    {
        // Set again here because SampleLine, which shares this array, is not called when no sample
        // is picked.
        _lineCell[0] = _iconCell[1];
        GuiLayout.BeginArea(rect);
        GuiLayout.BeginHorizontal();
        GuiLayout.Box(showMemoryContent, nonStyle, _iconCell);
        GuiLayout.Label(memory, nonStyle, _lineCell);
        GuiLayout.Box(showFpsContent, nonStyle, _iconCell);
        GuiLayout.Label(fps, nonStyle, _lineCell);
        GuiLayout.FlexibleSpace();
        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
    }
}
