using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>
/// The engine's bridge to the native side, a host service: dispatches static calls to the registered
/// <see cref="INativePlatform"/> and delivers its answers as messages by method name to named objects on a later frame.
/// </summary>
public sealed class NativeBridge
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, IReadOnlySet<string>> _receivers = new(StringComparer.Ordinal);

    private NativeBridge(EngineHost host) => _host = host;

    /// <summary>The bridge of the host, made on first use.</summary>
    public static NativeBridge For(EngineHost host) => host.Services.GetOrAdd(host, static h => new NativeBridge(h));

    /// <summary>The native implementation; null until one registers, and then every call answers its kind's default with a warning.</summary>
    public INativePlatform? Platform { get; set; }

    /// <summary>Calls a static native method. A missing platform, a failing call or a result of the wrong kind logs and answers the default.</summary>
    public object? CallStatic(string className, string methodName, NativeResultKind kind, params object?[] args) =>
        Call(new NativeCall(className, methodName, args, kind));

    /// <summary>
    /// A static native method with its arguments as a value tuple (bool, int, long, float, string items), answering
    /// <typeparamref name="T"/> (bool, int, long, float or string): a platform that takes the method typed answers
    /// without anything boxed; otherwise this is <see cref="CallStatic"/> with the tuple's items. Faults log and answer
    /// the default, as there.
    /// </summary>
    /// <exception cref="ArgumentException">Another result type.</exception>
    public T CallTyped<TArgs, T>(string className, string methodName, TArgs args) where TArgs : struct, ITuple
    {
        _ = KindOf(typeof(T)); // the same check as the object-based call's, whichever way the call goes
        return TryTyped(className, methodName, args, out T result) ? result : (T)Call(NativeCall.Of<TArgs, T>(className, methodName, args))!;
    }

    /// <summary><see cref="CallTyped{TArgs, T}"/> of a method without a result.</summary>
    public void RunTyped<TArgs>(string className, string methodName, TArgs args) where TArgs : struct, ITuple
    {
        if (!TryTyped(className, methodName, args, out object? _))
            Call(NativeCall.Of<TArgs, object>(className, methodName, args));
    }

    /// <summary>
    /// Delivers a native answer: on a later frame than this call, <paramref name="methodName"/> with <paramref name="text"/>
    /// reaches the components of the object named <paramref name="objectName"/>. Any thread. An object that limited its
    /// answers (<see cref="LimitAnswers"/>) gets only the listed method names; any other is dropped with an error line.
    /// </summary>
    public void SendAnswer(string objectName, string methodName, string? text)
    {
        IReadOnlySet<string>? allowed;
        lock (_receivers)
            _receivers.TryGetValue(objectName, out allowed);
        if (allowed is not null && !allowed.Contains(methodName))
        {
            _host.Log.Error($"Native answer '{methodName}' to '{objectName}' is not one of its callbacks; dropped.");
            return;
        }
        _host.RunNextFrame(() => _host.SendMessage(objectName, methodName, text));
    }

    /// <summary>
    /// From now on, native answers reach the object named <paramref name="objectName"/> only by these method names:
    /// message delivery reaches any method of its components, public or not, so the receiver names its callbacks.
    /// </summary>
    public void LimitAnswers(string objectName, IReadOnlySet<string> methodNames)
    {
        lock (_receivers)
            _receivers[objectName] = methodNames;
    }

    public static NativeResultKind KindOf(Type type) =>
        type == typeof(bool) ? NativeResultKind.Bool
        : type == typeof(int) ? NativeResultKind.Int
        : type == typeof(long) ? NativeResultKind.Long
        : type == typeof(float) ? NativeResultKind.Float
        : type == typeof(string) ? NativeResultKind.String
        : throw new ArgumentException($"Native calls answer bool, int, long, float or string, not {type.Name}.", nameof(type));

    /// <summary>The result kind of a typed call answering <typeparamref name="T"/>: <see cref="object"/> stands for none.</summary>
    public static NativeResultKind TypedKindOf<T>() => typeof(T) == typeof(object) ? NativeResultKind.Void : KindOf(typeof(T));

    private object? Call(NativeCall call)
    {
        if (Platform is null)
        {
            _host.Log.Warning($"Native call {call}: no native platform is registered; answering the default.");
            return DefaultOf(call.ResultKind);
        }
        object? result;
        try
        {
            result = Platform.CallStatic(call);
        }
        catch (Exception ex)
        {
            _host.Log.Exception(ex, $"Native call {call}");
            return DefaultOf(call.ResultKind);
        }
        return Convert(call, result);
    }

    // True when the platform took the call typed, a failing call included (logged, answering the default); without a
    // platform the object-based call gives the warning.
    private bool TryTyped<TArgs, T>(string className, string methodName, TArgs args, out T result) where TArgs : struct, ITuple
    {
        result = default!;
        if (Platform is not { } platform)
            return false;
        try
        {
            return platform.TryCallStatic(className, methodName, args, out result);
        }
        catch (Exception ex)
        {
            _host.Log.Exception(ex, $"Native call {NativeCall.Of<TArgs, T>(className, methodName, args)}");
            result = default!;
            return true;
        }
    }

    private object? Convert(NativeCall call, object? result)
    {
        if (call.ResultKind == NativeResultKind.Void)
            return null;
        if (result is null)
            return call.ResultKind == NativeResultKind.String ? null : DefaultOf(call.ResultKind);
        try
        {
            return call.ResultKind switch
            {
                NativeResultKind.Bool => System.Convert.ToBoolean(result, CultureInfo.InvariantCulture),
                NativeResultKind.Int => System.Convert.ToInt32(result, CultureInfo.InvariantCulture),
                NativeResultKind.Long => System.Convert.ToInt64(result, CultureInfo.InvariantCulture),
                NativeResultKind.Float => System.Convert.ToSingle(result, CultureInfo.InvariantCulture),
                _ => System.Convert.ToString(result, CultureInfo.InvariantCulture),
            };
        }
        catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException)
        {
            _host.Log.Error($"Native call {call} answered '{result}', not a {call.ResultKind}; answering the default.");
            return DefaultOf(call.ResultKind);
        }
    }

    private static object? DefaultOf(NativeResultKind kind) => kind switch
    {
        NativeResultKind.Bool => false,
        NativeResultKind.Int => 0,
        NativeResultKind.Long => 0L,
        NativeResultKind.Float => 0f,
        _ => null,
    };
}
