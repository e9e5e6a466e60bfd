using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

public sealed partial class UIModule
{
    /// <summary>
    /// The live window of class <typeparamref name="T"/>, or a new one that starts loading; the arguments of a live one
    /// are ignored. None only when the window's constructor failed (logged).
    /// </summary>
    /// <exception cref="GameFrameworkException">Another class of the same name is open.</exception>
    public T? Show<T>(params object?[] args) where T : BaseUI, new() =>
        (T?)ShowCore(typeof(T).Name, typeof(T), static () => new T(), args);

    /// <summary>As <see cref="Show{T}"/> for the window class registered as <paramref name="ns"/> + "." + <paramref name="cls"/>; none when no such class is registered.</summary>
    public BaseUI? Open(string ns, string cls, params object?[] args)
    {
        var registration = WindowRegistry.Find(ns + "." + cls);
        if (registration is null)
        {
            EngineLog.Error($"没有找到界面类：{ns}.{cls}");
            return null;
        }
        return ShowCore(registration.Type.Name, registration.Type, registration.Create, args);
    }

    private BaseUI? ShowCore(string name, Type type, Func<BaseUI> create, object?[] args)
    {
        if (windows.TryGetValue(name, out var live))
            return type.IsInstanceOfType(live) ? live
                : throw new GameFrameworkException($"The window '{name}' is open as {live.GetType().FullName}, not {type.FullName}.");
        BaseUI? window = null;
        try
        {
            window = create();
            windows.Add(name, window);
            window.LoadWindow(args);
        }
        catch (Exception ex)
        {
            EngineLog.Error(ex.Message + ex.StackTrace);
        }
        return window;
    }

    /// <summary>The live window of class <typeparamref name="T"/>, or none.</summary>
    public T? GetUI<T>() where T : BaseUI
    {
        if (!windows.TryGetValue(typeof(T).Name, out var live))
            return null;
        return live as T ?? throw new GameFrameworkException($"The window '{typeof(T).Name}' is open as {live.GetType().FullName}.");
    }

    public BaseUI? GetUI(string name) => windows.GetValueOrDefault(name);

    public void Close<T>() where T : BaseUI => CloseForName(typeof(T).Name);

    /// <summary>Forgets the window at once, then starts its animated close; an unknown name does nothing.</summary>
    public void CloseForName(string name)
    {
        if (!windows.Remove(name, out var window))
            return;
        window.CloseWindow();
    }

    /// <summary>Closes every live window but the one of class <typeparamref name="T"/>, newest first.</summary>
    public void CloseAllExclude<T>() where T : BaseUI
    {
        var keep = typeof(T).Name;
        var names = new List<string>();
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            var name = windows.GetAt(i).Key;
            if (name != keep)
                names.Add(name);
        }
        foreach (var name in names)
            CloseForName(name);
    }

    /// <summary>Starts the animated close of every window, newest first, and forgets them all at once.</summary>
    public void CloseAll()
    {
        foreach (var window in NewestFirst())
            window.CloseWindow();
        windows.Clear();
        s_openUIStack.Clear();
    }

    /// <summary>Closes every window at once: no animation, no messages, no template release.</summary>
    public void CloseAllNow()
    {
        foreach (var window in NewestFirst())
            window.CloseWindowNow();
        windows.Clear();
        s_openUIStack.Clear();
    }

    private List<BaseUI> NewestFirst()
    {
        var list = new List<BaseUI>(windows.Values);
        list.Reverse();
        return list;
    }

    public void Refresh<T>() where T : BaseUI => GetUI<T>()?.Refresh();

    public void SetActive<T>(bool visible) where T : BaseUI => GetUI<T>()?.SetVisible(visible);

    /// <summary>The highest order number among bound windows of the <see cref="EUINode.UIWindow"/> layer; 0 when there is none.</summary>
    public int GetWindowNum()
    {
        var highest = 0;
        foreach (var window in windows.Values)
            if (window.UINode == EUINode.UIWindow && window.sceneling.IsAlive())
                highest = Math.Max(highest, window.windowOrder);
        return highest;
    }

    /// <summary>Refreshes every localisable component under the canvas, hidden and inactive ones included, last found first.</summary>
    public void RefreshLang()
    {
        if (!canvas.IsAlive())
            return;
        var found = canvas.GetComponentsInChildren<IUILang>(includeInactive: true);
        for (var i = found.Count - 1; i >= 0; i--)
            found[i].Refresh();
    }

    /// <summary>
    /// Loads "UI/" + <paramref name="uiPath"/> on the classic stack, places an inactive copy over the layer node and, two
    /// frames later, hands it over (none when the template did not load).
    /// </summary>
    public void LoadUI(string uiPath, string uiNode, Action<SceneObject?, ResourcesInfo?>? LoadComplete)
    {
        GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab("UI/" + uiPath, record =>
        {
            CLog.AssetBundleLog(string.Format("LoadPrefab{0}完成[{1}]", uiPath, record?.bundleName));
            var copy = record?.Instantiate(false);
            if (copy is not null)
                Place(copy, uiNode);
            UpdateManager.Instance.StartRoutine(DelayTwoFrames(() => LoadComplete?.Invoke(copy, record)));
        });
    }

    /// <summary>
    /// The package stack's form: the handle comes back at once; an inactive copy is placed over the layer node when the
    /// template arrives and handed over two frames later (none when it did not load).
    /// </summary>
    public AssetHandle LoadUI(string uiPath, string uiNode, Action<SceneObject?, AssetHandle?>? LoadComplete) =>
        GameFrameEntry.GetModule<YOResourcesModule>().LoadPrefab("UI/" + uiPath, handle =>
        {
            var copy = handle.Instantiate(false);
            if (copy is not null)
                Place(copy, uiNode);
            UpdateManager.Instance.StartRoutine(DelayTwoFrames(() => LoadComplete?.Invoke(copy, handle)));
        });

    /// <summary>
    /// Starts loading the template of <typeparamref name="T"/> (at its default path) on the classic stack, so that
    /// showing it later finds it loaded; nothing is delivered or held until then.
    /// </summary>
    public void LoadAhead<T>() where T : BaseUI
    {
        if (!AppSetting.UseNewRes)
            GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab("UI/" + BaseUI.DefaultPath(typeof(T)), null);
    }

    private void Place(SceneObject copy, string uiNode)
    {
        copy.Transform.SetParent(_GetUINode(uiNode), worldPositionStays: false);
        if (copy.Transform is RectTransform rect)
            Stretch(rect);
    }

    private static IEnumerator DelayTwoFrames(Action? action)
    {
        yield return null;
        yield return null;
        action?.Invoke();
    }
}
