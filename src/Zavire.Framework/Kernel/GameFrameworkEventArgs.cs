namespace Zavire.Framework.Kernel;

/// <summary>Base of the framework's event records; <see cref="Clear"/> readies one for reuse from a reference pool.</summary>
public abstract class GameFrameworkEventArgs : EventArgs
{
    public abstract void Clear();
}
