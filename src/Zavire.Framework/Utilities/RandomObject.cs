namespace Zavire.Framework.Utilities;

/// <summary>An item that carries a weight (0 or more) for the weighted picks of <see cref="RandomHelper"/>.</summary>
public class RandomObject
{
    public int Weight { get; set; }
}
