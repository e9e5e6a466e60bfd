/*
 * Checks the small shared helpers: a stack open at both ends, number and time texts, list
 * rotation, and placing rectangles and scene objects. Most checks are rows of Cases, each a label,
 * a delegate and the expected text, run by a single theory; results that are not text are first
 * turned into it by Read, Rotate or IntStack. The placement, logging and Chinese-language checks
 * have their own tests because they need more setup.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class ExtesionMethodTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Called for its side effect: it sets the language that the time helpers read for their unit
    /// suffixes. Setting it before each test keeps a language chosen by another test from leaking
    /// in.
    /// </summary>
    public ExtesionMethodTests() => LangModule.GetAPPLangType(LocalELangLibrary.EN, ELangType.EN);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Index 0 is the top of the stack, so the text reads from top to bottom.
    /// </summary>
    private static string Read(QueueStack<int> stack) =>
        string.Join(",", Enumerable.Range(0, stack.Count).Select(i => stack[i]));

    /// <summary>
    /// The flag true pushes on top and false slips the value in at the bottom, which gives 3,2,1,0
    /// from the top.
    /// </summary>
    private static QueueStack<int> Pushed123Then0AtBottom()
    {
        var stack = new QueueStack<int>();
        stack.Push(1, true);
        stack.Push(2, true);
        stack.Push(3, true);
        stack.Push(0, false);
        return stack;
    }

    /// <summary>
    /// The helper reorders the array in place and leaves the last keepTail entries where they are.
    /// For a,b,c,# with one kept, shift 1 gives b,c,a,#; shift 4 gives the same, as 4 mod 3 = 1.
    /// </summary>
    private static string Rotate(string texts, int shift, int keepTail)
    {
        var array = texts.Split(',');
        ExtesionMethod.AdjuestStrSort(array, shift, keepTail);
        return string.Join(",", array);
    }

    /// <summary>
    /// A Stack enumerates from the top, so an untouched one would read 3,2,1. In these helpers true
    /// means the bottom, the reverse of the flag on QueueStack.
    /// </summary>
    private static string IntStack(Action<Stack<int>> act)
    {
        var stack = new Stack<int>([1, 2, 3]); // 3 on top
        act(stack);
        return string.Join(",", stack);
    }

    /// <summary>
    /// GetMinSecStr folds hours into minutes: 3725 = 62 * 60 + 5 gives 62:05. GetMinSecStr_H shows
    /// the two largest units: 5400 is 01:30 in hours and minutes, and 90000 = 86400 + 3600 is one
    /// day and one hour. Exactly 86400 still counts as 24 hours, and under an hour the units appear
    /// even when not asked for. FloatToInt drops the decimal point and reports the digits moved, so
    /// 2.5 gives 25 and 1. AddNumToString puts a plus before negative numbers too, hence +-5.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Cases => new()
    {
        { "stack by index, top first", () => Read(Pushed123Then0AtBottom()), "3,2,1,0" },
        { "pop bottom, then top", () => { var s = Pushed123Then0AtBottom(); return $"{s.Pop(false)} {s.Pop(true)} {Read(s)}"; }, "0 3 2,1" },
        { "peek both ends", () => { var s = Pushed123Then0AtBottom(); return $"{s.Peek(false)} {s.Peek(true)} {Read(s)}"; }, "0 3 3,2,1,0" },
        { "bottom push onto empty", () => { var s = new QueueStack<int>(); s.Push(5, false); return Read(s); }, "5" },
        { "IntToString 7 two digits", () => ExtesionMethod.IntToString(7, true), "07" },
        { "IntToString -7 two digits", () => ExtesionMethod.IntToString(-7, true), "-07" },
        { "IntToString 123", () => ExtesionMethod.IntToString(123, true), "123" },
        { "IntToString 0", () => ExtesionMethod.IntToString(0, false), "0" },
        { "IntToString -1050", () => ExtesionMethod.IntToString(-1050, false), "-1050" },
        { "IntToString min", () => ExtesionMethod.IntToString(int.MinValue, false), "-2147483648" },
        { "AddNumToString unsigned", () => ExtesionMethod.AddNumToString(-5), "+-5" },
        { "GetAddSignStr", () => ExtesionMethod.GetAddSignStr(12) + ExtesionMethod.GetAddSignStr("x"), "+12+x" },
        { "min sec 65", () => ExtesionMethod.GetMinSecStr(65, false), "01:05" },
        { "min sec 65 units", () => ExtesionMethod.GetMinSecStr(65, true), "01m 05s" },
        { "min sec hours folded", () => ExtesionMethod.GetMinSecStr(3725, false), "62:05" },
        { "H under an hour always has units", () => ExtesionMethod.GetMinSecStr_H(59, false), "00m 59s" },
        { "H one hour", () => ExtesionMethod.GetMinSecStr_H(3600, false), "01:00" },
        { "H 5400", () => ExtesionMethod.GetMinSecStr_H(5400, false), "01:30" },
        { "H 24 hours stay hours", () => ExtesionMethod.GetMinSecStr_H(86_400, true), "24h 00m" },
        { "H days", () => ExtesionMethod.GetMinSecStr_H(90_000, true), "01d 01h" },
        { "H days without units", () => ExtesionMethod.GetMinSecStr_H(90_000, false), "01:01" },
        { "FloatToInt 2.5", () => $"{ExtesionMethod.FloatToInt(2.5f, out var d)} {d}", "25 1" },
        { "FloatToInt whole", () => $"{ExtesionMethod.FloatToInt(40f, out var d)} {d}", "40 0" },
        { "rotate shift 1", () => Rotate("a,b,c,#", 1, 1), "b,c,a,#" },
        { "rotate shift 4", () => Rotate("a,b,c,#", 4, 1), "b,c,a,#" },
        { "rotate shift multiple of n", () => Rotate("a,b,c,#,#", 3, 2), "a,b,c,#,#" },
        { "int stack pop bottom", () => IntStack(s => ExtesionMethod.Pop(s, true)), "3,2" },
        { "int stack peek bottom", () => IntStack(s => s.Push(ExtesionMethod.Peek(s, true))), "1,3,2,1" },
        { "int stack push bottom", () => IntStack(s => ExtesionMethod.Push(s, 9, true)), "3,2,1,9" },
        { "int stack top ends", () => IntStack(s => { ExtesionMethod.Push(s, ExtesionMethod.Pop(s, false) + 10, false); }), "13,2,1" },
        { "separators", () => string.Concat(Enum.GetValues<ExtesionMethod.SignT>().Select(ExtesionMethod.signEnumToChar)), "+_;/:-#%X." },
    };

    /// <summary>
    /// Each delegate runs inside the test, not while the table is built, so it sees the host and
    /// the language set by the constructor.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Helper_gives_the_expected_text(string name, Func<string> act, string expected)
    {
        // The name only labels the case; the discard marks the parameter as used.
        _ = name;
        Assert.Equal(expected, act());
    }

    [Fact]
    public void Time_texts_use_the_chinese_suffixes_in_simplified_chinese()
    {
        // Replaces the English set by the constructor. The suffixes are looked up at call time, so
        // the next calls already use Chinese.
        LangModule.GetAPPLangType(LocalELangLibrary.ZH_CN, ELangType.ZH_CN);

        Assert.Equal("01分 05秒", ExtesionMethod.GetMinSecStr(65, true));
        Assert.Equal("01天 01时", ExtesionMethod.GetMinSecStr_H(90_000, true));
    }

    [Fact]
    public void Rotation_writes_the_shift_as_a_log_line()
    {
        // Only a and b may move, so a shift of 2 is a full turn. The log still shows the 2 that
        // was passed in, not the remainder 0.
        ExtesionMethod.AdjuestStrSort(["a", "b", "#"], 2, 1);

        Assert.True(_host.Lines.Contains("循环系数：2"));
    }

    [Fact]
    public void A_rectangle_takes_the_sources_parent_anchors_pivot_and_world_placement()
    {
        // The source gets an offset parent and its own anchors, pivot and scale, so a property the
        // helper failed to copy would show up as a difference on the target, which starts directly
        // under root.
        var root = RectTransform.Create("root");
        root.SizeDelta = new System.Numerics.Vector2(400, 400);
        var parent = RectTransform.Create("parent", root);
        parent.LocalPosition = new System.Numerics.Vector3(30, 40, 0);
        var source = RectTransform.Create("source", parent);
        source.AnchorMin = new System.Numerics.Vector2(0, 0.5f);
        source.AnchorMax = new System.Numerics.Vector2(1, 0.5f);
        source.Pivot = new System.Numerics.Vector2(0.5f, 0);
        source.LocalPosition = new System.Numerics.Vector3(5, 6, 0);
        source.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var target = RectTransform.Create("target", root);

        ExtesionMethod.Clone(target, source, takeParent: true);

        Assert.Same(parent, target.Parent);
        Assert.Equal(source.AnchorMin, target.AnchorMin);
        Assert.Equal(source.AnchorMax, target.AnchorMax);
        Assert.Equal(source.Pivot, target.Pivot);
        // Position is the world placement, so this also covers the offset that comes from the
        // parent.
        Assert.Equal(source.Position, target.Position);
        Assert.Equal(source.LocalScale, target.LocalScale);
    }

    [Fact]
    public void Scene_object_is_placed_under_the_parent_at_rest()
    {
        // Parent and child start at different non-zero places and the child is scaled, so the
        // asserts hold only if the local values are really reset after the move, not kept from
        // before.
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(5, 5, 0);
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        child.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);

        ExtesionMethod.SceneObjectInitSetV(child, parent.Transform);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, child.Transform.LocalScale);
    }
}
