/*
 * Tests how calls made through NativeClass reach the platform registered on the host's bridge, and
 * how answers come back. The nested platforms stand for the native side: one answers from a script
 * by method name, the other takes registered methods typed and records whatever falls through to
 * the object-based call. Results return directly and are converted to the kind asked for, while
 * callbacks are queued by SendAnswer and reach a component on a named scene object when the host
 * steps. A platform has to be registered before a call, otherwise the call only warns and yields
 * the default.
 */
using System.Runtime.CompilerServices;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Native;

public sealed class NativeBridgeTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>A native side that answers "getName" at once and "login" later by a callback to "ZVKSDKManager".</summary>
    private sealed class ScriptedPlatform(EngineHost host) : INativePlatform
    {
        public List<NativeCall> Calls { get; } = new();

        public object? CallStatic(NativeCall call)
        {
            // Recorded before the switch, so a call that throws is still in the list.
            Calls.Add(call);
            // The answers exercise conversion: a long read as int or float, a text that is no
            // number, an exception, and null for any unlisted name.
            return call.MethodName switch
            {
                "getName" => "desk",
                "getCount" => 7L,
                "getWrong" => "not a number",
                "fail" => throw new InvalidOperationException("native crashed"),
                "login" => Answer(),
                _ => null,
            };
        }

        private object? Answer()
        {
            // Sent while the login call is still on the stack, which is what lets the test show
            // that the bridge does not deliver inside the call.
            NativeBridge.For(host).SendAnswer("ZVKSDKManager", "loginCallback", "{\"code\":\"0\"}");
            return null;
        }
    }

    /// <summary>A native side that takes the methods of <see cref="Typed"/> typed and answers every other call with 9.</summary>
    private sealed class TypedPlatform : INativePlatform
    {
        public NativeTypedMethods Typed { get; } = new();

        public List<NativeCall> Calls { get; } = new();

        public object? CallStatic(NativeCall call)
        {
            Calls.Add(call);
            return 9L;
        }

        /// <summary>
        /// False from TryCall, when the name or the argument and result types match no
        /// registration, is what sends the bridge on to CallStatic.
        /// </summary>
        public bool TryCallStatic<TArgs, TResult>(string className, string methodName, TArgs args, out TResult result)
            where TArgs : struct, ITuple => Typed.TryCall(methodName, args, out result);
    }

    private sealed class SdkRoot : Component
    {
        public List<(string? Text, long Frame)> Received { get; } = new();

        /// <summary>
        /// Stores the frame along with the text, so a test can tell when the answer arrived and not
        /// only that it did.
        /// </summary>
        private void loginCallback(string? text) => Received.Add((text, Host.Clock.FrameCount));

        public EngineHost Host { get; set; } = null!;
    }

    [Fact]
    public void A_call_answered_by_a_callback_arrives_on_a_later_frame_at_the_named_object_never_inside_the_call()
    {
        var platform = new ScriptedPlatform(_test.Host);
        NativeBridge.For(_test.Host).Platform = platform;
        var root = new SceneObject("ZVKSDKManager").AddComponent<SdkRoot>();
        root.Host = _test.Host;
        _test.Step();
        // Taken after a first step and just before the call, so the expected arrival is exactly
        // callFrame + 1.
        var callFrame = _test.Host.Clock.FrameCount;

        new NativeClass("com.common.game.GameActHelper").CallStatic("login", 1, "wx");

        // The platform has already sent its answer by now; an empty list shows it is waiting for
        // the next step.
        Assert.Empty(root.Received);
        _test.Step();
        Assert.Equal([("{\"code\":\"0\"}", callFrame + 1)], root.Received);
        var call = Assert.Single(platform.Calls);
        Assert.Equal(("com.common.game.GameActHelper", "login", NativeResultKind.Void), (call.ClassName, call.MethodName, call.ResultKind));
        Assert.Equal([1, "wx"], call.Args);
    }

    [Fact]
    public void Results_come_back_as_the_kind_asked_for_and_faults_answer_the_default()
    {
        NativeBridge.For(_test.Host).Platform = new ScriptedPlatform(_test.Host);
        var helper = new NativeClass("Helper");

        Assert.Equal("desk", helper.CallStatic<string>("getName"));
        // The platform returns the long 7; the same value has to come back as int 7 here and as
        // float 7 below.
        Assert.Equal(7, helper.CallStatic<int>("getCount"));
        Assert.Equal(7f, helper.CallStatic<float>("getCount"));
        Assert.Null(helper.CallStatic<string>("getNothing"));
        Assert.False(helper.CallStatic<bool>("getNothing"));
        // An answer that cannot be converted gives the default, 0, and a log line naming the call,
        // the value and the wanted kind.
        Assert.Equal(0L, helper.CallStatic<long>("getWrong"));
        Assert.True(_test.Lines.Contains("Helper.getWrong() answered 'not a number', not a Long"));
        Assert.Equal(0, helper.CallStatic<int>("fail"));
        Assert.True(_test.Lines.Contains("native crashed"));
        // Double is not a supported result kind, so asking for it throws to the caller instead of
        // giving a default, even though "getCount" has an answer.
        Assert.Throws<ArgumentException>(() => helper.CallStatic<double>("getCount"));
    }

    [Fact]
    public void Without_a_native_platform_a_call_warns_and_answers_the_default()
    {
        Assert.Equal(0, new NativeClass("Helper").CallStatic<int>("getVersionCode", "a", 2.5f));
        Assert.True(_test.Lines.Contains("Native call Helper.getVersionCode(\"a\", 2.5): no native platform is registered"));
        // The typed path must log the same call text as the object-based one, with the tuple's
        // items written as arguments.
        Assert.Equal(0, new NativeClass("Helper").CallTyped<(string, float), int>("getVersionName", ("b", 1.5f)));
        Assert.True(_test.Lines.Contains("Native call Helper.getVersionName(\"b\", 1.5): no native platform is registered"));
    }

    [Fact]
    public void A_typed_call_reaches_a_platform_that_takes_it_typed_and_otherwise_goes_as_the_object_based_call()
    {
        var platform = new TypedPlatform();
        var pinged = new List<string>();
        // Registered for exactly these argument and result types; asking "getSum" for an int
        // further down therefore misses it.
        platform.Typed.Add<(int, float), float>("getSum", a => a.Item1 + a.Item2);
        platform.Typed.Add<ValueTuple<string>, object?>("ping", a =>
        {
            pinged.Add(a.Item1);
            return null;
        });
        NativeBridge.For(_test.Host).Platform = platform;
        var helper = new NativeClass("Helper");

        Assert.Equal(3.5f, helper.CallTyped<(int, float), float>("getSum", (2, 1.5f)));
        // A single argument needs ValueTuple.Create, since C# has no literal for a one-item tuple.
        helper.RunTyped("ping", ValueTuple.Create("x"));
        Assert.Equal(["x"], pinged);
        // Both calls were taken typed, so nothing reached the object-based CallStatic.
        Assert.Empty(platform.Calls);

        // Another result type, or a method not taken typed: the object-based call with the tuple's items.
        Assert.Equal(9, helper.CallTyped<(int, float), int>("getSum", (2, 1.5f)));
        helper.RunTyped("stop", ValueTuple.Create(4));
        // "getSum" gets the fallback's 9 as an Int, while "stop" asks for no result and is passed
        // on as Void.
        Assert.Equal([("getSum", NativeResultKind.Int), ("stop", NativeResultKind.Void)], platform.Calls.Select(c => (c.MethodName, c.ResultKind)));
        Assert.Equal([2, 1.5f], platform.Calls[0].Args);
        Assert.Equal([4], platform.Calls[1].Args);
        Assert.Throws<ArgumentException>(() => helper.CallTyped<ValueTuple<int>, double>("getSum", ValueTuple.Create(1)));
    }

    [Fact]
    public void A_failing_typed_call_is_logged_as_the_call_and_answers_the_default()
    {
        var platform = new TypedPlatform();
        platform.Typed.Add<(string, bool), int>("fail", _ => throw new InvalidOperationException("typed crash"));
        NativeBridge.For(_test.Host).Platform = platform;

        Assert.Equal(0, new NativeClass("Helper").CallTyped<(string, bool), int>("fail", ("p", true)));
        Assert.True(_test.Lines.Contains("typed crash"));
        Assert.True(_test.Lines.Contains("Native call Helper.fail(\"p\", True)"));
        // A typed method that throws still counts as taken: the bridge must not retry it through
        // CallStatic, which would run the native work twice.
        Assert.Empty(platform.Calls);
    }

    [Fact]
    public void An_object_that_limits_its_answers_gets_only_the_listed_names_and_the_rest_are_logged()
    {
        var root = new SceneObject("ZVKSDKManager").AddComponent<SdkRoot>();
        root.Host = _test.Host;
        var bridge = NativeBridge.For(_test.Host);
        bridge.LimitAnswers("ZVKSDKManager", new HashSet<string> { "loginCallback" });

        // Sent first and outside the allowed set, so the single entry received below also shows
        // that a dropped answer does not hold up the next one.
        bridge.SendAnswer("ZVKSDKManager", "OnDestroy", null);
        bridge.SendAnswer("ZVKSDKManager", "loginCallback", "{}");
        _test.Step();

        Assert.Equal("{}", Assert.Single(root.Received).Text);
        Assert.True(_test.Lines.Contains("Native answer 'OnDestroy' to 'ZVKSDKManager' is not one of its callbacks; dropped."));
    }

    public void Dispose() => _test.Dispose();
}
