using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Debug.LogView;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;

namespace Zavire.Debug;

/// <summary>
/// The debug console's frame on a scene object: owns the page tree, switches itself on outside release builds, and
/// otherwise opens only on "AppChangeTestMode" [1] with the native side's permission. Draws a floating icon with the
/// build stamp and frame rate, or the full window of toolbars over the pages. Main thread only.
/// </summary>
public sealed partial class DebuggerSystem : Component
{
    public const float DefaultWindowScale = 1f;

    /// <summary>The least room, in console units, in which the root toolbar and the settings page's rows stay whole.</summary>
    public static readonly Vector2 MinRoom = new(440, 500);

    private static DebuggerSystem? s_instance;
    private static bool s_instanceExists;
    private static GuiRect s_defaultWindowRect = new(10, 10, 640, 600);

    private readonly Dictionary<string, DebuggerWindowEntry> m_PendingWindows = new(StringComparer.Ordinal);
    private readonly List<string> m_PendingOrder = new();
    private bool m_Initialized;
    private DebuggerManager? m_DebuggerManager;
    private FpsCounter m_FpsCounter = new(0.5f);
    private float m_WindowScale = DefaultWindowScale;
    private string m_BuildStamp = "0";
    private bool m_BuiltInRegistered;

    static DebuggerSystem() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_instanceExists = false;
        s_defaultWindowRect = new GuiRect(10, 10, 640, 600);
    });

    public static DebuggerSystem? I => s_instance.IsAlive() ? s_instance : null;

    public static GuiRect DefaultIconRect => new(10, (EngineHost.Current?.Screen.Height ?? 0) * 0.25f, 100, 100);

    public static GuiRect DefaultWindowRect => s_defaultWindowRect;

    /// <summary>The skin the console draws with; <see cref="ConsoleSkin"/> unless the scene sets another.</summary>
    public GuiSkin? m_Skin { get; set; }

    public bool ActiveWindow
    {
        get => m_DebuggerManager is { ActiveWindow: true };
        set
        {
            if (m_DebuggerManager is not null)
                m_DebuggerManager.ActiveWindow = value;
        }
    }

    public bool ShowFullWindow { get; set; }

    public GuiRect IconRect { get; set; }

    public GuiRect WindowRect { get; set; }

    /// <summary>
    /// The scale the console is drawn at: the one set, capped so that <see cref="MinRoom"/> still fits the screen (a
    /// larger scale, set or stored, would draw the icon and the close entry off the screen for good).
    /// </summary>
    public float WindowScale
    {
        get
        {
            var set = float.IsFinite(m_WindowScale) && m_WindowScale > 0 ? m_WindowScale : DefaultWindowScale;
            var screen = SceneObject.Host.Screen;
            return screen.Width > 0 && screen.Height > 0 ? Math.Min(set, Math.Min(screen.Width / MinRoom.X, screen.Height / MinRoom.Y)) : set;
        }
        set => m_WindowScale = value;
    }

    public int ElementHeight => 50;

    /// <summary>The log viewer page, first entry of the root toolbar.</summary>
    public ReporterWindow ConsoleWindow { get; } = new();

    public FpsCounter FpsCounter => m_FpsCounter;

    /// <summary>The log viewer's pictures, stored with the frame: its template names them in the console's atlas.</summary>
    public ReporterWindow.Images ReporterImages
    {
        get => ConsoleWindow.images;
        set => ConsoleWindow.images = value ?? new ReporterWindow.Images();
    }

    /// <summary>The log viewer's row unit (row height and icon cell width), stored with the frame.</summary>
    public Vector2 ReporterSize
    {
        get => ConsoleWindow.size;
        set => ConsoleWindow.size = value;
    }

    /// <summary>The log viewer's memory cap in MB, stored with the frame.</summary>
    public float ReporterMaxSize
    {
        get => ConsoleWindow.maxSize;
        set => ConsoleWindow.maxSize = value;
    }

    /// <summary>The reference pool page, built with the console's pages but reachable from no toolbar.</summary>
    public Tools.ReferencePoolInformationWindow? ReferencePoolWindow { get; internal set; }

    /// <summary>The page tree; none before the first frame.</summary>
    public DebuggerManager? Manager => m_DebuggerManager;

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args)
    {
        if (ActiveWindow)
        {
            m_DebuggerManager!.RegisterDebuggerWindow(path, debuggerWindow, args);
            return;
        }
        if (m_PendingWindows.TryAdd(path, new DebuggerWindowEntry(path, debuggerWindow, args)))
            m_PendingOrder.Add(path);
    }

    public bool UnregisterDebuggerWindow(string path)
    {
        if (ActiveWindow)
            return m_DebuggerManager!.UnregisterDebuggerWindow(path);
        if (m_PendingWindows.Remove(path))
            m_PendingOrder.Remove(path);
        if (m_PendingWindows.Count > 100)
        {
            m_PendingWindows.Clear();
            m_PendingOrder.Clear();
        }
        return false;
    }

    public IDebuggerWindow? GetDebuggerWindow(string path) => ActiveWindow ? m_DebuggerManager!.GetDebuggerWindow(path) : null;

    public bool SelectDebuggerWindow(string path) => ActiveWindow && m_DebuggerManager!.SelectDebuggerWindow(path);

    /// <summary>Message handler: opens the full window on the page at the path (a tester's script or the native side).</summary>
    public void ShowPage(string? path)
    {
        if (path is null || !SelectDebuggerWindow(path))
        {
            EngineLog.Warning("No console page at " + path);
            return;
        }
        ShowFullWindow = true;
    }

    public void ResetLayout()
    {
        IconRect = DefaultIconRect;
        WindowRect = DefaultWindowRect;
        WindowScale = DefaultWindowScale;
    }

    public void GetRecentLogs(List<string> results, int count)
    {
    }

    public void GetRecentLogs(List<string> results)
    {
    }

    public void Initialize()
    {
        if (m_Initialized)
            return;
        if (s_instanceExists)
        {
            EngineLog.Warning("场景里面有多个日志系统，删除后创建的一个");
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        s_instanceExists = true;
        s_instance = this;
        m_Initialized = true;
        var screen = SceneObject.Host.Screen;
        s_defaultWindowRect = new GuiRect(0, 0, screen.Width, screen.Height);
        MsgDispatcher.AddEventListener(GlobalEventType.AppChangeTestMode, OnAppChangeTestMode);
        SceneObject.KeepAcrossLoads(SceneObject);
        var gui = GuiSystem.For(SceneObject.Host);
        m_Skin ??= ConsoleSkin.Create(gui.DefaultSkin);
        gui.AddHandler(this, OnGui);
    }

    protected override void Awake() => Initialize();

    protected override void Start()
    {
        if (!m_Initialized)
            return;
        m_BuildStamp = AppSetting.appBuildTestApkVer;
        // The defaults until the settings page loads the stored layout, when the console is switched on.
        if (IconRect == default && WindowRect == default)
            ResetLayout();
        m_DebuggerManager = new DebuggerManager();
        m_DebuggerManager.RegisterDebuggerWindow("游戏日志", ConsoleWindow);
        SetConsoleActive(!GlobalData.IsReleaseVersion);
    }

    protected override void Update()
    {
        // The viewer drains every frame, shown or not, so its queue never grows without bound.
        ConsoleWindow.DrainQueue();
        if (!ActiveWindow)
            return;
        var clock = SceneObject.Host.Clock;
        m_FpsCounter.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
        m_DebuggerManager!.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
    }

    protected override void OnApplicationQuit() => m_DebuggerManager?.Shutdown();

    protected override void OnDestroy()
    {
        if (s_instance != this)
            return;
        ConsoleWindow.Unhook();
        MsgDispatcher.RemoveEventListener(GlobalEventType.AppChangeTestMode, OnAppChangeTestMode);
        s_instance = null;
        s_instanceExists = false;
    }

    private void SetConsoleActive(bool on)
    {
        if (on && GlobalData.IsReleaseVersion)
        {
            SDKToolManager.ShowToast("警告！，正式包开了非正式模式");
            ReportManager.Instance.ReportGMToolOpen();
        }
        ActiveWindow = on;
        m_FpsCounter = new FpsCounter(0.5f);
        if (ActiveWindow)
            RegisterPendingAndBuiltIn();
    }

    private void RegisterPendingAndBuiltIn()
    {
        var pending = m_PendingOrder.Select(p => m_PendingWindows[p]).ToList();
        m_PendingWindows.Clear();
        m_PendingOrder.Clear();
        foreach (var entry in pending)
            RegisterDebuggerWindow(entry.path, entry.debuggerWindow, entry.args);
        if (m_BuiltInRegistered)
            return;
        m_BuiltInRegistered = true;
        BuiltInPages.Register(this);
    }

    private void OnAppChangeTestMode(object?[]? args)
    {
        if (args is not { Length: > 0 } || args[0] is not int mode)
            return;
        EngineLog.Info("收到消息改变APP测试模式:" + mode);
        if (!ActiveWindow && mode == 1)
            _ = OpenIfPermitted();
    }

    private async Task OpenIfPermitted()
    {
        bool allowed;
        try
        {
            allowed = SDKToolManager.Instance is { } tools && await tools.IsCanShowGM();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            EngineLog.Warning("GM permission query failed: " + ex.Message);
            allowed = false;
        }
        if (allowed && !ActiveWindow && this.IsAlive())
            SetConsoleActive(true);
    }
}
