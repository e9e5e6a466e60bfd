using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

// The health-notice banner: built with the facade, placed on the window manager's message layer when shown.
public sealed partial class AppUserManager
{
    public const string BannerTemplate = "AntiAddiction";

    /// <summary>The advice the start procedure shows; with age level 0 <see cref="NoticeAgeText"/> follows it.</summary>
    public const string NoticeText = "抵制不良游戏,拒绝盗版游戏。注意自我保护,谨防受骗上当。适度游戏益脑,沉迷游戏伤身。合理安排时间,享受健康生活。";

    public const string NoticeAgeText = "本游戏适合年满8周岁（含）以上的用户使用，为了您的健康，请合理控制游戏时间。";

    /// <summary>The instantiated banner; null when its template is missing.</summary>
    public SceneObject? bannerObject;

    /// <summary>The banner's controller.</summary>
    public IAntiAddiction? antiAddiction;

    /// <summary>Places and shows the banner unless the native side shows its own information page (version 2).</summary>
    public static void ShowAntiAddiction(bool IsTop, float OffsetY, string? ContentCorlor, string? txtContent)
    {
        if (SDKToolManager.GetAppInfoPageVersion() == 2)
        {
            CLog.SDKLog("显示防沉迷失败----启用公共信息页");
            return;
        }
        var ui = GameFrameEntry.GetModule<UIModule>();
        if (Instance?.antiAddiction is not { } banner || ui.UIRoot is not { } root)
        {
            CLog.Error("显示防沉迷失败----没有横幅或界面根节点");
            return;
        }
        banner.InitAntiAddiction(ui._GetUINode(nameof(EUINode.UIMessage)), root, IsTop, OffsetY);
        banner.ShowAntiAddiction(ContentCorlor, txtContent);
    }

    public static void CloseAntiAddiction()
    {
        if (SDKToolManager.GetAppInfoPageVersion() != 2)
            Instance?.antiAddiction?.CloseAntiAddiction();
    }

    /// <summary>The start procedure's notice: the advice, with the age line when no age level applies.</summary>
    public static string StartNotice(int underAgeLevel) => underAgeLevel != 0 ? NoticeText : NoticeText + NoticeAgeText;

    private void BuildBanner()
    {
        UserComponentTypes.EnsureRegistered();
        bannerObject = BuiltInResources.Load<Template>(BannerTemplate)?.Instantiate(SceneObject.Transform);
        antiAddiction = bannerObject?.GetComponent<IAntiAddiction>();
        foreach (var text in bannerObject?.GetComponentsInChildren<Text>(true) ?? [])
            UIExtension.SetDefultFont(text);
        if (bannerObject is not null && antiAddiction is null)
            CLog.Error("防沉迷模板没有挂载IAntiAddiction组件：" + BannerTemplate);
    }
}
