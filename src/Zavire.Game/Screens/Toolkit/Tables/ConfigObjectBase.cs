namespace Zavire.Game.Screens.Toolkit.Tables;

/// <summary>The wrapper form of a table file: its records under "dataList", in order.</summary>
public sealed class ConfigObjectBase<T>
{
    public List<T> dataList = new();
}
