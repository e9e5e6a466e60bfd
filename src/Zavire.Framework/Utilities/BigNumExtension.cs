using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Utilities;

/// <summary>
/// Big numbers: arbitrary-precision integers counting hundredths (1 is stored as 100), shown with the unit
/// symbols of the game's table. Main thread; the table is set once while the configuration loads.
/// </summary>
public static class BigNumExtension
{
    private const string E = "E";
    private const string Point = ".";
    private const string Zero = "0";

    private static readonly BigInteger s_hundred = 100;

    private static List<string>? s_bigNumSymbols;
    private static Dictionary<int, string>? s_bigNumSymbolTable;
    private static int s_unitDigits;

    static BigNumExtension() => StaticResets.Register(() =>
    {
        s_bigNumSymbols = null;
        s_bigNumSymbolTable = null;
        s_unitDigits = 0;
    });

    /// <summary>The unit symbols in table order; null until <see cref="SetBigNumSymbol"/>.</summary>
    public static IReadOnlyList<string>? bigNumSymbols => s_bigNumSymbols;

    /// <summary>The table last set.</summary>
    public static IReadOnlyDictionary<int, string>? bigNumSymbolTable => s_bigNumSymbolTable;

    /// <summary>Decimal digits that one step of the symbol list stands for (the first entry's key).</summary>
    public static int unitDigits => s_unitDigits;

