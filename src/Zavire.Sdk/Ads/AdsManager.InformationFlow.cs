using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Ads;

// Feed ads: a native ad drawn into a host rectangle of a window, laid out from the host's named parts.
public sealed partial class AdsManager
{
    public int[] TitleColor = new int[3];
    public int[] ActionBackgroundColor = new int[3];
    public int[] ActionColor = new int[3];

    /// <summary>The native scene number of the first layout form.</summary>
    public int InformationFlowscene = 2;

    /// <summary>The native ad slot of both layout forms.</summary>
    public int InformationFlowID = 99;

    /// <summary>The native widget id of the feed ad on screen; −1 when there is none.</summary>
    public int currInformationFlowId { get; private set; } = -1;

    /// <summary>The second layout form showed the current feed ad.</summary>
    public bool isUseNewInfoFlow { get; private set; }

    /// <summary>The host rectangle of the last feed ad shown.</summary>
    public RectTransform? LstInformationFlowRoot { get; private set; }

    public void SetInformationFlowUIColor(int titleColorR, int titleColorG, int titleColorB, int actionBackgroundColorR, int actionBackgroundColorG,
        int actionBackgroundColorB, int actionColorR, int actionColorG, int actionColorB)
    {
        TitleColor = [titleColorR, titleColorG, titleColorB];
        ActionBackgroundColor = [actionBackgroundColorR, actionBackgroundColorG, actionBackgroundColorB];
        ActionColor = [actionColorR, actionColorG, actionColorB];
    }

    /// <summary>The first form: parts found by name under the host, scene <see cref="InformationFlowscene"/>. The widget id, or −1.</summary>
    public int ShowInformationFlow(RectTransform InformationFlowRoot) => ShowFeed(InformationFlowRoot, InformationFlowscene, false);

    /// <summary>The second form: parts found through the host's outlets. The widget id, or −1.</summary>
    public int ShowInformationFlowNew(RectTransform InformationFlowRoot, int SceneId) => ShowFeed(InformationFlowRoot, SceneId, true);

    /// <summary>Removes the feed ad on screen; the argument only guards (below 0, nothing happens).</summary>
    public void RemoveInformationFlow(int id)
    {
        if (id < 0)
            return;
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:InformationFlow====移除信息流[{0}]", currInformationFlowId));
        RemoveAdsWidgetStatic(currInformationFlowId);
        currInformationFlowId = -1;
    }

    /// <summary>The screen size changed: the feed ad on screen is shown again in place, 0.2 s of game time later.</summary>
    public void NotifyScreenSizeChanged()
    {
        if (currInformationFlowId < 0 || !LstInformationFlowRoot.IsAlive() || LstInformationFlowRoot.SceneObject.IsDestroyed)
        {
            CLog.AdsLog("Ads:InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题");
            return;
        }
        StartRoutine(RelayoutFeed());
    }

    public void requestGameOverBigAdsCallback(string? data)
    {
        CLog.AdsLog("Ads:requestGameOverBigAdsCallback" + data);
        var result = Util.GetInt(Util.DataParse(data), "result");
        if (currInformationFlowId < 0)
        {
            CLog.AdsLog("Ads:请求移除信息流失败，信息流ID为小于0");
            return;
        }
        if (!LstInformationFlowRoot.IsAlive() || LstInformationFlowRoot.SceneObject.IsDestroyed)
            return;
        var parts = FeedParts.Find(LstInformationFlowRoot, isUseNewInfoFlow);
        if (result != 3)
        {
            parts.Snowflake?.SetActive(false);
            return;
        }
        parts.Apply(0);
        RemoveAdsWidgetStatic(currInformationFlowId);
    }

    private int ShowFeed(RectTransform root, int scene, bool newForm)
    {
        // A second ad over the first would leave the first native widget on screen with no id to remove it by.
        if (currInformationFlowId >= 0)
            RemoveInformationFlow(currInformationFlowId);
        isUseNewInfoFlow = newForm;
        LstInformationFlowRoot = root;
        var parts = FeedParts.Find(root, newForm);
        parts.AfterAd?.SetActive(false);
        parts.Snowflake?.SetActive(false);
        parts.HideText();
        var status = GetAdsStatusStatic(scene, InformationFlowID);
        CLog.AdsLog("Ads:信息流状态=====" + status);
        parts.Apply(status);
        if (status == 0)
            return -1;
        if (parts.Picture is null || parts.Footer is null)
        {
            CLog.Error("Ads:信息流宿主[" + root.SceneObject.Name + "]缺少PictureRect或FooterRect，不显示信息流");
            return -1;
        }
        var camera = GameFrameEntry.GetModule<UIModule>().UICamera;
        var rootRect = CalculationPlatformRect(UIExtension.GetRect4ScreenPointPoint(root, camera));
        var picture = Relative(CalculationPlatformRect(UIExtension.GetRect4ScreenPointPoint(parts.Picture, camera)), rootRect);
        var footer = Relative(CalculationPlatformRect(UIExtension.GetRect4ScreenPointPoint(parts.Footer, camera)), rootRect);
        var id = ShowAdsStatic(scene, InformationFlowID, rootRect, picture, footer, TitleColor, ActionBackgroundColor, ActionColor);
        currInformationFlowId = id;
        return id;
    }

    private IEnumerator RelayoutFeed()
    {
        yield return new WaitSeconds(0.2f);
        var screen = SceneObject.Host.Screen;
        CLog.AdsLog(string.Format(CultureInfo.InvariantCulture, "Ads:InformationFlow====屏幕分辨率发生变化,关闭信息流。重新打开一次 Screen.height[{0}] Screen.width[{1}]", screen.Height, screen.Width));
        var root = LstInformationFlowRoot;
        RemoveInformationFlow(currInformationFlowId);
        if (root.IsAlive() && !root.SceneObject.IsDestroyed)
            ShowInformationFlow(root);
    }

    /// <summary>
    /// Screen corners (top-left, bottom-left, top-right, bottom-right; pixels, y up) as [left, top from the top edge,
    /// width, height], each truncated toward zero.
    /// </summary>
    internal static int[] CalculationPlatformRect(IReadOnlyList<Vector2> points, float screenHeight)
    {
        var topLeft = points[0];
        return
        [
            (int)topLeft.X,
            (int)(screenHeight - topLeft.Y),
            (int)(points[2].X - topLeft.X),
            (int)(topLeft.Y - points[1].Y),
        ];
    }

    private int[] CalculationPlatformRect(IReadOnlyList<Vector2> points) => CalculationPlatformRect(points, SceneObject.Host.Screen.Height);

    private static int[] Relative(int[] rect, int[] root) => [rect[0] - root[0], rect[1] - root[1], rect[2], rect[3]];
}
