using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zavire.Framework.Utilities;

/// <summary>
/// Text helpers: regular-expression match, split and replace, file-name extensions, path separators,
/// a positional formatter, dotted version comparison and UTF-16 code units.
/// A null result means "no text" and is kept apart from the empty text.
/// </summary>
public sealed class StringTools
{
    private static readonly Regex s_placeholder = new(@"\{[0-9]+\}", RegexOptions.CultureInvariant);

    // "\z" rather than "$": a trailing line feed is not part of a number.
    private static readonly Regex s_number = new(@"^-?[0-9]+(\.[0-9]*)?\z", RegexOptions.CultureInvariant);

    private static StringTools? s_instance;

    static StringTools() => Engine.StaticResets.Register(() => s_instance = null);

    private StringTools()
    {
    }

    /// <summary>The shared instance; it holds nothing.</summary>
    public static StringTools Instance => s_instance ??= new StringTools();

    /// <summary>The first match; null when either text is empty, nothing matches or the match is empty.</summary>
    public static string? GetFirstMatch(string? text, string? pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
            return null;
        var match = Regex.Match(text, pattern);
        return match.Success && match.Length > 0 ? match.Value : null;
    }

    /// <summary>Every match in order; null when either text is empty or nothing matches.</summary>
    public static string[]? GetAllMatchs(string? text, string? pattern) => GetAllMatchs2(text, pattern)?.ToArray();

    /// <inheritdoc cref="GetAllMatchs"/>
    public static List<string>? GetAllMatchs2(string? text, string? pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
            return null;
        var matches = Regex.Matches(text, pattern);
        return matches.Count == 0 ? null : matches.Select(m => m.Value).ToList();
    }

    /// <summary>The pieces between matches of the pattern; null when either text is empty.</summary>
    public static string[]? Split(string? text, string? pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
            return null;
        return Regex.Split(text, pattern);
    }

    /// <inheritdoc cref="Split"/>
    public static List<string>? Split2(string? text, string? pattern) => Split(text, pattern)?.ToList();

    /// <summary>The pieces between occurrences of the character, empty pieces kept; null for an empty text.</summary>
    public static string[]? SplitStr(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? null : text.Split(separator);

    /// <summary>Every match replaced (group references work); null when any of the three is empty.</summary>
    public static string? Replace(string? text, string? pattern, string? replacement)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) || string.IsNullOrEmpty(replacement))
            return null;
        return Regex.Replace(text, pattern, replacement);
    }

    /// <summary>The text without carriage returns and line feeds; null for an empty text.</summary>
    public static string? RemoveReturn(string? text) =>
        string.IsNullOrEmpty(text) ? null : text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    /// <summary>An optional minus, digits, then optionally a point and more digits.</summary>
    /// <exception cref="ArgumentNullException">The text is null.</exception>
    public static bool IsNumber(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return s_number.IsMatch(text);
    }

    /// <summary>The part before the (n+1)-th occurrence of c (before the last one when there are fewer); the whole text when c is absent or n is negative.</summary>
    /// <exception cref="ArgumentNullException">The text is null.</exception>
    public static string SubstringIndexOf(string text, char c, int n)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (n < 0)
            return text;
        var cut = -1;
        for (int i = 0, seen = 0; i < text.Length; i++)
        {
            if (text[i] != c)
                continue;
            cut = i;
            if (seen++ == n)
                break;
        }
        return cut < 0 ? text : text[..cut];
    }

    /// <summary>Everything before the last point; the text itself when there is none.</summary>
    public static string RemoveExName(string text) => GetFirstMatch(text, @".+(?=\.)") ?? text;

    /// <summary>The characters after the last point; null when there is no point or the text ends with one.</summary>
    public static string? GetExName(string text) => GetFirstMatch(text, @"(?<=\.)[^\.]+$");

    /// <summary>Backslashes become forward slashes.</summary>
    /// <exception cref="ArgumentNullException">The path is null.</exception>
    public static string ChangePathFormat(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/');
    }

    /// <summary>
    /// Fills "{i}" with argument i for every i below the number of placeholder occurrences in the text
    /// (so a text holding only "{1}" stays as it is).
    /// </summary>
    /// <exception cref="ArgumentNullException">The text, or an argument at a filled position, is null.</exception>
    public static string Format(string text, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        var count = s_placeholder.Matches(text).Count;
        for (var i = 0; i < count && i < args.Length; i++)
        {
            var arg = args[i] ?? throw new ArgumentNullException(nameof(args), $"Argument {i} is null.");
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", arg.ToString(), StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>True when the dotted version <paramref name="first"/> is newer than <paramref name="second"/>, or there is no second.</summary>
    /// <exception cref="FormatException">A piece is not an integer.</exception>
    public static bool isNeedUpdata(string? first, string? second)
    {
        if (string.IsNullOrEmpty(second))
            return true;
        var a = (first ?? "").Split('.');
        var b = second.Split('.');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? int.Parse(a[i], CultureInfo.InvariantCulture) : 0;
            var y = i < b.Length ? int.Parse(b[i], CultureInfo.InvariantCulture) : 0;
            if (x != y)
                return x > y;
        }
        return false;
    }

    /// <summary>For one character, its UTF-16 code unit (the little-endian bytes summed by weight).</summary>
    /// <exception cref="ArgumentNullException">The text is null.</exception>
    public static int String2Unicode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Encoding.Unicode.GetBytes(text);
        var sum = 0;
        for (var i = 0; i < bytes.Length; i++)
            sum = unchecked(sum + bytes[i] * (int)Math.Pow(256, i));
        return sum;
    }

    /// <summary>One <see cref="String2Unicode"/> per character.</summary>
    public static int[] String2Unicodes(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Select(c => String2Unicode(c.ToString())).ToArray();
    }
}
