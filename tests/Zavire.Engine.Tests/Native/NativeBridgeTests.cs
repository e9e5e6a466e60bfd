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
            Calls.Add(call);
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
            NativeBridge.For(host).SendAnswer("ZVKSDKManager", "loginCallback", "{\"code\":\"0\"}");
            return null;
        }
    }

    private sealed class SdkRoot : Component
    {
        public List<(string? Text, long Frame)> Received { get; } = new();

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
        var callFrame = _test.Host.Clock.FrameCount;

        new NativeClass("com.common.game.GameActHelper").CallStatic("login", 1, "wx");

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
        Assert.Equal(7, helper.CallStatic<int>("getCount"));
        Assert.Equal(7f, helper.CallStatic<float>("getCount"));
        Assert.Null(helper.CallStatic<string>("getNothing"));
        Assert.False(helper.CallStatic<bool>("getNothing"));
        Assert.Equal(0L, helper.CallStatic<long>("getWrong"));
        Assert.True(_test.Lines.Contains("Helper.getWrong() answered 'not a number', not a Long"));
        Assert.Equal(0, helper.CallStatic<int>("fail"));
        Assert.True(_test.Lines.Contains("native crashed"));
        Assert.Throws<ArgumentException>(() => helper.CallStatic<double>("getCount"));
    }

    [Fact]
    public void Without_a_native_platform_a_call_warns_and_answers_the_default()
    {
        Assert.Equal(0, new NativeClass("Helper").CallStatic<int>("getVersionCode", "a", 2.5f));
        Assert.True(_test.Lines.Contains("Native call Helper.getVersionCode(\"a\", 2.5): no native platform is registered"));
    }

    [Fact]
    public void An_object_that_limits_its_answers_gets_only_the_listed_names_and_the_rest_are_logged()
    {
        var root = new SceneObject("ZVKSDKManager").AddComponent<SdkRoot>();
        root.Host = _test.Host;
        var bridge = NativeBridge.For(_test.Host);
        bridge.LimitAnswers("ZVKSDKManager", new HashSet<string> { "loginCallback" });

        bridge.SendAnswer("ZVKSDKManager", "OnDestroy", null);
        bridge.SendAnswer("ZVKSDKManager", "loginCallback", "{}");
        _test.Step();

        Assert.Equal("{}", Assert.Single(root.Received).Text);
        Assert.True(_test.Lines.Contains("Native answer 'OnDestroy' to 'ZVKSDKManager' is not one of its callbacks; dropped."));
    }

    public void Dispose() => _test.Dispose();
}
