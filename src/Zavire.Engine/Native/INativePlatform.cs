using System.Runtime.CompilerServices;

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

    /// <summary>
    /// A call with its arguments as a value tuple, answered as <typeparamref name="TResult"/> (bool, int, long, float or
    /// string; <see cref="object"/> for a void call, answered null) without boxing. False when this side does not take
    /// the method with these exact types: the bridge then makes the object-based call. By default no method is taken.
    /// </summary>
    bool TryCallStatic<TArgs, TResult>(string className, string methodName, TArgs args, out TResult result)
        where TArgs : struct, ITuple
    {
        result = default!;
        return false;
    }
}
