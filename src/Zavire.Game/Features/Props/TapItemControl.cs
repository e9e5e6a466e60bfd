using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The bottom-pour prop: every cup gets a tap, and the next pour that cannot go from the top goes from the
/// bottom; its first uses open the prop tutorial instead. Main thread.</summary>
public class TapItemControl : MainFunPropControl<TapItemData>
{
    public TapItemControl() : base(UtilityConst.ItemType.AddTap, new TapItemManager())
    {
    }

    /// <summary>How many more taps on the use face open the tutorial; a record made before the settings were read takes them now.</summary>
    public int ShowGuideTime
    {
        get
        {
            if (manager.data.showGuideTime == TapItemData.NotSet && ConfigMgr.Instance.settingConfig is { } settings)
                manager.data.showGuideTime = Math.Max(0, settings.tapGuideShowTime);
            return Math.Max(0, manager.data.showGuideTime);
        }
        set => manager.data.showGuideTime = Math.Max(0, value);
    }

    protected override void InitPropData()
    {
        base.InitPropData();
        var settings = ConfigMgr.Instance.settingConfig;
        Configure(settings?.tapShowCondition ?? 1, settings?.PreLevelFreeTapNum ?? 0, settings?.AddTapNumByAD ?? 0, true, 1008, "qpx_yx_qiedi");
        CheckUnlockItem();
    }

    public override bool IsCanUseItem() => Board.CheckWaterOperateIsOver();

    /// <summary>From the use face while the tutorial is due: the tutorial opens and nothing is spent. From the tutorial's
    /// button: one showing less once the use went through. Without a sound demo in the tables the face acts at once.</summary>
    public override void Use(int count, bool fromButton)
    {
        if (fromButton && ShowGuideTime > 0 && PropUseGuideUICtrl.HasGuideData)
        {
            Board.ResetSelectedCup();
            OpenTutorial();
            return;
        }
        var started = isStartUse;
        base.Use(count, true);
        if (!fromButton && ShowGuideTime > 0 && isStartUse && !started)
            ShowGuideTime--;
    }

    protected override void PropOperate()
    {
        SetTapState();
        isUsing = true;
        Hud.CheckCurLevelIsHaveWay();
    }

    /// <summary>Every board cup shows its tap and pours by the bottom-pour rule.</summary>
    public void SetTapState()
    {
        foreach (var cup in Board.cupItemCtrls)
            cup?.SetTapState();
    }

    /// <summary>Ends the mode: the use ends, and every cup except <paramref name="except"/> (none: every cup) hides its
    /// tap and pours from the top again.</summary>
    public void RemoveTapState(CupItemCtrl? except)
    {
        UseOver();
        foreach (var cup in Board.cupItemCtrls)
        {
            if (cup is not null && cup != except)
                cup.RemoveTapState();
        }
    }

    private static void OpenTutorial() => GameFrameEntry.GetModule<UIModule>().Show<PropUseGuideUI>();
}
