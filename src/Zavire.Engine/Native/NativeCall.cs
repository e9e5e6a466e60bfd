namespace Zavire.Engine;

/// <summary>One static call into the native side: the native class, the method name, the boxed arguments and the result kind asked for.</summary>
public sealed record NativeCall(string ClassName, string MethodName, IReadOnlyList<object?> Args, NativeResultKind ResultKind)
{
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
