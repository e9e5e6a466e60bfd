using System.Globalization;
using System.Numerics;
using Zavire.Engine;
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
    private const string LockScrollKey = "Debugger.Console.LockScroll";
    private const string InfoFilterKey = "Debugger.Console.InfoFilter";
    private const string WarningFilterKey = "Debugger.Console.WarningFilter";
    private const string ErrorFilterKey = "Debugger.Console.ErrorFilter";
    private const string FatalFilterKey = "Debugger.Console.FatalFilter";

    private readonly Queue<LogNode> m_LogNodes = new();
    private Vector2 m_LogScrollPosition = Vector2.Zero;
    private Vector2 m_StackScrollPosition = Vector2.Zero;
    private LogNode? m_SelectedNode;
    private bool m_LastLockScroll = true;
    private bool m_LastInfoFilter = true;
    private bool m_LastWarningFilter = true;
    private bool m_LastErrorFilter = true;
    private bool m_LastFatalFilter = true;
    private EngineHost? m_Host;

    public int ElementHeight => 50;

    public bool LockScroll { get; set; } = true;

    public int MaxLine { get; set; } = 100;

    public bool InfoFilter { get; set; } = true;

    public bool WarningFilter { get; set; } = true;

    public bool ErrorFilter { get; set; } = true;

    public bool FatalFilter { get; set; } = true;

    public Color32 InfoColor { get; set; } = new(255, 255, 255, 255);

    public Color32 WarningColor { get; set; } = new(255, 235, 4, 255);

    public Color32 ErrorColor { get; set; } = new(255, 0, 0, 255);

    public Color32 FatalColor { get; set; } = new(178, 51, 51, 255);

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int FatalCount { get; private set; }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<LogNode> LogNodes => m_LogNodes;

    public void Initialize(params object[] args)
    {
        m_Host = EngineHost.RequireCurrent();
        MainThreadLog.For(m_Host).Received += OnLogMessageReceived;
        var prefs = m_Host.Preferences;
        LockScroll = m_LastLockScroll = prefs.GetInt(LockScrollKey, 1) == 1;
        InfoFilter = m_LastInfoFilter = prefs.GetInt(InfoFilterKey, 1) == 1;
        WarningFilter = m_LastWarningFilter = prefs.GetInt(WarningFilterKey, 1) == 1;
        ErrorFilter = m_LastErrorFilter = prefs.GetInt(ErrorFilterKey, 1) == 1;
        FatalFilter = m_LastFatalFilter = prefs.GetInt(FatalFilterKey, 1) == 1;
    }

    public void Shutdown()
    {
        if (m_Host is not null)
            MainThreadLog.For(m_Host).Received -= OnLogMessageReceived;
        Clear();
    }

    public void OnEnter()
    {
        EngineLog.Info("OnEnter");
        m_LogRect = default;
        m_StackRect = default;
    }

    public void OnLeave()
    {
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Host is not { } host)
            return;
        var prefs = host.Preferences;
        Save(prefs, LockScrollKey, LockScroll, ref m_LastLockScroll);
        Save(prefs, InfoFilterKey, InfoFilter, ref m_LastInfoFilter);
        Save(prefs, WarningFilterKey, WarningFilter, ref m_LastWarningFilter);
        Save(prefs, ErrorFilterKey, ErrorFilter, ref m_LastErrorFilter);
        Save(prefs, FatalFilterKey, FatalFilter, ref m_LastFatalFilter);
    }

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
        if (count <= 0)
        {
            CLog.Error("Count is invalid.");
            return;
        }
        results.Clear();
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
        var kind = entry.Level == LogLevel.Assert ? LogLevel.Error : entry.Level;
        m_LogNodes.Enqueue(LogNode.Create(kind, entry.Message, entry.StackTrace));
        while (m_LogNodes.Count > MaxLine)
        {
            var oldest = m_LogNodes.Dequeue();
            if (oldest == m_SelectedNode)
                m_SelectedNode = null;
            ReferencePool.Release(oldest);
        }
    }

    internal Color32 ColorOf(LogLevel kind) => kind switch
    {
        LogLevel.Info => InfoColor,
        LogLevel.Warning => WarningColor,
        LogLevel.Error => ErrorColor,
        LogLevel.Exception => FatalColor,
        _ => new Color32(255, 255, 255, 255),
    };

    internal string LineText(LogNode node)
    {
        var time = node.LogTime.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (node.LogType == LogLevel.Info)
            return Utility.Text.Format("[{0}][{1}] {2}", time, node.LogFrameCount, node.LogMessage);
        var c = ColorOf(node.LogType);
        return Utility.Text.Format("<color=#{0}{1}{2}{3}>[{4}][{5}] {6}</color>", Hex(c.R), Hex(c.G), Hex(c.B), Hex(c.A), time, node.LogFrameCount, node.LogMessage);
    }

    private static string Hex(byte b) => b.ToString("x2", CultureInfo.InvariantCulture);

    private static void Save(PreferenceStore prefs, string key, bool value, ref bool last)
    {
        if (value == last)
            return;
        prefs.SetInt(key, value ? 1 : 0);
        last = value;
    }

    private bool IsShown(LogLevel kind) => kind switch
    {
        LogLevel.Info => InfoFilter,
        LogLevel.Warning => WarningFilter,
        LogLevel.Error => ErrorFilter,
        LogLevel.Exception => FatalFilter,
        _ => true,
    };
}
