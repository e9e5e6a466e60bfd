using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.ConsoleLog;

public sealed partial class ConsoleWindow
{
    private GuiRect m_LogRect;
    private GuiRect m_StackRect;
    private float m_OldDrag;
    private float m_OldDragStack;
    private Vector2 m_DownPos;

    public void OnDraw()
    {
        var host = m_Host ?? EngineHost.RequireCurrent();
        Recount();
        if (host.Input.PointerPressedThisFrame)
            m_DownPos = host.Input.PointerPosition;

        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear All", GuiLayoutOption.Width(100), GuiLayoutOption.Height(ElementHeight)))
            Clear();
        GuiLayout.FlexibleSpace();
        LockScroll = GuiLayout.Toggle(LockScroll, "Lock Scroll", GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        InfoFilter = GuiLayout.Toggle(InfoFilter, Count("Info ({0})", InfoCount), GuiLayoutOption.Width(90), GuiLayoutOption.Height(ElementHeight));
        WarningFilter = GuiLayout.Toggle(WarningFilter, Count("Warning ({0})", WarningCount), GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        ErrorFilter = GuiLayout.Toggle(ErrorFilter, Count("Error ({0})", ErrorCount), GuiLayoutOption.Width(120), GuiLayoutOption.Height(ElementHeight));
        GuiLayout.EndHorizontal();

        // Pointer positions count up from the screen's bottom edge, the window's rectangles down from its top.
        var drag = host.Input.PointerHeld ? host.Input.PointerPosition.Y - m_DownPos.Y : 0f;
        var pressed = new Vector2(m_DownPos.X, host.Screen.Height - m_DownPos.Y);
        var window = DebuggerSystem.I?.ShownWindowRect ?? new GuiRect(0, 0, host.Screen.Width, host.Screen.Height);

        GuiLayout.BeginVertical(Gui.Skin.Box);
        if (LockScroll)
        {
            m_LogScrollPosition.Y = float.MaxValue;
        }
        else
        {
            m_LogRect = new GuiRect(window.X, window.Y + 300, window.Width, window.Height - 100);
            if (drag != 0f && m_LogRect.Contains(pressed))
                m_LogScrollPosition.Y += drag - m_OldDrag;
            m_OldDrag = drag;
        }
        m_LogScrollPosition = GuiLayout.BeginScrollView(m_LogScrollPosition);
        var anySelected = false;
        foreach (var node in m_LogNodes)
        {
            if (!IsShown(node.LogType))
                continue;
            var wasSelected = node == m_SelectedNode;
            if (GuiLayout.Toggle(wasSelected, LineText(node)))
            {
                anySelected = true;
                if (!wasSelected)
                {
                    m_SelectedNode = node;
                    m_StackScrollPosition = Vector2.Zero;
                }
            }
        }
        if (!anySelected)
            m_SelectedNode = null;
        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();

        GuiLayout.BeginVertical(Gui.Skin.Box);
        // The stack pane sits in the window's bottom 200 units, where a drag can start.
        m_StackRect = new GuiRect(window.X, window.Y + window.Height - 200, window.Width, 200);
        if (drag != 0f && m_StackRect.Contains(pressed))
            m_StackScrollPosition.Y += drag - m_OldDragStack;
        m_OldDragStack = drag;
        m_StackScrollPosition = GuiLayout.BeginScrollView(m_StackScrollPosition, GuiLayoutOption.Height(100));
        if (m_SelectedNode is { } selected)
        {
            var c = ColorOf(selected.LogType);
            GuiLayout.BeginHorizontal();
            GuiLayout.Label(Utility.Text.Format("<color=#{0}{1}{2}{3}><b>{4}</b></color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), selected.LogMessage));
            if (GuiLayout.Button("COPY", GuiLayoutOption.Width(60), GuiLayoutOption.Height(30)))
                Clipboard.For(host).Text = CopyText(selected);
            GuiLayout.EndHorizontal();
            GuiLayout.Label(selected.StackTrack);
        }
        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();
    }

    internal static string CopyText(LogNode node) =>
        Utility.Text.Format("{0}{2}{2}{1}", node.LogMessage, node.StackTrack, Environment.NewLine);

    private static string Count(string pattern, int count) => Utility.Text.Format(pattern, count.ToString(CultureInfo.CurrentCulture));

    private void Recount()
    {
        InfoCount = WarningCount = ErrorCount = FatalCount = 0;
        foreach (var node in m_LogNodes)
        {
            switch (node.LogType)
            {
                case LogLevel.Info:
                    InfoCount++;
                    break;
                case LogLevel.Warning:
                    WarningCount++;
                    break;
                case LogLevel.Error:
                    ErrorCount++;
                    break;
                case LogLevel.Exception:
                    FatalCount++;
                    break;
            }
        }
    }
}
