using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Settings;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.User;

namespace Zavire.Game.Screens.Home;

/// <summary>
/// The home screen: the highest level reached with its difficulty badge, the title logo with its glow, the corner
/// decorations, start, settings, the notice button of its SDK switch, the coin-bank and race entries. Start closes it
/// and opens the in-level screen. A new window each time it opens, so its effect ids start unset.
/// </summary>
public sealed partial class HomeUI : BaseUI, IHomeUI
{
    /// <summary>Where the logo group and its glow sit for the Chinese logo, and for every other language.</summary>
    public static readonly Vector2 ChineseLogoPos = new(52f, -34f), OtherLogoPos = Vector2.Zero;

    public static readonly Vector3 ChineseGlowPos = new(-81f, -526f, 0f), OtherGlowPos = new(0f, -463f, 0f);

    private Button? btnSetting, btnArticle, btnStart, Btn_SavePort, objCompetition;
    private Text? start_Text, texSavePortCoin, txt_label;
    private RectTransform? imgLogo, objLogo, imgEndFlg, objPlayers;
    private SceneObject? objBgEff, objStarEff, imgFill, imgNoFill;
    private Image? img_label;
    private RawImage? logoPicture, bgPicture;

    /// <summary>The corner decorations of this screen.</summary>
    public readonly PlantEffects plantEffects = new();

    /// <summary>The glow effect under the logo; -1 while not shown.</summary>
    public int logoEffectId = -1;

    /// <summary>The language when the window was bound: it places the logo.</summary>
    public ELangType langType;

    public HomeUI()
    {
        UINode = EUINode.UIMain;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    private static LevelControl Level => ControlBase<LevelControl>.I;

    protected override void InitializeComponent()
    {
        btnSetting = Get<Button>(nameof(btnSetting));
        btnArticle = Get<Button>(nameof(btnArticle));
        btnStart = Get<Button>(nameof(btnStart));
        start_Text = Get<Text>(nameof(start_Text));
        imgLogo = Get<RectTransform>(nameof(imgLogo));
        objBgEff = Get(nameof(objBgEff));
        objLogo = Get<RectTransform>(nameof(objLogo));
        objStarEff = Get(nameof(objStarEff));
        img_label = Get<Image>(nameof(img_label));
        Btn_SavePort = Get<Button>(nameof(Btn_SavePort));
        imgFill = Get(nameof(imgFill));
        imgNoFill = Get(nameof(imgNoFill));
        texSavePortCoin = Get<Text>(nameof(texSavePortCoin));
        txt_label = Get<Text>(nameof(txt_label));
        objCompetition = Get<Button>(nameof(objCompetition));
        imgEndFlg = Get<RectTransform>(nameof(imgEndFlg));
        objPlayers = Get<RectTransform>(nameof(objPlayers));
        logoPicture = objLogo?.SceneObject.GetComponentInChildren<RawImage>(includeInactive: true);
        bgPicture = objBgEff?.GetComponentInChildren<RawImage>(includeInactive: true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Level.CurLevelIndex = Level.MaxUnlockLevelIndex;
        plantEffects.Close();
        logoEffectId = -1;
        langType = GameFrameEntry.GetModule<LangModule>().LangType;
        AdControl.Instance.HideBanner();
        if (btnArticle is not null)
            SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowGameBanHao, btnArticle);
        ScreenButtons.Bind(btnStart, OnStart);
        ScreenButtons.Bind(btnSetting, OnSetting);
        ScreenButtons.Bind(Btn_SavePort, OnSavePort);
        ScreenButtons.Bind(objCompetition, OnCompetition);
        _ = ShowPicture(bgPicture, "SkinImgs/bg_01");
        _ = ShowPicture(logoPicture, IsChinese(langType) ? "Logo/title_zh" : "Logo/title_en");
    }

    public override void Refresh()
    {
        if (sceneling is null)
            return;
        if (objBgEff is not null && rectTransform is { } own)
        {
            var size = own.Rect.Size;
            var scale = MathF.Max(size.X * EffectDefine.initScaleRatioW, size.Y * EffectDefine.initScaleRatioH);
            objBgEff.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        InitLevelFlag();
        RefreshSavePortEntry();
        RefreshRaceModel();
        Level.ShowPopUI();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        AppUserManager.ShowUpdateDalogStatic();
        GameFrameEntry.EnterHomeUI();
        plantEffects.Show(transform);
        var chinese = IsChinese(langType);
        if (objLogo is not null)
            objLogo.AnchoredPosition = chinese ? ChineseLogoPos : OtherLogoPos;
        if (logoEffectId == -1)
            logoEffectId = SingleClass<EffectDefine>.Instance.ShowEffect(EffectDefine.LogoBuffEffect,
                chinese ? ChineseGlowPos : OtherGlowPos, Vector3.Zero, imgLogo);
        InitLevelFlag();
        RefreshSavePortEntry();
        Level.ShowPopUI();
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        objStarEff?.SetActive(false);
        CloseAntiAddiction();
        AdControl.Instance.ShowBanner();
        plantEffects.Close();
        if (logoEffectId != -1)
        {
            SingleClass<EffectDefine>.Instance.CloseEffect(logoEffectId);
            logoEffectId = -1;
        }
        // The race track's cards go back to the pool rather than down with the window.
        Level.RecycleRaceItems();
    }

    /// <summary>The level text and the difficulty badge of the current level's row.</summary>
    public void InitLevelFlag()
    {
        if (start_Text is not null)
            start_Text.Value = string.Format(SingleClass<LangConfigHelper>.Instance.HomeUI_LevelNum, Level.CurLevelIndex);
        var flag = (UtilityConst.LevelFlag)(Level.GetCurLevelConfig()?.Interface_Difficult ?? 0);
        LevelFlagBadge.Show(img_label, txt_label, flag);
    }

    private static bool IsChinese(ELangType lang) => lang is ELangType.ZH_CN or ELangType.ZH_TW;

    private void OnStart()
    {
        ReportManager.Instance.StartGameModel(MineGameModel.LevelModel);
        btnStart?.SceneObject.SetActive(false);
        objStarEff?.SetActive(false);
        // Closed first, so the in-level window is the first of its layer and the board's cups draw over it.
        CloseSelf();
        Module.Show<MainFunUI>();
    }

    private static void OnSetting()
    {
        CloseAntiAddiction();
        Module.Show<HomeSettingUI>();
    }
}
