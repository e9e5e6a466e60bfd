/*
 * Drives the health notice and the age badge through the static calls of AppUserManager, with a
 * scripted native side supplying the page version, language and age level. A test first calls
 * Start, which brings up the UI world and the SDK and attaches the banner; it then shows or closes
 * the banner, steps frames, and reads the outcome from the scene objects, the scroll tween and the
 * recorded log lines. The badge tests build their own component with Badge after Start, because it
 * hangs under a UI node that exists only once the world runs.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.UI;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.User;
using Zavire.Testing;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Sdk.User;

/// <summary>The banner from its committed template on the window manager's root, and the age badge, against the desktop
/// native side's answers for the information-page version, the system language and the age level.</summary>
public sealed class HealthNoticeTests : IDisposable
{
    private readonly UIWorld _ui = new();
    /// <summary>
    /// Null until Start installs it, so a test must call Start before it counts native calls.
    /// </summary>
    private NativeSide _native = null!;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up anew on each access through the facade's own field, so it works only after Start
    /// has filled that field.
    /// </summary>
    private AntiAddiction Banner => (AntiAddiction)AppUserManager.Instance!.antiAddiction!;

    private LogRecorder Lines => _ui.Classic.Test.Lines;

    /// <summary>
    /// Installs the native answers before the world and the SDK start, so that whatever they ask
    /// during startup already gets the values of this test. The defaults describe the case in which
    /// the banner may show: page version 1, Chinese, age level 0.
    /// </summary>
    private void Start(int pageVersion = 1, bool chinese = true, int ageLevel = 0)
    {
        _native = NativeSide.Install(_ui.Classic.Test, NativeSide.WithSwitches(("getAppInfoPageVersion", pageVersion),
            ("getSystemLanguage", chinese ? 1 : 2), ("getUnderAgeLimitLevelStatic", ageLevel)));
        _ui.Start();
        // The stored language follows the same flag as the native system language above, so the
        // two sources agree in each test.
        EngineHost.RequireCurrent().Preferences.SetInt("ELangType", (int)(chinese ? ELangType.ZH_CN : ELangType.EN));
        LangModule.GetAPPLangType(LocalELangLibrary.ZH_CN | LocalELangLibrary.EN, ELangType.EN);
        ZVKSDKManager.InitSDK();
        // This host has no built-in bundle: the facade gets the committed template here.
        UserComponentTypes.EnsureRegistered();
        var json = File.ReadAllText(RepoFolder.Combine("content", "Resources", "AntiAddiction.prefab"));
        var users = AppUserManager.Instance!;
        // The instance starts out under the manager's own transform; the first test checks that a
        // shown banner sits under the UIMessage node instead.
        users.bannerObject = TemplateLoader.FromJson(json, "AntiAddiction")!.Instantiate(users.SceneObject.Transform);
        users.antiAddiction = users.bannerObject.GetComponent<IAntiAddiction>();
        _ui.Step();
    }

    private RectTransform BannerRect => (RectTransform)Banner.SceneObject.Transform;

    [Fact]
    public void The_start_notice_sits_76_units_above_the_bottom_across_the_root_and_scrolls_its_whole_text_out()
    {
        Start();
        Assert.False(Banner.SceneObject.IsActiveSelf);

        AppUserManager.ShowAntiAddiction(false, -26f, "#ffffff", AppUserManager.StartNotice(0));
        _ui.Step(2);

        var root = GameFrameEntry.GetModule<UIModule>().UIRoot!;
        Assert.Same(GameFrameEntry.GetModule<UIModule>()._GetUINode("UIMessage"), Banner.SceneObject.Transform.Parent);
        Assert.True(Banner.SceneObject.IsActiveInHierarchy);
        // The expected y counts down from the top edge: with a root 1280 high it is 76 - 1280 =
        // -1204, which is 76 above the bottom. The first argument matters here: with true, as in
        // the close test, the given offset of -10 is the position itself.
        Assert.Equal(new Vector2(0f, 76f - root.Rect.Height), BannerRect.AnchoredPosition);
        Assert.Equal(root.Rect.Width, BannerRect.SizeDelta.X);
        var text = Banner.AntiAddictionTxt!;
        Assert.Equal(AppUserManager.NoticeText + AppUserManager.NoticeAgeText, text.SceneObject.GetComponent<Text>()!.Value);
        // Guards the next check: the scroll only proves something if the text cannot fit on the
        // strip at once.
        Assert.True(text.SizeDelta.X > root.Rect.Width, "the advice is wider than the strip");
        // The end lies one text width plus one root width to the left. A text of 2000 on a root of
        // 720 ends at -2720.
        Assert.Equal(new Vector2(-text.SizeDelta.X - root.Rect.Width, 0f), Banner.scrollTween!.EndValue);
        Assert.True(Banner.scrollTween.IsPlaying);
    }

    [Fact]
    public void Off_a_simplified_chinese_phone_the_first_request_is_refused_and_the_second_is_only_logged()
    {
        Start(chinese: false);

        AppUserManager.ShowAntiAddiction(false, -26f, "#ffffff", "");
        AppUserManager.ShowAntiAddiction(false, -26f, "#ffffff", "");
        _ui.Step();

        Assert.False(Banner.SceneObject.IsActiveInHierarchy);
        // Two requests but one line: the refused first request writes nothing of the kind, yet it
        // counts as the one showing, so the second is reported as a repeat.
        Assert.Equal(1, Lines.Count("已经显示过防沉迷提示了"));
    }

    [Fact]
    public void With_the_native_information_page_the_banner_never_shows()
    {
        Start(pageVersion: 2);

        AppUserManager.ShowAntiAddiction(true, 0f, "#ffffff", "x");
        _ui.Step();

        Assert.False(Banner.SceneObject.IsActiveInHierarchy);
        // Unlike the language refusal, this one leaves the shown mark unset and logs its own
        // reason.
        Assert.False(AntiAddiction.hasShown);
        Assert.Equal(1, Lines.Count("显示防沉迷失败----启用公共信息页"));
    }

    [Fact]
    public void A_close_before_any_show_does_nothing_and_after_a_close_the_banner_stays_away()
    {
        Start(ageLevel: 12);
        AppUserManager.CloseAntiAddiction();
        // An early close must not set the closed mark, or the show that follows would be turned
        // away.
        Assert.False(AntiAddiction.hasClosed);

        AppUserManager.ShowAntiAddiction(true, -10f, "#ff0000", "");
        _ui.Step(2);
        Assert.Equal(new Vector2(0f, -10f), BannerRect.AnchoredPosition);
        var text = Banner.AntiAddictionTxt!.SceneObject.GetComponent<Text>()!;
        Assert.Equal((AntiAddiction.DefaultContent, new Color(1f, 0f, 0f)), (text.Value, text.Color));
        AppUserManager.CloseAntiAddiction();
        AppUserManager.ShowAntiAddiction(true, 0f, "#ffffff", "again");

        Assert.True(AntiAddiction.hasClosed);
        Assert.False(Banner.SceneObject.IsActiveInHierarchy);
        // Closing has to end the scroll tween as well as hide the object, so no animation keeps
        // running on a hidden banner.
        Assert.False(Banner.scrollTween!.IsActive);
        Assert.Equal(1, Lines.Count("已经显示过防沉迷提示了"));
    }

    [Fact]
    public void A_destroyed_banner_is_reported_on_close_instead_of_failing()
    {
        Start();
        AppUserManager.ShowAntiAddiction(true, 0f, "", "");
        _ui.Step();
        // The facade still holds its reference to the component after this, so the close below
        // meets a banner whose scene object is gone.
        SceneObject.DestroyImmediate(Banner.SceneObject);

        AppUserManager.CloseAntiAddiction();

        Assert.True(Lines.Contains("CloseAntiAddiction, this = null"));
    }

    /// <summary>
    /// The last row shows that the level alone does not decide: level 16 hides the badge too when
    /// the page version is 2.
    /// </summary>
    [Theory]
    [InlineData(16, 1, "age_16")]
    [InlineData(12, 1, "age_12")]
    [InlineData(8, 1, "age_8")]
    [InlineData(0, 1, null)]
    [InlineData(16, 2, null)]
    public void The_age_badge_shows_the_picture_of_its_level_and_hides_at_0(int level, int pageVersion, string? picture)
    {
        Start(pageVersion, ageLevel: level);
        var badge = Badge();

        _ui.Step();

        Assert.Equal(picture is not null, badge.m_button!.SceneObject.IsActiveSelf);
        // Without a picture the button is inactive, so there is nothing to click and the case ends
        // here.
        if (picture is null)
            return;
        Assert.Equal(picture, badge.m_button.GetComponent<Image>()!.Sprite!.Name);
        _ui.Pointer.Click(RatingPath(badge.m_button.SceneObject));
        Assert.Equal(1, _native.Count("showEligibleAgeAlertStatic"));
    }

    [Fact]
    public void A_badge_without_its_button_or_pictures_says_so()
    {
        Start(ageLevel: 16);
        var noButton = new SceneObject("Badge").AddComponent<UnderAgeLimitLevel>();
        var noPictures = Badge();
        // Takes out age_16 and leaves two of three pictures. This must happen before the step,
        // since the badge examines its list only then.
        noPictures.imgs!.RemoveAt(2);
        _ui.Step();

        Assert.True(Lines.Contains("SDK:适龄提醒按钮未找到"));
        Assert.True(Lines.Contains("SDK:适龄提醒所需的按钮图不全"));
        Assert.NotNull(noButton);
    }

    private UnderAgeLimitLevel Badge()
    {
        var node = GameFrameEntry.GetModule<UIModule>()._GetUINode("UIMain");
        var obj = SceneObject.Create<RectTransform>("AgeBadge");
        // Parenting to the UIMain node and giving a real size put the badge where the simulated
        // pointer can hit it.
        obj.Transform.SetParent(node, false);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(120f, 120f);
        obj.AddComponent<Image>();
        var badge = obj.AddComponent<UnderAgeLimitLevel>();
        badge.m_button = obj.AddComponent<Button>();
        // The order is 8, 12, 16. The sprite names are what the theory compares, so blank 4 x 4
        // textures are enough.
        badge.imgs = new[] { "age_8", "age_12", "age_16" }
            .Select(n => (Sprite?)Sprite.Create(new Texture2D(4, 4, n), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: n)).ToList();
        return badge;
    }

    private static string RatingPath(SceneObject obj) => Zavire.Tests.Sdk.Rating.RatingWorld.PathOf(obj);
}