    /// <summary>
    /// Stores the symbol table (key of the first entry = digits per step, values in order = symbols).
    /// An empty table or a first key below 1 is refused with an error line and leaves the table unset.
    /// </summary>
    public static void SetBigNumSymbol(Dictionary<int, string> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.Count == 0 || table.Keys.First() < 1)
        {
            CLog.Error("大数据表无效：" + (table.Count == 0 ? "没有数据" : "单位位数" + table.Keys.First() + "小于1"));
            s_bigNumSymbols = null;
            s_bigNumSymbolTable = null;
            s_unitDigits = 0;
            return;
        }
        s_bigNumSymbolTable = table;
        s_bigNumSymbols = table.Values.ToList();
        s_unitDigits = table.Keys.First();
    }

    /// <summary>
    /// The short display text: at most four characters of digits and point, truncated, then the unit symbol
    /// ("1.23" + the thousands' symbol). Empty with a warning before the table is set.
    /// </summary>
    public static string BigToString(this BigInteger value)
    {
        if (s_bigNumSymbols is null)
        {
            CLog.Warning("大数据表未配置");
            return "";
        }
        if (value.IsZero)
            return Zero;
        if (value.Sign < 0)
            return "-" + BigToString(BigInteger.Negate(value));

        var d = s_unitDigits;
        var s = value.ToString(CultureInfo.InvariantCulture);
        var length = s.Length;
        string number;
        var symbol = "";
        if (length > d + 2)
        {
            var t = BigInteger.Divide(value, s_hundred).ToString(CultureInfo.InvariantCulture);
            var n = t.Length;
            var m = n / d - (n % d == 0 ? 1 : 0);
            if (m > s_bigNumSymbols.Count)
            {
                // Past the last symbol: every leading digit, so the text still reads as the value.
                m = s_bigNumSymbols.Count;
                return t[..(n - m * d)] + s_bigNumSymbols[m - 1];
            }
            symbol = s_bigNumSymbols[m - 1];
            number = Cut(t.Insert(n - m * d, Point), 4);
        }
        else
        {
            var padded = s.PadLeft(2, '0');
            padded = padded.Insert(padded.Length - 2, Point);
            number = length >= 4 ? Cut(padded, 4) : padded.PadLeft(4, '0');
        }

        var point = number.IndexOf('.', StringComparison.Ordinal);
        if (length <= 5 && point >= 0 && point < number.Length - 1 && number.AsSpan(point + 1).TrimStart('0').IsEmpty)
            number = number[..point];
        if (number.EndsWith(Point, StringComparison.Ordinal))
            number = number[..^1];
        return number + symbol;
    }

    /// <summary>The text as a whole decimal number (blanks and a sign allowed; anything else gives 0), ×100 when <paramref name="scaled"/>.</summary>
    public static BigInteger GetPowByString(string? text, bool scaled)
    {
        if (text is null || !BigInteger.TryParse(text,
                NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var value))
            return BigInteger.Zero;
        return scaled ? value * s_hundred : value;
    }

    /// <summary>As <see cref="GetPowByString(string?, bool)"/>; with <paramref name="cutAtPoint"/> only the part before the first point counts.</summary>
    public static BigInteger GetPowByString(string? text, bool cutAtPoint, bool scaled)
    {
        if (cutAtPoint)
        {
            if (string.IsNullOrEmpty(text))
                return BigInteger.Zero;
            var point = text.IndexOf('.', StringComparison.Ordinal);
            if (point >= 0)
                text = text[..point];
        }
        return GetPowByString(text, scaled);
    }

    /// <summary>The decimal exponent of the value in units (digits minus 1; 0 below 1).</summary>
    public static int GetDigit(this BigInteger value) =>
        BigInteger.Divide(value, s_hundred).ToString(CultureInfo.InvariantCulture).Length - 1;

    /// <summary>
    /// a / b from the leading seven digits of (b × 100) / a; 0 when either is 0. Exact only while that quotient
    /// has at most seven digits; positive infinity when b × 100 &lt; a.
    /// </summary>
    public static float Division(BigInteger a, BigInteger b)
    {
        if (a.IsZero || b.IsZero)
            return 0f;
        var q = BigInteger.Divide(b * s_hundred, a).ToString(CultureInfo.InvariantCulture);
        var f = float.Parse(q[..Math.Min(7, q.Length)], CultureInfo.InvariantCulture);
        return 100f / f;
    }

    /// <summary>(value × 100) / (int)(divisor × 100), truncated.</summary>
    /// <exception cref="DivideByZeroException">The divisor is below 0.01 in magnitude.</exception>
    public static BigInteger Division(BigInteger value, float divisor) =>
        BigInteger.Divide(value * s_hundred, new BigInteger((int)(divisor * 100f)));

    /// <summary>value × the factor's 7-significant-digit decimal text, exactly, truncated toward zero.</summary>
    /// <exception cref="ArithmeticException">The factor is not a number.</exception>
    public static BigInteger MulityWithFloat(BigInteger value, float factor)
    {
        if (float.IsInfinity(factor))
            factor = float.MaxValue;
        return MultiplyByText(value, Math.Sign(factor), factor.ToString("G7", CultureInfo.InvariantCulture));
    }

    /// <summary>value × the factor's 15-significant-digit decimal text, exactly, truncated toward zero.</summary>
    /// <exception cref="ArithmeticException">The factor is not a number.</exception>
    public static BigInteger MulityWithFloat(BigInteger value, double factor)
    {
        if (double.IsInfinity(factor))
            factor = double.MaxValue;
        return MultiplyByText(value, Math.Sign(factor), factor.ToString("G15", CultureInfo.InvariantCulture));
    }

    /// <summary>value × (long)(factor × 10⁷) / 10⁷, truncated; a zero result becomes 1 (one hundredth).</summary>
    public static BigInteger MulityWithTest(BigInteger value, float factor)
    {
        var n = (long)(factor * 10000000f);
        var result = BigInteger.Divide(value * n, 10000000);
        return result.IsZero ? BigInteger.One : result;
    }

    /// <summary>The value in units raised to the exponent, back in hundredths; keeps three significant digits.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A negative exponent applied to a value of at least 10 units.</exception>
    public static BigInteger Pow(BigInteger value, float exponent)
    {
        var t = BigInteger.Divide(value, s_hundred).ToString(CultureInfo.InvariantCulture);
        var mantissaText = t[0] + Point + (t.Length > 1 ? t[1] : Zero[0]) + (t.Length > 2 ? t[2] : Zero[0]);
        if (float.TryParse(mantissaText, NumberStyles.Float, CultureInfo.InvariantCulture, out var mantissa))
            mantissa = (float)Math.Pow(mantissa, exponent);
        else
            mantissa = 0f;
        var x = (t.Length - 1) * (double)exponent;
        var k = (int)x;
        var fraction = (float)Math.Pow(10, (float)(x - k));
        return MulityWithFloat(BigInteger.Pow(10, k), mantissa * fraction) * s_hundred;
    }

    /// <summary>
    /// Gain of [start, end) at <paramref name="perUnit"/> per time unit plus each bonus window's overlap × perUnit ×
    /// multiple / 10000. A window that ends before it starts is skipped with a warning.
    /// </summary>
    public static BigInteger OfflineGain(int start, int end, BigInteger perUnit, OfflineAdd[]? windows)
    {
        var gain = (end - (long)start) * perUnit;
        var extra = BigInteger.Zero;
        foreach (var window in windows ?? [])
        {
            if (window is null || start >= window.endTime || window.starTime >= end)
                continue;
            if (window.starTime >= window.endTime)
            {
                EngineLog.Warning("离线增量收益结束时间不能小于开始时间");
                continue;
            }
            var overlap = Math.Min(end, window.endTime) - (long)Math.Max(start, window.starTime);
            extra += overlap * perUnit * window.multiple;
        }
        return gain + BigInteger.Divide(extra, 10000);
    }

    /// <summary>a × b in exact decimal arithmetic over operands rounded to 15 significant digits.</summary>
    public static double MultiplyFloat(double a, double b) => InDecimal(a, b, (x, y) => x * y, a * b);

    /// <summary>a − b in exact decimal arithmetic over operands rounded to 15 significant digits.</summary>
    public static double ReductDouble(double a, double b) => InDecimal(a, b, (x, y) => x - y, a - b);

    private static double InDecimal(double a, double b, Func<decimal, decimal, decimal> op, double outOfRange)
    {
        try
        {
            // The conversion itself rounds to 15 significant digits.
            return (double)op((decimal)a, (decimal)b);
        }
        catch (OverflowException)
        {
            // Beyond the decimal range (about 7.9e28) or not a number: ordinary double arithmetic.
            return outOfRange;
        }
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private static BigInteger MultiplyByText(BigInteger value, int sign, string text)
    {
        BigInteger digits;
        int decimals;
        var exponentAt = text.IndexOf(E, StringComparison.Ordinal);
        if (exponentAt >= 0)
        {
            // The general form needs an exponent: read it as fixed point with two decimals.
            var exponent = int.Parse(text.AsSpan(exponentAt + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var mantissa = text[..exponentAt].Replace("-", "", StringComparison.Ordinal);
            var mantissaDigits = mantissa.Replace(Point, "", StringComparison.Ordinal);
            decimals = 2;
            digits = exponent < 0
                ? BigInteger.Zero
                : BigInteger.Parse(mantissaDigits, CultureInfo.InvariantCulture)
                  * BigInteger.Pow(10, exponent - (mantissaDigits.Length - 1) + decimals);
        }
        else
        {
            var point = text.IndexOf(Point, StringComparison.Ordinal);
            decimals = point < 0 ? 0 : text.Length - point - 1;
            digits = BigInteger.Parse(text.Replace(Point, "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal),
                CultureInfo.InvariantCulture);
        }
        return BigInteger.Divide(value * sign * digits, BigInteger.Pow(10, decimals));
    }
}
