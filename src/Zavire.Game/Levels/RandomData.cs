using Zavire.Framework.Utilities;

namespace Zavire.Game.Levels;

/// <summary>A weighted integer for the weighted picks of <see cref="RandomHelper"/>.</summary>
public class RandomData : RandomObject
{
    public RandomData(int value, int weight)
    {
        Value = value;
        Weight = weight;
    }

    public int Value { get; set; }
}
