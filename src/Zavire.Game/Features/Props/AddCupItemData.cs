namespace Zavire.Game.Features.Props;

/// <summary>The add-cup prop's saved record: the levels it was used in, in the order of use, each once.</summary>
public class AddCupItemData : MainFunPropData
{
    public List<int> useAddCupLevels = new();
}
