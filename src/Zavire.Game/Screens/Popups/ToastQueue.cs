using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Popups;

/// <summary>
/// Toasts one at a time. A toast asked for while one shows waits for it; a request whose text is already showing or
/// waiting joins that toast. Every close action runs exactly once, when its toast has risen and faded; a toast closed
/// early by a close of all windows runs none of its actions (whoever closed every window has moved the game on) and the
/// next one shows. Main thread.
/// </summary>
public sealed class ToastQueue
{
    private static ToastQueue? s_instance;

    static ToastQueue() => StaticResets.Register(() => s_instance = null);

    public static ToastQueue Instance => s_instance ??= new ToastQueue();

    private sealed class Toast(string text)
    {
        public readonly string Text = text;
        public readonly List<Action> Actions = new();
    }

    private readonly Queue<Toast> _waiting = new();
    private Toast? _showing;
    private TipUI? _window;

    /// <summary>The text on screen (or loading), else null.</summary>
    public string? ShowingText => _showing?.Text;

    /// <summary>The texts waiting behind the one on screen, first to show first.</summary>
    public IReadOnlyList<string> WaitingTexts => _waiting.Select(t => t.Text).ToList();

    /// <summary>Shows <paramref name="text"/> now or after the toasts before it; <paramref name="onClose"/> runs once when it closes.</summary>
    public void Show(string text, Action? onClose)
    {
        text ??= "";
        var toast = Find(text);
        if (toast is null)
        {
            toast = new Toast(text);
            if (_showing is null)
                _showing = toast;
            else
                _waiting.Enqueue(toast);
        }
        if (onClose is not null)
            toast.Actions.Add(onClose);
        if (toast == _showing && _window is null)
            Open(toast);
    }

    private Toast? Find(string text)
    {
        if (_showing?.Text == text)
            return _showing;
        foreach (var toast in _waiting)
            if (toast.Text == text)
                return toast;
        return null;
    }

    private void Open(Toast toast)
    {
        var module = GameFrameEntry.GetModule<UIModule>();
        // The window manager answers a class with its live window: a toast window closed some other way than by its
        // own end may still be listed in this frame, and the next toast waits a frame for it to go.
        if (module.GetUI<TipUI>() is not null)
        {
            UpdateManager.Instance.StartRoutine(OpenNextFrame(toast));
            return;
        }
        var window = module.Show<TipUI>(toast.Text);
        if (window is null || window.m_isDispose)
        {
            CLog.Error("提示窗口无法打开：" + toast.Text);
            Finish(toast, run: true);
            return;
        }
        _window = window;
        window.CloseAction = () => Finish(toast, run: true);
        window.Interrupted = () => Finish(toast, run: false);
        UpdateManager.Instance.StartRoutine(WatchLoad(toast, window));
    }

    // A toast whose window never came (its template did not load) still ends: its actions run and the next one shows.
    private IEnumerator WatchLoad(Toast toast, TipUI window)
    {
        while (window.sceneling is null && !window.m_isDispose)
            yield return null;
        if (window.sceneling is not null || _window != window)
            yield break;
        CLog.Error("提示窗口没有打开：" + toast.Text);
        Finish(toast, run: true);
    }

    private IEnumerator OpenNextFrame(Toast toast)
    {
        yield return null;
        if (_showing == toast && _window is null)
            Open(toast);
    }

    private void Finish(Toast toast, bool run)
    {
        if (_showing != toast)
            return;
        _showing = null;
        _window = null;
        if (_waiting.TryDequeue(out var next))
        {
            _showing = next;
            Open(next);
        }
        if (!run)
            return;
        foreach (var action in toast.Actions)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                CLog.Error("提示关闭回调出错：" + ex);
            }
        }
    }
}
