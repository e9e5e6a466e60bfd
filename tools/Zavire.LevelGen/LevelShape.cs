using Zavire.Game.Common;

namespace Zavire.LevelGen;

/// <summary>
/// What one level of the table is made of, by its number: the pacing of the game. Colours grow from 2 to 12 over
/// the first 160 levels, later every third level stacks 5 balls a cup; every tenth level is very difficult, the one
/// five after it difficult, and from level 17 on every level ending in 7 is a mask level.
/// </summary>
public readonly record struct LevelShape(int Colours, int Capacity, int Empty, UtilityConst.LevelFlag Flag)
{
    /// <summary>The largest colour id of the colour table.</summary>
    public const int MaxColours = 12;

    // First level of each colour count, from 2 colours on.
    private static readonly int[] s_colourSteps = [1, 3, 6, 11, 19, 31, 46, 66, 91, 121, 161];

    public int Cups => Colours + Empty;

    /// <summary>Candidate boards drawn; the flag decides which of them is kept.</summary>
    public int Candidates => Flag switch
    {
        UtilityConst.LevelFlag.VeryDifficult => 24,
        UtilityConst.LevelFlag.Difficult => 10,
        _ => 3,
    };

    public static LevelShape For(int id)
    {
        var colours = 1;
        foreach (var first in s_colourSteps)
        {
            if (id >= first)
                colours++;
        }
        var flag = id % 10 == 0 && id >= 10 ? UtilityConst.LevelFlag.VeryDifficult
            : id % 10 == 5 && id >= 5 ? UtilityConst.LevelFlag.Difficult
            : id % 10 == 7 && id >= 17 ? UtilityConst.LevelFlag.MaskLevel
            : UtilityConst.LevelFlag.None;
        // Deeper cups take fewer colours, so that the board still fits and stays readable.
        if (id > 100 && id % 3 == 1)
            return new LevelShape(Math.Min(colours, 9), 5, 2, flag);
        return new LevelShape(colours, 4, colours <= 2 ? 1 : 2, flag);
    }

    /// <summary>Cups per platform row: at most 5 a row, the rows as even as they can be, longer rows first.</summary>
    public int[] Rows()
    {
        var rows = (Cups + 4) / 5;
        var result = new int[rows];
        for (var r = 0; r < rows; r++)
            result[r] = Cups / rows + (r < Cups % rows ? 1 : 0);
        return result;
    }
}
