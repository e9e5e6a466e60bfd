using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.StateMachines;
using Zavire.Framework.UI;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Start;

/// <summary>Applies the settings that need the loaded tables and moves on to <see cref="ProcedureStarGame"/> at once.</summary>
public sealed class ProcedurePreLoad : ProcedureBase
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        if (AdsManager.Instance is { } ads)
            ads.FirstInterstTimes = ConfigMgr.Instance.settingConfig?.InsertAdShowSpanTime ?? 0;
        FinishPreload(fsm);
    }

    private void FinishPreload(IFsm<IProcedureManager> fsm)
    {
        GameFrameEntry.GetModule<UIModule>().UIWindowCanvasSortingOrderBy300 = true;
        EngineLog.Info("预加载完成");
        ResLoadHelper.LoadAsset("uiatlas/mainfunui.spriteatlas", null);
        // Incomplete: the current background skin is applied here once the skin kinds land (the background part of the skin control).
        ChangeState<ProcedureStarGame>(fsm);
    }
}
