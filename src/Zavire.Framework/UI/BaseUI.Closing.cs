using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

public abstract partial class BaseUI
{
    /// <summary>The sorting layer of window canvases; a project setting of the UI toolkit.</summary>
    public const string WindowSortingLayer = "UIWindow";

    // Windows of the window layer sort among themselves on a canvas of their own, each new one above the open ones.
    private void SetWindowSorting()
    {
        if (UINode != EUINode.UIWindow || sceneling is null)
            return;
        var own = sceneling.GetComponent<Canvas>() ?? sceneling.AddComponent<Canvas>();
        own.OverrideSorting = true;
        windowOrder = Module.GetWindowNum() + 1;
        own.SortingOrder = Module.UIWindowCanvasSortingOrderBy300 ? 200 * windowOrder - 100 : 3 * windowOrder + 7;
        own.SortingLayerName = WindowSortingLayer;
        if (sceneling.GetComponent<GraphicRaycaster>() is null)
            sceneling.AddComponent<GraphicRaycaster>();
    }

    /// <summary>The animated close, finished over the next frames; called after the window manager forgot the window.</summary>
    internal void CloseWindow()
    {
        _closing = true;
        UpdateManager.Instance.StartRoutine(CloseRoutine());
    }

    private IEnumerator CloseRoutine()
    {
        var host = UpdateManager.Instance;
        CloseBefore();
        yield return CloseAnim == EUIAnim.Customize ? host.StartRoutine(CloseAnimCustomize()) : host.StartRoutine(Module.UIAnim(sceneling, CloseAnim));
        m_isDispose = true;
        yield return WaitEndOfFrame.Instance;
        SetVisible(false);
        if (sceneling is not null)
            SceneObject.Destroy(sceneling);
        Dispose();
        yield return WaitEndOfFrame.Instance;
        ReleaseTemplate();
        MsgDispatcher.SendMessage(GlobalEventType.CloseUI, [this]);
    }

    private void ReleaseTemplate()
    {
        if (AppSetting.UseNewRes)
        {
            ReleasePackageTemplate();
            return;
        }
        var resources = GameFrameEntry.GetModule<ResourcesModule>();
        var path = "UI/" + UIPath + ".prefab";
        // Closed before its template arrived: the record it will be handed is let go when it comes.
        _releaseOnArrival = resources.GetBundleInfo(Resources.Classic.ResourceKeys.Asset(path)) is null;
        resources.UnloadUnusedBundle(path);
    }

    private void ReleasePackageTemplate()
    {
        assetHandle?.Release();
        assetHandle = null;
        GameFrameEntry.GetModule<YOResourcesModule>().UnloadUnusedAssets();
    }

    /// <summary>The immediate close: no animation, no messages, no template release.</summary>
    internal void CloseWindowNow()
    {
        _closing = true;
        CloseBefore();
        m_isDispose = true;
        if (sceneling is not null)
            SceneObject.DestroyImmediate(sceneling);
        Dispose();
    }
}
