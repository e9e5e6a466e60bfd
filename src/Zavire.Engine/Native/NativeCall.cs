using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>One static call into the native side: the native class, the method name, the boxed arguments and the result kind asked for.</summary>
public sealed record NativeCall(string ClassName, string MethodName, IReadOnlyList<object?> Args, NativeResultKind ResultKind)
{
    /// <summary>
    /// The object-based form of a typed call (<see cref="INativePlatform.TryCallStatic{TArgs, TResult}"/>): the tuple's
    /// items boxed, the result kind of <typeparamref name="TResult"/>.
    /// </summary>
    public static NativeCall Of<TArgs, TResult>(string className, string methodName, TArgs args) where TArgs : struct, ITuple
    {
        var items = new object?[args.Length];
        for (var i = 0; i < items.Length; i++)
            items[i] = args[i];
        return new NativeCall(className, methodName, items, NativeBridge.TypedKindOf<TResult>());
    }

    /// <summary>"Class.method(a, b)", for log lines.</summary>
    public override string ToString() => $"{ClassName}.{MethodName}({string.Join(", ", Args.Select(Describe))})";

    private static string Describe(object? arg) => arg switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        int[] ints => "[" + string.Join(",", ints) + "]",
        string[] texts => "[" + string.Join(",", texts) + "]",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => arg.ToString() ?? "",
    };
}
