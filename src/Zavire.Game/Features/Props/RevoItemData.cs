namespace Zavire.Game.Features.Props;

/// <summary>The undo prop's saved record.</summary>
public class RevoItemData : MainFunPropData
{
}
