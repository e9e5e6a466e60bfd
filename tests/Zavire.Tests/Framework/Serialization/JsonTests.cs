/*
 * Pins what the JSON code writes and what it accepts, for typed records and for trees of JsonData
 * nodes. Many tests go full circle: an object or text is turned into the other form and back, then
 * compared with the start. The exact output strings matter, since they fix field order, number
 * format and the treatment of nulls. The nested types serve as samples for the writer, the filler
 * and the sorting of types into kinds, and no state is shared between tests.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Serialization;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Serialization;

public sealed class JsonTests
{
    /// <summary>
    /// Covers one field of each supported shape. Several start with values other than their type's
    /// default, so a filled member can be told from an untouched one.
    /// </summary>
    public sealed class Sample
    {
        public string Name = "initial";
        public int Count;
        public long Big;
        public float Ratio;
        public double Precise;
        public bool Flag;
        /// <summary>
        /// The 9 shows whether reading replaces or appends: [1,2] must end up as exactly those two
        /// numbers.
        /// </summary>
        public List<int> Numbers = new() { 9 };
        public string[] Tags = [];
        /// <summary>
        /// The kept entry must still be there after reading an empty object for this field.
        /// </summary>
        public Dictionary<string, int> Scores = new() { ["kept"] = 1 };
        public Dictionary<int, string> ByLevel = new();
        public Inner? Child;
        /// <summary>
        /// Being static, this field must be absent from the written text, as the exact string in
        /// the writing test shows.
        /// </summary>
        public static int Ignored = 5;
        private int _hidden = 3;

        public int Hidden => _hidden;
    }

    public sealed class Inner
    {
        public int Value;
    }

    /// <summary>
    /// A struct with a public field counts as an object, while the field-less struct below sorts
    /// under OTHER.
    /// </summary>
    public struct Point
    {
        public int X;
    }

    public struct Empty
    {
    }

    /// <summary>
    /// Holds the inherited field, which must be written before the one its subclass adds.
    /// </summary>
    public class BaseRecord
    {
        public int First;
    }

    public sealed class DerivedRecord : BaseRecord
    {
        public int Second;
    }

    [Fact]
    public void Writes_the_preferences_record_exactly_and_reads_it_back()
    {
        var data = new UserData();
        data.UserDataList.Add(UserVariable.BuildVariable("MusicGameVolume", 0.5f));
        // The null text is written out as null rather than left out, so each entry lists all four
        // members.
        const string expected = "{\"UserDataList\":[{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5}]}";

        Assert.Equal(expected, Json.ToJson(data));
        var back = Json.ToObject<UserData>(expected)!;
        var entry = Assert.Single(back.UserDataList);
        Assert.Equal(("MusicGameVolume", null, 0, 0.5f), (entry.Key, entry.StrVar, entry.IntVar, entry.FloatVar));
    }

    [Fact]
    public void Writes_public_instance_fields_in_order_with_numbers_in_general_form()
    {
        var sample = new Sample
        {
            Name = "a",
            Count = 3,
            Big = 1L << 40,
            Ratio = 1e20f,
            Precise = 0.1,
            Numbers = new List<int>(),
            Tags = ["x", "y"],
            Scores = new Dictionary<string, int> { ["s"] = 2 },
            ByLevel = new Dictionary<int, string> { [4] = "four" },
        };

        // Three details are easy to break: 1e20 is written as 1E+20, an integer dictionary key
        // stands without quotes as in {4:"four"}, and a null field is written as null.
        Assert.Equal(
            "{\"Name\":\"a\",\"Count\":3,\"Big\":1099511627776,\"Ratio\":1E+20,\"Precise\":0.1,\"Flag\":false,\"Numbers\":[],"
            + "\"Tags\":[\"x\",\"y\"],\"Scores\":{\"s\":2},\"ByLevel\":{4:\"four\"},\"Child\":null}",
            Json.ToJson(sample));
        Assert.Equal("{\"First\":1,\"Second\":2}", Json.ToJson(new DerivedRecord { First = 1, Second = 2 }));
    }

    [Fact]
    public void Writing_a_null_value_or_a_null_list_element_is_an_error()
    {
        // A null as the whole value or inside a typed list is refused, although a null field of a
        // record is written without complaint.
        Assert.Throws<GameFrameworkException>(() => Json.ToJson((object?)null));
        Assert.Throws<GameFrameworkException>(() => Json.ToJson(new List<string?> { "a", null }));
    }

    /// <summary>
    /// Each row pairs a text with what the reader made of it. Nulls in an array are dropped, the
    /// bare words tomato, TRUE and nothing become false, true and null, and a missing value becomes
    /// null. A repeated name takes the last value, a missing closing brace is forgiven, and text
    /// after the closing bracket is ignored.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}")]
    [InlineData("[]", "[]")]
    [InlineData("[1,null,2]", "[1,2]")]
    [InlineData("{\"a\":1,}", "{\"a\":1}")]
    [InlineData("{ \"a\" : 1 }", "{\"a\":1}")]
    [InlineData("{\"a b\":1}", "{\"a b\":1}")]
    [InlineData("{\"a\":tomato}", "{\"a\":false}")]
    [InlineData("{\"a\":TRUE}", "{\"a\":true}")]
    [InlineData("{\"a\":nothing}", "{\"a\":null}")]
    [InlineData("{\"a\":}", "{\"a\":null}")]
    [InlineData("{\"a\":1", "{\"a\":1}")]
    [InlineData("{\"a\":1,\"a\":2,\"b\":3}", "{\"a\":2,\"b\":3}")]
    [InlineData("{\"o\":{\"x\":[1,{\"y\":\"z\"}]},\"n\":-2.5e1}", "{\"o\":{\"x\":[1,{\"y\":\"z\"}]},\"n\":-25}")]
    [InlineData("{\r\n  \"a\": 1,\n  \"b\": \"x\"\r\n}", "{\"a\":1,\"b\":\"x\"}")]
    [InlineData("  [\"a\",\"b\"] trailing", "[\"a\",\"b\"]")]
    public void The_lenient_reader_accepts_what_the_scanner_understands(string text, string rewritten)
    {
        var tree = Json.ToObject(text);

        Assert.NotNull(tree);
        Assert.Equal(rewritten, Json.ToJson(tree!));
    }

    /// <summary>
    /// The root must be an object or an array, so a lone number or string gives null, as do an
    /// empty text and a number with a stray letter.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"a\"")]
    [InlineData("")]
    [InlineData("{\"a\":1x}")]
    public void Texts_that_do_not_scan_give_no_tree(string text) => Assert.Null(Json.ToObject(text));

    [Fact]
    public void Array_nodes_count_their_elements_and_object_nodes_list_their_names()
    {
        var tree = Json.ToObject("{\"list\":[1,null,\"two\"],\"b\":true}")!;

        var list = tree.Get("list")!;
        Assert.Equal(DataType.ARRAY, list.Type);
        // The text lists three elements, but the null is not kept, so two are counted.
        Assert.Equal(2, list.Count);
        // A number node hands out its value as a float, hence 1f rather than 1.
        Assert.Equal(new object[] { 1f, "two" }, list.GetList()!.Select(n => n.ToValue()));
        Assert.Equal(new[] { "list", "b" }, tree.GetKeys());
        Assert.Null(list.GetKeys());
        Assert.True(tree.Get("b")!.ToBool());
        // A node that was never given a value reads as zero instead of failing.
        Assert.Equal(0, new JsonData().ToInt());
    }

    /// <summary>
    /// The rows put quotes, backslashes, line breaks, tabs and a control character next to one
    /// another, where a wrong order of escaping would show.
    /// </summary>
    [Theory]
    [InlineData("quote \" inside")]
    [InlineData("back\\slash \\\" both")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("控制\u0001字符")]
    public void Texts_are_escaped_so_they_read_back_as_written(string value)
    {
        var data = new UserData();
        data.UserDataList.Add(UserVariable.BuildVariable("k", value));

        var back = Json.ToObject<UserData>(Json.ToJson(data))!;

        Assert.Equal(value, back.UserDataList[0].StrVar);
    }

    [Fact]
    public void Random_texts_keys_and_numbers_survive_a_write_and_read()
    {
        // The fixed seed makes each run draw the same data, so a failure can be repeated.
        var random = new Random(7);
        // Holds the characters with meaning in JSON, control characters and the letters of its
        // literals. The emoji takes two chars and the picks are made by char, so a lone half of it
        // can turn up as well.
        const string alphabet = "ab Z09\"\\/{}[],:\n\r\t\u0001\u001f音量😀nulltrue";
        string Text() => new(Enumerable.Range(0, random.Next(0, 12)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
        for (var round = 0; round < 200; round++)
        {
            var data = new UserData();
            // Each round makes zero to four entries. The floats are quarters below 25,000 in size,
            // which a float holds exactly, so they can be compared without a tolerance.
            for (var i = random.Next(0, 5); i > 0; i--)
                data.UserDataList.Add(UserVariable.BuildVariable(Text(), random.Next(2) == 0 ? null : Text(), random.Next(int.MinValue, int.MaxValue), random.Next(-100000, 100000) / 4f));

            var back = Json.ToObject<UserData>(Json.ToJson(data))!;

            Assert.Equal(
                data.UserDataList.Select(v => (v.Key, v.StrVar, v.IntVar, v.FloatVar)),
                back.UserDataList.Select(v => (v.Key, v.StrVar, v.IntVar, v.FloatVar)));
        }
    }

    [Fact]
    public void A_lone_backslash_of_the_older_unescaped_form_stays_a_backslash()
    {
        // The text holds single backslashes before d and x, neither of which forms a JSON escape,
        // so both must survive.
        var back = Json.ToObject<UserData>("{\"UserDataList\":[{\"Key\":\"path\",\"StrVar\":\"C:\\data\\x\"}]}")!;

        Assert.Equal("C:\\data\\x", back.UserDataList[0].StrVar);
    }

    [Fact]
    public void Filling_a_record_converts_members_and_leaves_missing_ones_at_their_initial_values()
    {
        const string text = "{\"Count\":5.0,\"Big\":12345678901,\"Ratio\":0.25,\"Flag\":true,\"Name\":null,\"Numbers\":[1,2],"
            + "\"Tags\":[\"a\",null,\"c\"],\"ByLevel\":{\"3\":\"x\"},\"Scores\":{},\"Child\":{\"Value\":7},\"Hidden\":9,\"count\":8,\"Extra\":1}";

        // The text mixes values to convert (5.0 for an int, "3" for an integer key), nulls, and
        // names that fit no public field. Hidden, count and Extra must be passed over without an
        // error.
        var sample = Json.ToObject<Sample>(text)!;

        Assert.Equal(5, sample.Count);
        Assert.Equal(12345678901L, sample.Big);
        Assert.Equal(0.25f, sample.Ratio);
        Assert.True(sample.Flag);
        // A null in the text leaves the field alone, so the initial value stays.
        Assert.Equal("initial", sample.Name);
        Assert.Equal(new[] { 1, 2 }, sample.Numbers);
        // The null element is dropped, which leaves an array of two, not three with a gap.
        Assert.Equal(new[] { "a", "c" }, sample.Tags);
        Assert.Equal("x", sample.ByLevel[3]);
        Assert.Equal(1, sample.Scores["kept"]);
        Assert.Equal(7, sample.Child!.Value);
        Assert.Equal(3, sample.Hidden);
    }

    [Fact]
    public void Conversion_errors_reach_the_caller()
    {
        // 5.5 can't become an int and throws, whereas 5.0 is accepted by the filling test. A bad
        // integer key and a null for an int value fail likewise, each with its own exception type.
        Assert.Throws<FormatException>(() => Json.ToObject<UserVariable>("{\"IntVar\":5.5}"));
        Assert.Throws<FormatException>(() => Json.ToObject<Sample>("{\"ByLevel\":{\"x\":\"y\"}}"));
        Assert.Throws<ArgumentNullException>(() => Json.ToObject<Sample>("{\"Scores\":{\"a\":null}}"));
    }

    [Fact]
    public void Member_names_match_fields_exactly()
    {
        var entry = Json.ToObject<UserVariable>("{\"key\":\"lower\",\"IntVar\":5}")!;

        // The name key differs from Key in case only and is not matched, so the field keeps its
        // initial empty text.
        Assert.Equal("", entry.Key);
        Assert.Equal(5, entry.IntVar);
    }

    /// <summary>
    /// Only int, long, float and double count as numbers; short and decimal fall under OTHER. Lists
    /// and arrays share one kind.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), DataType.NUMBER)]
    [InlineData(typeof(long), DataType.NUMBER)]
    [InlineData(typeof(float), DataType.NUMBER)]
    [InlineData(typeof(double), DataType.NUMBER)]
    [InlineData(typeof(short), DataType.OTHER)]
    [InlineData(typeof(decimal), DataType.OTHER)]
    [InlineData(typeof(string), DataType.STRING)]
    [InlineData(typeof(bool), DataType.BOOL)]
    [InlineData(typeof(Dictionary<string, int>), DataType.DICTIONARY)]
    [InlineData(typeof(List<int>), DataType.ARRAY)]
    [InlineData(typeof(int[]), DataType.ARRAY)]
    [InlineData(typeof(Sample), DataType.OBJECT)]
    [InlineData(typeof(Point), DataType.OBJECT)]
    [InlineData(typeof(Empty), DataType.OTHER)]
    public void Types_sort_into_kinds(Type type, string kind) => Assert.Equal(kind, JsonTools.GetDataType(type));

    [Fact]
    public void Trees_built_by_hand_write_in_key_order()
    {
        var root = new JsonData();
        root.SetType(DataType.OBJECT);
        var number = new JsonData();
        number.SetValue(3);
        var list = new JsonData();
        list.SetValue(new[] { number, null });
        root.SetValue("b", list);
        root.SetValue("a", null);
        // A node set through the indexer is found there again but is absent from the written text,
        // unlike those set with SetValue.
        root["c"] = number;

        Assert.Equal("{\"b\":[3],\"a\":null}", Json.ToJson(root));
        Assert.Same(number, root["c"]);
        Assert.Same(Json.Instance, Json.Instance);
    }
}
