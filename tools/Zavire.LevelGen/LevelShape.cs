using System.Globalization;

namespace Zavire.LevelGen;

/// <summary>What a board is made of: full cups of shuffled colours, empty cups after them, and the balls a cup holds.</summary>
public readonly record struct LevelShape(int Colours, int Empty, int Capacity)
{
    /// <summary>The largest colour id of the colour table.</summary>
    public const int MaxColours = 12;

    /// <summary>
    /// The most cups a row may show with the add-cup prop's cup counted on the last row: the board's gap table serves
    /// rows up to this width (a test holds the shipped rows to the board's own rule).
    /// </summary>
    public const int WidestRow = 5;

    public int Cups => Colours + Empty;

    /// <summary>
    /// Cups per platform row: the fewest rows that fit, as even as they can be, longer rows first, so that the last
    /// row keeps room for the add-cup prop's cup.
    /// </summary>
    public int[] Rows()
    {
        for (var rows = 1; ; rows++)
        {
            var result = new int[rows];
            for (var r = 0; r < rows; r++)
                result[r] = Cups / rows + (r < Cups % rows ? 1 : 0);
            if (result[0] <= WidestRow && result[^1] + 1 <= WidestRow)
                return result;
        }
    }

    /// <summary>The shape of a level row: its colours, its empty cups and its capacity.</summary>
    public static LevelShape Of(IReadOnlyList<int[]> cups, int capacity) =>
        new(cups.SelectMany(c => c).Distinct().Count(), cups.Count(c => c.Length == 0), capacity);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Colours}c+{Empty}e×{Capacity}");
}
