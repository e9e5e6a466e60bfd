using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.LogView;

// The page: the tool row at the top, the rows in view, and in the lower quarter the selected entry or the samples.
// Sizes derive from the row unit; the tool row also shrinks with the viewer's scale on screens narrower than 1080.
public sealed partial class ReporterWindow
{
    private readonly GuiLayoutOption[] _toolCell = new GuiLayoutOption[2];
    private readonly GuiLayoutOption[] _halfCell = new GuiLayoutOption[2];
    private readonly GuiLayoutOption[] _countCell = new GuiLayoutOption[3];
    private readonly NumberText _upTime = new("0.0");
    private readonly NumberText[] _groupCounts = [new("0"), new("0"), new("0")];
    private Vector2? _measuredView;
    private Vector2 _view;

    public Vector2 size = new(21.5f, 21.5f);
    public Images images = new();
    public float scale;
    public string currentScene = "";

    /// <summary>Scene names by build index: as many empty names as there are scenes at initialisation, each filled by the
    /// update while its scene is active, and grown for scenes registered later.</summary>
    public readonly List<string> scenes = new();
    public int startIndex;
    public Vector2 scrollPosition;
    public Vector2 toolbarScrollPosition;
    public Vector2 downPos;
    public Vector2 mousePosition;
    public GuiRect logsRect;
    public GuiRect stackRect;
    public GuiRect toolBarRect;
    public GuiRect buttomRect;

    /// <summary>Width the viewer lays out in: the room the console window leaves its page (the whole screen without a frame).</summary>
    public float ScreenWidth => _view.X;

    public float ScreenHeight => _view.Y;

    protected override void OnDrawScrollableWindow() => OnGUIDraw();

    /// <summary>Draws the window on every GUI pass while it is shown.</summary>
    public void OnGUIDraw()
    {
        if (!show)
            return;
        RefreshStylesWhenImagesArrive();
        // The first pass only measures the page: laid out on a guess, a list scrolled to its end would stop following.
        var firstLook = _measuredView is null;
        MeasureView();
        if (firstLook)
            return;
        PointerDownPosition();
        var (w, h, uy) = (ScreenWidth, ScreenHeight, size.Y);
        logsRect = new GuiRect(0, 2 * uy * scale, w, 0.75f * h - 2 * uy);
        stackRect = new GuiRect(0, 0.75f * h + 5, w, 0.25f * h - uy);
        if (currentView != ReportView.Logs)
            return;
        var skin = Gui.Skin;
        DrawToolRow();
        DrawLogList();
        Gui.Skin = skin;
    }

    /// <summary>The pointer's position (screen pixels, y up) in the frame it went down, kept as downPos; else zero.</summary>
    public Vector2 PointerDownPosition()
    {
        // The engine has one pointer for mouse and touch alike.
        if (EngineHost.Current?.Input is not { PointerPressedThisFrame: true } input)
            return Vector2.Zero;
        downPos = input.PointerPosition;
        return downPos;
    }

    /// <summary>How far the held pointer has moved since it went down (screen pixels, y up); zero while it is up.</summary>
    public Vector2 PointerDragDelta()
    {
        if (EngineHost.Current?.Input is not { PointerHeld: true } input)
            return Vector2.Zero;
        mousePosition = input.PointerPosition;
        return mousePosition - downPos;
    }

    /// <summary>The selected entry's condition, two line breaks and its stack on the clipboard; a notice without one.</summary>
    public void CopySelected() =>
        Clipboard.Text = selectedLog is { } log ? log.condition + Environment.NewLine + Environment.NewLine + log.stacktrace : "No log selected";

