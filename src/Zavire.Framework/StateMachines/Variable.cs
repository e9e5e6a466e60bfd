namespace Zavire.Framework.StateMachines;

/// <summary>One named data value of a state machine. The machine stores the object as given and never copies it.</summary>
public abstract class Variable
{
    /// <summary>The type of the value held.</summary>
    public abstract Type Type { get; }

    public abstract object? GetValue();

    /// <exception cref="InvalidCastException">The value is not of <see cref="Type"/>.</exception>
    public abstract void SetValue(object? value);

    /// <summary>Back to the type's default value.</summary>
    public abstract void Reset();
}
