using System.Globalization;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// Writes a label only when what it shows changes, formatting numbers on the stack first: a screen that refreshes its
/// labels whenever something may have changed makes no string while nothing did.
/// </summary>
public static class TextValues
{
    /// <summary>Shows <paramref name="chars"/>; nothing is made when the label already shows them.</summary>
    public static void Set(Text? text, ReadOnlySpan<char> chars)
    {
        if (text is null || text.Value.AsSpan().SequenceEqual(chars))
            return;
        text.Value = new string(chars);
    }

    /// <summary>Shows a whole number in plain digits.</summary>
    public static void SetNumber(Text? text, long value)
    {
        Span<char> chars = stackalloc char[20];
        value.TryFormat(chars, out var n, default, CultureInfo.InvariantCulture);
        Set(text, chars[..n]);
    }

    /// <summary>Shows seconds as minutes and seconds of two digits each, "01:05" (minutes past 99 take more digits).</summary>
    public static void SetMinSec(Text? text, int seconds)
    {
        Span<char> chars = stackalloc char[24];
        (seconds / 60).TryFormat(chars, out var n, "00", CultureInfo.InvariantCulture);
        chars[n++] = ':';
        (seconds % 60).TryFormat(chars[n..], out var m, "00", CultureInfo.InvariantCulture);
        Set(text, chars[..(n + m)]);
    }

    /// <summary>Shows "<paramref name="count"/>/<paramref name="total"/>".</summary>
    public static void SetCount(Text? text, int count, int total)
    {
        Span<char> chars = stackalloc char[24];
        count.TryFormat(chars, out var n, default, CultureInfo.InvariantCulture);
        chars[n++] = '/';
        total.TryFormat(chars[n..], out var m, default, CultureInfo.InvariantCulture);
        Set(text, chars[..(n + m)]);
    }
}
