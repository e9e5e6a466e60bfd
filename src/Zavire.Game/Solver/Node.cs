namespace Zavire.Game.Solver;

/// <summary>A cup with a weight; compares by weight, lowest first.</summary>
public class Node : IComparable<Node>
{
    public int index;

    public int weight;

    public int CompareTo(Node? other) => other is null ? 1 : weight.CompareTo(other.weight);
}
