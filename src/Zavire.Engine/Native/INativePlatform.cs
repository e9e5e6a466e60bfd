namespace Zavire.Engine;

/// <summary>
/// The native side of the bridge: answers the engine's static calls of named native classes. On a phone this is the
/// maker's SDK; on the desktop, our own implementation. Called on the main thread; asynchronous answers go back
/// through <see cref="NativeBridge.SendAnswer"/>, never from inside the call.
/// </summary>
public interface INativePlatform
{
    /// <summary>The result as the kind asked for (bool, int, long, float, string), or null for a void call.</summary>
    object? CallStatic(NativeCall call);
}
