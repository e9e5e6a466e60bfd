namespace Zavire.Framework.Utilities;

/// <summary>A weighted item with an index.</summary>
public class AdvertEntity : RandomObject
{
    public int index { get; set; }
}
