using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Pour;
using Zavire.Game.Screens.Settlement;

namespace Zavire.Game.Flow;

/// <summary>The in-level flow's answers to the board: the props of <see cref="MainFunUICtrl"/>, its ads and the settlement.</summary>
public sealed class LevelFlow : ILevelFlow
{
    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    public bool AddCupUsedInLevel => Hud.addCupItemControl.UsedInCurrentLevel;

    public bool IsShowPutFlagTip => Hud.IsShowPutFlagTip;

    public bool HoldsBoardLayout => SingleClass<GameSettleUICtrl>.Instance.gameSettle_LumoUI is not null;

    public bool IsHintPlaying => Hud.tipItemControl is { IsUnlock: true, isStartUse: true };

    public void HintPlayed()
    {
        var tip = Hud.tipItemControl;
        if (tip.isStartUse)
            tip.UseOver();
    }

    public void CheckCurLevelIsHaveWay() => Hud.CheckCurLevelIsHaveWay();

    public void RemoveTapState(CupItemCtrl? except) => Hud.tapItemControl.RemoveTapState(except);

    public void RecodeCupStep(int from, int to, int count, int colour, PushWaterType type) =>
        Hud.revoItemControl.RecodeCupStep(from, to, count, colour, type);

    // A won level's interstitial shows as the tip closes, before the settlement's countdown.
    public void OnLevelCompleteTipClosed() => AdControl.Instance.ShowInsertAD();

    public void OnSettlementDue() => GameFrameEntry.GetModule<UIModule>().Show<GameSettleUI>();
}
