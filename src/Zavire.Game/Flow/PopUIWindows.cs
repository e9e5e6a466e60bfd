using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Levels;

namespace Zavire.Game.Flow;

/// <summary>
/// The window each queued pop-up kind opens, registered by the window's own screen, and the one pop-up window that is
/// open now. A kind opens only while no window opened from the queue is live, so queued pop-ups follow one another:
/// each calls <see cref="LevelControl.ShowPopUI"/> again when it closes. Main thread.
/// </summary>
public static class PopUIWindows
{
    private static readonly Dictionary<LevelControl.PopUIType, Func<UIModule, BaseUI?>> s_open = new();
    private static BaseUI? s_current;

    static PopUIWindows() => StaticResets.Register(Reset);

    /// <summary>The kind <paramref name="kind"/> opens the window of class <typeparamref name="T"/>; a later registration replaces it.</summary>
    public static void Register<T>(LevelControl.PopUIType kind) where T : BaseUI, new() =>
        s_open[kind] = static module => module.Show<T>();

    public static bool IsRegistered(LevelControl.PopUIType kind) => s_open.ContainsKey(kind);

    /// <summary>The window opened from the queue while it is still live (opening, open or bound), else none.</summary>
    public static BaseUI? Current
    {
        get
        {
            if (s_current is null)
                return null;
            var module = GameFrameEntry.HaveModule<UIModule>();
            // The window manager forgets a window the moment its close starts.
            if (s_current.m_isDispose || module?.GetUI(s_current.GetType().Name) != s_current)
                s_current = null;
            return s_current;
        }
    }

    /// <summary>Opens the window of <paramref name="kind"/> and remembers it; false when no window is registered for it
    /// or the window manager is not running (logged).</summary>
    public static bool Open(LevelControl.PopUIType kind)
    {
        if (!s_open.TryGetValue(kind, out var open))
        {
            // Every kind has its window; a kind added without one is logged rather than lost silently.
            CLog.Warning("弹窗界面尚未接入：" + kind);
            return false;
        }
        if (GameFrameEntry.HaveModule<UIModule>() is not { } module)
        {
            CLog.Error("弹窗无法打开，界面模块未启动：" + kind);
            return false;
        }
        s_current = open(module);
        return s_current is not null;
    }

    public static void Reset()
    {
        s_open.Clear();
        s_current = null;
    }
}
