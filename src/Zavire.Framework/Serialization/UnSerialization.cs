namespace Zavire.Framework.Serialization;

/// <summary>The top-level object of a table text in the object form: the rows under "Datas".</summary>
public sealed class UnSerialization<T>
{
    public List<T>? Datas;

    /// <summary>Appends a row, creating the list on first use.</summary>
    public void Add(T item) => (Datas ??= new List<T>()).Add(item);
}
