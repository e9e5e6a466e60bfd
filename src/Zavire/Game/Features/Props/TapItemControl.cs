using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The bottom-pour prop.</summary>
// Incomplete: ends a use only; starting it lands with the props.
public class TapItemControl : MainFunPropControl<TapItemControl>
{
    public TapItemControl() : base(UtilityConst.ItemType.AddTap)
    {
    }

    protected override int UnlockLevel(SettingConfig settings) => settings.tapShowCondition;

    protected override int InitNum(SettingConfig settings) => settings.PreLevelFreeTapNum;

    /// <summary>Ends the current use and gives every cup except <paramref name="keep"/> (none: every cup) a normal pour strategy with the tap hidden.</summary>
    public void RemoveTapState(CupItemCtrl? keep)
    {
        isStartUse = false;
        foreach (var cup in SingleClass<CupCtrl>.Instance.cupItemCtrls)
        {
            if (cup is not null && cup != keep)
                cup.RemoveTapState();
        }
    }
}
