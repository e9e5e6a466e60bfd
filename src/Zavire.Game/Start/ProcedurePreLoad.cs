using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.StateMachines;
using Zavire.Framework.UI;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;

namespace Zavire.Game.Start;

/// <summary>
/// Applies the settings that need the loaded tables and moves on to <see cref="ProcedureStarGame"/>: at once, or once the
/// account login's first sync has ended, waiting for it at most <see cref="TouristLogin.FirstSyncWaitSeconds"/> of real time.
/// </summary>
public sealed class ProcedurePreLoad : ProcedureBase
{
    private float _waited;
    private bool _waiting;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        if (AdsManager.Instance is { } ads)
            ads.FirstInterstTimes = ConfigMgr.Instance.settingConfig?.InsertAdShowSpanTime ?? 0;
        _waited = 0f;
        _waiting = TouristLogin.Current is { IsSettled: false };
        if (!_waiting)
            FinishPreload(fsm);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapse, float realElapse)
    {
        base.OnUpdate(fsm, elapse, realElapse);
        if (!_waiting)
            return;
        _waited += realElapse;
        if (TouristLogin.Current is { IsSettled: false } && _waited < TouristLogin.FirstSyncWaitSeconds)
            return;
        _waiting = false;
        TouristLogin.Current?.StopWaiting();
        FinishPreload(fsm);
    }

    private void FinishPreload(IFsm<IProcedureManager> fsm)
    {
        GameFrameEntry.GetModule<UIModule>().UIWindowCanvasSortingOrderBy300 = true;
        EngineLog.Info("预加载完成");
        ResLoadHelper.LoadAsset("uiatlas/mainfunui.spriteatlas", null);
        // Loaded now, so the screens find the background skin in use in its cache.
        ControlBase<NewSkinUIControl>.I.bgSkinControl?.SetCurBgSprite(null);
        ChangeState<ProcedureStarGame>(fsm);
    }
}
