/*
 * Adapts one typed value to the base's untyped access, boxing value types on GetValue and casting
 * back on SetValue.
 */
namespace Zavire.Framework.StateMachines;

/// <summary>A <see cref="Variable"/> holding a value of type <typeparamref name="T"/>.</summary>
public class Variable<T> : Variable
{
    public Variable()
    {
    }

    public Variable(T value) => Value = value;

    public T? Value { get; set; }

    public override Type Type => typeof(T);

    public override object? GetValue() => Value;

    /// <summary>
    /// Unboxing needs the exact type: a boxed int given to a long variable throws instead of
    /// widening.
    /// </summary>
    public override void SetValue(object? value) => Value = (T?)value;

    public override void Reset() => Value = default;

    public override string ToString() => Value?.ToString() ?? "<null>";
}
