using Zavire.Engine;

namespace Zavire.Framework.Kernel;

/// <summary>Gives a control class <typeparamref name="T"/> its single instance, <see cref="I"/>, made on first access.</summary>
public abstract class ControlBase<T> where T : class, new()
{
    private static T? instance;

    static ControlBase() => StaticResets.Register(DropInstance);

    public static T I => instance ??= new T();

    /// <summary>Forgets the instance; the next access to <see cref="I"/> makes a new one.</summary>
    protected static void DropInstance() => instance = null;
}