    public void DrawToolRow()
    {
        var (bw, bh) = (2 * size.X * scale, 2 * size.Y * scale);
        toolBarRect = new GuiRect(0, 0, ScreenWidth - 20, bh);
        (_toolCell[0], _toolCell[1]) = (GuiLayoutOption.Width(bw), GuiLayoutOption.Height(bh));
        (_halfCell[0], _halfCell[1]) = (GuiLayoutOption.Width(bw / 2), GuiLayoutOption.Height(bh));
        // Counts keep their half cell at least, and never cut their digits.
        (_countCell[0], _countCell[1], _countCell[2]) = (GuiLayoutOption.MinWidth(bw / 2), GuiLayoutOption.Height(bh), GuiLayoutOption.ExpandWidth(false));
        Gui.Skin = toolbarScrollerSkin;
        GuiLayout.BeginArea(toolBarRect);
        toolbarScrollPosition = GuiLayout.BeginScrollView(toolbarScrollPosition);
        GuiLayout.BeginHorizontal(_barGroupStyle);

        if (GuiLayout.Button(clearContent, barStyle, _toolCell))
            ResetLogs();
        if (GuiLayout.Button(collapseContent, ToggleStyle(collapse), _toolCell))
        {
            collapse = !collapse;
            RebuildVisibleLogs();
        }
        if (showClearOnNewSceneLoadedButton && GuiLayout.Button(clearOnNewSceneContent, ToggleStyle(clearOnNewSceneLoaded), _toolCell))
            clearOnNewSceneLoaded = !clearOnNewSceneLoaded;
        if (showTimeButton && GuiLayout.Button(showTimeContent, ToggleStyle(showTime), _toolCell))
            showTime = !showTime;
        if (showSceneButton)
        {
            // The up-time stands over the button before the scene's, the scene's name over its own.
            Gui.Label(GuiLayout.LastRect, _upTime.Of(MathF.Round(RealTime(), 1)), lowerLeftFontStyle);
            if (GuiLayout.Button(showSceneContent, ToggleStyle(showScene), _toolCell))
                showScene = !showScene;
            Gui.Label(GuiLayout.LastRect, currentScene, lowerLeftFontStyle);
        }
        if (showFpsButton)
        {
            if (GuiLayout.Button(showFpsContent, ToggleStyle(showFps), _toolCell))
                showFps = !showFps;
            Gui.Label(GuiLayout.LastRect, fpsText, lowerLeftFontStyle);
        }
        TypeGroup(Group.Log, logContent, ref showLog, collapse ? numOfCollapsedLogs : numOfLogs, ToggleGroupStyle(showLog));
        TypeGroup(Group.Warning, warningContent, ref showWarning, collapse ? numOfCollapsedLogsWarning : numOfLogsWarning, ToggleGroupStyle(showWarning));
        TypeGroup(Group.Error, errorContent, ref showError, collapse ? numOfCollapsedLogsError : numOfLogsError, showError ? _activeGroupStyle : nonStyle);
        if (showCopyButton && GuiLayout.Button(copyContent, barStyle, _toolCell))
            CopySelected();
        if (showSaveButton && GuiLayout.Button(saveLogsContent, barStyle, _toolCell))
            WriteLogFile();

        GuiLayout.EndHorizontal();
        GuiLayout.EndScrollView();
        GuiLayout.EndArea();
    }

    /// <summary>One type group of the tool row: its icon and its count, either of which switches the group.</summary>
    private void TypeGroup(Group group, GuiContent icon, ref bool on, int count, GuiStyle style)
    {
        GuiLayout.BeginHorizontal(style, GuiLayoutOption.ExpandWidth(false));
        var pressed = GuiLayout.Button(icon, nonStyle, _halfCell);
        pressed |= GuiLayout.Button(_groupCounts[(int)group].Of(count, " "), nonStyle, _countCell);
        GuiLayout.EndHorizontal();
        if (!pressed)
            return;
        on = !on;
        RebuildVisibleLogs();
    }

    /// <summary>The room of the page: the size the last paint pass saw, so that both passes of a frame lay out alike.</summary>
    private void MeasureView()
    {
        if (!Gui.IsLayoutPass)
            _measuredView = Gui.VisibleRect.Size;
        else if (_measuredView is { } seen)
            _view = seen;
    }

    /// <summary>A number's text, written again only when the number changes.</summary>
    private sealed class NumberText(string format)
    {
        private float _value = float.NaN;
        private string _prefix = "";
        private string _text = "";

        public string Of(float value, string prefix = "")
        {
            if (!value.Equals(_value) || !ReferenceEquals(prefix, _prefix))
                (_value, _prefix, _text) = (value, prefix, prefix + value.ToString(format, CultureInfo.InvariantCulture));
            return _text;
        }
    }
}
