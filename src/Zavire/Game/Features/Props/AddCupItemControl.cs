using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The add-cup prop.</summary>
// Incomplete: the saved list stays empty until the props land.
public class AddCupItemControl : MainFunPropControl<AddCupItemControl>
{
    static AddCupItemControl() => StaticResets.Register(() => UseAddCupLevels.Clear());

    public AddCupItemControl() : base(UtilityConst.ItemType.AddCup)
    {
    }

    /// <summary>Level numbers in which the prop was used; the board adds one cup to the last row of such a level.</summary>
    public static readonly List<int> UseAddCupLevels = new();

    protected override int UnlockLevel(SettingConfig settings) => 1;

    protected override int InitNum(SettingConfig settings) => 0;
}
