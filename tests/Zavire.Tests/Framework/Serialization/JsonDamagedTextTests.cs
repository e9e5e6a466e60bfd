/*
 * Feeds the JSON reader damaged, very deep, very large and older-form texts, and sends extreme
 * numbers through the writer and back. Damaged or too deeply nested text must end in a null
 * result, neither hanging nor overflowing the stack. Valid data must come back value for value,
 * through the untyped tree as well as through typed records such as UserData. The tests share no
 * mutable state, so they can run in any order.
 */
using Zavire.Framework.Serialization;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Serialization;

public sealed class JsonDamagedTextTests
{
    private const string Saved = "{\"UserDataList\":[{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5}]}";

    public sealed class Numbers
    {
        public int I;
        public long L;
        public float F;
        public double D;
    }

    [Theory]
    [InlineData("[\n6\r}")]
    [InlineData("[}")]
    [InlineData("[1,}")]
    [InlineData("{\"a\":[tomato}")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5}}}")]
    public async Task A_brace_inside_an_array_fails_the_read_instead_of_looping(string text)
    {
        // The read runs as a task so that an endless loop fails the test after ten seconds instead
        // of hanging the whole run.
        var read = Task.Run(() => Json.ToObject(text));

        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await read);
        Assert.Null(Json.ToObject<UserData>(text));
    }

    [Theory]
    [InlineData("[", "]")]
    [InlineData("{\"a\":", "}")]
    public void Nesting_deeper_than_the_limit_fails_the_read_instead_of_the_stack(string open, string close)
    {
        // Repeats the opening and closing text around a single 1: for the bracket row, depth 2
        // gives [[1]].
        string Nested(int depth) => string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));

        Assert.NotNull(Json.ToObject(Nested(JsonHelper.MaxDepth)));
        // Run on a thread of the default stack size, as the game's main thread is.
        JsonData? deep = new JsonData();
        // A stack overflow can't be caught and would end the test process, so the limit has to
        // stop the read well before 200,000 levels.
        var thread = new Thread(() => deep = Json.ToObject(Nested(200_000)));
        thread.Start();
        thread.Join();
        // The variable started as a non-null node, so null here proves that the read itself
        // returned null.
        Assert.Null(deep);
    }

    [Fact]
    public void A_long_array_and_a_wide_object_read_whole()
    {
        // Both texts are wide but only one level deep, so the nesting limit must not count
        // elements or members.
        var array = Json.ToObject("[" + string.Join(",", Enumerable.Range(0, 100_000)) + "]")!;
        var wide = Json.ToObject("{" + string.Join(",", Enumerable.Range(0, 100_000).Select(i => $"\"k{i}\":{i}")) + "}")!;

        Assert.Equal(100_000, array.Count);
        Assert.Equal(99_999, array.Get(99_999)!.ToInt());
        Assert.Equal(100_000, wide.GetKeys()!.Count);
    }

    public static TheoryData<float> Floats => new()
    {
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, float.MinValue, float.Epsilon,
        -float.Epsilon, 0.1f, 16777217f, 1e20f, -0.5f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Every_float_reads_back_as_written(float value)
    {
        var data = new UserData();
        // A second entry follows the number, so a number whose text is read too far or too short
        // would also spoil what comes next.
        data.UserDataList.Add(UserVariable.BuildVariable("k", null, 0, value));
        data.UserDataList.Add(UserVariable.BuildVariable("after", "kept"));

        var back = Json.ToObject<UserData>(Json.ToJson(data))!;

        // NaN passes here because the assertion compares with Equals, under which NaN equals NaN,
        // unlike with the == operator.
        Assert.Equal(value, back.UserDataList[0].FloatVar);
        Assert.Equal("kept", back.UserDataList[1].StrVar);
    }

    [Theory]
    [InlineData(int.MaxValue, long.MaxValue, double.MaxValue)]
    [InlineData(int.MinValue, long.MinValue, double.MinValue)]
    [InlineData(0, 9_007_199_254_740_993L, double.Epsilon)]
    [InlineData(1, -1L, double.NaN)]
    [InlineData(-1, 1L, double.NegativeInfinity)]
    [InlineData(2, 2L, 0.1)]
    public void The_extremes_of_every_numeric_kind_read_back_as_written(int i, long l, double d)
    {
        // The cast leaves the float's range on purpose: double.MaxValue becomes infinity and
        // double.Epsilon becomes zero. The long 9007199254740993 is 2^53 + 1, which a double can't
        // hold, so a long read by way of a double would come back one lower.
        var numbers = new Numbers { I = i, L = l, F = (float)d, D = d };

        var back = Json.ToObject<Numbers>(Json.ToJson(numbers))!;

        Assert.Equal((i, l, (float)d, d), (back.I, back.L, back.F, back.D));
    }

    [Fact]
    public void A_tree_holding_a_non_finite_number_writes_a_text_that_reads_back()
    {
        // 1e400 is beyond the range of a double, so the tree holds infinities, which the writer
        // must put in a form that the reader takes back.
        var tree = Json.ToObject("[1e400,-1e400,9007199254740993]")!;

        var again = Json.ToObject(Json.ToJson(tree))!;

        Assert.Equal(new[] { float.PositiveInfinity, float.NegativeInfinity }, again.GetList()!.Take(2).Select(n => n.ToFloat()));
        Assert.Equal("9007199254740993", again.Get(2)!.ToString());
    }

    [Theory]
    [InlineData("C:\\dir\\", 7)]
    [InlineData("a\\\\b\\", 0)]
    [InlineData("tab\\t and \\u0041", -3)]
    public void A_file_of_the_older_unescaped_form_reads_as_it_was_written(string oldText, int intVar)
    {
        // The older writer put texts between quotes exactly as they were.
        var file = "{\"UserDataList\":[{\"Key\":\"path\",\"StrVar\":\"" + oldText + "\",\"IntVar\":" + intVar + ",\"FloatVar\":0.5},"
            + "{\"Key\":\"next\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0}]}";
        file = file.Replace("tab\\t", "tab\t");

        var back = Json.ToObject<UserData>(file)!;

        // In the first two rows the text ends in a backslash right before the closing quote; it
        // must count as part of the text, not as an escape of that quote.
        Assert.Equal(oldText.Replace("tab\\t", "tab\t"), back.UserDataList[0].StrVar);
        Assert.Equal((intVar, 0.5f), (back.UserDataList[0].IntVar, back.UserDataList[0].FloatVar));
        Assert.Equal("next", back.UserDataList[1].Key);
    }

    [Fact]
    public void A_file_of_this_writer_keeps_reading_its_escapes()
    {
        Assert.Equal(0.5f, Json.ToObject<UserData>(Saved)!.UserDataList[0].FloatVar);
        // Here the escapes are decoded: quote, backslash, line feed, and a surrogate pair that
        // joins into one emoji.
        Assert.Equal("a\"b\\c\n😀", Json.ToObject<UserData>("{\"UserDataList\":[{\"Key\":\"k\",\"StrVar\":\"a\\\"b\\\\c\\n\\ud83d\\ude00\"}]}")!.UserDataList[0].StrVar);
    }
}
