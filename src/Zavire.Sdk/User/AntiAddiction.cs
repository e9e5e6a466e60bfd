using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

/// <summary>
/// The health-notice banner: a strip across the screen whose advice scrolls from right to left, shown at most once
/// per run and only on phones set to Simplified Chinese. The first show request of a run decides, even when refused;
/// a close ends the banner for the run.
/// </summary>
public sealed class AntiAddiction : Component, IAntiAddiction
{
    /// <summary>Seconds for the text to cross the strip once.</summary>
    public const float ScrollSeconds = 20f;

    public const string DefaultContent = "抵制不良游戏,拒绝盗版游戏.注意自我保护,谨防受骗上当.适度游戏益脑,沉迷游戏伤身.合理安排时间,享受健康生活。";

    public const string DefaultAgeContent = DefaultContent + "本游戏适合8周岁(含)以上的用户使用，为了您的健康，请合理控制游戏时间。";

    private static bool s_hasShown;
    private static bool s_hasClosed;

    static AntiAddiction() => StaticResets.Register(() => s_hasShown = s_hasClosed = false);

    /// <summary>The scrolling text, a child of the banner; set in the template.</summary>
    public RectTransform? AntiAddictionTxt;

    public string content = "";
    public RectTransform? uiRect;
    public Tweener<Vector2>? scrollTween;
    public bool allowed;
    private bool _setUp;

    /// <summary>A show was requested in this run.</summary>
    public static bool hasShown => s_hasShown;

    /// <summary>The banner was closed in this run.</summary>
    public static bool hasClosed => s_hasClosed;

    protected override void Start() => SetUp();

    public void InitAntiAddiction(Transform parent, RectTransform UIrect, bool isTop, float OffsetY)
    {
        if (s_hasShown)
            return;
        SetUp();
        uiRect = UIrect;
        SceneObject.Transform.SetParent(parent, worldPositionStays: false);
        MessageLayer.Raise(SceneObject, takesClicks: false);
        SceneObject.Transform.LocalScale = Vector3.One;
        if (SceneObject.Transform is not RectTransform rect)
            return;
        var width = UIrect.Rect.Width;
        if (AppSetting.IsBangs && !AppSetting.IsPortrait)
            width += 2f * AppSetting.BangsPixel;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        rect.AnchoredPosition = isTop ? new Vector2(0f, OffsetY) : new Vector2(0f, -(UIrect.Rect.Height - 50f + OffsetY));
    }

    public void ShowAntiAddiction(string? ContentCorlor, string? txtContent)
    {
        if (s_hasShown)
        {
            CLog.SDKLog("已经显示过防沉迷提示了");
            return;
        }
        s_hasShown = true;
        SetUp();
        allowed = LangModule.CheckIsChinaPhone();
        if (SDKToolManager.GetAppInfoPageVersion() == 2)
        {
            CLog.SDKLog("显示防沉迷失败----启用公共信息页");
            allowed = false;
        }
        if (!allowed)
            return;
        var colour = Color.White;
        if (!string.IsNullOrEmpty(ContentCorlor) && Color.TryParse(ContentCorlor, out var parsed))
            colour = parsed;
        if (!string.IsNullOrEmpty(txtContent))
            content = txtContent;
        if (AntiAddictionTxt?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.Value = content;
            text.Color = colour;
        }
        SceneObject.SetActive(true);
        StartRoutine(AimScroll());
    }

    public void CloseAntiAddiction()
    {
        if (!s_hasShown || s_hasClosed)
            return;
        if (IsDestroyed)
        {
            EngineLog.Warning("CloseAntiAddiction, this = null");
            return;
        }
        if (SceneObject.IsDestroyed)
        {
            EngineLog.Warning("CloseAntiAddiction, " + SceneObject.Name + " = null");
            return;
        }
        SceneObject.SetActive(false);
        scrollTween?.Kill(false);
        s_hasClosed = true;
    }

    // Once, before the first frame or the first request, whichever comes first: the default advice, the paused
    // endless scroll, and the banner hidden.
    private void SetUp()
    {
        if (_setUp)
            return;
        _setUp = true;
        content = AppUserManager.GetUnderAgeLimitLevelStatic() != 0 ? DefaultContent : DefaultAgeContent;
        if (AntiAddictionTxt is { } txt)
        {
            scrollTween = ((Tweener<Vector2>)txt.TweenAnchorPos(new Vector2(100f, 100f), ScrollSeconds)).From(txt.AnchoredPosition);
            scrollTween.SetEase(Ease.Linear).SetAutoKill(false).SetLoops(-1, LoopType.Restart).Pause();
        }
        SceneObject.SetActive(false);
    }

    // The text has its laid-out width once the frame's layout has run: from its template place until it has left the strip.
    private IEnumerator AimScroll()
    {
        yield return WaitEndOfFrame.Instance;
        if (AntiAddictionTxt is not { } txt || scrollTween is null)
            yield break;
        var stripWidth = uiRect?.Rect.Width ?? 0f;
        scrollTween.ChangeEndValue(new Vector2(-txt.SizeDelta.X - stripWidth, 0f));
        scrollTween.Restart();
        scrollTween.Play();
    }
}
