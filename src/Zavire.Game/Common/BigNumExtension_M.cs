using System.Globalization;
using System.Text;
using Zavire.Game.Tables;

namespace Zavire.Game.Common;

/// <summary>Turns a short big-number text with a unit suffix back into the digits of its value in hundredths. Main thread.</summary>
public static class BigNumExtension_M
{
    [ThreadStatic] private static StringBuilder? s_builder;

    /// <summary>
    /// The digits of the value in hundredths: "1.5K" (suffix of magnitude 3) gives "150000", "999" gives "99900".
    /// A suffix without a table row stays in the result; a number part that does not parse counts as 0.
    /// </summary>
    public static string GetLargeNumStr(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "0";
        var end = text.Length;
        while (end > 0 && !char.IsAsciiDigit(text[end - 1]))
            end--;
        var magnitude = Magnitude(text[end..]);
        var sb = (s_builder ??= new StringBuilder(16)).Clear();
        if (magnitude == 0)
            return sb.Append(text).Append("00").ToString();
        if (!float.TryParse(text.AsSpan(0, end), NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
            value = 0;
        var whole = ExtesionMethod.FloatToInt(value, out var decimals);
        sb.Append(whole.ToString(CultureInfo.InvariantCulture));
        var zeros = magnitude + 2 - decimals;
        if (zeros > 0)
            sb.Append('0', zeros);
        return sb.ToString();
    }

    // The magnitude of the first unit row, in table order, whose suffix is exactly this one; 0 for none.
    private static int Magnitude(string suffix)
    {
        if (suffix.Length == 0)
            return 0;
        foreach (var row in ConfigMgr.Instance.dicLargeNum.Values)
        {
            if (row.magName == suffix)
                return row.mag;
        }
        return 0;
    }
}
