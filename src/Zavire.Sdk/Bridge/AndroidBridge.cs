using System.Globalization;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// One bridge call: the static native method of a helper, then its "调用安卓" line under the tag (none when null).
/// Native failures are the bridge's and are not caught here.
/// </summary>
public static class AndroidBridge
{
    private const string Prefix = "调用安卓";

    /// <summary>A call with a result and no arguments.</summary>
    public static T Get<T>(NativeClass helper, string method, LogTAG? tag)
    {
        var result = helper.CallStatic<T>(method);
        if (tag is { } t)
            CLog.Log(t, string.Concat(Prefix, method, "::  返回值为：[", Text(result), "]"));
        return result;
    }

    /// <summary>A call with a result and arguments.</summary>
    public static T Get<T>(NativeClass helper, string method, LogTAG? tag, params NativeArg[] args)
    {
        var result = helper.CallStatic<T>(method, Values(args));
        if (tag is { } t)
            CLog.Log(t, string.Concat(Prefix, method, ":: ", Named(args), " 返回值为：[", Text(result), "]"));
        return result;
    }

    /// <summary>A call answering a device identifier: its line keeps only the identifier's last four characters.</summary>
    public static string? GetIdentifier(NativeClass helper, string method, LogTAG tag)
    {
        var result = helper.CallStatic<string?>(method);
        CLog.Log(tag, string.Concat(Prefix, method, "::  返回值为：[", LogSecrets.MaskIdentifier(result), "]"));
        return result;
    }

    /// <summary>A call without a result.</summary>
    public static void Run(NativeClass helper, string method, LogTAG? tag, params NativeArg[] args)
    {
        helper.CallStatic(method, Values(args));
        if (tag is { } t)
            CLog.Log(t, string.Concat(Prefix, method, ": ", Named(args)));
    }

    private static object?[] Values(NativeArg[] args)
    {
        if (args.Length == 0)
            return [];
        var values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
            values[i] = args[i].Value;
        return values;
    }

    private static string Named(NativeArg[] args)
    {
        var text = new StringBuilder();
        foreach (var arg in args)
            text.Append(arg.Name).Append('[').Append(Text(arg.Value)).Append(']');
        return text.ToString();
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        int[] ints => string.Join(",", ints),
        string[] texts => string.Join(",", texts),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
