using Zavire.Game.Common;

namespace Zavire.Game.Features.Props;

/// <summary>Makes the control of a prop type; the caller casts it to the concrete control.</summary>
public sealed class MainFunPropFactory<T> : SingleClass<MainFunPropFactory<T>>
{
    /// <summary>A new control of the prop, or null for a type that is no prop (coins, skins, anything else).</summary>
    public object? GetMainFunPropControl(UtilityConst.ItemType type) => type switch
    {
        UtilityConst.ItemType.Revoca => new RevoItemControl(),
        UtilityConst.ItemType.AddTap => new TapItemControl(),
        UtilityConst.ItemType.TipItem => new TipItemControl(),
        UtilityConst.ItemType.AddCup => new AddCupItemControl(),
        _ => null,
    };
}
