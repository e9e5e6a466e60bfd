using System.Globalization;
using System.Numerics;
using Zavire.Engine.Immediate;

namespace Zavire.Debug;

/// <summary>A console page whose rows scroll as one column; it keeps its scroll position while other pages are shown.</summary>
public abstract class ScrollableDebuggerWindowBase : IDebuggerWindow
{
    protected const float TitleWidth = 240f;

    private Vector2 m_ScrollPosition = Vector2.Zero;

    public virtual void Initialize(params object[] args)
    {
    }

    public virtual void Shutdown()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDraw()
    {
        m_ScrollPosition = GuiLayout.BeginScrollView(m_ScrollPosition);
        OnDrawScrollableWindow();
        GuiLayout.EndScrollView();
    }

    protected abstract void OnDrawScrollableWindow();

    /// <summary>One "name: value" row: the title at a fixed width, then the content.</summary>
    protected static void DrawItem(string title, string content)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(title, GuiLayoutOption.Width(TitleWidth));
        GuiLayout.Label(content);
        GuiLayout.EndHorizontal();
    }

    /// <summary>A bold title, then a box whose rows follow until <see cref="EndSection"/>.</summary>
    protected static void BeginSection(string title)
    {
        GuiLayout.Label(title);
        GuiLayout.BeginVertical(Gui.Skin.Box);
    }

    protected static void EndSection() => GuiLayout.EndVertical();

    /// <summary>The "Enable" and "Disable" row of the sensor pages: true or false in the pass of a click, else none.</summary>
    protected static bool? SwitchButtons()
    {
        bool? result = null;
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Enable", GuiLayoutOption.Height(30)))
            result = true;
        if (GuiLayout.Button("Disable", GuiLayoutOption.Height(30)))
            result = false;
        GuiLayout.EndHorizontal();
        return result;
    }

    protected static string Flag(bool value) => value ? "True" : "False";

    protected internal static string VectorText(Vector2 v) =>
        "(" + v.X.ToString("F2", CultureInfo.CurrentCulture) + ", " + v.Y.ToString("F2", CultureInfo.CurrentCulture) + ")";

    protected internal static string VectorText(Vector3 v) =>
        "(" + v.X.ToString("F2", CultureInfo.CurrentCulture) + ", " + v.Y.ToString("F2", CultureInfo.CurrentCulture) + ", "
        + v.Z.ToString("F2", CultureInfo.CurrentCulture) + ")";

    public static string FormatByteSize(long bytes)
    {
        const long Kb = 1L << 10;
        if (bytes < Kb)
            return bytes.ToString(CultureInfo.InvariantCulture) + " Bytes";
        // The float conversion is deliberate: a count just below a unit boundary rounds up but keeps its unit.
        var value = (float)bytes;
        var (scale, unit) = bytes switch
        {
            < 1L << 20 => (1f / (1L << 10), "KB"),
            < 1L << 30 => (1f / (1L << 20), "MB"),
            < 1L << 40 => (1f / (1L << 30), "GB"),
            < 1L << 50 => (1f / (1L << 40), "TB"),
            < 1L << 60 => (1f / (1L << 50), "PB"),
            _ => (1f / (1L << 60), "EB"),
        };
        return (value * scale).ToString("F2", CultureInfo.InvariantCulture) + " " + unit;
    }
}
