using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

/// <summary>
/// The base of every window. The constructor chooses the layer, the animations and the loading indicator; the template
/// ("UI/" + <see cref="UIPath"/>), the layer node, the sorting order and the order of hooks and messages follow from the
/// class. Created and cached by <see cref="UIModule"/>. Main thread only.
/// </summary>
public abstract partial class BaseUI : UIObject
{
    public EUINode UINode = EUINode.UIWindow;

    /// <summary>The open arguments; dropped by <see cref="Dispose"/>.</summary>
    protected object?[]? _args;

    public EUIAnim OpenAnim = EUIAnim.None;

    public EUIAnim CloseAnim = EUIAnim.None;

    /// <summary>Show the loading indicator while the template loads.</summary>
    public bool EnableLoading;

    /// <summary>Nothing reads it.</summary>
    public bool ShowTop = true;

    /// <summary>Called by <see cref="CloseSelf"/> before the close starts.</summary>
    public Action? CloseAction;

    /// <summary>The template's handle on the package stack.</summary>
    public AssetHandle? assetHandle;

    /// <summary>The template's record on the classic stack, once it has arrived.</summary>
    public ResourcesInfo? resourcesInfo;

    /// <summary>The window's number among the windows of the <see cref="EUINode.UIWindow"/> layer, set at the bind.</summary>
    public int windowOrder;

    private bool _holdsLoading;
    private bool _closing;
    private bool _releaseOnArrival;

    protected static UIModule Module => GameFrameEntry.GetModule<UIModule>();

    /// <summary>The template path below "UI/": the registered folder (else the last segment of the namespace) + "/" + the class name.</summary>
    public virtual string UIPath => DefaultPath(GetType());

    /// <summary>The template path below "UI/" of a window class that keeps the default <see cref="UIPath"/>.</summary>
    public static string DefaultPath(Type type) =>
        (WindowRegistry.Find(type)?.Folder ?? WindowRegistry.LastSegment(type.Namespace ?? "")) + "/" + type.Name;

    public override void Dispose()
    {
        base.Dispose();
        _args = null;
    }

    protected override void VisibleBefore(bool visible)
    {
    }

    /// <summary>Sets the visibility, then sends "GF_VisibleUI" with (window, visible).</summary>
    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        MsgDispatcher.SendMessage(GlobalEventType.GF_VisibleUI, [this, visible]);
    }

    /// <summary>The close animation of <see cref="EUIAnim.Customize"/>; ends at once here.</summary>
    protected virtual IEnumerator CloseAnimCustomize()
    {
        yield break;
    }

    /// <summary>Lets go of the loading indicator when this window showed it.</summary>
    protected virtual void closeLoading()
    {
        if (!_holdsLoading)
            return;
        _holdsLoading = false;
        Module.ReleaseLoading();
    }

    protected virtual void showLoading()
    {
        if (!EnableLoading || _holdsLoading)
            return;
        _holdsLoading = true;
        Module.HoldLoading();
    }

    /// <summary>The open animation of <see cref="EUIAnim.Customize"/>; ends at once here.</summary>
    protected virtual IEnumerator OpenAnimCustomize()
    {
        yield break;
    }

    /// <summary>The first step of both closes.</summary>
    protected virtual void CloseBefore()
    {
    }

    /// <summary>Runs <see cref="CloseAction"/>, then closes this window through the window manager.</summary>
    public void CloseSelf()
    {
        CloseAction?.Invoke();
        Module.CloseForName(GetType().Name);
    }

    /// <summary>Called after the bind and by <see cref="UIModule.Refresh{T}"/>.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Called after the open animation, before "OpenUI".</summary>
    protected virtual void OpenLater()
    {
    }

    /// <summary>Completes, on a frame, once the window is bound or disposed.</summary>
    public async Task Await()
    {
        var host = EngineHost.RequireCurrent();
        while (!IsLoadedOrDisposed())
            await host.NextFrame();
    }

    public IEnumerator AwaitIEnumerator()
    {
        while (!IsLoadedOrDisposed())
            yield return null;
    }

    // Each wait that ends on a bound window reports it with "GF_LoadUIOver".
    private bool IsLoadedOrDisposed()
    {
        if (sceneling.IsAlive())
        {
            MsgDispatcher.SendMessage(GlobalEventType.GF_LoadUIOver, [this]);
            return true;
        }
        return m_isDispose;
    }

    /// <summary>The first open argument that is a <typeparamref name="T"/>.</summary>
    public T? GetArg<T>()
    {
        if (_args is null)
            return default;
        foreach (var arg in _args)
            if (arg is T t)
                return t;
        return default;
    }

    /// <summary>The open argument at <paramref name="index"/> as a <typeparamref name="T"/>; none past the end.</summary>
    /// <exception cref="InvalidCastException">The argument is of another type.</exception>
    public T? GetArg<T>(int index) =>
        _args is null || index < 0 || index >= _args.Length || _args[index] is not { } arg ? default : (T)arg;

    /// <summary>Stores the arguments and starts the template load; called once, right after the window was cached.</summary>
    internal void LoadWindow(object?[]? args)
    {
        _args = args;
        showLoading();
        var layer = UINode.ToString();
        if (AppSetting.UseNewRes)
        {
            assetHandle = Module.LoadUI(UIPath, layer, (SceneObject? copy, AssetHandle? _) => OnWindowLoaded(copy, null));
            return;
        }
        Module.LoadUI(UIPath, layer, OnWindowLoaded);
    }

    private void OnWindowLoaded(SceneObject? copy, ResourcesInfo? record)
    {
        if (m_isDispose)
        {
            if (copy is not null)
                SceneObject.DestroyImmediate(copy);
            if (_releaseOnArrival && record is not null)
                GameFrameEntry.GetModule<ResourcesModule>().UnloadUnusedBundle(record);
            _releaseOnArrival = false;
            return;
        }
        if (copy is null)
        {
            FailLoad(record);
            return;
        }
        resourcesInfo = record;
        initSceneling(copy);
        SetWindowSorting();
        closeLoading();
        Refresh();
        UpdateManager.Instance.StartRoutine(OpenRoutine(copy));
    }

    // A template that did not load leaves nothing behind: the indicator goes, the cache forgets the window and the
    // failed record is let go, so a later Show loads again.
    private void FailLoad(ResourcesInfo? record)
    {
        var template = "UI/" + UIPath;
        CLog.Error("界面模板加载失败：" + template);
        closeLoading();
        var name = GetType().Name;
        if (Module.GetUI(name) == this)
            Module.UIList.Remove(name);
        if (record is not null)
            GameFrameEntry.GetModule<ResourcesModule>().UnloadUnusedBundle(record);
        if (AppSetting.UseNewRes)
            ReleasePackageTemplate();
        m_isDispose = true;
        Module.ReportWindowLoadFailed(template);
    }

    private IEnumerator OpenRoutine(SceneObject copy)
    {
        var host = UpdateManager.Instance;
        yield return OpenAnim == EUIAnim.Customize ? host.StartRoutine(OpenAnimCustomize()) : host.StartRoutine(Module.UIAnim(copy, OpenAnim));
        // A window closed while it animated in never reports itself open.
        if (_closing || m_isDispose)
            yield break;
        OpenLater();
        MsgDispatcher.SendMessage(GlobalEventType.OpenUI, [this]);
    }
}
