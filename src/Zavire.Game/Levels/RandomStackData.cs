using Zavire.Framework.Utilities;

namespace Zavire.Game.Levels;

/// <summary>A weighted stack of ints whose weight is the number of its elements equal to its top value.</summary>
public class RandomStackData : RandomObject
{
    public RandomStackData(Stack<int> value, int weight)
    {
        Value = value;
        Weight = weight;
        TopValue = value.Count > 0 ? value.Peek() : 0;
    }

    public Stack<int> Value { get; set; }

    /// <summary>The top value when constructed.</summary>
    public int TopValue { get; set; }

    /// <summary>The elements, top first.</summary>
    public int[] ValueArray => Value.ToArray();

    /// <summary>Recomputes the weight as the count of elements equal to the top; 0 for an empty stack.</summary>
    public void UpdateW() => Weight = Value.Count == 0 ? 0 : Value.Count(v => v == Value.Peek());
}
