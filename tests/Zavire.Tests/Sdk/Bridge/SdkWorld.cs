using Zavire.Framework.Kernel;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Bridge;

/// <summary>A host with the desktop native side recording its calls, and the messages the SDK root sends.</summary>
public sealed class SdkWorld : IDisposable
{
    /// <param name="settings">The native side's settings file, written before it starts; none when null.</param>
    /// <param name="test">The host to use (a restarted one); a fresh one when null.</param>
    public SdkWorld(NativeDesktopSettings? settings = null, TestHost? test = null)
    {
        Test = test ?? new TestHost();
        Native = NativeSide.Install(Test, settings);
        foreach (var name in new[] { "AndroidBackKey", "AppChangeTestMode", "GF_ApplicationWillResignActive" })
            MsgDispatcher.AddEventListener(name, args => Messages.Add((name, args)));
    }

    public TestHost Test { get; }

    public NativeSide Native { get; }

    public List<(string Name, object?[]? Args)> Messages { get; } = [];

    public ZVKSDKManager Root => ZVKSDKManager.Instance;

    public int MessageCount(string name) => Messages.Count(m => m.Name == name);

    public void Dispose() => Test.Dispose();
}
