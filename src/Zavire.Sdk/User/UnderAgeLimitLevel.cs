using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

/// <summary>
/// The age-rating badge: a button whose picture shows the level the native side reports (the third picture for 16, the
/// second for 12, the first for any other level), hidden at level 0; a click opens the native age-rating notice.
/// </summary>
public sealed class UnderAgeLimitLevel : Component
{
    /// <summary>Set in the template.</summary>
    public Button? m_button;

    /// <summary>Set in the template: the picture for other levels, for 12, for 16.</summary>
    public List<Sprite?>? imgs;

    protected override void Start()
    {
        if (m_button is null)
        {
            EngineLog.Warning("SDK:适龄提醒按钮未找到");
            return;
        }
        if (imgs is not { Count: >= 3 })
        {
            EngineLog.Warning("SDK:适龄提醒所需的按钮图不全");
            return;
        }
        var level = AppUserManager.GetUnderAgeLimitLevelStatic();
        if (SDKToolManager.GetAppInfoPageVersion() == 2)
            level = 0;
        var picture = level switch
        {
            16 => imgs[2],
            12 => imgs[1],
            0 => null,
            _ => imgs[0],
        };
        if (level == 0)
        {
            EngineLog.Info("SDK:适龄提醒返回值是0，隐藏适龄提醒按钮");
            m_button.SceneObject.SetActive(false);
            return;
        }
        if (m_button.GetComponent<Image>() is { } image)
            image.Sprite = picture;
        UIExtension.AddClick(m_button, OnClickBtn);
    }

    public void OnClickBtn() => AppUserManager.ShowEligibleAgeAlertStatic();
}
