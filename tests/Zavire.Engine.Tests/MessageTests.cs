/*
 * Covers messages addressed by object name and method name. Each test sends through the TestHost's
 * host and compares the returned delivery count with what the components on the scene objects
 * recorded.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly TestHost _test = new();

    private sealed class Listener : Component
    {
        public List<string?> Received { get; } = new();
        /// <summary>
        /// Private on purpose: delivery has to find the method by name whatever its access.
        /// </summary>
        private void OnNativeAnswer(string? json) => Received.Add(json);
    }

    private sealed class Bare : Component
    {
        public int Count { get; private set; }
        /// <summary>
        /// Takes no parameter, yet the message carries one; the call still has to happen and count
        /// as a delivery.
        /// </summary>
        public void OnNativeAnswer() => Count++;
    }

    private sealed class Other : Component
    {
        public int Calls { get; private set; }
        public void SomethingElse(string _) => Calls++;
    }

    [Fact]
    public void A_message_by_name_reaches_every_component_with_that_method_on_the_named_object_only()
    {
        var target = new SceneObject("ZVKSDKManager");
        var a = target.AddComponent<Listener>();
        var b = target.AddComponent<Bare>();
        var other = target.AddComponent<Other>();
        var elsewhere = new SceneObject("Elsewhere").AddComponent<Listener>();

        var delivered = _test.Host.SendMessage("ZVKSDKManager", "OnNativeAnswer", "{\"code\":0}");

        // Two deliveries are Listener and Bare; Other lacks the method, and the second Listener
        // sits on another object.
        Assert.Equal(2, delivered);
        Assert.Equal(["{\"code\":0}"], a.Received);
        Assert.Equal(1, b.Count);
        Assert.Equal(0, other.Calls);
        Assert.Empty(elsewhere.Received);
    }

    [Fact]
    public void A_message_to_a_missing_object_is_logged_and_delivered_nowhere()
    {
        Assert.Equal(0, _test.Host.SendMessage("Nobody", "OnNativeAnswer", "x"));
        Assert.True(_test.Lines.Contains("no object named 'Nobody'"));
    }

    public void Dispose() => _test.Dispose();
}
