/*
 * Pins down the string helpers by example, including the edge cases that callers could easily
 * assume differently. Every call is static and needs no host or set-up, so the tests share no
 * state. Much of it concerns the answer for missing text: some helpers throw on null, while others
 * return null where an empty result might be expected.
 */
using Zavire.Framework.Utilities;

namespace Zavire.Tests.Framework.Utilities;

public sealed class StringToolsTests
{
    /// <summary>
    /// The last two rows guard against common pattern slips: in .NET, $ also matches before a final
    /// line break, and \d also accepts digits of other scripts.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-12.5", true)]
    [InlineData("12.", true)]
    [InlineData(".5", false)]
    [InlineData("+1", false)]
    [InlineData("1e3", false)]
    [InlineData("", false)]
    [InlineData("12\n", false)]
    [InlineData("١٢", false)]
    public void IsNumber_accepts_only_plain_decimal_text(string text, bool expected) =>
        Assert.Equal(expected, StringTools.IsNumber(text));

    /// <summary>
    /// Counting starts at 0, so n = 1 cuts "a.b.c" at its second point and gives "a.b". An n past
    /// the last occurrence cuts at the last one, and a negative n or an absent separator leaves the
    /// text whole.
    /// </summary>
    [Theory]
    [InlineData("a.b.c", 0, "a")]
    [InlineData("a.b.c", 1, "a.b")]
    [InlineData("a.b.c", 5, "a.b")]
    [InlineData("a.b.c", -1, "a.b.c")]
    [InlineData("abc", 0, "abc")]
    public void SubstringIndexOf_cuts_before_the_nth_occurrence(string text, int n, string expected) =>
        Assert.Equal(expected, StringTools.SubstringIndexOf(text, '.', n));

    /// <summary>
    /// A name that ends in a point loses the point, yet its extension is null, not an empty string.
    /// </summary>
    [Theory]
    [InlineData("dir/file.tar.gz", "dir/file.tar", "gz")]
    [InlineData("README", "README", null)]
    [InlineData("file.", "file", null)]
    public void Extension_helpers_split_at_the_last_point(string text, string withoutExtension, string? extension)
    {
        Assert.Equal(withoutExtension, StringTools.RemoveExName(text));
        Assert.Equal(extension, StringTools.GetExName(text));
    }

    /// <summary>
    /// The number of placeholders limits which indexes are filled: "only {1}" holds one
    /// placeholder, so just index 0 qualifies and {1} stays, although a second argument is there.
    /// Placeholders without an argument also stay as they are.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", new object[] { 3, 5 }, "3 of 5")]
    [InlineData("{0} and {0}", new object[] { "x" }, "x and x")]
    [InlineData("only {1}", new object[] { "a", "b" }, "only {1}")]
    [InlineData("{0}{1}{2}", new object[] { 1 }, "1{1}{2}")]
    public void Format_fills_only_the_placeholders_numbered_below_the_placeholder_count(string text, object[] args, string expected) =>
        Assert.Equal(expected, StringTools.Format(text, args));

    [Fact]
    public void Format_refuses_a_null_argument_at_a_filled_position() =>
        Assert.Throws<ArgumentNullException>(() => StringTools.Format("{0}", [null!]));

    /// <summary>
    /// Pieces are compared as integers from the left, so 10 beats 9 and 2 loses to 10, which a text
    /// comparison would get wrong. An empty or null second version counts as older, and 1.2 is not
    /// newer than 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.3", "", true)]
    [InlineData("1.3", null, true)]
    [InlineData("1.2", "1.10", false)]
    [InlineData("2", "1.99.99", true)]
    public void isNeedUpdata_says_whether_the_first_version_is_newer(string first, string? second, bool expected) =>
        Assert.Equal(expected, StringTools.isNeedUpdata(first, second));

    [Fact]
    public void isNeedUpdata_reports_a_piece_that_is_no_integer() =>
        Assert.Throws<FormatException>(() => StringTools.isNeedUpdata("1.x", "1.0"));

    [Fact]
    public void Code_units_of_characters()
    {
        Assert.Equal(65, StringTools.String2Unicode("A"));
        Assert.Equal(0x4E2D, StringTools.String2Unicode("中"));
        // Two characters are packed into one int, the first in the low 16 bits: 65 + 98 * 65536 =
        // 6422593.
        Assert.Equal(65 + 98 * 65536, StringTools.String2Unicode("Ab"));
        Assert.Equal([65, 98], StringTools.String2Unicodes("Ab"));
    }

    [Fact]
    public void Regular_expression_helpers_keep_absent_apart_from_empty()
    {
        Assert.Equal("a#b#", StringTools.Replace("a1b2", "[0-9]", "#"));
        Assert.Equal("b-a", StringTools.Replace("a-b", "(a)-(b)", "$2-$1"));
        // An empty replacement answers null, not "ab", so this helper cannot be used to delete
        // matches.
        Assert.Null(StringTools.Replace("a1b2", "[0-9]", ""));
        Assert.Equal("abc", StringTools.RemoveReturn("a\r\nb\nc\r"));
        Assert.Null(StringTools.RemoveReturn(""));

        Assert.Equal("12", StringTools.GetFirstMatch("ab12cd34", "[0-9]+"));
        // The pattern does match here, but with zero length, and an empty match is reported as
        // null like no match.
        Assert.Null(StringTools.GetFirstMatch("abc", "[0-9]*"));
        Assert.Null(StringTools.GetFirstMatch(null, "a"));
        Assert.Equal(["12", "34"], StringTools.GetAllMatchs("ab12cd34", "[0-9]+")!);
        Assert.Null(StringTools.GetAllMatchs2("abc", "[0-9]+"));

        // The pattern takes one digit at a time, so "22" is two separators with an empty piece
        // between them, which is kept.
        Assert.Equal(["a", "b", "", "c"], StringTools.Split("a1b22c", "[0-9]")!);
        Assert.Equal(["a", "", "b"], StringTools.SplitStr("a;;b", ';')!);
        Assert.Null(StringTools.SplitStr("", ';'));
        Assert.Equal("a/b/c", StringTools.ChangePathFormat(@"a\b\c"));
    }

    [Fact]
    public void Text_arguments_that_must_be_present_are_checked()
    {
        Assert.Throws<ArgumentNullException>(() => StringTools.IsNumber(null!));
        Assert.Throws<ArgumentNullException>(() => StringTools.ChangePathFormat(null!));
        Assert.Throws<ArgumentNullException>(() => StringTools.SubstringIndexOf(null!, '.', 0));
    }
}
