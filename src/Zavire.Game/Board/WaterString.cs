using System.Globalization;
using System.Text;

namespace Zavire.Game.Board;

/// <summary>
/// The text form of one cup's contents: colour ids (1-based) joined by "/", bottom ball first; "#" alone is an empty
/// cup. A string may name fewer balls than the cup holds, never more. The solvers join cups with ";".
/// </summary>
public static class WaterString
{
    /// <summary>The text of an empty cup.</summary>
    public const string Empty = "#";

    public const char BallSeparator = '/';

    public const char CupSeparator = ';';

    /// <summary>
    /// Reads the colour ids, bottom first. False for an absent or empty text and for a piece that is not a positive
    /// decimal integer; "#" gives no balls.
    /// </summary>
    public static bool TryParse(string? text, out int[] colours)
    {
        colours = [];
        if (string.IsNullOrEmpty(text))
            return false;
        if (text == Empty)
            return true;
        var pieces = text.Split(BallSeparator);
        var result = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id <= 0)
                return false;
            result[i] = id;
        }
        colours = result;
        return true;
    }

    /// <summary>The text of the colour ids, bottom first; "#" when there are none.</summary>
    public static string Format(IReadOnlyList<int> coloursBottomFirst)
    {
        if (coloursBottomFirst.Count == 0)
            return Empty;
        var sb = new StringBuilder(coloursBottomFirst.Count * 2);
        for (var i = 0; i < coloursBottomFirst.Count; i++)
        {
            if (i > 0)
                sb.Append(BallSeparator);
            sb.Append(coloursBottomFirst[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>The whole board as the solvers read it: the cups' strings joined by ";".</summary>
    public static string JoinCups(IEnumerable<string> cups) => string.Join(CupSeparator, cups);

    /// <summary>
    /// The colour id moved up by <paramref name="shift"/> and wrapped into 1..<paramref name="colourCount"/> (the
    /// colour change of a cycled level). Unchanged without colours.
    /// </summary>
    public static int ShiftColour(int id, int shift, int colourCount)
    {
        if (colourCount <= 0)
            return id;
        var shifted = (id - 1 + shift) % colourCount;
        return (shifted < 0 ? shifted + colourCount : shifted) + 1;
    }
}
