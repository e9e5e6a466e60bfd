using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Features.Guides;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.LevelSelect;

using Zavire.Game.Screens.Toolkit;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Screens.Settings;

/// <summary>
/// The in-level settings over the level: continue, back home, the sound and vibration switches, the level-select page
/// and a feed ad inside the window. The level keeps its state while it is open.
/// </summary>
public class SettingUI : BaseUI
{
    /// <summary>Below this a volume counts as off.</summary>
    public const float SoundOffBelow = 0.01f;

    private RectTransform? InformationFlowRoot;
    private Button? btnContinue, btnHome, btnSoundSwift, btnVibraSwift, btnSelectLevel;
    private SceneObject? imgSoundOff, imgVibraOff;

    /// <summary>The feed ad shown in the window; -1 while none.</summary>
    public int informationFlowId = -1;

    public SettingUI()
    {
        UINode = EUINode.UIStory;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected override void InitializeComponent()
    {
        InformationFlowRoot = Get<RectTransform>(nameof(InformationFlowRoot));
        btnContinue = Get<Button>(nameof(btnContinue));
        btnHome = Get<Button>(nameof(btnHome));
        btnSoundSwift = Get<Button>(nameof(btnSoundSwift));
        btnVibraSwift = Get<Button>(nameof(btnVibraSwift));
        btnSelectLevel = Get<Button>(nameof(btnSelectLevel));
        imgSoundOff = Get(nameof(imgSoundOff));
        imgVibraOff = Get(nameof(imgVibraOff));
    }

    protected override void Initialize()
    {
        base.Initialize();
        RefreshSoundMark();
        RefreshVibraMark();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        informationFlowId = ShowInformationFlow(InformationFlowRoot);
        ScreenButtons.Bind(btnContinue, CloseSelf);
        ScreenButtons.Bind(btnHome, OnHome);
        ScreenButtons.Bind(btnSoundSwift, SwitchSound);
        ScreenButtons.Bind(btnVibraSwift, SwitchVibration);
        ScreenButtons.Bind(btnSelectLevel, OnSelectLevel);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        CloseInformationFlow();
    }

    /// <summary>Removes the window's feed ad; the rating prompt's opening calls it too.</summary>
    public void CloseInformationFlow()
    {
        if (informationFlowId == -1)
            return;
        AdsManager.Instance?.RemoveInformationFlow(informationFlowId);
        informationFlowId = -1;
    }

    /// <summary>
    /// Any volume above <see cref="SoundOffBelow"/> counts as on, so a tap always switches: sound and music both
    /// off, or both on. Then both volumes are announced, sound first.
    /// </summary>
    public void SwitchSound()
    {
        var on = GlobalData.SoundGameVolume >= SoundOffBelow;
        GlobalData.SoundGameVolume = on ? 0f : 1f;
        GlobalData.MusicGameVolume = on ? 0f : 1f;
        MsgDispatcher.SendMessage(Framework.Kernel.GlobalEventType.GlobalVolumeChange, [VoiceType.Sound, GlobalData.SoundGameVolume]);
        MsgDispatcher.SendMessage(Framework.Kernel.GlobalEventType.GlobalVolumeChange, [VoiceType.Music, GlobalData.MusicGameVolume]);
        RefreshSoundMark();
    }

    /// <summary>Vibration off when it was 1, else on.</summary>
    public void SwitchVibration()
    {
        GlobalData.Vibration = GlobalData.Vibration == 1 ? 0 : 1;
        RefreshVibraMark();
    }

    private void RefreshSoundMark() => imgSoundOff?.SetActive(GlobalData.SoundGameVolume < SoundOffBelow);

    private void RefreshVibraMark() => imgVibraOff?.SetActive(GlobalData.Vibration == 0);

    private static void OnHome()
    {
        var level = ControlBase<LevelControl>.I;
        AdControl.Instance.ReportLevelExit(level.CurLevelIndex);
        GuideControl.I.GuideOver(false);
        Module.CloseAll();
        Module.Show<HomeUI>();
    }

    // The page opens first, so it is on screen before the settings go.
    private void OnSelectLevel()
    {
        Module.Show<LevelSelectUI>();
        CloseSelf();
    }

    /// <summary>The feed ad of scene 2 in its area; -1 when none shows.</summary>
    public const int InformationFlowScene = 2;

    private static int ShowInformationFlow(RectTransform? area) =>
        area is not null && AdsManager.Instance is { } ads ? ads.ShowInformationFlowNew(area, InformationFlowScene) : -1;

}
