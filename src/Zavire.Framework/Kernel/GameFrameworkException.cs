namespace Zavire.Framework.Kernel;

/// <summary>Misuse of a framework service (modules, pools, state machines, procedures). Callers do not catch it.</summary>
public class GameFrameworkException : Exception
{
    public GameFrameworkException()
    {
    }

    public GameFrameworkException(string message) : base(message)
    {
    }

    public GameFrameworkException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
