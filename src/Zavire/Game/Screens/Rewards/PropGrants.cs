using Zavire.Game.Common;
using Zavire.Game.Flow;

namespace Zavire.Game.Screens.Rewards;

/// <summary>Adds a reward to its prop's count and reports the gain.</summary>
// Incomplete: the prop controls' own AddItemNum takes over here when the props land; it adds and reports the same way.
public static class PropGrants
{
    public static void Add(UtilityConst.ItemType kind, int count)
    {
        var props = SingleClass<MainFunUICtrl>.Instance;
        switch (kind)
        {
            case UtilityConst.ItemType.Revoca: props.revoItemControl.curHaveNum += count; break;
            case UtilityConst.ItemType.TipItem: props.tipItemControl.curHaveNum += count; break;
            case UtilityConst.ItemType.AddTap: props.tapItemControl.curHaveNum += count; break;
            case UtilityConst.ItemType.AddCup: props.addCupItemControl.curHaveNum += count; break;
            default: return;
        }
        AdControl.Instance.ReportItemGet(kind, [count]);
    }
}
