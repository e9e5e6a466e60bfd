/*
 * Keeps the console frame and the stored preferences in step. Initialize reads each preference,
 * falls back to a default, and pushes the result into the frame. Drawing changes only the frame;
 * OnUpdate then compares the frame with the m_Last values and saves what differs, so sliders,
 * presets, the reset and window drags share one saving path. Initialize has to run before
 * OnUpdate, because it gives the m_Last values their starting point.
 */
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.Tools;

/// <summary>
/// Sizes and scales the console window, with eight scale presets and a layout reset. Loads the stored layout into the
/// frame when it is initialised, and writes each change back while it is the selected page.
/// </summary>
public sealed class SettingsWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// These strings name the values already stored, so renaming one makes Initialize miss the
    /// user's setting and use the default.
    /// </summary>
    private const string IconXKey = "Debugger.Icon.X";
    private const string IconYKey = "Debugger.Icon.Y";
    private const string WindowXKey = "Debugger.Window.X";
    private const string WindowYKey = "Debugger.Window.Y";
    private const string WindowWidthKey = "Debugger.Window.Width";
    private const string WindowHeightKey = "Debugger.Window.Height";
    private const string WindowScaleKey = "Debugger.Window.Scale";
    private const float MinScale = 0.5f;
    private const float MaxScale = 4f;

    /// <summary>
    /// Keep each scale within MinScale and MaxScale, or the scale row clamps it on the next draw
    /// pass.
    /// </summary>
    private static readonly (string Label, float Scale)[] s_presets =
    [
        ("0.5x", 0.5f), ("1.0x", 1f), ("1.5x", 1.5f), ("2.0x", 2f), ("2.5x", 2.5f), ("3.0x", 3f), ("3.5x", 3.5f), ("4.0x", 4f),
    ];

    /// <summary>
    /// The m_Last fields hold what was last loaded or saved, which lets Save skip a write when
    /// nothing moved.
    /// </summary>
    private float m_LastIconX;
    private float m_LastIconY;
    private float m_LastWindowX;
    private float m_LastWindowY;
    private float m_LastWindowWidth;
    private float m_LastWindowHeight;
    private float m_LastWindowScale;
    private readonly float m_ControlHeight = 40f;

    public override void Initialize(params object[] args)
    {
        var frame = RequireFrame();
        var prefs = EngineHost.RequireCurrent().Preferences;
        var icon = DebuggerSystem.DefaultIconRect;
        var window = DebuggerSystem.DefaultWindowRect;
        m_LastIconX = prefs.GetFloat(IconXKey, icon.X);
        m_LastIconY = prefs.GetFloat(IconYKey, icon.Y);
        m_LastWindowX = prefs.GetFloat(WindowXKey, window.X);
        m_LastWindowY = prefs.GetFloat(WindowYKey, window.Y);
        m_LastWindowWidth = prefs.GetFloat(WindowWidthKey, window.Width);
        m_LastWindowHeight = prefs.GetFloat(WindowHeightKey, window.Height);
        // The fallback is the frame's current scale, whereas position and size fall back to the
        // fixed default rectangles.
        m_LastWindowScale = prefs.GetFloat(WindowScaleKey, frame.WindowScale);
        frame.WindowScale = m_LastWindowScale;
        // Only the icon's position is stored; its size comes from the default rectangle.
        frame.IconRect = new GuiRect(m_LastIconX, m_LastIconY, icon.Width, icon.Height);
        frame.WindowRect = new GuiRect(m_LastWindowX, m_LastWindowY, m_LastWindowWidth, m_LastWindowHeight);
        EngineLog.Info("Debugger window rect: " + frame.WindowRect);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A missing frame just skips the save here, while Initialize and drawing throw through
        // RequireFrame.
        if (DebuggerSystem.I is not { } frame)
            return;
        var prefs = EngineHost.RequireCurrent().Preferences;
        Save(prefs, IconXKey, frame.IconRect.X, ref m_LastIconX);
        Save(prefs, IconYKey, frame.IconRect.Y, ref m_LastIconY);
        Save(prefs, WindowXKey, frame.WindowRect.X, ref m_LastWindowX);
        Save(prefs, WindowYKey, frame.WindowRect.Y, ref m_LastWindowY);
        Save(prefs, WindowWidthKey, frame.WindowRect.Width, ref m_LastWindowWidth);
        Save(prefs, WindowHeightKey, frame.WindowRect.Height, ref m_LastWindowHeight);
        Save(prefs, WindowScaleKey, frame.WindowScale, ref m_LastWindowScale);
    }

    protected override void OnDrawScrollableWindow()
    {
        var frame = RequireFrame();
        var screen = EngineHost.RequireCurrent().Screen;
        GuiLayout.Label("<b>Window Settings</b>");
        GuiLayout.BeginVertical(Gui.Skin.Box);

        GuiLayout.BeginHorizontal();
        GuiLayout.Label("Position:", GuiLayoutOption.Width(60));
        GuiLayout.Label("Drag window caption to move position.");
        GuiLayout.EndHorizontal();

        var rect = frame.WindowRect;
        // SliderRow clamps even when untouched, so drawing the page can itself resize the window:
        // on a 1920 wide screen a stored width of 2500 becomes 1900.
        var width = SliderRow("Width:", rect.Width, 1f, 100f, screen.Width - 20f);
        // The local rect is updated too, because the height step builds on it; with the old copy,
        // a height change in the same pass would undo the new width.
        if (width != rect.Width)
            frame.WindowRect = rect = new GuiRect(rect.X, rect.Y, width, rect.Height);
        var height = SliderRow("Height:", rect.Height, 1f, 100f, screen.Height - 20f);
        if (height != rect.Height)
            frame.WindowRect = new GuiRect(rect.X, rect.Y, rect.Width, height);
        var scale = SliderRow("Scale:", frame.WindowScale, 0.01f, MinScale, MaxScale);
        if (scale != frame.WindowScale)
            frame.WindowScale = scale;

        GuiLayout.BeginHorizontal();
        // Presets run after the scale row, so a clicked preset overrides the slider's result for
        // this pass.
        foreach (var (label, value) in s_presets)
        {
            if (GuiLayout.Button(label, GuiLayoutOption.Height(60)))
                frame.WindowScale = value;
        }
        GuiLayout.EndHorizontal();
        // Nothing is saved here; OnUpdate picks up whatever the reset changed in the frame.
        if (GuiLayout.Button("Reset Layout", GuiLayoutOption.Height(30)))
            frame.ResetLayout();
        GuiLayout.EndVertical();
    }

    // "-", a slider and "+": the buttons step while held; the result is clamped to the range, touched or not.
    private float SliderRow(string label, float value, float step, float min, float max)
    {
        // Math.Clamp throws when min exceeds max. A screen 110 wide gives a max of 90, which is
        // raised to the min of 100, leaving 100 as the only value.
        max = Math.Max(min, max);
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(label, GuiLayoutOption.Width(60), GuiLayoutOption.Height(m_ControlHeight));
        if (GuiLayout.RepeatButton("-", GuiLayoutOption.Width(30), GuiLayoutOption.Height(m_ControlHeight)))
            value -= step;
        // The slider receives the value already lowered by "-", and "+" is added to what the
        // slider returns, so one pass carries all three inputs.
        value = GuiLayout.HorizontalSlider(value, min, max, GuiLayoutOption.Height(m_ControlHeight));
        if (GuiLayout.RepeatButton("+", GuiLayoutOption.Width(30), GuiLayoutOption.Height(m_ControlHeight)))
            value += step;
        GuiLayout.EndHorizontal();
        // A step can overshoot the range: "+" at scale 4 gives 4.01, which comes back as 4.
        return Math.Clamp(value, min, max);
    }

    private static void Save(PreferenceStore prefs, string key, float value, ref float last)
    {
        // Exact float comparison works because last is a plain copy of an earlier value, not a
        // recomputed one.
        if (value == last)
            return;
        last = value;
        prefs.SetFloat(key, value);
    }

    private static DebuggerSystem RequireFrame() =>
        DebuggerSystem.I ?? throw new InvalidOperationException("The settings page needs the console frame.");
}
