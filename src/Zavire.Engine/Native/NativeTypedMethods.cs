using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>
/// A native side's methods taken typed (<see cref="INativePlatform.TryCallStatic{TArgs, TResult}"/>), by name, each with
/// its argument tuple and result types; a call with other types is not taken. Main thread only.
/// </summary>
public sealed class NativeTypedMethods
{
    private readonly Dictionary<string, Delegate> _methods = new(StringComparer.Ordinal);

    /// <summary>Takes <paramref name="name"/> with these types from now on; <see cref="object"/> as the result for none (answer null).</summary>
    public void Add<TArgs, TResult>(string name, Func<TArgs, TResult> method) where TArgs : struct, ITuple => _methods[name] = method;

    /// <summary>Runs the method of that name when it takes exactly these types.</summary>
    public bool TryCall<TArgs, TResult>(string name, TArgs args, out TResult result) where TArgs : struct, ITuple
    {
        if (_methods.TryGetValue(name, out var method) && method is Func<TArgs, TResult> typed)
        {
            result = typed(args);
            return true;
        }
        result = default!;
        return false;
    }
}
