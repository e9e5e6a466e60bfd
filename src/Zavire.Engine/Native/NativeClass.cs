using System.Runtime.CompilerServices;

namespace Zavire.Engine;

/// <summary>A native class reached by name; its static methods are called through the current host's <see cref="NativeBridge"/>.</summary>
public sealed class NativeClass(string className)
{
    public string ClassName { get; } = className;

    public void CallStatic(string methodName, params object?[] args) =>
        Bridge.CallStatic(ClassName, methodName, NativeResultKind.Void, args);

    /// <summary>A call answering <typeparamref name="T"/>: bool, int, long, float or string (which may be null).</summary>
    /// <exception cref="ArgumentException">Another result type.</exception>
    public T CallStatic<T>(string methodName, params object?[] args) =>
        (T)Bridge.CallStatic(ClassName, methodName, NativeBridge.KindOf(typeof(T)), args)!;

    /// <summary>A call with its arguments as a value tuple, boxing nothing when the native side takes it typed (<see cref="NativeBridge.CallTyped{TArgs, T}"/>).</summary>
    /// <exception cref="ArgumentException">A result type other than bool, int, long, float or string.</exception>
    public T CallTyped<TArgs, T>(string methodName, TArgs args) where TArgs : struct, ITuple =>
        Bridge.CallTyped<TArgs, T>(ClassName, methodName, args);

    /// <summary><see cref="CallTyped{TArgs, T}"/> of a method without a result.</summary>
    public void RunTyped<TArgs>(string methodName, TArgs args) where TArgs : struct, ITuple =>
        Bridge.RunTyped(ClassName, methodName, args);

    private static NativeBridge Bridge => NativeBridge.For(EngineHost.RequireCurrent());

    public override string ToString() => ClassName;
}
