using Zavire.Framework.Kernel;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Bridge;

/// <summary>A host with the desktop native side recording its calls, and the messages the SDK root sends.</summary>
public sealed class SdkWorld : IDisposable
{
    public SdkWorld(NativeDesktopSettings? settings = null)
    {
        Native = NativeSide.Install(Test, settings);
        foreach (var name in new[] { "AndroidBackKey", "AppChangeTestMode", "GF_ApplicationWillResignActive" })
            MsgDispatcher.AddEventListener(name, args => Messages.Add((name, args)));
    }

    public TestHost Test { get; } = new();

    public NativeSide Native { get; }

    public List<(string Name, object?[]? Args)> Messages { get; } = [];

    public ZVKSDKManager Root => ZVKSDKManager.Instance;

    public int MessageCount(string name) => Messages.Count(m => m.Name == name);

    public void Dispose() => Test.Dispose();
}
