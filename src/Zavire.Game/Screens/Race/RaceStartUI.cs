using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// The race start window, opened from the level's pop-up queue when the level enters a race's range: the goal level,
/// the first place's coins and the racers' cards, each computer card rolling through random looks before it settles.
/// "btnStart" works once every card is in place; it starts the race and closes. Closing opens the next queued pop-up.
/// Main thread.
/// </summary>
public sealed class RaceStartUI : BaseUI
{
    private Text? texTip, texLevel, texCoinNum;
    private RectTransform? objPlayer, panel;
    private Button? btnStart;
    private Routine? _cards;
    private bool _closing;

    public RaceStartUI()
    {
        UINode = EUINode.UITip;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    /// <summary>Every card has arrived and the start button works.</summary>
    public bool IsStartBound { get; private set; }

    private static RaceStartUICtrl Ctrl => SingleClass<RaceStartUICtrl>.Instance;

    private static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    private static bool RaceOn => Race is { isOpenAcitivityFunc: true };

    protected override void InitializeComponent()
    {
        texTip = Get<Text>(nameof(texTip));
        objPlayer = Get<RectTransform>(nameof(objPlayer));
        btnStart = Get<Button>(nameof(btnStart));
        texLevel = Get<Text>(nameof(texLevel));
        texCoinNum = Get<Text>(nameof(texCoinNum));
        panel = objPlayer?.Parent as RectTransform;
    }

    protected override void Initialize()
    {
        base.Initialize();
        IsStartBound = false;
        _closing = false;
        if (Module.GetUI<HomeUI>() is null)
            AdControl.Instance.ShowBanner();
        var ctrl = Ctrl;
        if (ctrl.maskMaterials is null && objPlayer?.SceneObject.GetComponent<MaterialList>() is { } list)
            ctrl.maskMaterials = list.Materials;
        if (RaceOn)
            ctrl.activityLevelType = ActivityLevelType.RaceLevel;
        ctrl.OnInit();
    }

    public override void Refresh()
    {
        base.Refresh();
        var on = RaceOn;
        texLevel?.SceneObject.SetActive(on);
        if (!on)
            return;
        var texts = SingleClass<LangConfigHelper>.Instance;
        var end = Race.endLevelIndex.ToString(CultureInfo.InvariantCulture);
        if (texLevel is not null)
            texLevel.Value = string.Format(CultureInfo.InvariantCulture, texts.RaceStartUI_Level, end);
        if (texTip is not null)
            texTip.Value = string.Format(CultureInfo.InvariantCulture, texts.RaceStart_Tip, end);
        if (texCoinNum is not null && ConfigMgr.Instance.settingConfig?.raceReward is { Length: > 0 } rewards)
            texCoinNum.Value = rewards[0].ToString(CultureInfo.InvariantCulture);
    }

    // The panel pops in first: the head windows' clips follow the cards' places, not a parent's scale.
    protected override void OpenLater()
    {
        base.OpenLater();
        if (panel is null)
            LoadCards();
        else
            UtilityWays.Instance.UI_scaleShow(panel, LoadCards, true);
    }

    private void LoadCards()
    {
        if (!_closing && !m_isDispose)
            _cards = UpdateManager.Instance.StartRoutine(Ctrl.LoadRaceItems(OnCardSpawned, OnCardsLoaded));
    }

    private void OnCardSpawned(SceneObject card)
    {
        if (!objPlayer.IsAlive())
        {
            LevelControl.I.normalPool?.UnSpawn(card);
            return;
        }
        var t = card.Transform;
        t.SetParent(objPlayer, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    private void OnCardsLoaded()
    {
        if (m_isDispose || btnStart is null)
            return;
        UIExtension.AddClick(btnStart, OnStart);
        IsStartBound = true;
    }

    private void OnStart()
    {
        if (RaceOn)
            Ctrl.StartRace();
        CloseSelf();
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        _closing = true;
        IsStartBound = false;
        UpdateManager.Instance.StopRoutine(_cards);
        _cards = null;
        Ctrl.CloseBefore();
        Module.GetUI<HomeUI>()?.RefreshRaceModel();
        LevelControl.I.ShowPopUI();
    }
}
