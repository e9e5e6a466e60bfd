/*
 * Calls the operations of the two SDK facades by reflection with sample arguments, then searches
 * the log for complaints that a method or callback name is unknown to the desktop native side. A
 * newly added operation is picked up without editing the test, and one whose native name has no
 * desktop counterpart makes it fail.
 */
using System.Reflection;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

public sealed class FacadeSweepTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives text and NotifyData real values, value types their zero value, and other reference
    /// types, such as callbacks, null; operations therefore have to accept a null callback.
    /// </summary>
    private static object? Sample(Type type) =>
        type == typeof(string) ? "cups"
        : type == typeof(NotifyData) ? new NotifyData()
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;

    [Fact]
    public void Every_operation_of_both_facades_reaches_a_desktop_answer()
    {
        ZVKSDKManager.InitSDK();
        _world.Test.Step();
        var facades = new object[] { AppInfoManager.Instance!, SDKToolManager.Instance! };
        var called = new List<string>();
        foreach (var facade in facades)
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var method in facade.GetType().GetMethods(flags))
            {
                // The operations: public and internal ones; not accessors, lifecycle hooks, native answers or the quit.
                if (!(method.IsPublic || method.IsAssembly) || method.IsSpecialName || method.Name.StartsWith('<') || method.Name == nameof(SDKToolManager.AppQuit)
                    || method.DeclaringType != facade.GetType())
                    continue;
                var args = method.GetParameters().Select(p => Sample(p.ParameterType)).ToArray();
                method.Invoke(method.IsStatic ? null : facade, args);
                called.Add(method.Name);
            }
        }
        // Answers arrive on later frames, so they are let in before the log is searched for
        // unknown callbacks.
        _world.Test.Step(3);

        // Guards the sweep itself: a filter that skipped too much would otherwise pass with hardly
        // anything called.
        Assert.True(called.Count > 130, $"{called.Count} operations called");
        Assert.False(_world.Test.Lines.Contains("is not a method of the desktop native side"),
            string.Join("\n", _world.Test.Lines.Messages.Where(m => m.Contains("is not a method of the desktop native side"))));
        Assert.False(_world.Test.Lines.Contains("is not one of its callbacks"));
    }
}
