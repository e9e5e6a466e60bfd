namespace Zavire.Framework.Kernel;

/// <summary>An order mark on a control class. Nothing reads it: controls run in registration order.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ControlOrder : Attribute
{
    public ControlOrder(int order) => Order = order;

    public int Order { get; }

    public Type? ControlType { get; set; }
}
