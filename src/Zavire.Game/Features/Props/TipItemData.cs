namespace Zavire.Game.Features.Props;

/// <summary>The hint prop's saved record.</summary>
public class TipItemData : MainFunPropData
{
}
