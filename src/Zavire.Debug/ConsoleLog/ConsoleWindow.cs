/*
 * Collects engine log lines for the console and keeps the page's filters, colours and selection.
 * Initialize subscribes to the host's log and loads the filters; from then on each message becomes
 * a pooled LogNode at the end of a queue, and the oldest nodes are dropped beyond the line limit.
 * OnDraw changes the filter fields, and OnUpdate notices the change and writes it to the
 * preferences. Shutdown unsubscribes and returns the nodes to the pool. The queue owns its nodes,
 * so a node that leaves it must also stop being the selection.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Logging;
using Zavire.Framework.Pools;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.ConsoleLog;

/// <summary>
/// A compact log page: the last <see cref="MaxLine"/> lines of the engine log as a selectable list filtered by kind,
/// and the selected line's stack trace with a copy button. Its filters persist in the preference store.
/// </summary>
public sealed partial class ConsoleWindow : IDebuggerWindow
{
    /// <summary>
    /// Each key stores an int, 1 for on and 0 for off.
    /// </summary>
    private const string LockScrollKey = "Debugger.Console.LockScroll";
    private const string InfoFilterKey = "Debugger.Console.InfoFilter";
    private const string WarningFilterKey = "Debugger.Console.WarningFilter";
    private const string ErrorFilterKey = "Debugger.Console.ErrorFilter";
    private const string FatalFilterKey = "Debugger.Console.FatalFilter";

    private readonly Queue<LogNode> m_LogNodes = new();
    private Vector2 m_LogScrollPosition = Vector2.Zero;
    private Vector2 m_StackScrollPosition = Vector2.Zero;
    private int m_InfoCount;
    private int m_WarningCount;
    private int m_ErrorCount;
    private int m_FatalCount;
    /// <summary>
    /// Either null or a node still in the queue; a released node can come back from the pool as a
    /// different line.
    /// </summary>
    private LogNode? m_SelectedNode;
    /// <summary>
    /// The m_Last fields hold the values last read from or written to the preferences, so Save can
    /// tell what has changed.
    /// </summary>
    private bool m_LastLockScroll = true;
    private bool m_LastInfoFilter = true;
    private bool m_LastWarningFilter = true;
    private bool m_LastErrorFilter = true;
    private bool m_LastFatalFilter = true;
    private bool m_LockScroll = true;
    /// <summary>
    /// A lower limit takes effect when the next message arrives, not at once.
    /// </summary>
    private int m_MaxLine = 100;
    private bool m_InfoFilter = true;
    private bool m_WarningFilter = true;
    private bool m_ErrorFilter = true;
    private bool m_FatalFilter = true;
    private Color32 m_InfoColor = new(255, 255, 255, 255);
    private Color32 m_WarningColor = new(255, 235, 4, 255);
    private Color32 m_ErrorColor = new(255, 0, 0, 255);
    private Color32 m_FatalColor = new(178, 51, 51, 255);

    // The drag areas of the list and the stack pane, the drag offsets of the last draw, and where the press began.
    private GuiRect logRect;
    private GuiRect logStackSRect;
    private float oldDrag;
    private float oldDragStack;
    private Vector2 downPos;
    private EngineHost? m_Host;

    public int ElementHeight => 50;

    public bool LockScroll { get => m_LockScroll; set => m_LockScroll = value; }

    public int MaxLine { get => m_MaxLine; set => m_MaxLine = value; }

    public bool InfoFilter { get => m_InfoFilter; set => m_InfoFilter = value; }

    public bool WarningFilter { get => m_WarningFilter; set => m_WarningFilter = value; }

    public bool ErrorFilter { get => m_ErrorFilter; set => m_ErrorFilter = value; }

    public bool FatalFilter { get => m_FatalFilter; set => m_FatalFilter = value; }

    public Color32 InfoColor { get => m_InfoColor; set => m_InfoColor = value; }

    public Color32 WarningColor { get => m_WarningColor; set => m_WarningColor = value; }

    public Color32 ErrorColor { get => m_ErrorColor; set => m_ErrorColor = value; }

    public Color32 FatalColor { get => m_FatalColor; set => m_FatalColor = value; }

    /// <summary>
    /// The counts are as of the last draw, since only OnDraw recounts them; lines received
    /// afterwards are not yet included.
    /// </summary>
    public int InfoCount => m_InfoCount;

    public int WarningCount => m_WarningCount;

    public int ErrorCount => m_ErrorCount;

    public int FatalCount => m_FatalCount;

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<LogNode> LogNodes => m_LogNodes;

    /// <summary>
    /// Needs a current host, which is kept for later updates and for unsubscribing.
    /// </summary>
    public void Initialize(params object[] args)
    {
        m_Host = EngineHost.RequireCurrent();
        MainThreadLog.For(m_Host).Received += OnLogMessageReceived;
        var prefs = m_Host.Preferences;
        // A missing key reads as 1, so every filter starts switched on. Setting both fields
        // together keeps the first update from writing back what was just read.
        m_LockScroll = m_LastLockScroll = prefs.GetInt(LockScrollKey, 1) == 1;
        m_InfoFilter = m_LastInfoFilter = prefs.GetInt(InfoFilterKey, 1) == 1;
        m_WarningFilter = m_LastWarningFilter = prefs.GetInt(WarningFilterKey, 1) == 1;
        m_ErrorFilter = m_LastErrorFilter = prefs.GetInt(ErrorFilterKey, 1) == 1;
        m_FatalFilter = m_LastFatalFilter = prefs.GetInt(FatalFilterKey, 1) == 1;
    }

    public void Shutdown()
    {
        // Unsubscribing comes before Clear, so that no new line enters the emptied queue. Without
        // Initialize there is no subscription to remove.
        if (m_Host is not null)
            MainThreadLog.For(m_Host).Received -= OnLogMessageReceived;
        Clear();
    }

    public void OnEnter()
    {
        EngineLog.Info("OnEnter");
        logRect = default;
        logStackSRect = default;
    }

    public void OnLeave()
    {
    }

    /// <summary>
    /// Compares each update's values with the saved ones, so changes from the toggles and from the
    /// property setters are both caught. Nothing is saved before Initialize.
    /// </summary>
    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Host is not { } host)
            return;
        var prefs = host.Preferences;
        Save(prefs, LockScrollKey, m_LockScroll, ref m_LastLockScroll);
        Save(prefs, InfoFilterKey, m_InfoFilter, ref m_LastInfoFilter);
        Save(prefs, WarningFilterKey, m_WarningFilter, ref m_LastWarningFilter);
        Save(prefs, ErrorFilterKey, m_ErrorFilter, ref m_LastErrorFilter);
        Save(prefs, FatalFilterKey, m_FatalFilter, ref m_LastFatalFilter);
    }

    /// <summary>
    /// Replaces the contents of the list with the kept nodes themselves, not copies. They return to
    /// the pool when trimmed or cleared, so read them promptly instead of holding on to them.
    /// </summary>
    public void GetRecentLogs(List<LogNode>? results)
    {
        if (results is null)
        {
            CLog.Error("Results is invalid.");
            return;
        }
        results.Clear();
        results.AddRange(m_LogNodes);
    }

    public void GetRecentLogs(List<LogNode>? results, int count)
    {
        if (results is null)
        {
            CLog.Error("Results is invalid.");
            return;
        }
        // A refused count leaves the caller's list as it was.
        if (count <= 0)
        {
            CLog.Error("Count is invalid.");
            return;
        }
        results.Clear();
        // With 100 lines kept and 30 asked for, the first 70 are skipped, leaving the newest 30,
        // oldest first. Asking for more than are kept gives them all.
        results.AddRange(m_LogNodes.Skip(Math.Max(0, m_LogNodes.Count - count)));
    }

    /// <summary>Empties the list; the lines go back to the reference pool so its counts stay true.</summary>
    public void Clear()
    {
        while (m_LogNodes.TryDequeue(out var node))
            ReferencePool.Release(node);
        m_SelectedNode = null;
    }

    internal void OnLogMessageReceived(LogEntry entry)
    {
        // Asserts are stored as errors, so they share the error count, filter and colour.
        var kind = entry.Level == LogLevel.Assert ? LogLevel.Error : entry.Level;
        m_LogNodes.Enqueue(LogNode.Create(kind, entry.Message, entry.StackTrace));
        // A loop, as a lowered MaxLine can leave several lines to drop at once.
        while (m_LogNodes.Count > m_MaxLine)
        {
            var oldest = m_LogNodes.Dequeue();
            // Deselected before its release, or the stack pane could show whatever line reuses the
            // node.
            if (oldest == m_SelectedNode)
                m_SelectedNode = null;
            ReferencePool.Release(oldest);
        }
    }

    internal Color32 ColorOf(LogLevel kind) => kind switch
    {
        LogLevel.Info => m_InfoColor,
        LogLevel.Warning => m_WarningColor,
        LogLevel.Error => m_ErrorColor,
        LogLevel.Exception => m_FatalColor,
        _ => new Color32(255, 255, 255, 255),
    };

    /// <summary>
    /// Info lines carry no colour tag, so InfoColor shows only in the message above the stack
    /// trace. Other kinds are wrapped whole in their colour.
    /// </summary>
    internal string LineText(LogNode node)
    {
        var time = node.LogTime.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (node.LogType == LogLevel.Info)
            return Utility.Text.Format("[{0}][{1}] {2}", time, node.LogFrameCount, node.LogMessage);
        var c = ColorOf(node.LogType);
        return Utility.Text.Format("<color=#{0}{1}{2}{3}>[{4}][{5}] {6}</color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), time, node.LogFrameCount, node.LogMessage);
    }

    /// <summary>
    /// Always two digits, as the colour tag needs: the default warning colour 255, 235, 4, 255
    /// becomes ffeb04ff.
    /// </summary>
    private static string Hex(byte b) => b.ToString("x2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes only on a change, then moves the remembered value along so that the next update stays
    /// quiet.
    /// </summary>
    private static void Save(PreferenceStore prefs, string key, bool value, ref bool last)
    {
        if (value == last)
            return;
        prefs.SetInt(key, value ? 1 : 0);
        last = value;
    }

    /// <summary>
    /// A kind without a filter of its own is shown.
    /// </summary>
    private bool IsShown(LogLevel kind) => kind switch
    {
        LogLevel.Info => m_InfoFilter,
        LogLevel.Warning => m_WarningFilter,
        LogLevel.Error => m_ErrorFilter,
        LogLevel.Exception => m_FatalFilter,
        _ => true,
    };
}
