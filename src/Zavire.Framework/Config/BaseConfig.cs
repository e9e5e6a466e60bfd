namespace Zavire.Framework.Config;

/// <summary>Base of every table record: public fields carry the columns; keyed tables override <see cref="UniqueID"/>.</summary>
public abstract class BaseConfig
{
    /// <summary>The record's key in a keyed table.</summary>
    /// <exception cref="NotImplementedException">The record class is not meant for a keyed table.</exception>
    public virtual object UniqueID => throw new NotImplementedException($"{GetType().Name} has no key.");

    /// <summary>One row of a list-of-lists column of ints.</summary>
    public sealed class ListArrayInt
    {
        public int[]? datas;
    }

    /// <summary>One row of a list-of-lists column of texts.</summary>
    public sealed class ListArrayString
    {
        public string[]? datas;
    }
}
